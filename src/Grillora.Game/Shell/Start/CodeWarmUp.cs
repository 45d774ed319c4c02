using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Grillora.Game.Shell;

/// <summary>
/// Readies the game's code on another core behind the logo: its types are loaded and its methods' compiled code found
/// (or compiled, for the few the ahead-of-time image lacks), so the first press of a level button and the first
/// level's set-up run code that is ready rather than loading it on the game thread; that halves the first level's
/// build. It takes a few hundred milliseconds. Only a build compiled ahead does it: compiling every method on first
/// use would outlast the logo. Once per process, as what it readies is the process's, shared by every run in it.
/// </summary>
public static class CodeWarmUp
{
    static readonly object gate = new();
    static Task? begun;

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
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                // A call into a native library would load it here: it is left to its first call.
                if (method.IsAbstract || method.ContainsGenericParameters || method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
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
