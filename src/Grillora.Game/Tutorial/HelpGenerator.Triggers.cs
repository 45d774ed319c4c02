using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Tutorial;

// When each help starts: a level's first play brings the help of the dish or rule it introduces.
public sealed partial class HelpGenerator
{
    /// <summary>A dish help: at this area and level index, on the first sub-level, while the recipe is still to be taught.</summary>
    readonly record struct DishTrigger(int Area, int Level, HELP_ID Help, RECEIPE_ID Recipe);

    static readonly DishTrigger[] DishTriggers =
    [
        new(0, 0, HELP_ID.A_OMLET, RECEIPE_ID.A_OMLET),
        new(0, 1, HELP_ID.A_OMLET_WITH_BREAD, RECEIPE_ID.A_OMLET_WITH_BREAD),
        new(0, 4, HELP_ID.A_OMLET_WITH_TOMATO, RECEIPE_ID.A_OMLET_WITH_TOMATO),
        new(0, 7, HELP_ID.A_OMLET_WITH_BREAD_AND_BUTTER, RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER),
        new(0, 11, HELP_ID.A_OMLET_WITH_BACCON_AND_TOMATO, RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO),
        new(1, 0, HELP_ID.B_BURGER_PATTI, RECEIPE_ID.B_BURGER_PATTI),
        new(1, 2, HELP_ID.B_CHICKEN, RECEIPE_ID.B_CHICKEN),
        new(1, 7, HELP_ID.B_CHICKEN_CUCUMBER_SAUCE, RECEIPE_ID.B_CHICKEN_CUCUMBER_SAUCE),
        new(1, 11, HELP_ID.B_BURGER_CHEESE, RECEIPE_ID.B_BURGER_CHEESE),
        new(1, 15, HELP_ID.B_FRIES, RECEIPE_ID.B_FRIES),
        new(1, 20, HELP_ID.B_BURGER_LETTUCE, RECEIPE_ID.B_BURGER_LETTUCE),
        new(2, 0, HELP_ID.C_CRAB, RECEIPE_ID.C_CRAB),
        new(2, 3, HELP_ID.C_CRAB_LETTUCE, RECEIPE_ID.C_CRAB_LETTUCE),
        new(2, 6, HELP_ID.C_FISH_LEMON, RECEIPE_ID.C_FISH_LEMON),
        new(2, 10, HELP_ID.C_FISH_GREEN_VEG, RECEIPE_ID.C_FISH_GREEN_VEG),
        new(2, 20, HELP_ID.C_SOUP, RECEIPE_ID.C_SOUP),
        new(2, 30, HELP_ID.C_CRAB_CORN, RECEIPE_ID.C_CRAB_CORN),
        new(3, 0, HELP_ID.D_SUDAE_ICE_CREAM, RECEIPE_ID.D_SUDAE_ICE_CREAM),
        new(3, 1, HELP_ID.D_COCONUT_DRINK, RECEIPE_ID.D_COCONUT_DRINK),
        new(3, 2, HELP_ID.D_FRUIT_SALAD, RECEIPE_ID.D_FRUIT_SALAD),
        new(3, 10, HELP_ID.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES, RECEIPE_ID.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES),
        new(3, 20, HELP_ID.D_MOCTAIL, RECEIPE_ID.D_MOCTAIL),
        new(3, 30, HELP_ID.D_MOCTAIL_WITH_UMBRELLA, RECEIPE_ID.D_MOCTAIL_WITH_UMBRELLA),
        new(4, 0, HELP_ID.F_PANCAKE, RECEIPE_ID.F_PANCAKE),
        new(4, 5, HELP_ID.F_MILKSHAKE, RECEIPE_ID.F_MILKSHAKE),
        new(5, 0, HELP_ID.G_GULAB_JAMUN, RECEIPE_ID.G_GULAB_JAMUN),
        new(6, 0, HELP_ID.H_DONUT_CREAM, RECEIPE_ID.H_DONUT_CREAM),
    ];

    // The two rule lessons of the diner, each shown once per player.
    const int TimerHelpLevel = 5;
    const int DustbinHelpLevel = 8;

    // The levels whose customers start a help: the heart in the diner, the pastry and the lollipop in the burger bar.
    const int HeartHelpLevel = 6;
    const int PastryHelpLevel = 3;
    const int LollipopHelpLevel = 5;

    /// <summary>The help that follows at once when a first level's help ends: the second dish of the restaurant.</summary>
    static HELP_ID? ChainedHelp(HELP_ID ended) => ended switch
    {
        HELP_ID.A_OMLET => HELP_ID.A_COFFEE,
        HELP_ID.B_BURGER_PATTI => HELP_ID.B_COKE,
        HELP_ID.C_CRAB => HELP_ID.C_FISH,
        _ => null,
    };

