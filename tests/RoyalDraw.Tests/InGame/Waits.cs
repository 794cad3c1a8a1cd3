using RoyalDraw.Engine.Hosting;

namespace RoyalDraw.Tests.InGame;

/// <summary>Waits for work of the thread pool (the strategy service's) to come back through the world's queue.</summary>
internal static class Waits
{
    /// <summary>Steps frames until the condition holds; bounded by wall time, since the pool may be busy with other tests.</summary>
    public static bool Until(HeadlessHost host, Func<bool> condition, int seconds = 60)
    {
        var deadline = Environment.TickCount64 + (seconds * 1000L);
        while (Environment.TickCount64 < deadline)
        {
            host.Step();
            if (condition())
            {
                return true;
            }

            Thread.Sleep(1);
        }

        return false;
    }
}
