using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.State;
using static Grillora.Game.Live.TimerRewardsEngine;

namespace Grillora.Game.SalePacks;

/// <summary>
/// Decides which timed sale pack the hub offers: first the welcome pack, then the starter pack, then, after a wait,
/// the grand and mega packs in turn, each followed by a new wait. It opens the pack's popup, shows the sale button
/// with the pack's countdown, moves on when the time runs out or the pack is bought, and closes the unlimited-supplies
/// windows whose time is up. All of its state is the run state's flags, mirrored in the settings store.
/// </summary>
public static partial class SalePackScheduler
{
    public const int StarterPackId = 0;
    public const int AvatarPackId = 1;
    public const int LimitedPackId = 2;
    public const int MegaPackId = 3;

    // The first area's unlocked level from which the welcome and starter packs are offered.
    const int WelcomeFromLevel = 4;
    const int StarterFromLevel = 4;
    const int StarterFromLevelWithoutWelcome = 9;

    /// <summary>Whether the sale button shows on the map.</summary>
    public static bool SaleButtonShown
    {
        get => State.ButtonShown;
        private set => State.ButtonShown = value;
    }

    static Slot State => Run.Current.Locals.Get<Slot>();

    static bool SalesOn => TavikConstant.IS_SALE_ENABLE();

    static bool Running(int timer) => getStatus(timer) == STATUS_PROGRESS;

    // Looks at the countdown first, so an offer or wait that nothing shows still ends on time.
    static bool Ready(int timer) => Timers.CheckDue(timer);

    static TimerRewardsEngine Timers => TimerRewardsEngine.Instance;

    static GameManager? Hub => GameManager.Instance;

    static bool WelcomeRunning => !Constant.IS_SHOWN_WELCOME_PACK && Constant.IS_WelCOME_PACK_OPENED;

    static bool StarterRunning => !Constant.IS_SHOWN_ALL_STARTER_PACK && Constant.IS_STARTER_PACK_OPENED;

    static bool WelcomeOver => Constant.IS_SHOWN_WELCOME_PACK && !Constant.IS_WelCOME_PACK_OPENED;

    static int FirstAreaLevel => GameData.Instance.GetUnlockedLevel(0);

    /// <summary>A pack's popup waits for the hub to be free: no other popup or help up, nothing flying or being prepared.</summary>
    public static bool PopupHeld => State.Held is not null;

    // A pack's popup opens over nothing: while the map shows another popup, the first screen, a help, or a reward on
    // its way, it waits, and the tick opens it once all of that is gone, if its pack still runs by then.
    static void Offer(Func<bool> stillRuns, Action<GameManager> open)
    {
        if (Hub is not { } hub)
            return;
        if (HubFree(hub))
        {
            State.Held = null;
            open(hub);
        }
        else
        {
            State.Held = (stillRuns, open);
        }
    }

    static bool HubFree(GameManager hub)
    {
        var help = Tutorial.MapHelpGenerator.Instance;
        return Constant.currentState is ScreenState.MAP_SCREEN or ScreenState.LEVEL_SCREEN
            && !hub.AnyPopUpOpen
            && help is not { IsShowingHelp: true } && help?.OtherRewardPopupUp() != true
            && !GameRewardDesigner.CheckingRequiredPopUp && !GameRewardDesigner.createPopUp && !GameRewardDesigner.PopUpOpened
            && GameRewardDesigner.IsAnyObjectNotTravelling();
    }

    // The held popup opens once the hub is free; a pack that ended meanwhile opens nothing.
    static void OpenHeld()
    {
        if (State.Held is not { } held || Hub is not { } hub || !HubFree(hub))
            return;
        State.Held = null;
        if (held.StillRuns())
            held.Open(hub);
    }

    /// <summary>On arrival from the logo scene: reopens the pack that runs, or starts the offer.</summary>
    public static void CheckSaleOnGameStart()
    {
        if (!SalesOn)
            return;
        ShowRunningPack(openPopup: true);
        if (SaleButtonShown)
            return;
        if (!Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START)
        {
            if (!TavikConstant.GrilloraAbTestingActive || WelcomeOver)
                OpenNewStarterPack(true);
            else
                OpenWelcomePack();
        }
        else if (Ready(NEXT_OFFER_WAIT_TIME))
            WaitTimeCompleted();
    }

