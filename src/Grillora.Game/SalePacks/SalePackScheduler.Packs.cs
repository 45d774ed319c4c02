/*
 * Moves the run state from one offer to the next. Starting an offer sets its flag, begins its
 * countdown, shows the sale button and passes the popup to Offer; ending one undoes these and
 * either starts the successor directly or begins a wait, whose end picks the next pack from
 * SalePackID. The per-frame tick and the start-up check in the other half of the class call in
 * here when a countdown is due. Each step changes the run state first and stores it afterwards,
 * and the openers refuse to run until the flags of the preceding stage are cleared, so the order
 * of statements matters.
 */
using Grillora.Engine;
using Grillora.Game.Live;
using Grillora.Game.State;
using static Grillora.Game.Live.TimerRewardsEngine;

namespace Grillora.Game.SalePacks;

// Starting and ending each pack, the wait between offers, and the unlimited-supplies windows.
public static partial class SalePackScheduler
{
    /// <summary>The six windows by number (1 to 6): their flag and their timer.</summary>
    static readonly ((string Name, Func<RunState, bool> Get, Action<RunState, bool> Set) Flag, int Timer)[] Windows =
    [
        (Flag(nameof(RunState.IS_UNLIMITED_SUPPLY_1H_OPEN)), UNLIMITED_SUPPLY_1H),
        (Flag(nameof(RunState.IS_UNLIMITED_SUPPLY_2H_OPEN)), UNLIMITED_SUPPLY_2H),
        (Flag(nameof(RunState.IS_UNLIMITED_SUPPLY_3H_OPEN)), UNLIMITED_SUPPLY_3H),
        (Flag(nameof(RunState.IS_UNLIMITED_SUPPLY_4H_OPEN)), UNLIMITED_SUPPLY_4H),
        (Flag(nameof(RunState.IS_UNLIMITED_SUPPLY_5H_OPEN)), UNLIMITED_SUPPLY_5H),
        (Flag(nameof(RunState.IS_UNLIMITED_SUPPLY_6H_OPEN)), UNLIMITED_SUPPLY_6H),
    ];

    /// <summary>
    /// Single throws unless exactly one stored flag has this name, so a flag used here must be
    /// listed once in SaleFlags.Stored. Windows calls this while the class initialises, so a
    /// missing entry there fails on first use of the scheduler.
    /// </summary>
    static (string Name, Func<RunState, bool> Get, Action<RunState, bool> Set) Flag(string name) =>
        SaleFlags.Stored.Single(flag => flag.Name == name);

    /// <summary>Starts the welcome pack, once the first area's fourth level is open.</summary>
    public static void OpenWelcomePack()
    {
        // At first-area level 3 this returns; at 4 the pack can start. The two flags keep a
        // running or finished welcome pack from restarting its countdown.
        if (!SalesOn || Constant.IS_SHOWN_WELCOME_PACK || Constant.IS_WelCOME_PACK_OPENED || FirstAreaLevel < WelcomeFromLevel)
            return;
        Constant.IS_WelCOME_PACK_OPENED = true;
        Timers.initRewardTimer(WELCOME_PACK);
        SaleButtonShown = true;
        saveWelComePack_Available();
        // The popup may be held until the hub is free, so the condition is passed along and tested
        // again at that moment.
        Offer(() => WelcomeRunning, hub => hub.OpenWelcomePackPanel());
    }

    /// <summary>The welcome pack's time ran out, or it was bought: the starter pack follows.</summary>
    public static void WelcomePackTimeCompleted(bool openPopup)
    {
        Log.Line("GrilloraAbTestingActive WelcomePackTimeCompleted");
        SaleButtonShown = false;
        Timers.rewardClaimed(WELCOME_PACK);
        TavikConstant.DisableWelComePack();
        // With no hub there is no popup to close, but the sale still moves on.
        if (Hub is { WelcomePackOpen: true } hub)
            hub.CloseWelcomePackPanel();
        // This returns unless WelcomeOver holds, so the welcome flags have to be settled before
        // the call. If the starter pack begins, it turns the sale button back on.
        OpenNewStarterPack(openPopup);
    }

