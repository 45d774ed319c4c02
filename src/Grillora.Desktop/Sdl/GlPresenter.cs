using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Grillora.Desktop.Sdl;

/// <summary>Draws with Skia's GPU backend into the default framebuffer of the window's GL context.</summary>
internal sealed unsafe class GlPresenter : Presenter
{
    public const int StencilBits = 8;
    const uint GL_RGBA8 = 0x8058;
    const uint GL_FRAMEBUFFER_BINDING = 0x8CA6;
    const uint GL_RENDERER = 0x1F01;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRGlInterface gl;
    readonly GRContext gpu;
    readonly uint framebuffer;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    int width, height;

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface gl, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gl = gl;
        this.gpu = gpu;
        framebuffer = CurrentFramebuffer();
        Renderer = RendererName();
    }

    public override DrawingBackend Kind => DrawingBackend.Gl;

    /// <summary>The driver's name for what draws, such as a graphics card's model or a software rasteriser's name.</summary>
    public string Renderer { get; }

    /// <summary>Attributes that must be set before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // Skia clips paths through the stencil buffer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Makes a GL context on the window and a Skia context on it, or says why it could not.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool vsync, out string why)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            why = SDL_GetError() ?? "no GL context";
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        // Without vsync the loop paces itself; adaptive first, then plain.
        if (vsync && !SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(1);
        if (!vsync)
            SDL_GL_SetSwapInterval(0);

        var gl = GRGlInterface.Create(LoadGl);
        var gpu = gl is null ? null : GRContext.CreateGl(gl, ContextOptions());
        if (gl is null || gpu is null)
        {
            gl?.Dispose();
            SDL_GL_DestroyContext(context);
            why = "Skia could not drive this GL";
            return null;
        }
        why = "";
        return new GlPresenter(window, context, gl, gpu);
    }

    // Skia keeps the glyph masks it has drawn in atlas pages, each held twice, as a texture and as the CPU copy it is
    // uploaded from. At its default size (pages of 4 MB, up to four) the atlas stood at some 22 MB by the first screen;
    // pages of a megabyte hold what a screen draws at once, and glyphs not drawn lately make room for new ones.
    const int GlyphAtlasBytes = 1 << 20;

    static GRContextOptions ContextOptions() => new() { GlyphCacheTextureMaximumBytes = GlyphAtlasBytes };

    // Skia probes for EGL entry points; SDL hands out its own versions of those, which Skia must not use.
    static IntPtr LoadGl(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    static uint CurrentFramebuffer()
    {
        var getIntegerv = (delegate* unmanaged<uint, int*, void>)SDL_GL_GetProcAddress("glGetIntegerv");
        if (getIntegerv == null)
            return 0;
        int binding = 0;
        getIntegerv(GL_FRAMEBUFFER_BINDING, &binding);
        return (uint)binding;
    }

    static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : getString(GL_RENDERER);
        return name == null ? "" : new string((sbyte*)name);
    }

    public override SKCanvas BeginFrame(int pixelWidth, int pixelHeight)
    {
        if (surface is null || pixelWidth != width || pixelHeight != height)
            MakeSurface(pixelWidth, pixelHeight);
        return surface!.Canvas;
    }

    void MakeSurface(int pixelWidth, int pixelHeight)
    {
        surface?.Dispose();
        target?.Dispose();
        width = Math.Max(1, pixelWidth);
        height = Math.Max(1, pixelHeight);
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(framebuffer, GL_RGBA8));
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"Skia made no surface of {width}x{height} on the GL framebuffer");
    }

    public override void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Runs on the thread that owns the context, with the context current, as GL requires.</summary>
    public override void Dispose()
    {
        SDL_GL_MakeCurrent(window, context);
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        gl.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
