using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The reward bursts of one screen: a handful of pooled icons spring from where a reward was won, hop, fly to
/// its counter, and the counter shakes as they arrive. Only a show; the callers credit the rewards.
/// </summary>
public sealed class CoinAdder : Node
{
    public const int PoolStep = 5;
    public const int MaxIcons = 10;
    const float ShakeSeconds = 0.5f;
    const float TextRise = 120;

    readonly List<CoinAnimController> pool = [];
    readonly Node textObject;
    readonly Label pointText;
    bool isAnimating;
    Tween? shake;

    public CoinAdder()
        : base(nameof(CoinAdder))
    {
        // The text stays over the icons.
        textObject = new Node("FloatingText") { Layer = 1 };
        textObject.Add(new Sprite("icons/crown", new Vector2(44)) { Position = new Vector2(-40, 0) });
        pointText = new Label("", Theme.Amount) { Size = new Vector2(90, 40), Position = new Vector2(20, 0) };
        textObject.Add(pointText);
        textObject.SetActive(false);
        Add(textObject);
    }

    public Node? CoinEndPOint { get; set; }
    public Node? GemEndPOint { get; set; }
    public Node? SeasonEndPoint { get; set; }
    public Node? EnergyEndPoint { get; set; }
    public Node? PartyEndPoint { get; set; }

    /// <summary>Icons made so far, idle or flying.</summary>
    public int PoolSize { get; private set; }

    public int Idle => pool.Count;

    /// <summary>Counter shakes started so far.</summary>
    public int Shakes { get; private set; }

    /// <summary>Arrival sounds played so far (each burst sounds once, on its first arrival).</summary>
    public int Sounds { get; private set; }

    public string FloatingText => textObject.ActiveSelf ? pointText.Text : "";

    bool isPlay;
    bool filled;

    protected override void OnShown()
    {
        if (!filled)
        {
            filled = true;
            StartRoutine(FillPool());
        }
    }

    // Five icons ahead of time, one a frame, so the first burst does not stall a frame.
    IEnumerator FillPool()
    {
        for (var i = 0; i < PoolStep; i++)
        {
            pool.Add(MakeIcon());
            yield return null;
        }
    }

    public void poolObjects()
    {
        for (var i = 0; i < PoolStep; i++)
            pool.Add(MakeIcon());
    }

    CoinAnimController MakeIcon()
    {
        var icon = new CoinAnimController(this);
        icon.SetActive(false);
        Add(icon);
        PoolSize++;
        return icon;
    }

    public CoinAnimController getCoinObjectFromPool()
    {
        if (pool.Count == 0)
            pool.Add(MakeIcon());
        var icon = pool[0];
        pool.RemoveAt(0);
        return icon;
    }

    public void AddCoinObjectBackToPool(CoinAnimController icon)
    {
        icon.SetActive(false);
        pool.Add(icon);
    }

    /// <summary>Starts a burst at a design point for a reward of the given kind, type and amount.</summary>
    public void addCoin(Vector2 position, EffectType type, int rewardtype, int rewardValue)
    {
        var count = type switch
        {
            EffectType.TYPE_HAT_ONJ_TO_HUD or EffectType.TYPE_HAT_ONJ_TO_INGAME_HUD => rewardValue,
            EffectType.TYPE_STAR_ONJ_TO_HUD => Math.Min(rewardValue, MaxIcons),
            _ => MaxIcons,
        };
        // Each burst sounds once, on its first arrival.
        isPlay = false;
        StartRoutine(Burst(ToLocal(position), count, type, rewardtype, rewardValue));
    }

    IEnumerator Burst(Vector2 start, int count, EffectType type, int rewardType, int points)
    {
        textObject.SetActive(false);
        if (points > 0 && type == EffectType.TYPE_HAT_ONJ_TO_HUD)
            ShowText(start, points);
        var radius = type is EffectType.TYPE_COIN_HUD_TO_OBJ or EffectType.TYPE_GEMS_HUD_TO_OBJ ? 2f : 1f;
        for (var i = 0; i < count; i++)
        {
            var icon = getCoinObjectFromPool();
            icon.Position = start;
            icon.Scale = Vector2.One;
            icon.endTransofrm = EndPoint(type, rewardType) ?? icon.endTransofrm;
            icon.SetActive(true);
            icon.setData(radius, type, rewardType);
            yield return null;
        }
    }

    void ShowText(Vector2 at, int points)
    {
        pointText.Text = "+" + points.ToString(CultureInfo.InvariantCulture);
        textObject.KillTweens();
        textObject.Position = at;
        textObject.Alpha = 1;
        textObject.SetActive(true);
        textObject.MoveTo(at - new Vector2(0, TextRise), 2).OnComplete(() => textObject.SetActive(false));
        textObject.FadeTo(0, 2);
    }

    /// <summary>The counter a burst flies to; none for a star burst of an unknown reward.</summary>
    public Node? EndPoint(EffectType type, int rewardType) => type switch
    {
        EffectType.TYPE_COIN_HUD_TO_OBJ => CoinEndPOint,
        EffectType.TYPE_GEMS_HUD_TO_OBJ => GemEndPOint,
        EffectType.TYPE_HAT_ONJ_TO_HUD => SeasonEndPoint,
        EffectType.TYPE_HAT_ONJ_TO_INGAME_HUD => PartyEndPoint,
        _ => rewardType switch
        {
            3 or 11 => EnergyEndPoint,
            8 => CoinEndPOint,
            9 => GemEndPOint,
            >= 0 and <= 12 => SeasonEndPoint,
            _ => null,
        },
    };

    /// <summary>The arrival sound: three soft clicks, once per burst.</summary>
    public void playMusic()
    {
        if (isPlay)
            return;
        isPlay = true;
        Sounds++;
        StartRoutine(Clicks());
    }

    IEnumerator Clicks()
    {
        for (var i = 0; i < 3; i++)
        {
            LevelUiSeams.Current.SoundManager_PlaySound(LevelSound.COIN_ADD_SOUND);
            yield return Wait.ForSeconds(0.1f);
        }
    }

    /// <summary>Shakes the counter of a burst; arrivals during a shake are absorbed by it.</summary>
    public void animateEndPoint(EffectType type, int rewardType)
    {
        if (isAnimating || EndPoint(type, rewardType) is not { } end)
            return;
        shake?.Kill();
        end.Scale = Vector2.One;
        isAnimating = true;
        Shakes++;
        shake = end.PunchScale(new Vector2(0.1f), ShakeSeconds, 5).OnComplete(() =>
        {
            end.Scale = Vector2.One;
            isAnimating = false;
            shake = null;
        });
    }
}
