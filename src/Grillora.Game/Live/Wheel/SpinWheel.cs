using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.Wheel;

/// <summary>
/// The turning wheel: eight segments with their prizes, a ring of bulbs that chase while it turns, and a pointer
/// that the pegs knock as they pass, with a click that softens as the wheel slows. A spin draws its segment
/// first, then turns whole turns and that segment's share along one of three slowing curves.
/// </summary>
public sealed class SpinWheel : Node
{
    public const int SlotCount = WheelPrizes.SlotCount;

    // The spin's tuning: whole turns, and the seconds of curve time per turn; the curve time runs faster as the
    // spin goes on, so a spin of 18 lasts about 6 s.
    const float DefaultTurns = 12;
    const float DefaultSpinTime = 1.5f;
    const float BulbTickSeconds = 0.05f;
    const float IdleBulbTickSeconds = 0.45f;
    const int BulbCount = 16;
    const float PegKnockDegrees = 20;
    const float IconRadius = 136;
    const float ValueRadius = 84;
    const float BulbRadius = 232;

    // Each maps the spin's progress 0..1 to the share turned 0..1, ending exactly on 1.
    static readonly Func<float, float>[] animationCurves =
    [
        x => 1 - MathF.Pow(1 - x, 3),
        x => 1 - MathF.Pow(1 - x, 4),
        x => 1 - MathF.Pow(1 - x, 2.5f),
    ];

    readonly Sprite rim;
    readonly Sprite face;
    readonly Sprite[] bulbs = new Sprite[BulbCount];
    readonly Label[] values = new Label[SlotCount];
    float angle;
    float bulbClock;
    int bulbTick;

    public SpinWheel(float diameter = 500)
        : base(nameof(SpinWheel))
    {
        Size = new Vector2(diameter);
        var scale = diameter / 500;
        rim = new Sprite("live/wheel/rim_free", Size) { Name = "Rim" };
        Add(rim);
        for (var i = 0; i < BulbCount; i++)
        {
            var at = MathF.PI * 2 * i / BulbCount;
            bulbs[i] = new Sprite("live/wheel/bulb_on", new Vector2(28 * scale))
            {
                Name = "Bulb" + i,
                Position = new Vector2(MathF.Sin(at), -MathF.Cos(at)) * BulbRadius * scale,
            };
            Add(bulbs[i]);
        }
        Disc = new Node("Disc") { Size = new Vector2(440 * scale) };
        face = new Sprite("live/wheel/face_free", Disc.Size) { Name = "Face" };
        Disc.Add(face);
        for (var segment = 0; segment < SlotCount; segment++)
        {
            var at = MathF.PI / 4 * segment;
            var outward = new Vector2(MathF.Sin(at), -MathF.Cos(at));
            var degrees = 45f * segment;
            Disc.Add(new Sprite(IconOf((SpinRewardId)segment), new Vector2(64 * scale)) { Name = "Icon" + segment, Position = outward * IconRadius * scale, Rotation = degrees });
            values[segment] = new Label(" ", Theme.Amount with { Size = 30 * scale }) { Name = "Value" + segment, Size = new Vector2(90, 40) * scale, Position = outward * ValueRadius * scale, Rotation = degrees };
            Disc.Add(values[segment]);
        }
        Add(Disc);
        Add(new Sprite("live/wheel/cap", new Vector2(96 * scale)) { Name = "Cap" });
        Arrow = new Sprite("live/wheel/pointer", new Vector2(64, 84) * scale) { Name = "Arrow", Position = new Vector2(0, -228 * scale) };
        Add(Arrow);
    }

    /// <summary>The part that turns: the face with its prizes.</summary>
    public Node Disc { get; }

    /// <summary>The pointer the pegs knock.</summary>
    public Sprite Arrow { get; }

    /// <summary>Whole turns per spin.</summary>
    public float randomTime { get; private set; } = DefaultTurns;

    /// <summary>Seconds of curve time per turn.</summary>
    public float SpinTime { get; private set; } = DefaultSpinTime;

    public bool spinning { get; set; }

    public bool IsSpinning => spinning;

    /// <summary>The segment the current or last spin drew; -1 before any.</summary>
    public int itemNumber { get; private set; } = -1;

    /// <summary>The previous spin's segment, in memory only: the no-repeat rule starts again with each launch.</summary>
    public int oldItemNumber { get; private set; } = -1;

    public float TotalTime { get; private set; }
    public float RemainingTime { get; private set; }

    /// <summary>The pegs that have knocked the pointer; for the sound's fade and for tests.</summary>
    public int Knocks { get; private set; }

    /// <summary>Told when a spin stops: the segment and whether it was the lucky wheel's.</summary>
    public Action<int, bool>? Stopped { get; set; }

    /// <summary>Answers whether a segment may be drawn.</summary>
    public Func<int, bool> IsUnlocked { get; set; } = _ => true;