    /// <summary>
    /// Starts the starter pack after the welcome pack. A player who has bought in the store before skips it and
    /// is offered the grand pack (or else the mega pack) at once.
    /// </summary>
    public static void OpenNewStarterPack(bool openPopup)
    {
        if (!SalesOn)
            return;
        Log.Line("GrilloraAbTestingActive OpenNewStarterPack");
        // With the A/B test active the starter pack needs level 4, otherwise level 9; a player at
        // level 6 gets it only in the first case.
        var fromLevel = TavikConstant.GrilloraAbTestingActive ? StarterFromLevel : StarterFromLevelWithoutWelcome;
        if (!WelcomeOver || Constant.IS_SHOWN_ALL_STARTER_PACK || FirstAreaLevel < fromLevel)
            return;
        // An id of -1 means no pack has been recorded yet; any other value blocks a second start.
        if (Constant.IS_STARTER_PACK_OPENED || Constant.SalePackID != -1)
            return;
        Constant.SalePackID = StarterPackId;
        if (Online.Analytics.AnalyticsData.TotalPurchases != 0)
        {
            Constant.IS_STARTER_PACK_OPENED = false;
            // Marks the starter pack as finished without running it. OpenOffer demands this flag
            // set and the opened flag clear, so both must change before the calls below.
            Constant.IS_SHOWN_ALL_STARTER_PACK = true;
            saveAllStarterPackComplete();
            saveStarterPack_Available();
            SaleFlags.StoreSalePackID();
            if (Hub is { StarterPackOpen: true } hub)
            {
                hub.CloseStarterPackPanel();
                return;
            }
            // When both packs are already bought, nothing opens. openPopup plays no part on this
            // branch, since OpenOffer requests its popup itself.
            if (!Constant.IS_LIMITED_OFFER_PACK_PURCHASED)
                openLimitedPack();
            else if (!Constant.IS_MEGA_OFFER_PACK_PURCHASED)
                openMegaPack();
            return;
        }
        Constant.IS_STARTER_PACK_OPENED = true;
        Timers.initRewardTimer(STARTER_PACK);
        SaleButtonShown = true;
        saveStarterPack_Available();
        SaleFlags.StoreSalePackID();
        if (openPopup)
            Offer(() => StarterRunning, hub => hub.OpenStarterPackPanel());
    }

    /// <summary>The starter pack's time ran out, or it was bought: the wait before the next offer begins.</summary>
    public static void starterPackTimeCompleted()
    {
        SaleButtonShown = false;
        Constant.IS_STARTER_PACK_OPENED = false;
        Timers.rewardClaimed(STARTER_PACK);
        Constant.IS_SHOWN_ALL_STARTER_PACK = true;
        // The save methods write whatever the flags hold now, so they come after the assignments.
        saveAllStarterPackComplete();
        saveStarterPack_Available();
        SaleFlags.StoreSalePackID();
        if (Hub is { StarterPackOpen: true } hub)
            hub.CloseStarterPackPanel();
        // SalePackID still names the starter pack here, which sends WaitTimeCompleted to the grand
        // pack first.
        StartWait();
    }

    public static void AvatarPackTimeCompleted() =>
        EndOffer(Flag(nameof(RunState.IS_AVATAR_PACK_OPENED)), AVATAR_OFFER_TIME, hub => hub.AvatarPackOpen, hub => hub.CloseMinisPackPanel());

    /// <summary>
    /// Check_Pack_completion calls this when the countdown is due or as soon as the purchased flag
    /// is set.
    /// </summary>
    public static void LimitedPackTimeCompleted() =>
        EndOffer(Flag(nameof(RunState.IS_LIMITED_OFFER_PACK_OPENED)), LIMITED_OFFER_TIME, hub => hub.GrandPackOpen, hub => hub.CloseGrandPackPanel());

    public static void MegaPackTimeCompleted() =>
        EndOffer(Flag(nameof(RunState.IS_MEGA_OFFER_PACK_OPENED)), MEGA_OFFER_TIME, hub => hub.MegaPackOpen, hub => hub.CloseMegaPackPanel());

    // The avatar, grand or mega offer ends; the pack id stays, so the wait knows which offer comes next.
    static void EndOffer(
        (string Name, Func<RunState, bool> Get, Action<RunState, bool> Set) window,
        int timer,
        Func<Hub.GameManager, bool> isOpen,
        Action<Hub.GameManager> close)
    {
        SaleButtonShown = false;
        window.Set(Constant, false);
        Timers.rewardClaimed(timer);
        SaleFlags.Store(window.Name, false);
        SaleFlags.StoreSalePackID();
        if (Hub is { } hub && isOpen(hub))
            close(hub);
        StartWait();
    }

    static void StartWait()
    {
        // While this flag is set OpenOffer refuses every offer; storing it lets the start-up check
        // resume the wait instead of starting a pack.
        Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START = true;
        SaleFlags.Store(nameof(RunState.IS_WAIT_TIME_FOR_OFFER_PACK_START), true);
        Timers.initRewardTimer(NEXT_OFFER_WAIT_TIME);
    }

