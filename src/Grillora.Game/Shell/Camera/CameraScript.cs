using System.Globalization;
using Grillora.Engine;

namespace Grillora.Game.Shell;

/// <summary>A level's camera sizes for the three window shapes: how much of the kitchen the view holds, in world units high.</summary>
public sealed record CameraSizes(float FourThree, float ThreeTwo, float Default)
{
    public static readonly CameraSizes Standard = new(4, 3.5f, 3.3f);
    public static readonly CameraSizes Christmas = new(4, 3.85f, 3.5f);
    public static readonly CameraSizes Area3 = new(4, 3.5f, 3.4f);
    public static readonly CameraSizes Area4 = new(4, 3.5f, 3.5f);
    public static readonly CameraSizes Area7 = new(4, 3.7f, 3.7f);

    public float For(string bucket) => bucket switch
    {
        CameraScript.FourThree => FourThree,
        CameraScript.ThreeTwo => ThreeTwo,
        _ => Default,
    };
}

/// <summary>
/// Fits a level's kitchen to the window's shape. A camera that shows more of the world makes the kitchen smaller,
/// so the size a shape asks for becomes a zoom of the kitchen root (about its position) against the "Default"
/// size. It runs when it shows and again when the window changes shape, and publishes the shape in the run state.
/// </summary>
public sealed class CameraScript : Node
{
    public const string FourThree = "4:3";
    public const string ThreeTwo = "3:2";
    public const string Default = "Default";

    public CameraScript(Node kitchen, CameraSizes sizes)
    {
        Kitchen = kitchen;
        Sizes = sizes;
    }

    /// <summary>The root of everything the camera shows.</summary>
    public Node Kitchen { get; }

    public CameraSizes Sizes { get; }

    /// <summary>The camera size last chosen.</summary>
    public float OrthographicSize { get; private set; }

    int fittedFor = -1;

    protected override void OnShown() => Fit();

    // The window changed shape: fit again.
    protected override void Update(float dt)
    {
        if (fittedFor != Run.Viewport.Version)
            Fit();
    }

    /// <summary>The shape's bucket for an aspect value.</summary>
    public static string GetAspectRatio(float aspect) => aspect <= 1.33f ? FourThree : aspect <= 1.5f ? ThreeTwo : Default;

    void Fit()
    {
        fittedFor = Run.Viewport.Version;
        var aspect = AspectRatio.Of(Run.Viewport);
        Log.Line("GamePlay ASpect Ratio = " + aspect.ToString(CultureInfo.InvariantCulture));
        var bucket = GetAspectRatio(aspect);
        OrthographicSize = Sizes.For(bucket);
        Kitchen.Scale = new System.Numerics.Vector2(Sizes.Default / OrthographicSize);
        Constant.CameraSizeChanged = bucket != Default;
        Constant.CameraRatio = bucket switch
        {
            FourThree => CameraType.Type_4_3,
            ThreeTwo => CameraType.Type_3_2,
            _ => CameraType.Default,
        };
    }
}
