using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Grillora.Game.Shell;

/// <summary>
/// Readies the code of the way into a level on another core behind the logo: its types are loaded and its methods'
/// compiled code found (or compiled, for the few the ahead-of-time image lacks), so the first press of a level button
/// and the first level's set-up run code that is ready rather than loading it on the game thread; that halves the
/// first level's build. Only a build compiled ahead does it: compiling every such method on first use would outlast
/// the logo. Once per process, as what it readies is the process's, shared by every run in it.
/// </summary>
public static class CodeWarmUp
{
    static readonly object gate = new();
    static Task? begun;

    // The folders of the code that the map's start popup and a level's set-up run.
    static readonly string[] Namespaces =
    [
        "Grillora.Game.Level", "Grillora.Game.Stations", "Grillora.Game.LevelUi", "Grillora.Game.LevelStart", "Grillora.Game.Tutorial",
    ];

    /// <summary>Begins the warm-up on the first call; every call answers the same task.</summary>
    public static Task Begin()
    {
        lock (gate)
            return begun ??= Task.Run(WarmUp);
    }

    static void WarmUp()
    {
        if (!CompiledAhead())
            return;
        foreach (var type in typeof(CodeWarmUp).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || !InLevelCode(type.Namespace))
                continue;
            foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (method.IsAbstract || method.ContainsGenericParameters)
                    continue;
                Prepare(method.MethodHandle);
            }
            foreach (var constructor in type.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                Prepare(constructor.MethodHandle);
        }
    }

    static bool CompiledAhead()
    {
        var file = typeof(CodeWarmUp).Assembly.Location;
        if (file.Length == 0 || !File.Exists(file))
            return false;
        using var pe = new PEReader(File.OpenRead(file));
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    static bool InLevelCode(string? ns) =>
        ns is not null && Namespaces.Any(n => ns.StartsWith(n, StringComparison.Ordinal));

    static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            // A method the runtime cannot ready ahead is simply readied on its first call, as before.
        }
    }
}
