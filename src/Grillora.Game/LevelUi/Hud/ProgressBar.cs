using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;

namespace Grillora.Game.LevelUi;

/// <summary>
/// A horizontal bar in three colours whose fill shrinks as the time handed to it grows; only the fill of the
/// current colour shows. The HUD's combo window runs on one.
/// </summary>
public sealed class ProgressBar : Node
{
    public const int GREEN = 0;
    public const int RED = 1;
    public const int YELLOW = 2;

    readonly Image greenProgressBar;
    readonly Image redProgressBar;
    readonly Image yellowProgressBar;
    int barType = -1;

    public ProgressBar(Vector2 size)
    {
        Size = size;
        Add(new Image("ui/bar_track", size));
        var fill = size - new Vector2(4, 4);
        greenProgressBar = Fill("ui/bar_fill_green", fill);
        redProgressBar = Fill("ui/bar_fill_red", fill);
        yellowProgressBar = Fill("ui/bar_fill_gold", fill);
        maxRect = new Rect(-fill.X / 2, -fill.Y / 2, fill.X, fill.Y);
        BarType = GREEN;
    }

    /// <summary>The full rectangle of the fills.</summary>
    public Rect maxRect { get; }

    /// <summary>The width all three fills have now.</summary>
    public float Width => greenProgressBar.Fill * maxRect.Width;

    public int BarType
    {
        get => barType;
        set
        {
            if (value == barType)
                return;
            barType = value;
            greenProgressBar.SetActive(value == GREEN);
            redProgressBar.SetActive(value == RED);
            yellowProgressBar.SetActive(value == YELLOW);
        }
    }

    public bool IsShowing(int type) => type switch
    {
        GREEN => greenProgressBar.ActiveSelf,
        RED => redProgressBar.ActiveSelf,
        YELLOW => yellowProgressBar.ActiveSelf,
        _ => false,
    };

    /// <summary>Fills the bar again.</summary>
    public void Reset() => SetWidth(maxRect.Width);

    /// <summary>Full at 0, empty at <paramref name="maxTime"/>; callers keep the time between the two.</summary>
    public void setCurrentWidth(float currentTime, float maxTime) => SetWidth(maxRect.Width - maxRect.Width * currentTime / maxTime);

    /// <summary>How far the bar runs down in this frame: the frame's time.</summary>
    public static float GetProgressBarReducer(float maxTime) => Run.Current.Clock.DeltaTime;

    void SetWidth(float width)
    {
        // The fills keep their size and show a share of it, so their rounded ends never squash.
        var share = maxRect.Width > 0 ? width / maxRect.Width : 0;
        if (share == greenProgressBar.Fill)
            return;
        greenProgressBar.Fill = share;
        redProgressBar.Fill = share;
        yellowProgressBar.Fill = share;
    }

    Image Fill(string art, Vector2 size)
    {
        var image = new Image(art, size) { FillMode = FillMode.Horizontal };
        Add(image);
        return image;
    }
}
