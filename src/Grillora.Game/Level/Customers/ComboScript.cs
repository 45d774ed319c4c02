using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;
using static Grillora.Game.Shell.ShellAccess;

namespace Grillora.Game.Level.Loop;

/// <summary>The floating label of a combo: in the level over the customer, and on the result screen.</summary>
public sealed class ComboScript : Node
{
    // The label's animation scales are for its own size; 1 stands for the scene's 0.012.
    const float Base = 0.012f;
    const float Rise = 0.5f * Customer.Unit;

    readonly Label comboValueText;
    readonly Label comboCoinValueText;
    readonly Sprite coinImage;

    public ComboScript()
    {
        Name = "Combo";
        Scale = Vector2.Zero;
        comboValueText = new Label("", Theme.Title with { Size = 32 }) { Size = new Vector2(220, 40), Position = new Vector2(0, -22) };
        comboCoinValueText = new Label("", Theme.Amount with { Size = 30 }) { Size = new Vector2(120, 40), Position = new Vector2(16, 20) };
        coinImage = new Sprite("icons/coin", new Vector2(34)) { Position = new Vector2(-52, 20) };
        Add(comboValueText);
        Add(comboCoinValueText);
        Add(coinImage);
    }

    /// <summary>The coins this label hands to the result screen at its end.</summary>
    public int coinValue { get; private set; }

    public string ComboValueText => comboValueText.Text;

    public string ComboCoinValueText => comboCoinValueText.Text;

    public bool ShowsCoins => comboCoinValueText.ActiveSelf;

    /// <summary>Told the coins of a result-screen label when its animation ends.</summary>
    public Action<int>? ResultCoins { get; set; }

    /// <summary>Told the coins of a video-reward label when its animation ends.</summary>
    public Action<int>? AddReward { get; set; }

    // A legacy Hindi font draws no plus sign, so the combo's texts go without it there.
    static bool Hindi => LevelSeams.Current.LocalizationManager_Language() == Shell.Languages.Hindi && Shell.LocalizationManager.HindiFontIsLegacy;

    static string Plus => Hindi ? " " : "+";

    static string Separator => Hindi ? " " : " +";

    // The combo word is in the player's language and takes its font; the amounts keep the digits' font.
    void SetWord(string text)
    {
        comboValueText.Text = text;
        comboValueText.Style = comboValueText.Style with { Font = StringConstant.getFont() };
    }

    public void Init(int combo, int coins)
    {
        SetWord(LevelSeams.Current.StringConstant_Combo() + Separator + combo.ToString(CultureInfo.InvariantCulture));
        var shown = coins != 0;
        comboCoinValueText.SetActive(shown);
        coinImage.SetActive(shown);
        if (shown)
            comboCoinValueText.Text = Plus + coins.ToString(CultureInfo.InvariantCulture);
        StartRoutine(InLevel());
    }

    public void InitAtResult(int combo, int coins)
    {
        coinValue = coins;
        SetWord(LevelSeams.Current.StringConstant_Combo() + Separator + combo.ToString(CultureInfo.InvariantCulture));
        comboCoinValueText.Text = Plus + coins.ToString(CultureInfo.InvariantCulture);
        StartRoutine(AtResult(video: false));
    }

    public void InitAtResultVideoCoin(int coins)
    {
        coinValue = coins;
        SetWord(LevelSeams.Current.StringConstant_Reward());
        comboCoinValueText.Text = Plus + coins.ToString(CultureInfo.InvariantCulture);
        StartRoutine(AtResult(video: true));
    }

    IEnumerator Pop()
    {
        ScaleTo(0.012f / Base, 0.3f);
        yield return Wait.ForSeconds(0.3f);
        ScaleTo(0.014f / Base, 0.2f);
        yield return Wait.ForSeconds(0.2f);
        ScaleTo(0.010f / Base, 0.2f);
        yield return Wait.ForSeconds(1f);
    }

    IEnumerator InLevel()
    {
        yield return Pop();
        MoveTo(Position - new Vector2(0, Rise), 0.5f);
        comboValueText.FadeTo(0, 0.5f);
        comboCoinValueText.FadeTo(0, 0.5f);
        coinImage.FadeTo(0, 0.5f);
        yield return Wait.ForSeconds(0.5f);
        Destroy();
    }

    IEnumerator AtResult(bool video)
    {
        yield return Pop();
        ScaleTo(0, 0.2f);
        yield return Wait.ForSeconds(0.2f);
        if (video)
            AddReward?.Invoke(coinValue);
        else
            ResultCoins?.Invoke(coinValue);
        Destroy();
    }
}
