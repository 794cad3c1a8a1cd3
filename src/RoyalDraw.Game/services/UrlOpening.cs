using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Services;

/// <summary>The address opener of the current world: the desktop's unless another one (a test's recorder) is installed.</summary>
public static class UrlOpening
{
    private static readonly DesktopUrlOpener Desktop = new();

    public static IUrlOpener Current => World.Current?.GetService<IUrlOpener>() ?? Desktop;

    /// <summary>Installs an opener for the current world; null goes back to the desktop's.</summary>
    public static void Install(IUrlOpener? opener) => World.Current?.SetService(opener);
}
