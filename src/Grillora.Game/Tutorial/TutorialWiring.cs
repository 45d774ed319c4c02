/*
 * Connects the two tutorials to the rest of the game by filling in delegates on shared seam
 * objects, so stations, customers, popups and map code can query or drive a tutorial without
 * holding a reference to it. ForLevel and ForHub each build a tutorial, hand it the game lookups
 * it needs, fill the seams of their scene and return it. Hooks are set on whichever seam object
 * Current gives at that moment, so the seams must be in place before either method runs. The hooks
 * don't hold the returned object: they go through the static Instance or static members on each
 * call.
 */
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelStart;
using Grillora.Game.LevelUi;
using Grillora.Game.Map;
using Grillora.Game.Stations;
using Grillora.Game.Upgrades;

namespace Grillora.Game.Tutorial;

/// <summary>
/// Plugs the tutorials into the scenes: the kitchen's into a playable restaurant, the hub's into the hub. Every
/// hook asks for the live tutorial when it is called, so a hook left from the other scene answers as if no help
/// existed (a level has no hub tutorial: its gate lets every press through and no hub help shows).
/// </summary>
public static class TutorialWiring
{
    /// <summary>The level's tutorial, with the level's stations, customers and HUD asking it.</summary>
    public static HelpGenerator ForLevel()
    {
        var help = new HelpGenerator { ResolveAnchor = HelpAnchors.Find };
        // Passed as a function rather than a list, so it reads the customers present at the time
        // of the call, not those present at wiring.
        help.Overlay.KeepInView = KeepOrdersInView;

        var loop = LevelSeams.Current;
        // With no live tutorial, queries fall back to a neutral value (false, NONE or 0) and
        // commands such as CreateHelp do nothing; the request is not kept for later.
        loop.HelpGenerator_IsShowingHelp = () => HelpGenerator.Instance?.IsShowingHelp ?? false;
        loop.HelpGenerator_helpId = () => HelpGenerator.Instance?.HelpId ?? HELP_ID.NONE;
        loop.HelpGenerator_stepCount = () => HelpGenerator.Instance?.StepCount ?? 0;
        loop.HelpGenerator_IsInValidCustomerPress = () => HelpGenerator.Instance?.IsInValidCustomerPress() ?? false;
        loop.HelpGenerator_CreateHelp = id => HelpGenerator.Instance?.CreateHelp(id);

        var stations = StationSeams.Current;
        // This copies the loop's delegate, so replacing the loop's hook later leaves this one as
        // it was. The help id hook below reads the loop's hook on each call and would follow such
        // a change.
        stations.HelpGenerator_IsShowingHelp = loop.HelpGenerator_IsShowingHelp;
        stations.HelpGenerator_helpId = () => (int)loop.HelpGenerator_helpId();
        stations.HelpGenerator_StepCount = loop.HelpGenerator_stepCount;
        // The step is asked for only while a help is showing; a live but idle tutorial gives
        // HELP_POS_NONE, just as a missing one does.
        stations.HelpGenerator_GetStep_Step_Id = () =>
            HelpGenerator.Instance is { IsShowingHelp: true } h ? (int)h.GetStepID() : HelpIds.HELP_POS_NONE;
        stations.HelpGenerator_IncrementStep = () => HelpGenerator.Instance?.IncrementStep();
        stations.HelpGenerator_IsInValidMachinePress = (kind, sub, part) =>
            HelpGenerator.Instance?.IsInValidMachinePress(kind, sub, part) ?? false;

        var screens = LevelUiSeams.Current;
        screens.HelpGenerator_IsShowingHelp = loop.HelpGenerator_IsShowingHelp;
        screens.HelpGenerator_IsGoingToShowHelp = () => HelpGenerator.Instance?.IsGoingToShowHelp ?? false;
        screens.HelpGenerator_IsInRecipeBookPress = () => HelpGenerator.Instance?.IsInRecipeBookPress() ?? false;
        screens.HelpGenerator_IsInValidPestryPress = () => HelpGenerator.Instance?.IsInValidPestryPress() ?? false;
        screens.HelpGenerator_IsInValidLollipopPress = () => HelpGenerator.Instance?.IsInValidLollipopPress() ?? false;
        screens.HelpGenerator_EnablePleaseWait = () => HelpGenerator.Instance?.EnablePleaseWait();
        screens.HelpGenerator_DisablePleaseWait = () => HelpGenerator.Instance?.DisablePleaseWait();
        screens.HelpGenerator_CheckForReciepeHelp = () => HelpGenerator.Instance?.CheckForReciepeHelp();
        screens.MapHelpGenerator_IsInValidPress = () => MapHelpGenerator.IsInValidPressAnywhere(MAP_HELP_POSTION_ID.HELP_POS_NONE, -1);
        return help;
    }

