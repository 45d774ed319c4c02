namespace Grillora.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Grillora");
        return args.Length == 0 ? 0 : 1;
    }
}
