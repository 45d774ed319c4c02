using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Stations;

/// <summary>
/// A customer's patience bar: a track and a fill of its type's colour that shrinks from the top as patience
/// runs down. Like the ring it keeps no time; the customer hands it the time left and the full time. Its
/// size follows the order bubble through <see cref="Resize"/>. It lays itself out on each change, so the step
/// never visits it.
/// </summary>
public sealed class VerticalProgressBar : Node
{
    public const int GREEN = 0;
    public const int RED = 1;
    public const int YELLOW = 2;

    /// <summary>How far the fill sits inside the track.</summary>
    const float Inset = 3;

    static readonly string[] Fills = [KitchenArt.PatienceGreen, KitchenArt.PatienceRed, KitchenArt.PatienceYellow];

    readonly Image track;
    readonly Image fill;
    int barType = GREEN;
    Vector2 laidOutAt;

    public VerticalProgressBar(Vector2 size)
    {
        Size = size;
        Pivot = Vector2.Zero;
        track = new Image(KitchenArt.PatienceTrack, size) { Name = "Track", Pivot = Vector2.Zero };
        fill = new Image(Fills[GREEN], size) { Name = "Fill", Pivot = Vector2.Zero };
        Add(track);
        Add(fill);
        Layout();
    }

    /// <summary>The share of the full height shown, 0 to 1.</summary>
    public float Fill { get; private set; } = 1;

    public int BarType
    {
        get => barType;
        set
        {
            barType = value;
            Layout();
        }
    }

    /// <summary>Full with the full time left, empty at 0.</summary>
    public void setCurrentWidth(float timeLeft, float fullTime)
    {
        Fill = fullTime > 0 ? Math.Clamp(timeLeft / fullTime, 0, 1) : 0;
        Layout();
    }

    public void Reset()
    {
        Fill = 1;
        Layout();
    }

    /// <summary>The height of the fill now, inside the track.</summary>
    public float Height => (Size.Y - Inset * 2) * Fill;

    public float GetProgressBarReducer(float fullTime) => Run.Clock.DeltaTime;

    /// <summary>Gives the bar a new size, as the order bubble grows or shrinks, and lays it out.</summary>
    public void Resize(Vector2 size)
    {
        Size = size;
        Layout();
    }

    // The fill moves with the patience on every step; the track only with the size.
    void Layout()
    {
        if (laidOutAt != Size)
        {
            laidOutAt = Size;
            track.Size = Size;
        }
        var known = (uint)barType < Fills.Length;
        fill.SetActive(known && Fill > 0);
        if (!known)
            return;
        if (fill.Art != Fills[barType])
            fill.Art = Fills[barType];
        var h = Height;
        fill.Position = new Vector2(Inset, Inset + (Size.Y - Inset * 2) - h);
        fill.Size = new Vector2(Size.X - Inset * 2, h);
    }
}
