using Grillora.Desktop.Sdl;
using SkiaSharp;

namespace Grillora.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Renderer? r = Environment.GetEnvironmentVariable("GRILLORA_RENDERER") == "software" ? Renderer.Software : null;
        try
        {
            using var window = Window.Open(new WindowOptions("Grillora", 960, 540) { Renderer = r });
            Console.WriteLine($"renderer {window.Renderer} {window.GlFailure} px {window.PixelSize} pt {window.PointSize}");
            for (int i = 0; i < 120; i++)
            {
                unsafe { SDL.SDL_Event e; while (SDL.SDL3.SDL_PollEvent(&e)) { } }
                var c = window.BeginFrame();
                c.Clear(new SKColor(250, 220, 160));
                using var p = new SKPaint { Color = SKColors.Red, IsAntialias = true };
                c.DrawCircle(200 + i, 200, 80, p);
                c.DrawRect(10, 10, 50, 50, p);
                window.Present();
            }
            Thread.Sleep(3000);
            return 0;
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine("no display: " + e.Message);
            return 1;
        }
    }
}
