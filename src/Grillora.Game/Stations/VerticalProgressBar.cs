using Grillora.Engine;

namespace Grillora.Game.Stations;

/// <summary>The patience bar above a customer: green, red or yellow, its height following time left over full.</summary>
public class VerticalProgressBar : Node
{
    public const int GREEN = 0;
    public const int RED = 1;
    public const int YELLOW = 2;

    int barType;

    /// <summary>Shows the bar of that type, none for other values.</summary>
    public int BarType
    {
        get => barType;
        set => barType = value;
    }

    /// <summary>The share of the full height shown, 0 to 1.</summary>
    public float Fill { get; private set; } = 1;

    /// <summary>How much patience a frame takes: the frame time, whatever the full time.</summary>
    public float GetProgressBarReducer(float fullTime) => Run.Clock.DeltaTime;

    public void setCurrentWidth(float current, float full) => Fill = full > 0 ? current / full : 0;
}
