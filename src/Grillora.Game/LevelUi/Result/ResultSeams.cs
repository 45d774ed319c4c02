using System.Numerics;
using Grillora.Engine;

namespace Grillora.Game.LevelUi;

/// <summary>
/// What the result panel calls of the level scene: the level's combo label. A level scene points it at the real member.
/// </summary>
public sealed class ResultSeams
{
    public static ResultSeams Current => Run.Current.Locals.Get<ResultSeams>();

    /// <summary>Shows the combo label at the result after a delay; the callback gets its coins when it lands. Stand-in: lands at once.</summary>
    public Action<float, Vector2, int, int, Action<int>> CustomerManager_CreateComboEffect = (_, _, _, coins, landed) => landed(coins);
}
