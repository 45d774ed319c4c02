using System.Collections;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The pause panel: resume, replay, home, the sound and music switches, discard mode, and the three power-ups
/// switched on or off for the rest of the level. A pause is a screen state, not a stopped clock. It also answers
/// the leave confirmation and the HUD's recipe-book button, and runs the replay path.
/// </summary>
public sealed partial class PlayAnimationManager : Popup
{
    // The boosters that unlock each row.
    const int InstantCookBooster = 4;
    const int NoBurnBooster = 5;
    const int ExtraTipBooster = 6;

    const float CloseDelay = 0.1f;
    const string ClosingCall = "disableObje";

    static readonly PowerRow[] Rows =
    [
        new(POWERUP_ID.NO_BURN, NoBurnBooster, "icons/booster_no_burn"),
        new(POWERUP_ID.TIP, ExtraTipBooster, "icons/booster_double_tip"),
        new(POWERUP_ID.INSTANT_COOK, InstantCookBooster, "icons/booster_instant_cook"),
    ];

    bool pausebuttonPress;
    bool playbuttonPress;
    bool AllowPlaybuttonPress;

    /// <summary>The pause panel of the current level scene.</summary>
    public static PlayAnimationManager? instance
    {
        get => Run.Current.Locals.Get<Registration>().Panel;
        private set => Run.Current.Locals.Get<Registration>().Panel = value;
    }

    /// <summary>A pause is open or still closing; a new pause and a second resume wait for it.</summary>
    public bool PausebuttonPress => pausebuttonPress;

    /// <summary>The leave confirmation was opened by replay, so its yes restarts the level.</summary>
    public bool IsReplayPressed { get; private set; }

    static LevelUiSeams Seams => LevelUiSeams.Current;

