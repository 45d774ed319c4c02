using Grillora.Engine;
using Grillora.Engine.Text;

namespace Grillora.Game.Shell;

/// <summary>The loading panel's tip: shown when the panel shows, and changed by the panel's animation.</summary>
public sealed class Loading : Node
{
    public Loading(Label tipMsg) => TipMsg = tipMsg;

    /// <summary>The label that shows a tip.</summary>
    public Label TipMsg { get; }

    protected override void OnShown()
    {
        if (StringConstant.TipsMsg.Count > 0)
            Show();
    }

    /// <summary>Draws a new tip, each of the table's equally likely.</summary>
    public void SetTipIndex()
    {
        var tips = StringConstant.TipsMsg;
        if (tips.Count > 0)
            StringConstant.TipIndex = Run.Random.Next(tips.Count);
    }

    public void ShowTip()
    {
        if (StringConstant.TipsMsg.Count == 0)
            return;
        Show();
        TipMsg.Alpha = 0;
        TipMsg.FadeTo(1, 0.25f);
    }

    public void HideTip() => TipMsg.SetActive(false);

    public void PlaySound()
    {
        SoundManager.Instance.PlaySound(SoundId.LOADING_SOUND);
        HideTip();
    }

    void Show()
    {
        var tips = StringConstant.TipsMsg;
        TipMsg.Text = tips[Math.Clamp(StringConstant.TipIndex, 0, tips.Count - 1)];
        TipMsg.Style = TipMsg.Style with { Font = StringConstant.getFont() };
        TipMsg.SetActive(true);
    }
}
