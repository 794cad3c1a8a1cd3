using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.SupportDesk;

/// <summary>Keeps the addresses it is asked to open, and answers as the test says (an opener that works, or none).</summary>
internal sealed class SwitchableUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Works { get; set; } = true;

    public bool Open(string url)
    {
        Opened.Add(url);
        return Works;
    }
}
