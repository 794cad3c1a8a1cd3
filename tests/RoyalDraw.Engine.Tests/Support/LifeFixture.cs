using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Tests.Support;

/// <summary>A headless world whose probes share one log; <see cref="Frame"/> marks each frame with "|".</summary>
public sealed class LifeFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public List<string> Log { get; } = [];

    public Probe Add(SceneObject o, string id, bool enabled = true)
    {
        var p = new Probe { Id = id, Log = Log, Enabled = enabled };
        o.AddComponent(p);
        return p;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Log.Add("|");
            Host.Step();
        }
    }

    /// <summary>Marks a point in the log between frames.</summary>
    public void Mark(string text) => Log.Add(text);

    public string Trace => string.Join(' ', Log);

    public void Dispose() => Host.Dispose();
}
