using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Audio;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;
using Grillora.Engine.Widgets;
using SkiaSharp;

namespace Grillora.Desktop.Testing;

/// <summary>
/// The window test's own screen: a backdrop that bleeds to the window's edges, the design area's
/// outline, a marker anchored to each corner and a button in the middle that logs its presses and
/// plays a tone.
/// </summary>
public sealed class WindowTestScene : Scene
{
    public const int SceneIndex = 900;

    /// <summary>Corner marker colours, which the test script looks for in its screenshots.</summary>
    public static readonly SKColor[] CornerColours = [new(0xff, 0x00, 0x00), new(0x00, 0xff, 0x00), new(0x00, 0x00, 0xff), new(0xff, 0x00, 0xff)];

    readonly TestLog? log;
    int presses;

    public WindowTestScene(TestLog? log)
        : base(SceneIndex, "Window test")
    {
        this.log = log;
        Add(new Backdrop());
        Anchor[] corners = [Anchor.TopLeft, Anchor.TopRight, Anchor.BottomLeft, Anchor.BottomRight];
        for (int i = 0; i < corners.Length; i++)
        {
            var pivot = new Vector2(corners[i] is Anchor.TopLeft or Anchor.BottomLeft ? 0 : 1, corners[i] is Anchor.TopLeft or Anchor.TopRight ? 0 : 1);
            Add(new Block(CornerColours[i]) { Name = $"corner {corners[i]}", Size = new(48, 48), Pivot = pivot, ScreenAnchor = corners[i] });
        }
        var button = new Button(new Vector2(360, 120), OnPressed) { Name = "test button", Position = new Vector2(640, 400) };
        button.Add(new ButtonFace(button, () => presses == 0 ? "Press me" : $"Pressed {presses}"));
        Add(button);
    }

    /// <summary>The sound id of the tone the button plays.</summary>
    public const int ToneId = 9000;

    protected override void Awake()
    {
        Run.Input.KeyPressed += ReportKey;
        var mixer = Grillora.Game.Shell.GameAudio.Of(Run).Mixer;
        if (mixer.Find(ToneId) is null)
            mixer.Add(ToneId, new SoundClip("window test tone", Tone(), SoundBus.Effects, loop: false));
    }

    // A quarter second of A above middle C, faded in and out.
    static float[] Tone()
    {
        var frames = Mixer.SampleRate / 4;
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            var envelope = MathF.Min(1, MathF.Min(i, frames - i) / 480f);
            samples[2 * i] = samples[2 * i + 1] = 0.3f * envelope * MathF.Sin(2 * MathF.PI * 440 * i / Mixer.SampleRate);
        }
        return samples;
    }

    protected override void OnDestroyed() => Run.Input.KeyPressed -= ReportKey;

    void ReportKey(Key key) => log?.Line($"key {key}");

    protected override void OnApplicationFocus(bool focused) => log?.Line($"game focus {focused}");

    protected override void OnApplicationPause(bool paused) => log?.Line($"game pause {paused}");

    protected override void OnApplicationQuit() => log?.Line($"game quit");

    void OnPressed()
    {
        presses++;
        Grillora.Game.Shell.GameAudio.Of(Run).Mixer.Find(ToneId)?.Play();
        log?.Line($"clicked test button {presses}");
    }

    /// <summary>Fills what the window shows beyond the design area, with the design area outlined.</summary>
    sealed class Backdrop : Node
    {
        protected override void Draw(DrawContext dc)
        {
            var visible = dc.Run.Viewport.Visible;
            var paint = dc.FreshPaint(new SKColor(0xf6, 0xd8, 0xa8));
            dc.Canvas.DrawRect(visible.X, visible.Y, visible.Width, visible.Height, paint);
            paint = dc.FreshPaint(new SKColor(0x4a, 0x25, 0x11));
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 4;
            dc.Canvas.DrawRect(2, 2, Viewport.DesignWidth - 4, Viewport.DesignHeight - 4, paint);
            // Fine lines and small text show at a glance whether the frame was drawn at the window's own pixels.
            paint.StrokeWidth = 1;
            for (int i = 0; i < 12; i++)
                dc.Canvas.DrawLine(80 + i * 6, 80, 80 + i * 6 + 40, 200, paint);
            dc.Canvas.DrawText("The quick brown fox bakes 1280×720 pancakes.", 80, 230, SKTextAlign.Left, SmallFont, dc.FreshPaint(new SKColor(0x4a, 0x25, 0x11)));
        }
    }

    sealed class Block(SKColor colour) : Node
    {
        protected override void Draw(DrawContext dc)
        {
            var r = LocalRect;
            dc.Canvas.DrawRect(r.X, r.Y, r.Width, r.Height, dc.FreshPaint(colour));
        }
    }

    sealed class ButtonFace(Button button, Func<string> label) : Node
    {
        protected override void Draw(DrawContext dc)
        {
            var r = button.LocalRect;
            var fill = button.IsHeld ? new SKColor(0x2f, 0x8a, 0x2a) : button.IsHovered ? new SKColor(0x6c, 0xd0, 0x4c) : new SKColor(0x4c, 0xb0, 0x3a);
            var rect = new SKRoundRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom), 24);
            dc.Canvas.DrawRoundRect(rect, dc.FreshPaint(fill));
            var outline = dc.FreshPaint(new SKColor(0x4a, 0x25, 0x11));
            outline.Style = SKPaintStyle.Stroke;
            outline.StrokeWidth = 3;
            dc.Canvas.DrawRoundRect(rect, outline);
            dc.Canvas.DrawText(label(), 0, 14, SKTextAlign.Center, LabelFont, dc.FreshPaint(SKColors.White));
        }
    }

    static readonly SKTypeface Typeface =
        SKTypeface.FromFamilyName("M PLUS 1", SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright) ?? SKTypeface.Default;

    static readonly SKFont SmallFont = new(Typeface, 14);
    static readonly SKFont LabelFont = new(Typeface, 40);
}
