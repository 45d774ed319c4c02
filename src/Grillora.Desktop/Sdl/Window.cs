using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Grillora.Desktop.Sdl;

/// <summary>What to open: the window's title, its size in screen points, and how to draw into it.</summary>
public sealed record WindowOptions(string Title, int Width, int Height)
{
    public bool Fullscreen { get; init; }

    /// <summary>
    /// Null picks GL when the machine has it on a graphics card, and software drawing when it has none or only a
    /// GL driver that draws on the processor.
    /// </summary>
    public DrawingBackend? Backend { get; init; }

    public bool Vsync { get; init; } = true;

    public bool Visible { get; init; } = true;

    /// <summary>Shrinks the window, keeping its shape, when the screen is too small for it.</summary>
    public bool FitToScreen { get; init; }
}

/// <summary>The game's one window: sharp on high-density screens, resizable, full screen on request.</summary>
public sealed unsafe class Window : IDisposable
{
    public const int MinimumWidth = 480;
    public const int MinimumHeight = 270;

    readonly SDL_Window* handle;
    readonly Presenter presenter;

    Window(SDL_Window* handle, Presenter presenter, string? glFailure, string? softwareGl)
    {
        this.handle = handle;
        this.presenter = presenter;
        GlFailure = glFailure;
        SoftwareGl = softwareGl;
    }

    internal SDL_Window* Handle => handle;

    public SDL_WindowID Id => SDL_GetWindowID(handle);

    public DrawingBackend Backend => presenter.Kind;

    /// <summary>Why GL was not used, when the window fell back to software drawing.</summary>
    public string? GlFailure { get; }

    /// <summary>The GL driver's renderer name, when the window draws in software because that driver draws on the processor too.</summary>
    public string? SoftwareGl { get; }

    /// <summary>Opens the window; throws <see cref="NoDisplayException"/> when there is nothing to show it on.</summary>
    public static Window Open(WindowOptions options)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError() ?? "the video system did not start");
        // A cook watching the counter may not touch the mouse for minutes: the display stays awake while the game runs.
        SDL_DisableScreenSaver();

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (options.Fullscreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;

        var (width, height) = SizeOnScreen(options);
        string? glFailure = null, softwareGl = null;
        if (options.Backend != DrawingBackend.Software)
        {
            GlPresenter.RequestAttributes();
            var glWindow = SDL_CreateWindow(options.Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (glWindow != null)
            {
                var gl = GlPresenter.TryCreate(glWindow, options.Vsync, out var why);
                if (gl is not null && (options.Backend == DrawingBackend.Gl || !GlDriver.DrawsOnProcessor(gl.Renderer)))
                    return Finish(glWindow, gl, null, null, options);
                if (gl is not null)
                {
                    softwareGl = gl.Renderer;
                    gl.Dispose();
                }
                else
                {
                    glFailure = why;
                }
                SDL_DestroyWindow(glWindow);
            }
            else
            {
                glFailure = SDL_GetError();
            }
            if (options.Backend == DrawingBackend.Gl)
                throw new InvalidOperationException("GL was asked for and is not available: " + glFailure);
        }

        var window = SDL_CreateWindow(options.Title, width, height, flags);
        if (window == null)
            throw new NoDisplayException(SDL_GetError() ?? "the window could not be made");
        return Finish(window, new SoftwarePresenter(window), glFailure, softwareGl, options);
    }

    static (int Width, int Height) SizeOnScreen(WindowOptions options)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        if (!options.FitToScreen || !SDL_GetDisplayUsableBounds(display, &usable))
            usable = default;
        return InitialSize(options.Width, options.Height, SDL_GetDisplayContentScale(display), usable.w, usable.h);
    }

    /// <summary>
    /// A size in screen points as SDL wants it for a new window: scaled by the desktop's content scale,
    /// since Windows and X11 size windows in pixels, and, given a usable screen area, shrunk to fit
    /// within nine tenths of it with its shape kept.
    /// </summary>
    internal static (int Width, int Height) InitialSize(int width, int height, float contentScale, int usableWidth, int usableHeight)
    {
        var scale = contentScale is > 0 and < 8 ? contentScale : 1;
        float w = width * scale, h = height * scale;
        if (usableWidth > 0 && usableHeight > 0)
        {
            var fit = MathF.Min(1, MathF.Min(usableWidth * ScreenShare / w, usableHeight * ScreenShare / h));
            w *= fit;
            h *= fit;
        }
        return (Math.Max(MinimumWidth, (int)MathF.Round(w)), Math.Max(MinimumHeight, (int)MathF.Round(h)));
    }

    const float ScreenShare = 0.9f;

    static Window Finish(SDL_Window* handle, Presenter presenter, string? glFailure, string? softwareGl, WindowOptions options)
    {
        SDL_SetWindowMinimumSize(handle, MinimumWidth, MinimumHeight);
        if (options.Visible)
            SDL_ShowWindow(handle);
        return new Window(handle, presenter, glFailure, softwareGl);
    }

    /// <summary>The drawable size in device pixels, which is larger than the point size on high-density screens.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(handle, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The size in screen points, the unit of the mouse position.</summary>
    public (int Width, int Height) PointSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(handle, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Device pixels per screen point.</summary>
    public float PixelDensity
    {
        get
        {
            var density = SDL_GetWindowPixelDensity(handle);
            return density > 0 ? density : 1;
        }
    }

    SDL_WindowFlags Flags => SDL_GetWindowFlags(handle);

    public bool IsFullscreen => (Flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    public bool IsMinimised => (Flags & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool HasFocus => (Flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public void SetFullscreen(bool on) => SDL_SetWindowFullscreen(handle, on);

    /// <summary>Sets the window's icon from square RGBA pixels (alpha not premultiplied); returns whether SDL took it.</summary>
    public bool SetIcon(byte[] rgba, int size)
    {
        fixed (byte* pixels = rgba)
        {
            var surface = SDL_CreateSurfaceFrom(size, size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)pixels, size * 4);
            if (surface == null)
                return false;
            var ok = SDL_SetWindowIcon(handle, surface);
            SDL_DestroySurface(surface);
            return ok;
        }
    }

    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen);

    public void Resize(int width, int height) => SDL_SetWindowSize(handle, width, height);

    public SKCanvas BeginFrame()
    {
        var (w, h) = PixelSize;
        return presenter.BeginFrame(w, h);
    }

    public void Present() => presenter.Present();

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
