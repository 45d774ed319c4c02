using Grillora.Engine;
using Grillora.Game.HubHud;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;

namespace Grillora.Game.Live;

/// <summary>
/// Coins and gems the live screens pay: they fly to the hub's counter and are credited and saved when they land.
/// A quit settles every flight still in the air, so a reward the player claimed is never lost on the way.
/// </summary>
public static class LiveRewards
{
    /// <summary>Flies an amount from a node to its counter; without the hub's counters it is credited at once.</summary>
    public static void Fly(Node from, RewardKind kind, int amount, IEffectListner? listener, string source)
    {
        LogSource(kind, amount, source);
        if (GameHud.instance is { IsDestroyed: false } hud)
        {
            hud.Flights.AddEffect(from.WorldPosition, listener, kind, amount);
            return;
        }
        var data = GameData.Instance;
        if (kind == RewardKind.COINS)
            data.AddCoins(amount);
        else if (kind == RewardKind.GEMS)
            data.AddGems(amount);
        else
            data.AddEnergy(amount);
        data.saveData();
        listener?.EffectOver(EFFECT_TYPE.COINS);
    }

    /// <summary>Whether any coin, gem or supply flight of the hub is still in the air.</summary>
    public static bool AnyInFlight => GameHud.instance is { IsDestroyed: false } hud && hud.Flights.hasEffects();

    /// <summary>Lands every flight at once and credits it; the screens call it when the game quits under them.</summary>
    public static void SettleAll() => HudEffect.SettleAll();

    static void LogSource(RewardKind kind, int amount, string source)
    {
        try
        {
            var key = kind == RewardKind.GEMS ? CustomAnalytics.Gems_Key : CustomAnalytics.Coins_Key;
            CustomAnalytics.Instance.logSourceEvent(key, amount, source);
        }
        catch (Exception e)
        {
            Log.Error("LiveRewards: ", e);
        }
    }
}
