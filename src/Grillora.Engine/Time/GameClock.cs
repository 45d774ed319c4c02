namespace Grillora.Engine;

/// <summary>The run's game time. Scaled time stops when <see cref="TimeScale"/> is 0; input does not.</summary>
public sealed class GameClock
{
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(float seconds)
    {
        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * TimeScale;
        Time += DeltaTime;
        UnscaledTime += seconds;
        FrameCount++;
    }
}
