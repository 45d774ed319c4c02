/*
 * Sends taps through a headless run to check which node receives them and how design coordinates
 * map onto windows of different shapes. Tests build a scene, tap or step the host, then read Pad's
 * log or a node's position. Nodes are placed in design units over a 1280 by 720 area, while Tap
 * takes window pixels.
 */
using System.Numerics;
using Grillora.Engine.Input;

namespace Grillora.Engine.Tests.Core;

public class InputTests
{
    /// <summary>
    /// Logs pointer calls as they arrive, so one complete tap reads as down, then click.
    /// </summary>
    sealed class Pad : Node
    {
        public Pad(string name, Vector2 at)
            : base(name)
        {
            Position = at;
            Size = new(100, 100);
            Interactive = true;
        }

        public List<string> Log { get; } = [];

        protected override void OnPointerDown(PointerEvent e) => Log.Add("down");

        protected override void OnClick(PointerEvent e) => Log.Add("click");
    }

    [Fact]
    public void A_press_reaches_only_the_topmost_target()
    {
        // Both pads share a place, layer and order, so the one added last lies on top.
        var under = new Pad("under", new(640, 360));
        var over = new Pad("over", new(640, 360));
        using var host = TestRun.Start(() => new Scene(0, "s") { under, over });
        host.Tap(640, 360);

        Assert.Equal(["down", "click"], over.Log);
        Assert.Empty(under.Log);
    }

    [Fact]
    public void Hidden_objects_take_no_input_and_a_modal_layer_blocks_what_is_under_it()
    {
        var pad = new Pad("pad", new(640, 360));
        var hidden = new Pad("hidden", new(640, 360));
        var modal = new Node("modal") { BlocksAllInput = true };
        using var host = TestRun.Start(() => new Scene(0, "s") { pad, hidden, modal });
        using (host.Run.Enter())
            hidden.SetActive(false);
        host.Tap(640, 360);
        // The modal logs nothing itself; its effect shows as pad staying empty. Once it is
        // inactive, the same tap passes it and the hidden pad.
        Assert.Empty(pad.Log);
        Assert.Empty(hidden.Log);

        using (host.Run.Enter())
            modal.SetActive(false);
        host.Tap(640, 360);
        Assert.Equal(["down", "click"], pad.Log);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(2520, 1080)]
    public void A_tap_lands_on_the_same_design_point_at_any_window_shape(int w, int h)
    {
        // The pad is small and near the right edge, so a wrong scale or offset would carry the tap
        // off it.
        var pad = new Pad("pad", new(1230, 50)) { Size = new(40, 40) };
        using var host = TestRun.Start(() => new Scene(0, "s") { pad }, width: w, height: h);
        var px = host.Run.Viewport.DesignToPixel(new(1230, 50));
        host.Tap(px.X, px.Y);
        Assert.Equal(["down", "click"], pad.Log);
        Assert.True(host.Run.Viewport.Visible.Contains(new Rect(0, 0, 1280, 720)));
    }

    [Fact]
    public void A_node_anchored_to_a_corner_follows_the_window()
    {
        var hud = new Node("hud") { ScreenAnchor = Anchor.TopRight, AnchorOffset = new(-60, 40) };
        using var host = TestRun.Start(() => new Scene(0, "s") { hud }, width: 2520, height: 1080);
        host.Step();
        var right = host.Run.Viewport.Visible.Right;
        // This window is wider than 16:9, so the visible right edge is read from the viewport. At
        // 960 by 720 the width is the limit and the edge is 1280, which puts the node at 1220.
        Assert.Equal(right - 60, hud.Position.X, 2);
        host.Resize(960, 720);
        host.Step();
        Assert.Equal(1280 - 60, hud.Position.X, 2);
    }
}