    static void ButtonSound() => Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);

    static bool InState(int state) => Constant.currentState == state;

    protected override void Awake() => instance = this;

    protected override void Start() => ReplayButton.SetActive(!TavikConstant.IsEvent);

    protected override void Update(float dt)
    {
        if (IsOpen)
            SetPowerInfo();
    }

    /// <summary>Opens the panel; the HUD has decided about an ad before.</summary>
    public void PauseButtonPressed(bool showAd)
    {
        if (Seams.HelpGenerator_IsShowingHelp() || pausebuttonPress || !InState(ScreenState.GAMEPLAY))
            return;
        pausebuttonPress = true;
        Open();
        Constant.CurrentState = ScreenState.PAUSE_SCREEN;
        ButtonSound();
        UIManager.Instance.HudMenu?.HideButtons();
        SetBooster();
        Seams.SoundManager_StopAllMachineSounds();
        AllowPlaybuttonPress = true;
    }

    /// <summary>Resumes play, from the panel's buttons or the back key.</summary>
    public void PlayButtonPressed()
    {
        if (playbuttonPress || !AllowPlaybuttonPress || !InState(ScreenState.PAUSE_SCREEN))
            return;
        playbuttonPress = true;
        Run.Clock.TimeScale = 1;
        Constant.CurrentState = ScreenState.GAMEPLAY;
        ReapplyPowerUps();
        ButtonSound();
        DisbleObject();
    }

    public void ReplayButtonPressed()
    {
        if (!InState(ScreenState.PAUSE_SCREEN))
            return;
        IsReplayPressed = true;
        Run.Clock.TimeScale = 1;
        ButtonSound();
        DisbleObject();
        if (!Seams.GameData_IsUnlimitedSupplyAvailable())
        {
            UIManager.Instance.OnPauseHomePressed();
            return;
        }
        IsReplayPressed = false;
        Constant.CurrentState = ScreenState.LEAVE_LEVEL_POPUP_SCREEN;
        UIManager.Instance.OncloseLeaveLevelScreenAndRestart();
    }

    public void HomeButtonPressed()
    {
        if (!InState(ScreenState.PAUSE_SCREEN))
            return;
        IsReplayPressed = false;
        Run.Clock.TimeScale = 1;
        ButtonSound();
        DisbleObject();
        if (TavikConstant.IsEvent)
            gotoMapFromEventHome();
        else if (!Seams.GameData_IsUnlimitedSupplyAvailable())
            UIManager.Instance.OnPauseHomePressed();
        else
        {
            Constant.CurrentState = ScreenState.LEAVE_LEVEL_POPUP_SCREEN;
            UIManager.Instance.OncloseLeaveLevelScreen(true);
        }
    }

    /// <summary>Home in an event level: at the first level of a group the group starts over and the level is left at once.</summary>
    void gotoMapFromEventHome()
    {
        var events = Seams.GameData_Events;
        if (events.UserEventCurrentLevel % UIManager.EventGroupSize != 0)
        {
            UIManager.Instance.OnPauseHomePressed();
            return;
        }
        Run.Clock.TimeScale = 1;
        ButtonSound();
        UIManager.ResetEventGroup(events, Seams.TavikConstant_ActiveEventIndex());
        UIManager.Instance.OncloseLeaveLevelScreen(true);
    }

    /// <summary>The leave confirmation's yes: restart when replay opened it, else leave for the map.</summary>
    public void LeaveLevelYesPressed()
    {
        if (!InState(ScreenState.LEAVE_LEVEL_POPUP_SCREEN))
            return;
        Run.Clock.TimeScale = 1;
        ButtonSound();
        if (IsReplayPressed)
        {
            IsReplayPressed = false;
            UIManager.Instance.OncloseLeaveLevelScreenAndRestart();
            return;
        }
        UIManager.Instance.OncloseLeaveLevelScreen(true);
    }

    /// <summary>The leave confirmation's no, or the back key over it: play goes on.</summary>
    public void LeaveLevelNoPressed()
    {
        if (!InState(ScreenState.LEAVE_LEVEL_POPUP_SCREEN))
            return;
        IsReplayPressed = false;
        Run.Clock.TimeScale = 1;
        ButtonSound();
        UIManager.Instance.OncloseLeaveLevelScreen(false);
        Constant.CurrentState = ScreenState.GAMEPLAY;
        ReapplyPowerUps();
    }

    public void SoundButtonPressed()
    {
        ButtonSound();
        Seams.SoundManager_SwitchSound();
        SetPowerInfo();
        Run.Clock.TimeScale = 1;
    }

    public void MusicButtonPressed()
    {
        ButtonSound();
        Seams.SoundManager_SwitchMusic();
        SetPowerInfo();
        Run.Clock.TimeScale = 1;
    }

    public void OnDiscardModePressed()
    {
        if (!InState(ScreenState.PAUSE_SCREEN))
            return;
        Run.Clock.TimeScale = 1;
        ButtonSound();
        DisbleObject();
        UIManager.Instance.OpenDiscardPopup();
    }

    /// <summary>The HUD's recipe-book button, in play only.</summary>
    public void RecipeBookPressed()
    {
        if (Seams.HelpGenerator_IsInRecipeBookPress() || !InState(ScreenState.GAMEPLAY))
            return;
        ButtonSound();
        Seams.SoundManager_StopAllMachineSounds();
        UIManager.Instance.OpenRecipeBook();
    }

    /// <summary>Switches a power-up for the rest of the level; the switch takes effect when play resumes.</summary>
    public void TogglePowerUp(int powerId)
    {
        var index = Array.FindIndex(Rows, r => (int)r.Power == powerId);
        if (index < 0)
            return;
        var row = Rows[index];
        if (!Seams.PowerUpManager_IsBoosterUnlocked(row.Booster))
        {
            Seams.GameData_OnLockObjectPressed(row.Booster);
            return;
        }
        if (Seams.PowerUpManager_IsPowerUpForInfiniteTimeEnable(row.Power))
            return;
        if (Seams.GameLoader_PowerUsed(row.Power) || Stock(row.Power) > 0)
            FlipSwitch(row.Power);
        else
            Seams.GameData_NotEnoughBoosters();
        SetPowerInfo();
    }

    /// <summary>
    /// The panel goes away. The flags clear a moment later in a delayed call, which (unlike a routine) goes on
    /// while the panel is hidden, so a pause can always be opened again.
    /// </summary>
    void DisbleObject()
    {
        Close();
        CancelInvoke(ClosingCall);
        Invoke(ClosingCall, FinishClosing, CloseDelay);
    }

    void FinishClosing()
    {
        UIManager.Instance.HudMenu?.ShowButtons();
        pausebuttonPress = false;
        playbuttonPress = false;
        AllowPlaybuttonPress = false;
    }

    static void ReapplyPowerUps()
    {
        if (TavikConstant.IsEvent)
            UIManager.Instance.CheckEventMachinesForBoosters();
        else
            UIManager.Instance.CheckMachinesForBoosters();
    }

    /// <summary>
    /// The replay path: the level is left for the hub, which starts it again. It runs on whichever object
    /// stays shown until the scene goes (the popup manager or the leave screen).
    /// </summary>
    public static IEnumerator GotoMapScreen(UIManager manager)
    {
        yield return Wait.ForSeconds(CloseDelay);
        manager.HudCanvasBlackLayer.SetActive(false);
        yield return Wait.ForSeconds(0.2f);
        yield return manager.LeaveTheLevel(LevelExit.Replay);
    }

    static double Stock(POWERUP_ID power)
    {
        var data = GameData.Instance.gameData;
        return power switch
        {
            POWERUP_ID.NO_BURN => data.PowerDontBurn,
            POWERUP_ID.TIP => data.PowerDoubleMoney,
            _ => data.PowerInstantCook,
        };
    }

    static void FlipSwitch(POWERUP_ID power)
    {
        var data = GameData.Instance.gameData;
        switch (power)
        {
            case POWERUP_ID.NO_BURN:
                data.PowerDontBurnIsActive = !data.PowerDontBurnIsActive;
                break;
            case POWERUP_ID.TIP:
                data.PowerDoubleMoneyIsActive = !data.PowerDoubleMoneyIsActive;
                break;
            default:
                data.PowerInstantCookIsActive = !data.PowerInstantCookIsActive;
                break;
        }
    }

    readonly record struct PowerRow(POWERUP_ID Power, int Booster, string Icon);

    sealed class Registration
    {
        public PlayAnimationManager? Panel;
    }
}
