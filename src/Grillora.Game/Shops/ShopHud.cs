using System.Numerics;
using Grillora.Engine;
using Grillora.Game.HubHud;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Shops;

/// <summary>
/// The hub shop's own coin and gem counters. They show in the decor room, and stand in for the hub's counters,
/// where bought gems and coins fly, until those exist.
/// </summary>
public sealed class ShopHud : Node
{
    int shown = -1;

    public ShopHud()
        : base(nameof(ShopHud))
    {
        CoinText = new CounterPill("icons/coin", "0", width: 210) { Name = "CoinText", Position = new Vector2(-120, 0) };
        GemText = new CounterPill("icons/gem", "0", width: 190) { Name = "GemText", Position = new Vector2(110, 0) };
        Add(CoinText);
        Add(GemText);
    }

    public CounterPill CoinText { get; }
    public CounterPill GemText { get; }

    /// <summary>The counter a currency lands on.</summary>
    public Node? CounterOf(RewardKind kind) => kind switch
    {
        RewardKind.COINS => CoinText,
        RewardKind.GEMS => GemText,
        _ => null,
    };

    /// <summary>Whether the counters show: in the decor room, or in a hub without its counter strip.</summary>
    public static bool Wanted =>
        Constant.currentState == ScreenState.LIVING_DECOR_ROOM || GameHud.instance is null;

    protected override void Update(float dt)
    {
        if (shown == GameData.HudVersion)
            return;
        shown = GameData.HudVersion;
        var data = GameData.Instance;
        CoinText.Text = data.COIN.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        GemText.Text = data.GEM.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnShown() => shown = -1;
}
