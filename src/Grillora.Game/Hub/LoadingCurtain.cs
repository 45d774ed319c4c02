using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Hub;

/// <summary>
/// The hub's stage curtain, the loading-game and loading-map panels. Before a restaurant opens its two halves
/// swing shut over the map; when the hub opens after a level they start shut and draw apart. Its "OpenGame"
/// trigger plays the move; while it shows, nothing behind it takes a press.
/// </summary>
public sealed class LoadingCurtain : Node
{
    public const string OpenGame = "OpenGame";

    // How far each half travels, and how long: shutting is a little slower than drawing apart.
    // The halves meet with this much overlap; each is as tall as the window and a little over half as wide.
    const float Overlap = 30;

    // The scalloped hem hangs below the window's bottom edge.
    const float HemDrop = 24;
    const float ShutSeconds = 0.6f;
    const float DrawSeconds = 0.5f;
    const float EmblemSize = 260;

    readonly Node left;
    readonly Node right;
    readonly Sprite emblem;

    /// <param name="shuts">True for the curtain before a restaurant opens; false for the one that reveals the map.</param>
    public LoadingCurtain(string name, bool shuts)
        : base(name)
    {
        Shuts = shuts;
        Layer = HubLayers.Curtain;
        Size = new Vector2(Viewport.DesignWidth, Viewport.DesignHeight);
        Position = Size / 2;
        BlocksAllInput = true;
        left = new Image("hub/curtain_half") { Name = "Left" };
        right = new Image("hub/curtain_half") { Name = "Right", Scale = new Vector2(-1, 1) };
        // The logo's layers share one frame, so the pan and hat sit on their badge over the flame, as on the logo.
        emblem = new Sprite("logo/badge", new Vector2(EmblemSize))
        {
            Name = "Emblem",
            Children = { new Sprite("logo/flame", new Vector2(EmblemSize)), new Sprite("logo/emblem", new Vector2(EmblemSize)) },
        };
        Add(left);
        Add(right);
        Add(emblem);
        Place(shut: !shuts);
        SetActive(false);
    }

    /// <summary>Whether this curtain shuts (before leaving) or draws apart (on arrival).</summary>
    public bool Shuts { get; }

    /// <summary>The curtain covers the whole screen.</summary>
    public bool IsShut => left.Position.X >= ShutX - 1;


    // The window's visible part, in the curtain's own units (its origin is the middle of the design area).
    Rect Visible
    {
        get
        {
            var v = Run.Viewport.Visible;
            return new Rect(v.X - Size.X / 2, v.Y - Size.Y / 2, v.Width, v.Height);
        }
    }

    float HalfWidth => Visible.Width / 2 + 2 * Overlap;

    float ShutX => Visible.X + Visible.Width / 2 - HalfWidth / 2 + Overlap;

    float OpenX => Visible.X - HalfWidth / 2 - Overlap;

    float MiddleY => Visible.Y + Visible.Height / 2 + HemDrop;

    void Fit()
    {
        var size = new Vector2(HalfWidth, Visible.Height + HemDrop * 2);
        left.Size = size;
        right.Size = size;
    }

    protected override void Update(float dt)
    {
        Fit();
        CoverWhenShut();
    }

    // Shut, the halves hide the whole window: the map behind them is only made ready, its pictures and strips on
    // other cores, so the hub's first frames after a level neither draw it nor wait for it.
    void CoverWhenShut() => CoversScreen = IsShut;

    /// <summary>Plays the move named by the trigger; any other name is ignored.</summary>
    public void SetTrigger(string trigger)
    {
        if (trigger != OpenGame || !ActiveInHierarchy)
            return;
        StopAllRoutines();
        StartRoutine(Shuts ? Shut() : DrawApart());
    }

    /// <summary>Puts the halves where the move starts, ready for the panel to show.</summary>
    public void Prepare() => Place(shut: !Shuts);

    void Place(bool shut)
    {
        Fit();
        left.KillTweens();
        right.KillTweens();
        left.Position = new Vector2(shut ? ShutX : OpenX, MiddleY);
        right.Position = Mirror(left.Position);
        emblem.Position = new Vector2(Visible.X + Visible.Width / 2, MiddleY);
        emblem.Scale = new Vector2(shut ? 1 : 0.01f);
        emblem.Alpha = shut ? 1 : 0;
        CoverWhenShut();
    }

    // The right half's place for the left half's, mirrored about the window's middle.
    Vector2 Mirror(Vector2 leftPosition) => new(2 * (Visible.X + Visible.Width / 2) - leftPosition.X, leftPosition.Y);

    IEnumerator Shut()
    {
        Place(shut: false);
        left.MoveTo(new Vector2(ShutX, MiddleY), ShutSeconds).SetEase(Ease.OutBounce);
        right.MoveTo(Mirror(new Vector2(ShutX, MiddleY)), ShutSeconds).SetEase(Ease.OutBounce);
        yield return Wait.ForSeconds(ShutSeconds * 0.6f);
        emblem.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        emblem.FadeTo(1, 0.2f);
    }

    IEnumerator DrawApart()
    {
        Place(shut: true);
        emblem.ScaleTo(0.01f, 0.2f).SetEase(Ease.InBack);
        emblem.FadeTo(0, 0.2f);
        yield return Wait.ForSeconds(0.1f);
        // The halves part in this step's tweens, after the step's check: the frame they first part in draws the map.
        CoversScreen = false;
        left.MoveTo(new Vector2(OpenX, MiddleY), DrawSeconds).SetEase(Ease.InOutQuad);
        right.MoveTo(Mirror(new Vector2(OpenX, MiddleY)), DrawSeconds).SetEase(Ease.InOutQuad);
    }
}
