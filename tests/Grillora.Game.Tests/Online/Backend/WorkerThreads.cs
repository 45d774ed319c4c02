using System.Runtime.CompilerServices;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>
/// Games run side by side here, each stepping on a pool thread, while their backend exchanges finish on pool
/// threads too; enough threads from the start keep a reply from waiting for the pool to grow.
/// </summary>
static class WorkerThreads
{
    [ModuleInitializer]
    internal static void Reserve()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 128), Math.Max(io, 64));
    }
}
