using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.PartyPass;

/// <summary>
/// In a level, closing the so-close or the second-chance offer while a season runs asks first: quitting now loses
/// the hats this level would have earned. Keep Playing brings the same offer back.
/// </summary>
public sealed class SeasonHatLooseInfo : HubScreen
{
    /// <summary>The offer the warning came from.</summary>
    public const int FromSoClose = 0;

    /// <summary>The offer the warning came from.</summary>
    public const int FromSecondChance = 1;

    public SeasonHatLooseInfo()
        : base(StringConstant.Are_you_sure, "live/pass/hat", StringConstant.SeasonHatLooseMsg)
    {
        Name = nameof(SeasonHatLooseInfo);
        Layer = LevelCanvas.PopupLayer;
        KeepPlaying = AddButton(StringConstant.Keep_Playing, Tone.Green, OnKeepPlayingPressed, "KeepPlaying", width: 300);
    }

    public KitButton KeepPlaying { get; }

    /// <summary>Which offer opened the warning: <see cref="FromSoClose"/> or <see cref="FromSecondChance"/>.</summary>
    public static int FromMenuType => UIManager.Instance.SeasonHatFromMenu;

    /// <summary>A won level would pay hats now: the season is open to the player, running, and not complete.</summary>
    public static bool HatsAtStake =>
        GameData.Instance.IsSeasonUnlocked && TavikConstant.IsSeasonActive() && !GameData.Instance.GAME_XP_MAXUPGRADED;

    protected override void OnShown()
    {
        Title = StringConstant.Are_you_sure;
        Message.Text = StringConstant.SeasonHatLooseMsg;
        KeepPlaying.Text = StringConstant.Keep_Playing;
    }

    /// <summary>The close button and the back key: the level ends as lost.</summary>
    public void OnClosePressedFromOutside()
    {
        LevelUiSeams.Current.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        UIManager.Instance.OnSeasonHatLooseNotificationClose();
        UIManager.Instance.OnGameOver(false);
    }

    /// <summary>Back to the offer the player was closing.</summary>
    public void OnKeepPlayingPressed()
    {
        LevelUiSeams.Current.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        var from = FromMenuType;
        UIManager.Instance.OnSeasonHatLooseNotificationClose();
        if (from == FromSecondChance)
            UIManager.Instance.OpenSecondChance();
        else if (from == FromSoClose)
            UIManager.Instance.OpenSoClosePopup();
    }

    protected override void OnClosePressed() => OnClosePressedFromOutside();
}