    /// <summary>
    /// The helps that the trigger table, the chains and the customers can start, with the level of the area where
    /// each comes (a chained help in the level of the help before it); the table check and the tests read it.
    /// </summary>
    public static IEnumerable<(int Area, int Level, HELP_ID Help)> StartedHelps()
    {
        foreach (var t in DishTriggers)
        {
            yield return (t.Area, t.Level, t.Help);
            if (ChainedHelp(t.Help) is { } next)
                yield return (t.Area, t.Level, next);
        }
        yield return (0, TimerHelpLevel, HELP_ID.HELP_TIMER_ID);
        yield return (0, HeartHelpLevel, HELP_ID.HELP_HEART_ID);
        yield return (0, DustbinHelpLevel, HELP_ID.HELP_DUSTBIN_ID);
        yield return (1, PastryHelpLevel, HELP_ID.HELP_PESTRY_ID);
        yield return (1, LollipopHelpLevel, HELP_ID.HELP_LOLLIPOP_ID);
    }

    /// <summary>Called once as a normal level goes into play: starts the help this level introduces, if any.</summary>
    public void CheckForReciepeHelp()
    {
        if (isShowingHelp)
            return;
        var designer = LevelDesigner.Instance;
        var (area, level, subLevel) = (designer.AreaIndex, designer.LevelIndex, designer.SubLevelIndex);
        var game = GameData.Instance;
        if (area == 0 && level == TimerHelpLevel)
        {
            if (subLevel == 0 && !game.IsGameTimerHelpCompleted)
            {
                CreateHelp(HELP_ID.HELP_TIMER_ID);
                game.setGameTimerHelpCompleted(true);
            }
            return;
        }
        if (area == 0 && level == DustbinHelpLevel)
        {
            if (!game.IsGameDustbinHelpCompleted)
            {
                CreateHelp(HELP_ID.HELP_DUSTBIN_ID);
                game.setGameDustbinHelpCompleted(true);
            }
            return;
        }
        foreach (var t in DishTriggers)
        {
            if (t.Area != area || t.Level != level)
                continue;
            if (subLevel == 0 && CustomerManager.Instance is { } spawner && spawner.IsHelpReceipe(t.Recipe))
            {
                CreateHelp(t.Help);
                spawner.RemoveHelpReceipe(t.Recipe);
            }
            // The first two levels mark a new player's start, whether or not their lesson came.
            if (t.Help is HELP_ID.A_OMLET or HELP_ID.A_OMLET_WITH_BREAD)
                Online.Analytics.CustomAnalytics.Instance.FTUE_Start(area + 1, level + 1, subLevel + 1);
            return;
        }
    }

    /// <summary>A customer's first-time help is about to start in this level: the player waits for it.</summary>
    public bool IsGoingToShowHelp
    {
        get
        {
            if (TavikConstant.IsEvent || isShowingHelp || Constant.currentState != ScreenState.GAMEPLAY)
                return false;
            // Asked every step of play: the owed help is a few reads, the open popups a search of the scene.
            if (PendingHelpLevel() == HELP_ID.NONE)
                return false;
            return Run.Current.Scenes.FindFirst<UIManager>() is not { } ui || !ui.IsAnyPopUpOpen();
        }
    }

    /// <summary>The customer help this level still owes the player: heart in the diner, pastry and lollipop in the burger bar.</summary>
    static HELP_ID PendingHelpLevel()
    {
        var designer = LevelDesigner.Instance;
        if (designer.SubLevelIndex != 0)
            return HELP_ID.NONE;
        var game = GameData.Instance;
        return (designer.AreaIndex, designer.LevelIndex) switch
        {
            (0, HeartHelpLevel) when !game.IsGameHeartHelpCompleted => HELP_ID.HELP_HEART_ID,
            (1, PastryHelpLevel) when !game.IsGameIngamePestryHelpCompleted && game.IsFoodTruckUnlocked => HELP_ID.HELP_PESTRY_ID,
            (1, LollipopHelpLevel) when !game.IsGameLollipopHelpCompleted => HELP_ID.HELP_LOLLIPOP_ID,
            _ => HELP_ID.NONE,
        };
    }

    /// <summary>Whether this level holds presses back for its customer help: before it, and while it shows.</summary>
    bool HeldForPendingHelp()
    {
        var designer = LevelDesigner.Instance;
        if (designer.SubLevelIndex != 0)
            return false;
        var game = GameData.Instance;
        return (designer.AreaIndex, designer.LevelIndex) switch
        {
            (0, HeartHelpLevel) => !game.IsGameHeartHelpCompleted || (isShowingHelp && helpId == HELP_ID.HELP_HEART_ID),
            (1, PastryHelpLevel) => (!game.IsGameIngamePestryHelpCompleted && game.IsFoodTruckUnlocked) || (isShowingHelp && helpId == HELP_ID.HELP_PESTRY_ID),
            (1, LollipopHelpLevel) => !game.IsGameLollipopHelpCompleted || (isShowingHelp && helpId == HELP_ID.HELP_LOLLIPOP_ID),
            _ => false,
        };
    }
}
