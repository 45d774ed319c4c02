using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using SkiaSharp;

namespace Grillora.Game.Stations;

/// <summary>
/// The ring over a stove or a cup: it fills as the owner's countdown runs out, green while cooking and red
/// while a dish waits to burn. It keeps no time; the owner hands it the time left and the full time.
/// </summary>
public sealed class CircularProgressBar : Node
{
    public const int GREEN = 0;
    public const int RED = 1;
    public const int YELLOW = 2;

    public static readonly Vector2 RingSize = new(52);

    readonly Image greenProgressBar;
    readonly Image redProgressBar;
    readonly Image yellowProgressBar;
    readonly Image progressBarBgImge;
    int barType = -1;

    /// <summary>The background's tint for each bar type.</summary>
    public SKColor[] progressBarBgColors = [new(0xf3, 0xff, 0xe8), new(0xff, 0xee, 0xe8), new(0xff, 0xfa, 0xe0)];

    public CircularProgressBar()
    {
        Size = RingSize;
        progressBarBgImge = new Image(KitchenArt.RingBack, RingSize);
        greenProgressBar = Fill(KitchenArt.RingGreen);
        redProgressBar = Fill(KitchenArt.RingRed);
        yellowProgressBar = Fill(KitchenArt.RingYellow);
        Add(progressBarBgImge);
        Add(greenProgressBar);
        Add(redProgressBar);
        Add(yellowProgressBar);
        BarType = GREEN;
    }

    static Image Fill(string art) => new(art, RingSize * 0.8f) { FillMode = FillMode.Radial, Fill = 0 };

    /// <summary>The colour shown; 0, 1 or 2 show that bar and tint the background, any other value hides all three.</summary>
    public int BarType
    {
        get => barType;
        set
        {
            barType = value;
            greenProgressBar.SetActive(value == GREEN);
            redProgressBar.SetActive(value == RED);
            yellowProgressBar.SetActive(value == YELLOW);
            if (value is >= GREEN and <= YELLOW)
                progressBarBgImge.Tint = progressBarBgColors[value];
        }
    }

    /// <summary>The fill of the bar shown: empty with the full time left, full at 0 (and past it).</summary>
    public float Filled => greenProgressBar.Fill;

    public void setCurrentWidth(float timeLeft, float fullTime)
    {
        var fill = 1 - timeLeft / fullTime;
        greenProgressBar.Fill = fill;
        redProgressBar.Fill = fill;
        yellowProgressBar.Fill = fill;
    }

    public void Reset()
    {
        greenProgressBar.Fill = 0;
        redProgressBar.Fill = 0;
        yellowProgressBar.Fill = 0;
    }

    /// <summary>The game time since the previous step, which owners take off their timers.</summary>
    public float GetProgressBarReducer(float fullTime) => Run.Clock.DeltaTime;
}
