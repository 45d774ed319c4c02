using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.LevelUi;
using Grillora.Game.Ui;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// The level's flying icons (coins, hearts, dishes, lollipops, pastries), made once and reused. Each flies on
/// an arc that rises with the distance, so a flight between equal points stays where it is, and tells its
/// listener when it lands.
/// </summary>
public sealed class FlyingIcons : Node
{
    public const float FlightSeconds = 0.6f;
    const float ArcRise = 0.35f;
    static readonly Vector2 IconSize = new(48);

    readonly Stack<Icon> free = new();

    public FlyingIcons()
        : base("FlyingIcons")
    {
        Layer = 50;
    }

    /// <summary>Icons in the air now.</summary>
    public int InFlight { get; private set; }

    protected override void Awake() => Run.Locals.Get<Holder>().Icons = this;

    /// <summary>Flies an icon of the level's pool, or lands at once when the level has none.</summary>
    public static void Fly(Vector2 from, Vector2 to, IEffectListner listener, EFFECT_TYPE type, string text)
    {
        if (Run.Current.Locals.Get<Holder>().Icons is { IsDestroyed: false } icons)
            icons.Launch(from, to, listener, type, text);
        else
            listener.EffectOver(type);
    }

    void Launch(Vector2 from, Vector2 to, IEffectListner listener, EFFECT_TYPE type, string text)
    {
        if (!free.TryPop(out var icon))
        {
            icon = new Icon(this);
            Add(icon);
        }
        InFlight++;
        icon.Launch(ToLocal(from), ToLocal(to), listener, type, text);
    }

    void Landed(Icon icon)
    {
        InFlight--;
        icon.SetActive(false);
        free.Push(icon);
    }

    /// <summary>The arc's control point: above the middle by a share of the distance, none for equal points.</summary>
    public static Vector2 ArcControl(Vector2 from, Vector2 to) =>
        (from + to) / 2 - new Vector2(0, Vector2.Distance(from, to) * ArcRise);

    static string ArtOf(EFFECT_TYPE type) => type switch
    {
        EFFECT_TYPE.HEART => "icons/heart",
        EFFECT_TYPE.LOLLIPOP => "icons/lollipop",
        EFFECT_TYPE.PESTRY => "icons/pastry",
        EFFECT_TYPE.DISH => LevelArt.Plate,
        _ => "icons/coin",
    };

    sealed class Icon : Sprite
    {
        readonly FlyingIcons pool;
        readonly Label label;
        readonly Action land;
        IEffectListner? listener;
        EFFECT_TYPE type;

        public Icon(FlyingIcons pool)
            : base("icons/coin", IconSize)
        {
            this.pool = pool;
            label = new Label("", Theme.Amount) { Size = new Vector2(120, 36), Position = new Vector2(0, -38) };
            Add(label);
            land = Land;
        }

        public void Launch(Vector2 from, Vector2 to, IEffectListner who, EFFECT_TYPE kind, string text)
        {
            listener = who;
            type = kind;
            Art = ArtOf(kind);
            label.Text = text;
            label.SetActive(text.Length > 0);
            Position = from;
            SetActive(true);
            ArcTo(to, ArcControl(from, to), FlightSeconds).SetEase(Ease.InOutQuad).OnComplete(land);
        }

        void Land()
        {
            var who = listener;
            listener = null;
            pool.Landed(this);
            who?.EffectOver(type);
        }
    }

    sealed class Holder
    {
        public FlyingIcons? Icons;
    }
}
