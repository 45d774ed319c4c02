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
    const float HalfWidth = 760;
    const float ShutSeconds = 0.6f;
    const float DrawSeconds = 0.5f;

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
        left = new Sprite("hub/curtain_half", new Vector2(HalfWidth, 800)) { Name = "Left" };
        right = new Sprite("hub/curtain_half", new Vector2(HalfWidth, 800)) { Name = "Right", Scale = new Vector2(-1, 1) };
        emblem = new Sprite("logo/emblem", new Vector2(260)) { Name = "Emblem" };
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

    static float ShutX => -HalfWidth / 2 + 24;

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
        left.KillTweens();
        right.KillTweens();
        left.Position = new Vector2(shut ? ShutX : -Size.X / 2 - HalfWidth / 2, 0);
        right.Position = new Vector2(-left.Position.X, 0);
        emblem.Scale = new Vector2(shut ? 1 : 0.01f);
        emblem.Alpha = shut ? 1 : 0;
    }

    IEnumerator Shut()
    {
        Place(shut: false);
        left.MoveTo(new Vector2(ShutX, 0), ShutSeconds).SetEase(Ease.OutBounce);
        right.MoveTo(new Vector2(-ShutX, 0), ShutSeconds).SetEase(Ease.OutBounce);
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
        var open = -Size.X / 2 - HalfWidth / 2;
        left.MoveTo(new Vector2(open, 0), DrawSeconds).SetEase(Ease.InOutQuad);
        right.MoveTo(new Vector2(-open, 0), DrawSeconds).SetEase(Ease.InOutQuad);
    }
}