    /// <summary>Dresses the wheel for a look: its face, its ring, and the values it pays.</summary>
    public void SetLook(bool premium)
    {
        face.Art = premium ? "live/wheel/face_premium" : "live/wheel/face_free";
        rim.Art = premium ? "live/wheel/rim_premium" : "live/wheel/rim_free";
        for (var segment = 0; segment < SlotCount; segment++)
        {
            var row = WheelPrizes.RowOf(segment);
            values[segment].Text = (premium ? row.UpgradedRewardValue : row.NormalRewardValue).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Greys the wheel while it turns, so the player sees it takes no presses.</summary>
    public void SetGrayScale(bool on)
    {
        face.Grey = false;
        rim.Grey = on;
    }

    /// <summary>Draws a segment (never the last one again) and starts the spin; nothing while one runs.</summary>
    public void StartSpin(bool premium)
    {
        if (spinning)
            return;
        SoundManager.Instance.PlaySound(SoundId.COMBO3_SOUND);
        var random = Run.Random;
        do
            itemNumber = random.Next(0, SlotCount);
        while (!IsUnlocked(itemNumber) || itemNumber == oldItemNumber);
        oldItemNumber = itemNumber;
        var length = randomTime * SpinTime;
        var total = randomTime * 360 + 360f / SlotCount * itemNumber;
        StartRoutine(SpinTheWheel(length, total, premium));
    }

    IEnumerator SpinTheWheel(float length, float total, bool premium)
    {
        spinning = true;
        SetGrayScale(true);
        // The turn starts from the wheel's reading in [0, 360) and ends exactly on -total, so it rests at -45 x segment.
        var start = ((angle % 360) + 360) % 360;
        angle = start;
        var curveIndex = Run.Random.Next(animationCurves.Length);
        var curve = animationCurves[curveIndex];
        Log.Line("Animation Curve No. : " + curveIndex.ToString(CultureInfo.InvariantCulture));
        TotalTime = length;
        var t = 0f;
        var sinceStart = 0f;
        while (t < length)
        {
            RemainingTime = t;
            TurnTo(start - curve(t / length) * (start + total));
            yield return null;
            sinceStart += Run.StepSeconds;
            t += Run.StepSeconds * sinceStart;
        }
        TurnTo(-total);
        spinning = false;
        SetGrayScale(false);
        SoundManager.Instance.PlaySound(SoundId.COMBO4_SOUND);
        Log.Line("Solt Id : " + itemNumber.ToString(CultureInfo.InvariantCulture));
        Stopped?.Invoke(itemNumber, premium);
    }

    // Turns the disc; each peg that crosses the pointer on the way knocks it.
    void TurnTo(float to)
    {
        var pegsBefore = MathF.Floor((angle - 22.5f) / 45);
        var pegsAfter = MathF.Floor((to - 22.5f) / 45);
        angle = to;
        Disc.Rotation = ((angle % 360) + 360) % 360;
        if (pegsBefore != pegsAfter && spinning)
            KnockPointer();
    }

    void KnockPointer()
    {
        Knocks++;
        PlayCollideSound();
        Arrow.KillTweens();
        Arrow.Rotation = PegKnockDegrees;
        Arrow.RotateTo(0, 0.12f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The peg's click: loud while the wheel races, down to a soft tick as it stops. A click still sounding is let
    /// ring, so pegs that pass faster than it lasts make a purr of whole clicks, not a buzz of clipped starts.
    /// </summary>
    public void PlayCollideSound()
    {
        var sounds = SoundManager.Instance;
        if (sounds.IsPlaying(SoundId.WHEEL_COLLIDE_SOUND))
            return;
        var volume = MathF.Max(0.15f, 0.4f - 0.4f * RemainingTime / MathF.Max(TotalTime, 0.001f));
        sounds.PlaySound(SoundId.WHEEL_COLLIDE_SOUND, volume);
    }

    /// <summary>A closed popup ends its spin without a prize; the next opening sets the wheel free again.</summary>
    public void StopSpin()
    {
        StopAllRoutines();
        spinning = false;
        SetGrayScale(false);
    }

    /// <summary>The balancing buttons: whole turns and curve seconds per turn.</summary>
    public void AdjustRotationTime(bool increase) => randomTime = MathF.Max(1, randomTime + (increase ? 1 : -1));

    public void AdjustSpinTime(bool increase) => SpinTime = MathF.Max(0.1f, SpinTime + (increase ? 0.1f : -0.1f));

    // The bulbs chase quickly while the wheel turns and slowly while it waits, so it is never still.
    protected override void Update(float dt)
    {
        bulbClock += dt;
        var tick = spinning ? BulbTickSeconds : IdleBulbTickSeconds;
        if (bulbClock < tick)
            return;
        bulbClock = 0;
        bulbTick++;
        for (var i = 0; i < BulbCount; i++)
            bulbs[i].Art = (i + bulbTick) % 2 == 0 ? "live/wheel/bulb_on" : "live/wheel/bulb_off";
    }

    static string IconOf(SpinRewardId id) => id switch
    {
        SpinRewardId.COIN_ID1 or SpinRewardId.COIN_ID2 => "icons/coin",
        SpinRewardId.EXTRA_TIP => "icons/booster_double_tip",
        SpinRewardId.INSTANT_COOK => "icons/booster_instant_cook",
        SpinRewardId.TIME => "icons/extra_time",
        SpinRewardId.LOLLIPOP => "icons/lollipop",
        _ => "icons/gem",
    };
}
