using Grillora.Game.Level.Ids;

namespace Grillora.Game.State;

/// <summary>The state every screen shares during one run: screen state, level counters, navigation and offer flags.</summary>
/// <remarks>One per run; game code reaches it as <c>Constant</c>. It is never saved as a whole.</remarks>
public sealed partial class RunState
{
    Currency? currency;

    /// <summary>The one cipher with which the save enciphers its amounts.</summary>
    public Currency currecy
    {
        get => currency ??= new Currency(PassPhrase.Load());
        set => currency = value;
    }

    // Screen-state ids, read as Constant.GAMEPLAY like everything else here.
    public int LOGO_STATE => ScreenState.LOGO_STATE;
    public int MAP_SCREEN => ScreenState.MAP_SCREEN;
    public int LEVEL_SCREEN => ScreenState.LEVEL_SCREEN;
    public int UPGRADE_SCREEN => ScreenState.UPGRADE_SCREEN;
    public int START_SCREEN => ScreenState.START_SCREEN;
    public int GAMEPLAY => ScreenState.GAMEPLAY;
    public int OBJECTIVE_SCREEN => ScreenState.OBJECTIVE_SCREEN;
    public int PAUSE_SCREEN => ScreenState.PAUSE_SCREEN;
    public int RESULT_SCREEN => ScreenState.RESULT_SCREEN;
    public int SO_CLOSE_SCREEN => ScreenState.SO_CLOSE_SCREEN;
    public int SECOND_CHANCE_SCREEN => ScreenState.SECOND_CHANCE_SCREEN;
    public int RATE_US_SCREEN => ScreenState.RATE_US_SCREEN;
    public int LEAVE_LEVEL_POPUP_SCREEN => ScreenState.LEAVE_LEVEL_POPUP_SCREEN;
    public int DISCARD_MENU => ScreenState.DISCARD_MENU;
    public int RECBOOK_SCREEN => ScreenState.RECBOOK_SCREEN;
    public int GAME_OVER_SCREEN => ScreenState.GAME_OVER_SCREEN;
    public int INGAME_UPGRADE_SCREEN => ScreenState.INGAME_UPGRADE_SCREEN;
    public int INGAME_ENERGY_SCREEN => ScreenState.INGAME_ENERGY_SCREEN;
    public int LIVING_DECOR_ROOM => ScreenState.LIVING_DECOR_ROOM;
    public int BONUS_GAMEPLAY => ScreenState.BONUS_GAMEPLAY;

    /// <summary>The screen state; stations, customers and the spawner act only in <c>GAMEPLAY</c>.</summary>
    public int currentState { get; private set; } = ScreenState.LOGO_STATE;

    /// <summary>The state before the last change of the screen state.</summary>
    public int prevousState = ScreenState.MAP_SCREEN;

    /// <summary>Changes the screen state, remembering the old one, and lets the music follow.</summary>
    public int CurrentState
    {
        get => currentState;
        set
        {
            prevousState = currentState;
            currentState = value;
            StateSeams.Current.SoundManager_UpdateSound(currentState);
        }
    }

    public int PrevousState
    {
        get => prevousState;
        set => prevousState = value;
    }

    // Selection in the recipe book, one per area.
    public readonly RECEIPE_ID[] CurrentSelectedRecipe =
    [
        RECEIPE_ID.A_COFFEE, RECEIPE_ID.B_COKE, RECEIPE_ID.C_JUICE, RECEIPE_ID.D_COCONUT_DRINK,
        RECEIPE_ID.F_EXPRESSO_COFFEE, RECEIPE_ID.G_TEA, RECEIPE_ID.H_BEER,
    ];

    /// <summary>The entry of the upgrade list selected in each area (upgrade-list numbers, as the upgrade tables use).</summary>
    public readonly int[] CurrentSelectedUpgradeItem = [0, 22, 31, 39, 54, 66, 80];

    /// <summary>The upgrade-list entry currently recommended, or -1 for none.</summary>
    public int CurrentRecommendedUpgradeItem = -1;

    /// <summary>The result-screen avatars (0 to 5) not yet shown in this run.</summary>
    public readonly List<int> AvatarList = [];
}
