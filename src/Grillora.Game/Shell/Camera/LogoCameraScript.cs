using System.Globalization;
using System.Numerics;
using Grillora.Engine;

namespace Grillora.Game.Shell;

/// <summary>
/// Fits the logo screen to the window's shape: picks the wide or the tablet look of the logo, scales the splash
/// pieces, and leaves flags that later popups read to size themselves.
/// </summary>
public sealed class LogoCameraScript : Node
{
    public const string Tablet = "2732x2048";
    public const string Default = "Default";
    public const string TallPhone = "2400x1080";
    public const string VeryTallPhone = "2316x904";

    /// <summary>The three splash pieces' scales per bucket; the pieces are scaled against their "Default" look.</summary>
    static readonly Dictionary<string, (float Piece1, float Piece2, float Piece3, int Logo, int Step)> Table = new()
    {
        [Tablet] = (1, 85.10639f, 0.85187f, 1, 1),
        [Default] = (1, 85.10639f, 0.85187f, 0, 0),
        [TallPhone] = (1.02f, 86.80852f, 0.8681f, 0, 2),
        [VeryTallPhone] = (1.18f, 100.4255f, 1.00425f, 0, 3),
    };

    readonly Node?[] pieces;
    readonly Vector2[] pieceScales;
    readonly Node[][] logos;

    /// <param name="pieces">Up to three splash pieces, each scaled from the scale it has when this starts.</param>
    /// <param name="logos">Pairs of logo looks: entry 0 for wide windows, entry 1 for tablets.</param>
    public LogoCameraScript(Node?[] pieces, Node[][] logos)
    {
        this.pieces = pieces;
        pieceScales = new Vector2[pieces.Length];
        this.logos = logos;
    }

    /// <summary>Set once a window of tablet or 3:2 shape was seen in this run; never cleared.</summary>
    public static bool isSplashChnage
    {
        get => Run.Current.Locals.Get<Flag>().Set;
        private set => Run.Current.Locals.Get<Flag>().Set = value;
    }

    /// <summary>The bucket last chosen.</summary>
    public string Bucket { get; private set; } = Default;

    protected override void Awake()
    {
        for (var i = 0; i < pieces.Length; i++)
            pieceScales[i] = pieces[i]?.Scale ?? Vector2.One;
    }

    int fittedFor = -1;

    protected override void OnShown() => Fit();

    // The window changed shape: fit again.
    protected override void Update(float dt)
    {
        if (fittedFor != Run.Viewport.Version)
            Fit();
    }

    /// <summary>The bucket of an aspect value, and whether it marks the splash as changed.</summary>
    public static (string Bucket, bool MarksSplash) GetAspectRatio(float aspect) => aspect switch
    {
        <= 1.33f => (Tablet, true),
        <= 1.5f => (Default, true),
        <= 2.22f => (TallPhone, false),
        <= 2.77f => (VeryTallPhone, false),
        _ => (Default, false),
    };

    void Fit()
    {
        fittedFor = Run.Viewport.Version;
        var aspect = AspectRatio.Of(Run.Viewport);
        Log.Line("Logo ASpect Ratio = " + aspect.ToString(CultureInfo.InvariantCulture));
        var (bucket, marks) = GetAspectRatio(aspect);
        Bucket = bucket;
        if (marks)
            isSplashChnage = true;
        var row = Table[bucket];
        var baseRow = Table[Default];
        float[] scales = [row.Piece1 / baseRow.Piece1, row.Piece2 / baseRow.Piece2, row.Piece3 / baseRow.Piece3];
        for (var i = 0; i < pieces.Length && i < scales.Length; i++)
        {
            if (pieces[i] is { } piece)
                piece.Scale = pieceScales[i] * scales[i];
        }
        foreach (var pair in logos)
        {
            for (var v = 0; v < pair.Length; v++)
                pair[v].SetActive(v == row.Logo);
        }
        TavikConstant.isSplashChnage = row.Step;
    }

    sealed class Flag
    {
        public bool Set;
    }
}
