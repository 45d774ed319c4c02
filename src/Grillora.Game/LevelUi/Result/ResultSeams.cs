using System.Numerics;
using Grillora.Engine;

namespace Grillora.Game.LevelUi;

/// <summary>
/// What the result panel calls of other parts of the game: the level's combo label, and the map's flight of
/// dinner-dash customers, which the chests' reward popup builds. A level scene points them at the real members.
/// </summary>
public sealed class ResultSeams
{
    public static ResultSeams Current => Run.Current.Locals.Get<ResultSeams>();

    /// <summary>Shows the combo label at the result after a delay; the callback gets its coins when it lands. Stand-in: lands at once.</summary>
    public Action<float, Vector2, int, int, Action<int>> CustomerManager_CreateComboEffect = (_, _, _, coins, landed) => landed(coins);

    /// <summary>Arms the flight of the level's dinner-dash customers on the map (area, level, sub-level, from a level). Stand-in: none.</summary>
    public Action<int, int, int, bool> GameRewardDesigner_CreateCustomerTransfer = (_, _, _, _) => { };
}
