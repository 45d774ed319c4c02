using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Live;

/// <summary>The day's reward, single or doubled: OK bursts the coin pile and its coins fly to the counter.</summary>
public sealed class Congratulations : Popup
{
    const float BlastSeconds = 0.1f;

    readonly Label valueText;
    readonly Sprite coinImage;
    readonly Particles blast;

    public Congratulations()
        : base(PopupSize.Medium, StringConstant.CONGRATULATIONS, closeButton: false)
    {
        Add(new Burst(420) { Name = "Halo", Position = new Vector2(0, -80) });
        coinImage = new Sprite("icons/coin_pile_large", new Vector2(220)) { Name = "Picture", Position = new Vector2(0, -80) };
        Add(coinImage);
        blast = new Particles(new ParticleStyle
        {
            Art = "icons/coin",
            Colors = [SKColors.White],
            Rate = 0,
            Life = 0.7f,
            Speed = 420,
            Spread = 360,
            Gravity = new Vector2(0, 600),
            StartSize = 34,
            EndSize = 20,
        })
        { Position = coinImage.Position };
        Add(blast);
        // The amount sits close beside its coin; a long number shrinks in its box rather than push them apart.
        var amount = new Row(gap: 8) { Position = new Vector2(0, 82) };
        amount.Add(new Sprite("icons/coin", new Vector2(64)));
        valueText = new Label("", Theme.BigAmount with { Size = 56 }, new Vector2(116, 70)) { Name = "Value" };
        amount.Add(valueText);
        Add(amount);
        Ok = new KitButton(StringConstant.Collect, Tone.Green, OkPressed, new Vector2(280, 92)) { Name = "Ok", Position = new Vector2(0, 186) };
        Add(Ok);
    }

    public KitButton Ok { get; }

    /// <summary>Whether this showing pays the day's coins twice.</summary>
    public bool Doubled { get; private set; }

    /// <summary>The OK has been pressed in this showing; a second press does nothing.</summary>
    public bool OKPressed { get; private set; }

    public Label ValueText => valueText;

    public void Show(bool doubled)
    {
        Doubled = doubled;
        OKPressed = false;
        Title = StringConstant.CONGRATULATIONS;
        Ok.Text = StringConstant.Collect;
        coinImage.Art = doubled ? "live/login/double_coins" : "icons/coin_pile_large";
        var manager = RewardManager.Instance;
        valueText.Text = manager.PresentDay == -1 ? "" : LiveTexts.Number(manager.OfferedCoins);
    }

    /// <summary>The OK: the pile bursts and its coins fly; the back key presses it too.</summary>
    public void OkPressed()
    {
        if (OKPressed || GameManager.IsInvalidPress())
            return;
        OKPressed = true;
        GameManager.ClickSound();
        StartRoutine(CoinBlast());
    }

    IEnumerator CoinBlast()
    {
        GameManager.PlaySound(SoundId.COIN_COLLECT_SOUND);
        blast.Burst(18);
        coinImage.PunchScale(new Vector2(0.3f), 0.3f);
        AddReward();
        Map.MapScreen.instance?.RotateWheel();
        yield return Wait.ForSeconds(BlastSeconds);
        GameManager.Instance?.CloseCongratiuationPanel();
    }

    /// <summary>The coins of the day start their flight from the pile.</summary>
    public void AddReward() => RewardManager.Instance.CollectReward(coinImage);
}
