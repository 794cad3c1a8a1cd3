using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.UI;

/// <summary>Keeps the addresses it is asked to open instead of opening them.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
