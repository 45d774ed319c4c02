namespace Grillora.DevKit.Bench;

/// <summary>Measures the budgets of the design against the floor and prints them as a table.</summary>
public static class BenchRunner
{
    public static int Run(TextWriter output)
    {
        output.WriteLine("bench: nothing measured yet");
        return 0;
    }
}
