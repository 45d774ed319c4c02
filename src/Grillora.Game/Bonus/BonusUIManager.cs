using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Bonus;

/// <summary>
/// The bonus scene's popup manager: the start popup of a free play, the leave popup (which freezes play while it
/// is up), the result and its close confirmation; it sets the screen state at each step, answers the back key
/// and the home button, and leads the player back to the hub.
/// </summary>
public sealed class BonusUIManager : Singleton<BonusUIManager>
{
    public const int ResultSlot = 0;
    public const int LeaveSlot = 1;
    public const int ConfirmationSlot = 2;
    public const int StartSlot = 3;

    const float OpenSeconds = 0.2f;
    const float OpenedWait = 0.3f;
    const float StartCloseSeconds = 0.2f;
    const float LeaveWait = 0.1f;

    public BonusUIManager()
    {
        Name = nameof(BonusUIManager);
    }

    /// <summary>The popups by slot: result, leave, result close confirmation, start.</summary>
    public Popup[] AllPanel { get; } = new Popup[4];

    /// <summary>The darkening behind the result screen.</summary>
    public Node HudCanvasBlackLayer { get; set; } = new("HudCanvasBlackLayer");

    public PaperEffect? PaperEffectObject { get; set; }

    public bool ResultConfirmationOpened { get; private set; }

    public bool startscreenOpened { get; private set; }

    /// <summary>The scene is being left for the hub: no more presses count.</summary>
    public bool Leaving { get; private set; }

    public BonusResultScreen Result => (BonusResultScreen)AllPanel[ResultSlot];

    static void State(int state) => Constant.CurrentState = state;

    static void Sound(SoundId id) => BonusSound.Play(id);

    public void OnGameStart()
    {
        foreach (var panel in AllPanel)
            panel?.HideNow();
        HudCanvasBlackLayer.SetActive(false);
        ResultConfirmationOpened = false;
        startscreenOpened = false;
    }

    // The start popup of a free play.
    public void openStartScreen() => StartRoutine(openStartScreenPopUp());

    IEnumerator openStartScreenPopUp()
    {
        startscreenOpened = true;
        AllPanel[StartSlot].Open();
        Sound(SoundId.StartPopup_SOUND);
        yield return Wait.ForSeconds(OpenedWait);
    }

    public void closeStartScreen(bool playSound)
    {
        if (!startscreenOpened)
            return;
        if (playSound)
            Sound(SoundId.BUTTON_PRESS_SOUND);
        StartRoutine(closeStartScreenPopUp());
    }

    IEnumerator closeStartScreenPopUp()
    {
        var popup = AllPanel[StartSlot];
        popup.Backdrop.SetActive(false);
        popup.Box.KillTweens();
        popup.Box.ScaleTo(0.01f, StartCloseSeconds).SetEase(Ease.InBack);
        Sound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(StartCloseSeconds);
        popup.HideNow();
        startscreenOpened = false;
        if (BonusCustomerManager.instance is { } spawner)
            spawner.StartSpwaning = true;
        BonusGameLoader.BonusGameplayStarted = true;
        State(ScreenState.GAMEPLAY);
    }

    // The home button and the back key in play: the leave popup.
    public void HomeButtonPressed()
    {
        if (!BonusHelpGenerator.Instance.CLICK_ENABLE || BonusHelpGenerator.IsShowingHelp || Constant.currentState != ScreenState.GAMEPLAY)
            return;
        Run.Clock.TimeScale = 1;
        Sound(SoundId.BUTTON_PRESS_SOUND);
        State(ScreenState.LEAVE_LEVEL_POPUP_SCREEN);
        StartRoutine(OpenLeaveLevelScreen());
    }

    IEnumerator OpenLeaveLevelScreen()
    {
        foreach (var panel in AllPanel)
            panel.HideNow();
        var leave = AllPanel[LeaveSlot];
        leave.Open();
        yield return Wait.Realtime(OpenedWait);
        // Closed meanwhile, the popup leaves the clock alone.
        if (leave.IsOpen && Constant.currentState == ScreenState.LEAVE_LEVEL_POPUP_SCREEN)
            Run.Clock.TimeScale = 0;
    }

    public void OncloseLeaveLevelScreen(bool goToMap) => StartRoutine(closeLeaveLevelScreen(goToMap));

    /// <summary>The leave popup's No and the back key: play goes on.</summary>
    public void ResumeFromLeave(bool sound)
    {
        if (Constant.currentState != ScreenState.LEAVE_LEVEL_POPUP_SCREEN)
            return;
        Run.Clock.TimeScale = 1;
        if (sound)
            Sound(SoundId.BUTTON_PRESS_SOUND);
        StartRoutine(closeLeaveLevelScreen(false));
        State(ScreenState.GAMEPLAY);
    }

