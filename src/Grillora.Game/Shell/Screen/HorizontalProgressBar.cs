using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Shell;

/// <summary>A bar whose fill is resized across from its left end, in a frame: the bars of tasks, the map and the loading screen.</summary>
public class HorizontalProgressBar : Node
{
    public HorizontalProgressBar(Vector2 size, string frameArt = "ui/bar_track", string fillArt = "ui/bar_fill_green", float inset = 6)
    {
        Size = size;
        Add(new Image(frameArt, size) { Name = "Frame" });
        var fillSize = size - new Vector2(inset * 2);
        greenProgressBar = new Image(fillArt, fillSize)
        {
            Name = "Fill",
            Pivot = new Vector2(0, 0.5f),
            Position = new Vector2(-fillSize.X / 2, 0),
        };
        Add(greenProgressBar);
        maxRect = fillSize;
    }

    /// <summary>The fill, resized along its width.</summary>
    public readonly Image greenProgressBar;

    /// <summary>The fill's full size, as the bar was made; a bar shown again part-filled still measures against it.</summary>
    public Vector2 maxRect { get; }

    /// <summary>The fill's width now.</summary>
    public float CurrentWidth => greenProgressBar.Size.X;

    /// <summary>Fills the bar to its full width again.</summary>
    public void Reset() => SetWidth(FullWidth);

    /// <summary>Fill width = min(current, maximum) × maxWidth / maximum.</summary>
    public void setCurrentWidth(float current, float maximum, float maxWidth) =>
        SetWidth(maximum > 0 ? MathF.Min(current, maximum) * maxWidth / maximum : 0);

    /// <summary>Fill width = full width × current / maximum, with no cap.</summary>
    public void setCurrentWidth(float current, float maximum) =>
        SetWidth(maximum > 0 ? FullWidth * current / maximum : 0);

    /// <summary>The time since the last step, which timed bars take away.</summary>
    public float GetProgressBarReducer(float maxTime) => Run.Clock.DeltaTime;

    float FullWidth => maxRect.X;

    void SetWidth(float width)
    {
        greenProgressBar.Size = new Vector2(MathF.Max(0, width), greenProgressBar.Size.Y);
        greenProgressBar.SetActive(width > 0.5f);
    }
}
