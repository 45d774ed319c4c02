using SkiaSharp;

namespace Grillora.Desktop.Sdl;

/// <summary>How frames reach the window: Skia on a GL context, or Skia on the window's own pixels.</summary>
public enum DrawingBackend
{
    Gl,
    Software,
}

/// <summary>Gives each frame a canvas the size of the window's pixels and puts the finished frame on screen.</summary>
internal abstract class Presenter : IDisposable
{
    public abstract DrawingBackend Kind { get; }

    /// <summary>A canvas for one frame; <see cref="Present"/> shows it.</summary>
    public abstract SKCanvas BeginFrame(int pixelWidth, int pixelHeight);

    public abstract void Present();

    public abstract void Dispose();
}
