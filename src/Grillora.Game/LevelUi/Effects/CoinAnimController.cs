using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.LevelUi;

/// <summary>One pooled icon of a reward burst: it hops once in a random direction, flies to its counter and rests there a moment.</summary>
public sealed class CoinAnimController : Sprite
{
    public const float HopSeconds = 1;
    public const float FlySeconds = 1;
    public const float RestSeconds = 1;

    // Design units per unit of hop radius.
    const float RadiusScale = 90;

    // The reward pictures of EVENT_REWARD_TYPE 0 to 12, in order.
    static readonly string[] RewardArt =
    [
        "icons/booster_no_burn", "icons/booster_double_tip", "icons/booster_instant_cook", "icons/energy", "icons/pastry",
        "icons/lollipop", "icons/extra_customers", "icons/extra_time", "icons/coin", "icons/gem", "icons/second_chance",
        "icons/energy", "icons/crown",
    ];

    readonly CoinAdder adder;

    public CoinAnimController(CoinAdder adder)
        : base("icons/coin", new Vector2(54))
    {
        this.adder = adder;
        Name = nameof(CoinAnimController);
    }

    /// <summary>The counter this icon flies to, set per burst.</summary>
    public Node? endTransofrm { get; set; }

    public EffectType effectType { get; private set; }

    /// <summary>Dresses the icon for its burst and starts its flight.</summary>
    public void setData(float radius, EffectType type, int rewardType)
    {
        effectType = type;
        Art = type switch
        {
            EffectType.TYPE_GEMS_HUD_TO_OBJ => "icons/gem",
            EffectType.TYPE_HAT_ONJ_TO_HUD or EffectType.TYPE_HAT_ONJ_TO_INGAME_HUD => "icons/crown",
            EffectType.TYPE_STAR_ONJ_TO_HUD when (uint)rewardType < (uint)RewardArt.Length => RewardArt[rewardType],
            EffectType.TYPE_STAR_ONJ_TO_HUD => "icons/star",
            _ => "icons/coin",
        };
        StartRoutine(jumpCoin(radius, rewardType));
    }

    IEnumerator jumpCoin(float radius, int rewardType)
    {
        var a = Run.Random.Next(-360, 360);
        var hop = Position + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * RadiusScale;
        JumpTo(hop, radius * 0.5f * RadiusScale, HopSeconds);
        yield return Wait.ForSeconds(HopSeconds);
        if (endTransofrm is not null)
            MoveTo(Parent!.ToLocal(endTransofrm.WorldPosition), FlySeconds).SetEase(Ease.InQuad);
        yield return Wait.ForSeconds(FlySeconds);
        adder.playMusic();
        yield return Wait.ForSeconds(RestSeconds);
        adder.AddCoinObjectBackToPool(this);
        adder.animateEndPoint(effectType, rewardType);
    }
}