    /// <summary>The leave popup's Yes: the play is given up and the hub opens.</summary>
    public void LeaveToMap()
    {
        if (Constant.currentState != ScreenState.LEAVE_LEVEL_POPUP_SCREEN)
            return;
        Run.Clock.TimeScale = 1;
        Sound(SoundId.BUTTON_PRESS_SOUND);
        StartRoutine(closeLeaveLevelScreen(true));
    }

    IEnumerator closeLeaveLevelScreen(bool goToMap)
    {
        AllPanel[LeaveSlot].Close();
        if (!goToMap)
            yield break;
        yield return Wait.ForSeconds(LeaveWait);
        Constant.OnHomePressed = true;
        yield return loadMapScene();
    }

    public void GotoMapScene() => StartRoutine(loadMapScene());

    IEnumerator loadMapScene()
    {
        Leaving = true;
        State(ScreenState.MAP_SCREEN);
        BonusGameLoader.instance?.ShowMap();
        yield return Wait.ForSeconds(GameData.OpeningTime);
        Constant.FromIngame = true;
        Constant.FromBonusIngame = true;
        Constant.FromIngameEvent = false;
        TavikConstant.IsBonusLevel = false;
        Run.Scenes.Load(SceneIds.Hub);
    }

    // The end of a play: the result.
    public void OnGameOver(bool won)
    {
        BonusGameLoader.BonusGameplayOver = true;
        State(ScreenState.RESULT_SCREEN);
        StartRoutine(OpenResultScreen());
    }

    IEnumerator OpenResultScreen()
    {
        foreach (var panel in AllPanel)
            panel.HideNow();
        HudCanvasBlackLayer.SetActive(true);
        var result = Result;
        result.Open();
        if (result.CoinEarnedValue != 0)
            PaperEffectObject?.PlayEffect();
        yield return Wait.ForSeconds(OpenSeconds);
        Sound(SoundId.WIN_SOUND);
    }

    public void OnResultClosePressed()
    {
        if (ResultConfirmationOpened || Leaving)
            return;
        if (Result.IspremiumOpened)
            StartRoutine(OpenResultConfirmationScreen());
        else
            Result.OnCollectPressed();
    }

    IEnumerator OpenResultConfirmationScreen()
    {
        foreach (var panel in AllPanel)
            panel.HideNow();
        ResultConfirmationOpened = true;
        HudCanvasBlackLayer.SetActive(false);
        AllPanel[ConfirmationSlot].Open();
        yield return Wait.ForSeconds(OpenedWait);
    }

    public void closeResultConfirmationScreen()
    {
        AllPanel[ConfirmationSlot].HideNow();
        Sound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        ResultConfirmationOpened = false;
    }

    /// <summary>Leaves the result for the hub; whatever the play earned is paid and saved first.</summary>
    public void CloseResultScreen()
    {
        if (Leaving)
            return;
        Result.SettlePayment();
        StartRoutine(CloseResult());
    }

    IEnumerator CloseResult()
    {
        Leaving = true;
        Sound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        HudCanvasBlackLayer.SetActive(false);
        AllPanel[ResultSlot].HideNow();
        AllPanel[ConfirmationSlot].HideNow();
        yield return loadMapScene();
    }

    public void OnLeaveBonusGamePlayPressed() => CloseResultScreen();

    /// <summary>A burst of reward icons from a point of the result to the balance they go to; it only shows.</summary>
    public void AddHudEffect(Node layer, Vector2 from, Vector2 to, string art, int value)
    {
        var icons = Math.Clamp(value / 10, 3, 8);
        for (var i = 0; i < icons; i++)
        {
            var icon = new Sprite(art, new Vector2(46)) { Name = "FlyingReward", Position = from + new Vector2(Run.Random.Next(-30, 31), Run.Random.Next(-20, 21)) };
            layer.Add(icon);
            var delay = i * 0.06f;
            icon.MoveTo(to, 0.55f).SetDelay(delay).SetEase(Ease.InQuad).OnComplete(icon.Destroy);
            icon.ScaleTo(0.6f, 0.55f).SetDelay(delay);
        }
    }

    /// <summary>Losing focus does not pause the bonus level.</summary>
    public void CheckGameFocus() { }

    /// <summary>The back key, by what shows; the first match acts.</summary>
    public void OnBackPressed()
    {
        if (Leaving)
            return;
        if (startscreenOpened)
            closeStartScreen(false);
        else if (Constant.currentState == ScreenState.GAMEPLAY)
            HomeButtonPressed();
        else if (Constant.currentState == ScreenState.LEAVE_LEVEL_POPUP_SCREEN)
            ResumeFromLeave(sound: false);
        else if (Constant.currentState == ScreenState.RESULT_SCREEN)
        {
            if (Result.Restarting)
                return;
            if (!ResultConfirmationOpened)
                OnResultClosePressed();
            else
                CloseResultScreen();
        }
    }
}