    /// <summary>The per-frame tick of the map.</summary>
    public static void CheckSaleUpdate()
    {
        if (!SalesOn)
            return;
        if (!Timers.SaleInited)
        {
            Timers.InitSale();
            Log.Line("InitSale ----------- 2");
            CheckSaleOnGameStart();
        }
        OpenHeld();
        for (var window = 1; window <= 4; window++)
        {
            var (flag, timer) = Windows[window - 1];
            if (flag.Get(Constant) && Ready(timer))
                UnlimitrdSupplyTimeCompleted(window);
        }
        if (SaleButtonShown)
        {
            Check_Pack_completion();
            SetSaleText();
            return;
        }
        ShowRunningPack(openPopup: false);
        if (Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START && Ready(NEXT_OFFER_WAIT_TIME))
            WaitTimeCompleted();
    }

    // Shows the sale button for the first pack that runs with its countdown running, and opens its popup if asked.
    static void ShowRunningPack(bool openPopup)
    {
        var run = Constant;
        Func<bool>? runs = null;
        Action<GameManager>? open = null;
        if (WelcomeRunning && Running(WELCOME_PACK))
            (runs, open) = (() => WelcomeRunning, hub => hub.OpenWelcomePackPanel());
        else if (StarterRunning && Running(STARTER_PACK))
            (runs, open) = (() => StarterRunning, hub => hub.OpenStarterPackPanel());
        else if (run.IS_AVATAR_PACK_OPENED && Running(AVATAR_OFFER_TIME))
            (runs, open) = (() => Constant.IS_AVATAR_PACK_OPENED, hub => hub.OpenMinisPackPanel());
        else if (!run.IS_LIMITED_OFFER_PACK_PURCHASED && run.IS_LIMITED_OFFER_PACK_OPENED && Running(LIMITED_OFFER_TIME))
            (runs, open) = (() => Constant.IS_LIMITED_OFFER_PACK_OPENED, hub => hub.OpenGrandPackPanel());
        else if (!run.IS_MEGA_OFFER_PACK_PURCHASED && run.IS_MEGA_OFFER_PACK_OPENED && Running(MEGA_OFFER_TIME))
            (runs, open) = (() => Constant.IS_MEGA_OFFER_PACK_OPENED, hub => hub.OpenMegaPackPanel());
        if (runs is null || open is null)
            return;
        SaleButtonShown = true;
        if (openPopup)
            Offer(runs, open);
    }

    /// <summary>Ends every pack whose time is up, or that was bought.</summary>
    public static void Check_Pack_completion()
    {
        if (!SalesOn)
            return;
        var run = Constant;
        if (WelcomeRunning && Ready(WELCOME_PACK))
            WelcomePackTimeCompleted(true);
        if (StarterRunning && Ready(STARTER_PACK))
            starterPackTimeCompleted();
        if (run.IS_AVATAR_PACK_OPENED && Ready(AVATAR_OFFER_TIME))
            AvatarPackTimeCompleted();
        if (run.IS_LIMITED_OFFER_PACK_OPENED && (run.IS_LIMITED_OFFER_PACK_PURCHASED || Ready(LIMITED_OFFER_TIME)))
            LimitedPackTimeCompleted();
        if (run.IS_MEGA_OFFER_PACK_OPENED && (run.IS_MEGA_OFFER_PACK_PURCHASED || Ready(MEGA_OFFER_TIME)))
            MegaPackTimeCompleted();
    }

    /// <summary>The running pack's countdown text, for the sale button; null when no pack's countdown applies.</summary>
    public static string? SaleText()
    {
        if (WelcomeRunning)
            return getCurrentTimeText(WELCOME_PACK, false);
        return Constant.SalePackID switch
        {
            StarterPackId => getCurrentTimeText(STARTER_PACK, false),
            AvatarPackId => getCurrentTimeText(AVATAR_OFFER_TIME, false),
            LimitedPackId => getCurrentTimeText(LIMITED_OFFER_TIME, false),
            MegaPackId => getCurrentTimeText(MEGA_OFFER_TIME, false),
            _ => null,
        };
    }

    /// <summary>Writes the running pack's countdown on the sale button.</summary>
    public static void SetSaleText()
    {
        if (SaleText() is { } text && SaleButton.Instance is { } button)
            button.SaleText.Text = text;
    }

    /// <summary>The sale button: opens the running pack's popup.</summary>
    public static void SaleClick()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        if (Hub is not { } hub)
            return;
        if (Constant.IS_WelCOME_PACK_OPENED)
        {
            hub.OpenWelcomePackPanel();
            return;
        }
        switch (Constant.SalePackID)
        {
            case StarterPackId:
                hub.OpenStarterPackPanel();
                break;
            case AvatarPackId:
                hub.OpenMinisPackPanel();
                break;
            case LimitedPackId:
                hub.OpenGrandPackPanel();
                break;
            case MegaPackId:
                hub.OpenMegaPackPanel();
                break;
        }
    }

    sealed class Slot
    {
        public bool ButtonShown;
        public (Func<bool> StillRuns, Action<GameManager> Open)? Held;
    }
}
