using Grillora.Platform.Tests.Settings;

namespace Grillora.Platform.Tests;

/// <summary>
/// The test assembly doubles as a small program, so a test can start it as a child process and kill it.
/// The test runner never calls this.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["save-loop", var path])
        {
            SaveLoop.Run(path);
            return 0;
        }
        Console.Error.WriteLine("usage: save-loop PATH");
        return 2;
    }
}
