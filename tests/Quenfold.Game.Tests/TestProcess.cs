using System.Runtime.CompilerServices;

namespace Quenfold.Game.Tests;

/// <summary>
/// The test process's own settings. Many games run side by side here, and their cloud, timers and saves queue short
/// work on the thread pool in bursts of a few hundred items while other work there waits; a pool that grows one
/// thread at a time could hold an answer past a wait measured in real seconds on a busy machine.
/// </summary>
internal static class TestProcess
{
#pragma warning disable CA2255 // The one setting of the whole test process, made before any test runs.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Configure()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(completions, 64));
    }
}
