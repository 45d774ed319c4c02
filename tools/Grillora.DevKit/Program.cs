namespace Grillora.DevKit;

/// <summary>The developers' tool: lint, shots, autoplay, levels, soak and bench.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("devkit");
        return args.Length == 0 ? 0 : 1;
    }
}
