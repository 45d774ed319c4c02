using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Grillora.Desktop.Sdl;

/// <summary>
/// Draws with Skia's raster backend straight into the window's surface, for machines without usable GL or with
/// a GL driver that rasterises on the processor anyway. A frame is recorded, then played back in horizontal bands
/// side by side on several cores, each band clipped to its rows of the window's pixels.
/// </summary>
internal sealed unsafe partial class SoftwarePresenter : Presenter
{
    readonly SDL_Window* window;
    readonly SKPictureRecorder recorder = new();
    readonly Band[] bands;
    SDL_Surface* windowSurface;
    // Only for window formats Skia cannot write: drawn here, then converted.
    SKBitmap? staging;
    int width, height;
    IntPtr picture;

    public SoftwarePresenter(SDL_Window* window)
    {
        this.window = window;
        // Left to itself SDL shows the window's pixels through a GL texture, which loads the GL driver, and a
        // software one's shader compiler, only to copy a picture; the system's own way of showing pixels needs neither.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        bands = new Band[Math.Clamp(Environment.ProcessorCount - 1, 1, MaximumBands)];
        for (var i = 0; i < bands.Length; i++)
            bands[i] = new Band(this, worker: i > 0);
    }

    // A band for every core but one, as a GL driver that draws on the processor has a thread for every core: four
    // bands took a busy kitchen's drawing from about 6 ms to under 2 on the main thread, but left a scene of many
    // sprites turned a little, each sampled between pixels, at 9 to 10 ms a frame; fourteen draw it in 3.5 to 4.
    const int MaximumBands = 16;

    public override DrawingBackend Kind => DrawingBackend.Software;

    public override SKCanvas BeginFrame(int pixelWidth, int pixelHeight)
    {
        // SDL remakes the window surface after a resize; asking each frame is cheap and notices that.
        var current = SDL_GetWindowSurface(window);
        if (current == null)
            throw new InvalidOperationException("the window has no surface to draw on: " + SDL_GetError());
        if (bands[0].Surface is null || current != windowSurface || current->w != width || current->h != height)
            MakeSurfaces(current);
        if (SDL_MUSTLOCK(current))
            SDL_LockSurface(current);
        return recorder.BeginRecording(new SKRect(0, 0, width, height), useRTree: true);
    }

    void MakeSurfaces(SDL_Surface* target)
    {
        staging?.Dispose();
        staging = null;
        windowSurface = target;
        width = target->w;
        height = target->h;
        var type = ColorTypeOf(target->format);
        byte* pixels;
        int pitch;
        if (type is null)
        {
            staging = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            pixels = (byte*)staging.GetPixels();
            pitch = staging.RowBytes;
        }
        else
        {
            pixels = (byte*)target->pixels;
            pitch = target->pitch;
        }
        // Bands start on rows that are a multiple of eight, so that gradients' dithering falls as on one surface.
        var rows = (height / bands.Length + 7) & ~7;
        for (var i = 0; i < bands.Length; i++)
        {
            var top = Math.Min(height, i * rows);
            var bottom = i == bands.Length - 1 ? height : Math.Min(height, top + rows);
            bands[i].Make(new SKImageInfo(width, bottom - top, type ?? SKColorType.Rgba8888, SKAlphaType.Premul), pixels + (long)top * pitch, pitch, top);
        }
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
        // Ended through the native call, so that the frame's picture makes no managed object.
        picture = sk_picture_recorder_end_recording(recorder.Handle);
        for (var i = 1; i < bands.Length; i++)
            bands[i].Start();
        bands[0].Draw();
        for (var i = 1; i < bands.Length; i++)
            bands[i].Finish();
        sk_picture_unref(picture);
        picture = IntPtr.Zero;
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
        foreach (var band in bands)
            band.Dispose();
        recorder.Dispose();
        staging?.Dispose();
    }

    [LibraryImport("libSkiaSharp")]
    private static partial IntPtr sk_picture_recorder_end_recording(IntPtr recorder);

    [LibraryImport("libSkiaSharp")]
    private static partial void sk_canvas_draw_picture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [LibraryImport("libSkiaSharp")]
    private static partial void sk_picture_unref(IntPtr picture);

    /// <summary>A stretch of the window's rows with a surface of its own, drawn on the main thread or on a worker of its own.</summary>
    sealed class Band : IDisposable
    {
        readonly SoftwarePresenter owner;
        readonly Thread? thread;
        readonly ManualResetEventSlim go = new(), done = new();
        volatile bool stopping;

        public Band(SoftwarePresenter owner, bool worker)
        {
            this.owner = owner;
            if (!worker)
                return;
            thread = new Thread(Work) { IsBackground = true, Name = "Grillora band" };
            thread.Start();
        }

        public SKSurface? Surface { get; private set; }

        public void Make(SKImageInfo info, byte* pixels, int pitch, int top)
        {
            Surface?.Dispose();
            Surface = info.Height > 0 ? SKSurface.Create(info, (IntPtr)pixels, pitch) : null;
            Surface?.Canvas.Translate(0, -top);
        }

        public void Draw()
        {
            if (Surface is { } surface)
                sk_canvas_draw_picture(surface.Canvas.Handle, owner.picture, IntPtr.Zero, IntPtr.Zero);
        }

        public void Start()
        {
            done.Reset();
            go.Set();
        }

        public void Finish() => done.Wait();

        void Work()
        {
            // A slim event makes its lock the first time a wait on it blocks, which with many bands could fall in any
            // frame, long after the first; one short wait here makes this band's before it draws a frame.
            done.Wait(1);
            while (true)
            {
                go.Wait();
                go.Reset();
                if (stopping)
                    return;
                Draw();
                done.Set();
            }
        }

        public void Dispose()
        {
            stopping = true;
            go.Set();
            thread?.Join();
            Surface?.Dispose();
            go.Dispose();
            done.Dispose();
        }
    }
}
