using System.Numerics;
using Grillora.Engine;
using Grillora.Game.HubHud;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.SalePacks;

/// <summary>
/// Stand-ins for members of other subsystems that the sale packs call and that have not landed yet. Each is named
/// after the member it stands for and, meanwhile, does the least that keeps a pack honest: the store reports every
/// purchase at once, and a reward flight with no hub flies to the counters of this screen or lands at once. Tests
/// set them to watch the calls.
/// </summary>
internal sealed class SalePackSeams
{
    public static SalePackSeams Current => Run.Current.Locals.Get<SalePackSeams>();


    // The hub's flying rewards: credited when the icon lands; with no counters to fly to, credited at once.
    public Action<Vector2, IEffectListner?, RewardKind, int> GameManager_AddHudEffect = FlyOrCredit;

    static void FlyOrCredit(Vector2 from, IEffectListner? listener, RewardKind kind, int amount)
    {
        if (GameHud.instance is { } hud)
        {
            hud.Flights.AddEffect(from, listener, kind, amount);
            return;
        }
        SalePackPurchases.Credit(kind, amount);
        GameData.Instance.saveData();
        listener?.EffectOver(EFFECT_TYPE.COINS);
    }
}
