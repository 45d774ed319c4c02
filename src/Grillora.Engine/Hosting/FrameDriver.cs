using System.Diagnostics;

namespace Grillora.Engine.Hosting;

/// <summary>Turns elapsed real time into fixed logic steps: 60 a second, at most five to catch up in one frame.</summary>
public sealed class FrameDriver
{
    public const int MaxCatchUpSteps = 5;

    readonly Run run;
    double accumulator;

    public FrameDriver(Run run) => this.run = run;

    public long StepsTaken { get; private set; }

    /// <summary>The time of the last logic step, for measuring.</summary>
    public TimeSpan LastStepTime { get; private set; }

    /// <summary>Runs the steps that the elapsed time asks for; returns how many ran.</summary>
    public int Advance(double elapsedSeconds)
    {
        accumulator += Math.Max(0, elapsedSeconds);
        var steps = 0;
        while (accumulator >= Run.StepSeconds && steps < MaxCatchUpSteps)
        {
            var start = Stopwatch.GetTimestamp();
            run.Step();
            LastStepTime = Stopwatch.GetElapsedTime(start);
            accumulator -= Run.StepSeconds;
            steps++;
        }
        // A long stall is not made up for: the game slows rather than racing.
        if (steps == MaxCatchUpSteps && accumulator > Run.StepSeconds)
            accumulator = 0;
        StepsTaken += steps;
        return steps;
    }
}
