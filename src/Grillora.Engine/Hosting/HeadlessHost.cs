using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;
using SkiaSharp;

namespace Grillora.Engine.Hosting;

/// <summary>Runs a game with no window: a fake clock, taps and keys by call, and any frame drawn to a PNG.</summary>
public sealed class HeadlessHost : IDisposable
{
    readonly Renderer renderer = new();
    DrawContext? drawContext;

    public HeadlessHost(Run run, int width = 1280, int height = 720)
    {
        Run = run;
        Resize(width, height);
    }

    public Run Run { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Seconds of game time per step; the fake clock moves by this much.</summary>
    public static float StepSeconds => Run.StepSeconds;

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        Run.Viewport.Resize(width, height);
    }

    /// <summary>Runs logic steps; none once the game has asked to close, as a window would be gone by then.</summary>
    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps && !Closed; i++)
        {
            Run.Step();
            if (Run.QuitRequested)
            {
                Closed = true;
                Run.RaiseQuit();
            }
        }
    }

    /// <summary>The game asked to close and its quit handlers have run.</summary>
    public bool Closed { get; private set; }

    /// <summary>Runs the steps that a span of game time takes.</summary>
    public void Wait(float seconds) => Step(Math.Max(1, (int)MathF.Round(seconds / Run.StepSeconds)));

    /// <summary>Presses and releases at a point in window pixels, a step apart.</summary>
    public void Tap(float x, float y)
    {
        var p = new Vector2(x, y);
        Run.Input.Push(new RawInput(RawInputKind.PointerMove, p));
        Run.Input.Push(new RawInput(RawInputKind.PointerDown, p));
        Step();
        Run.Input.Push(new RawInput(RawInputKind.PointerUp, p));
        Step();
    }

    /// <summary>Taps a point given in design units.</summary>
    public void TapDesign(Vector2 design)
    {
        var p = Run.Viewport.DesignToPixel(design);
        Tap(p.X, p.Y);
    }

    /// <summary>Taps the centre of a node.</summary>
    public void Tap(Node node) => TapDesign(node.WorldRect.Center);

    public void Drag(Vector2 fromDesign, Vector2 toDesign, int steps = 10)
    {
        var vp = Run.Viewport;
        Run.Input.Push(new RawInput(RawInputKind.PointerDown, vp.DesignToPixel(fromDesign)));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Run.Input.Push(new RawInput(RawInputKind.PointerMove, vp.DesignToPixel(Vector2.Lerp(fromDesign, toDesign, i / (float)steps))));
            Step();
        }
        Run.Input.Push(new RawInput(RawInputKind.PointerUp, vp.DesignToPixel(toDesign)));
        Step();
    }

    public void Key(Key key)
    {
        Run.Input.Push(new RawInput(RawInputKind.KeyDown, Key: key));
        Step();
    }

    public void Type(string text)
    {
        Run.Input.Push(new RawInput(RawInputKind.Text, Text: text));
        Step();
    }

    /// <summary>Draws the current frame into a bitmap of the window's size.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas);
        return bitmap;
    }

    /// <summary>Draws the current frame onto a canvas the size of the window.</summary>
    public void Draw(SKCanvas canvas)
    {
        using var scope = Run.Enter();
        canvas.Clear(new SKColor(0x2a, 0x17, 0x0c));
        canvas.SetMatrix(Run.Viewport.DesignToPixels);
        drawContext ??= new DrawContext(canvas, Run);
        drawContext.Canvas = canvas;
        Run.Scenes.Draw(drawContext, renderer);
        canvas.ResetMatrix();
    }

    public void RenderPng(string path)
    {
        using var bitmap = Render();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose() => Run.Dispose();
}
