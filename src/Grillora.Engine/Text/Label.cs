using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Text;

/// <summary>
/// A text drawn in the node's rectangle: shaped, wrapped, outlined and shrunk to fit. It lays out again only when
/// its text, style or size changes. With no size it takes the size of its text.
/// </summary>
public class Label : Node
{
    string text;
    TextStyle style;
    TextLayout? layout;

    public Label(string text, TextStyle? style = null)
        : base(nameof(Label))
    {
        this.text = text ?? "";
        this.style = style ?? TextStyle.Outlined;
    }

    public Label(string text, TextStyle style, Vector2 size)
        : this(text, style) => Size = size;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text)
                return;
            text = value;
            layout = null;
        }
    }

    public TextStyle Style
    {
        get => style;
        set
        {
            if (value == style)
                return;
            style = value;
            layout = null;
        }
    }

    /// <summary>The layout of the current text, style and size.</summary>
    public TextLayout Layout
    {
        get
        {
            var box = Box;
            if (layout is null || layout.Box != box)
                layout = Run.CurrentOrNull is { } run ? run.Locals.Get<TextLayoutCache>().Get(text, style, box) : TextLayout.Create(text, style, box);
            return layout;
        }
    }

    SKSize Box => Size.X > 0 && Size.Y > 0 ? new SKSize(Size.X, Size.Y) : new SKSize(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>
    /// Has the current text laid out on another core now, into the run's shared layouts, so that the frame that
    /// first draws it (a button scrolled into view) finds it made. Drawn sooner, it is laid out then, as ever.
    /// </summary>
    public void LayOutAhead()
    {
        if (Run.CurrentOrNull is not { } run || (layout is not null && layout.Box == Box))
            return;
        var job = (Cache: run.Locals.Get<TextLayoutCache>(), Text: text, Style: style, Box);
        ThreadPool.QueueUserWorkItem(static job => job.Cache.Get(job.Text, job.Style, job.Box), job, preferLocal: false);
    }

    /// <summary>The size the text takes at its style's size, wrapped at maxWidth.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        var size = TextLayout.Measure(text, style, maxWidth);
        return new Vector2(size.Width, size.Height);
    }

    protected override void Draw(DrawContext dc)
    {
        var l = Layout;
        var area = l.Area;
        l.Draw(dc.Canvas, -Pivot.X * area.Width, -Pivot.Y * area.Height, dc.Alpha);
    }
}
