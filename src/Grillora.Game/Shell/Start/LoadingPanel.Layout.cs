using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Shell;

// The look of the loading screen; the backdrop leaves room for the logo in its window, the tip over the
// tiles and the bar on the counter. No rules here.
public sealed partial class LoadingPanel
{
    static readonly TextStyle TipStyle = Theme.Body with { Size = 26, Align = TextAlign.Left };
    static readonly TextStyle LabelStyle = TextStyle.Outlined with { Size = 30, OutlineWidth = 4, Wrap = false };

    void Build()
    {
        var tip = new Label("", TipStyle) { Name = "Tip", Size = new Vector2(640, 72), Position = new Vector2(40, -2) };
        Tips = new Loading(tip);
        Bar = new HorizontalProgressBar(new Vector2(640, 56), "shell/loading_bar_frame", "ui/bar_fill_gold", inset: 10)
        {
            Name = "Bar",
            Position = new Vector2(0, 288),
        };
        LoadingText = new Label("", LabelStyle) { Name = "LoadingText", Size = new Vector2(600, 46), Position = new Vector2(0, -1) };
        Bar.Add(LoadingText);

        Add(new Backdrop("shell/loading_backdrop") { Name = "Splash" });
        // Placed about the design area's centre, so it can grow with the backdrop in windows taller than 16:9.
        Stage = new Node("Stage")
        {
            Position = new Vector2(640, 360),
            Children =
            {
                new LogoStage(intro: false, withName: false) { Position = new Vector2(0, -98), Scale = new Vector2(0.74f) },
                new Engine.Widgets.Image("shell/tip_card", new Vector2(760, 112))
                {
                    Name = "TipCard",
                    Position = new Vector2(0, 162),
                    Children =
                    {
                        new Sprite("icons/lightbulb", new Vector2(60)) { Position = new Vector2(-380 + 52, -4) },
                        tip,
                        Tips,
                    },
                },
                Bar,
            },
        };
        Add(Stage);
    }

    /// <summary>The logo, the tip and the bar, which keep their places on the backdrop.</summary>
    Node Stage { get; set; } = null!;

    // A taller window shows more of the backdrop, scaled up about its centre; the stage follows it.
    void FitToBackdrop() => Stage.Scale = new Vector2(MathF.Max(1, Run.Viewport.Visible.Height / Viewport.DesignHeight));
}
