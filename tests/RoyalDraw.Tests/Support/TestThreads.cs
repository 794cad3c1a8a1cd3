using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace RoyalDraw.Tests.Support;

/// <summary>
/// The test classes run side by side, and several keep every core busy with parallel loops. A test that
/// waits for one small piece of background work (a stored return read, a result posted back) would
/// otherwise wait for the thread pool to grow, about a thread a second, and time out on a loaded
/// machine: the pool starts with room for a few times as many workers as there are cores.
/// </summary>
internal static class TestThreads
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test assembly's own start, before any test runs.")]
    internal static void MakeRoom()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, Environment.ProcessorCount * 4), completions);
    }
}
