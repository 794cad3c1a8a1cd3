using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;

namespace RoyalDraw.Engine.Tests.Support;

/// <summary>A headless world with a driver component, so tweens can be made inside a frame as game code makes them.</summary>
public sealed class TweenFixture : IDisposable
{
    private readonly Probe _driver;

    public TweenFixture()
    {
        _driver = Host.World.CreateRoot("driver").AddComponent(new Probe());
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public TweenManager Tweens => Host.World.Tweens;

    public long Frame => Host.World.Time.FrameCount;

    /// <summary>Runs <paramref name="make"/> in the update of one new frame and finishes that frame.</summary>
    public T MakeDuringFrame<T>(Func<T> make)
    {
        T? made = default;
        _driver.OnUpdateDo = p =>
        {
            made = make();
            p.OnUpdateDo = null;
        };
        Host.Step();
        return made!;
    }

    /// <summary>Steps until the condition holds and returns how many frames that took (-1 when it did not within the bound).</summary>
    public int FramesUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Host.Step();
        }

        return -1;
    }

    public void Dispose() => Host.Dispose();
}