    // The girl speaks while customers order: what they ask for stays readable beside her.
    static void KeepOrdersInView(List<Engine.Rect> rects)
    {
        if (CustomerManager.Instance is not { } customers)
            return;
        foreach (var customer in customers.getActiveCustomers())
        {
            if (!customer.IsWaitingForOrder)
                continue;
            // Adds one rectangle per recipe in the bubble to what the list already holds: two
            // waiting customers with 2 and 1 recipes add 3.
            for (var slot = 0; slot < customer.Bubble.RecipeCount; slot++)
                rects.Add(customer.Bubble.Slot(slot).WorldRect);
        }
    }

    /// <summary>The hub's tutorial, with every hub button, the level lists and the upgrade screens asking it.</summary>
    public static MapHelpGenerator ForHub()
    {
        var hubSeams = HubSeams.Current;
        var start = StartSeams.Current;
        // These delegates run the other way, letting the tutorial ask the game. None is called
        // during wiring; hubSeams and start stay the objects read above, while StateSeams.Current
        // is looked up again on each call.
        var help = new MapHelpGenerator
        {
            ResolveAnchor = HelpAnchors.Find,
            IsDownloading = () => start.LoadAssetBundle_DownLoadingAssetBundle(),
            OtherRewardPopupUp = () => hubSeams.EventRewardDesigner_createPopUp() || hubSeams.EventRewardDesigner_PopUpOpened()
                || Live.Wheel.SpinRewardDesigner.PendingOrOpen,
            IsAutoOpenTaskMenu = () => hubSeams.TaskDesigner_IsAutoOpenTaskMenu(),
            IsSignedInWithGoogle = () => State.StateSeams.Current.GoogleSignIn_IsSignIn(),
            CheckInviteGift = () => Online.Backend.NativeSharing.getInstance().CheckInviteGift(),
        };

        // One delegate serves the hub, map, upgrade and chest seams, so they can't disagree on
        // whether help is showing.
        Func<bool> showing = () => MapHelpGenerator.IsShowingHelpAnywhere;
        hubSeams.MapHelpGenerator_IsInValidPress = MapHelpGenerator.IsInValidPressAnywhere;
        hubSeams.MapHelpGenerator_ResetWalking = () => MapHelpGenerator.Instance?.ResetWalking();
        hubSeams.MapHelpGenerator_isShowingHelp = showing;
        // The seam carries a plain int, and the cast doesn't check it: a number with no
        // MAP_HELP_ID name still reaches CreateHelp.
        hubSeams.MapHelpGenerator_CreateHelp = id => MapHelpGenerator.Instance?.CreateHelp((MAP_HELP_ID)id);

        var map = MapSeams.Current;
        map.MapHelpGenerator_CheckForHelp = () => MapHelpGenerator.Instance?.CheckForHelp();
        map.MapHelpGenerator_isShowingHelp = showing;

        start.MapHelpGenerator_tempAreaIndex = area =>
        {
            // Without a live tutorial the area is dropped, so a tutorial made later won't receive
            // it.
            if (MapHelpGenerator.Instance is { } live)
                live.TempAreaIndex = area;
        };

        var upgrades = UpgradeSeams.Current;
        upgrades.MapHelpGenerator_isShowingHelp = showing;
        // The fallback applies before the cast, so callers get NONE's number rather than a null.
        upgrades.MapHelpGenerator_helpId = () => (int)(MapHelpGenerator.Instance?.HelpId ?? MAP_HELP_ID.NONE);
        upgrades.MapHelpGenerator_CreateHelp = id => MapHelpGenerator.Instance?.CreateHelp((MAP_HELP_ID)id);

        var chests = ChestSeams.Current;
        chests.MapHelpGenerator_IsGoingToShowHelp = () => MapHelpGenerator.IsGoingToShowHelp;
        chests.MapHelpGenerator_isShowingHelp = showing;
        return help;
    }
}
