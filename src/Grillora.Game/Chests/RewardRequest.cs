using Grillora.Engine;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Chests;

/// <summary>
/// A copy of what one reward request holds, taken when the popup opens: the popup shows and pays this copy, so a
/// request that arrives while it is open cannot change what it pays.
/// </summary>
public sealed record RewardRequest
{
    public REWARD_POPUP_TYPE PopUpType { get; init; } = REWARD_POPUP_TYPE.NONE;
    public REWARD_BOX_TYPE BoxType { get; init; } = REWARD_BOX_TYPE.NONE;
    public string PopUpText { get; init; } = "";
    public int GiftValue { get; init; } = -1;

    /// <summary>The level reward row, for a LEVEL request.</summary>
    public REWARD_DATA? Level { get; init; }

    public IReadOnlyList<GAME_REWARD_TYPE> Kinds { get; init; } = [];
    public int Coins { get; init; }
    public int Gems { get; init; }
    public POWERUP_ID BoosterId { get; init; } = POWERUP_ID.None;
    public int BoosterCount { get; init; }
    public int Energy { get; init; }
    public int Lollipops { get; init; }
    public int Customers { get; init; }
    public int Time { get; init; }

    /// <summary>The level button to tell once a chest's reward is paid.</summary>
    public Node? Listener { get; init; }

    public bool GotoWorld { get; init; }

    /// <summary>Told in the same step as a generic request is paid, so what the payment settles is marked with it.</summary>
    public Action? Paid { get; init; }
}
