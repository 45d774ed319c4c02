using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Stations;

/// <summary>
/// A customer's patience bar: it shrinks from the top as patience runs down and shows green, yellow or red.
/// Like the ring it keeps no time; the customer hands it the time left and the full time.
/// </summary>
public sealed class VerticalProgressBar : Node
{
    public const int GREEN = 0;
    public const int RED = 1;
    public const int YELLOW = 2;

    readonly Image greenProgressBar;
    readonly Image redProgressBar;
    readonly Image yellowProgressBar;
    int barType = -1;

    /// <summary>The full size of a bar, the green one's as made.</summary>
    public readonly Rect maxRect;

    public VerticalProgressBar(Vector2 size)
    {
        Size = size;
        Add(new Image(KitchenArt.PatienceTrack, size));
        greenProgressBar = Bar(KitchenArt.PatienceGreen, size);
        redProgressBar = Bar(KitchenArt.PatienceRed, size);
        yellowProgressBar = Bar(KitchenArt.PatienceYellow, size);
        Add(greenProgressBar);
        Add(redProgressBar);
        Add(yellowProgressBar);
        BarType = GREEN;
        maxRect = new Rect(0, 0, size.X, size.Y);
    }

    // Anchored at the bottom, so a shorter bar keeps its foot where it was.
    static Image Bar(string art, Vector2 size) => new(art, size) { Pivot = new Vector2(0.5f, 1), Position = new Vector2(0, size.Y / 2) };

    public int BarType
    {
        get => barType;
        set
        {
            barType = value;
            greenProgressBar.SetActive(value == GREEN);
            redProgressBar.SetActive(value == RED);
            yellowProgressBar.SetActive(value == YELLOW);
        }
    }

    /// <summary>Full with the full time left, height 0 at 0.</summary>
    public void setCurrentWidth(float timeLeft, float fullTime) => SetHeight(maxRect.Height * timeLeft / fullTime);

    public void Reset() => SetHeight(maxRect.Height);

    /// <summary>The height of the bars now.</summary>
    public float Height => greenProgressBar.Size.Y;

    void SetHeight(float height)
    {
        var size = new Vector2(maxRect.Width, MathF.Max(0, height));
        greenProgressBar.Size = size;
        redProgressBar.Size = size;
        yellowProgressBar.Size = size;
    }

    public float GetProgressBarReducer(float fullTime) => Run.Clock.DeltaTime;
}
