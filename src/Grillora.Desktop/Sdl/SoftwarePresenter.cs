using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Grillora.Desktop.Sdl;

/// <summary>Draws with Skia's raster backend straight into the window's surface, for machines without usable GL.</summary>
internal sealed unsafe class SoftwarePresenter : Presenter
{
    readonly SDL_Window* window;
    SDL_Surface* windowSurface;
    SKSurface? surface;
    // Only for window formats Skia cannot write: drawn here, then converted.
    SKBitmap? staging;
    int width, height;

    public SoftwarePresenter(SDL_Window* window) => this.window = window;

    public override DrawingBackend Kind => DrawingBackend.Software;

    public override SKCanvas BeginFrame(int pixelWidth, int pixelHeight)
    {
        // SDL remakes the window surface after a resize; asking each frame is cheap and notices that.
        var current = SDL_GetWindowSurface(window);
        if (current == null)
            throw new InvalidOperationException("the window has no surface to draw on: " + SDL_GetError());
        if (surface is null || current != windowSurface || current->w != width || current->h != height)
            MakeSurface(current);
        if (SDL_MUSTLOCK(current))
            SDL_LockSurface(current);
        return surface!.Canvas;
    }

    void MakeSurface(SDL_Surface* target)
    {
        surface?.Dispose();
        staging?.Dispose();
        staging = null;
        windowSurface = target;
        width = target->w;
        height = target->h;
        var colorType = ColorTypeOf(target->format);
        if (colorType is SKColorType type)
        {
            var info = new SKImageInfo(width, height, type, SKAlphaType.Premul);
            surface = SKSurface.Create(info, target->pixels, target->pitch);
        }
        else
        {
            staging = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface = SKSurface.Create(staging.Info, staging.GetPixels(), staging.RowBytes);
        }
        if (surface is null)
            throw new InvalidOperationException($"Skia made no surface of {width}x{height} on the window's pixels");
    }

    // The byte order of SDL's packed formats follows the machine; these are the little-endian readings.
    static SKColorType? ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 when BitConverter.IsLittleEndian => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 when BitConverter.IsLittleEndian => SKColorType.Rgba8888,
        _ => null,
    };

    public override void Present()
    {
        surface!.Flush();
        if (staging is not null)
        {
            SDL_ConvertPixels(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, staging.GetPixels(), staging.RowBytes,
                windowSurface->format, windowSurface->pixels, windowSurface->pitch);
        }
        if (SDL_MUSTLOCK(windowSurface))
            SDL_UnlockSurface(windowSurface);
        SDL_UpdateWindowSurface(window);
    }

    public override void Dispose()
    {
        surface?.Dispose();
        staging?.Dispose();
    }
}