    /// <summary>The wait is over: after the grand pack comes the mega pack, after any other the grand pack.</summary>
    public static void WaitTimeCompleted()
    {
        SaleButtonShown = false;
        // Must be cleared before the switch, or OpenOffer would return at once.
        Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START = false;
        Timers.rewardClaimed(NEXT_OFFER_WAIT_TIME);
        SaleFlags.Store(nameof(RunState.IS_WAIT_TIME_FOR_OFFER_PACK_START), false);
        var run = Constant;
        // A bought pack is passed over: after the mega pack (3), with the grand pack bought and
        // the mega pack not, the mega pack runs again. With both bought no offer opens.
        switch (run.SalePackID)
        {
            case StarterPackId or AvatarPackId or MegaPackId:
                if (!run.IS_LIMITED_OFFER_PACK_PURCHASED)
                    openLimitedPack();
                else if (!run.IS_MEGA_OFFER_PACK_PURCHASED)
                    openMegaPack();
                break;
            case LimitedPackId:
                if (!run.IS_MEGA_OFFER_PACK_PURCHASED)
                    openMegaPack();
                else if (!run.IS_LIMITED_OFFER_PACK_PURCHASED)
                    openLimitedPack();
                break;
        }
    }

    /// <summary>
    /// OpenOffer does not look at the purchased flags, so the caller checks them first; a bought
    /// grand pack opened here would be ended by the next completion check.
    /// </summary>
    public static void openLimitedPack() =>
        OpenOffer(Flag(nameof(RunState.IS_LIMITED_OFFER_PACK_OPENED)), LIMITED_OFFER_TIME, LimitedPackId, hub => hub.OpenGrandPackPanel());

    public static void openMegaPack() =>
        OpenOffer(Flag(nameof(RunState.IS_MEGA_OFFER_PACK_OPENED)), MEGA_OFFER_TIME, MegaPackId, hub => hub.OpenMegaPackPanel());

    public static void openAvatarPack() =>
        OpenOffer(Flag(nameof(RunState.IS_AVATAR_PACK_OPENED)), AVATAR_OFFER_TIME, AvatarPackId, hub => hub.OpenMinisPackPanel());

    // An offer opens only when nothing else runs: welcome and starter over, no other offer and no wait.
    static void OpenOffer(
        (string Name, Func<RunState, bool> Get, Action<RunState, bool> Set) window,
        int timer,
        int packId,
        Action<Hub.GameManager> open)
    {
        var run = Constant;
        var starterOver = run.IS_SHOWN_ALL_STARTER_PACK && !run.IS_STARTER_PACK_OPENED;
        var offerRuns = run.IS_AVATAR_PACK_OPENED || run.IS_LIMITED_OFFER_PACK_OPENED || run.IS_MEGA_OFFER_PACK_OPENED;
        if (!WelcomeOver || !starterOver || offerRuns || run.IS_WAIT_TIME_FOR_OFFER_PACK_START)
            return;
        // The flag is set before Offer because the held popup's condition reads it; were it still
        // false when the hub came free, the popup would be dropped.
        window.Set(run, true);
        Timers.initRewardTimer(timer);
        SaleButtonShown = true;
        // SaleText and SaleClick choose the countdown and popup by this id, and the next wait uses
        // it to pick the successor.
        run.SalePackID = packId;
        Offer(() => window.Get(Constant), open);
        SaleFlags.Store(window.Name, true);
        SaleFlags.StoreSalePackID();
    }

    /// <summary>Ends unlimited-supplies window 1 to 6: its flag goes off and its countdown is forgotten.</summary>
    public static void UnlimitrdSupplyTimeCompleted(int window)
    {
        if (window is < 1 or > 6)
            return;
        // Window numbers start at 1 and the array at 0: window 3 reads Windows[2], the 3H flag and
        // timer. The check above keeps 0 and 7 from indexing outside it.
        var (flag, timer) = Windows[window - 1];
        flag.Set(Constant, false);
        Timers.rewardClaimed(timer);
        SaleFlags.Store(flag.Name, false);
    }

    /// <summary>
    /// Copies the current flag into the store, so change the flag before calling; the same holds
    /// for the three savers below.
    /// </summary>
    public static void saveWelComePack_Available() =>
        SaleFlags.Store(nameof(RunState.IS_WelCOME_PACK_OPENED), Constant.IS_WelCOME_PACK_OPENED);

    public static void saveWelcomePackComplete() =>
        SaleFlags.Store(nameof(RunState.IS_SHOWN_WELCOME_PACK), Constant.IS_SHOWN_WELCOME_PACK);

    public static void saveStarterPack_Available() =>
        SaleFlags.Store(nameof(RunState.IS_STARTER_PACK_OPENED), Constant.IS_STARTER_PACK_OPENED);

    public static void saveAllStarterPackComplete() =>
        SaleFlags.Store(nameof(RunState.IS_SHOWN_ALL_STARTER_PACK), Constant.IS_SHOWN_ALL_STARTER_PACK);
}
