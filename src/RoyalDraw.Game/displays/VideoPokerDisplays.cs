using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Displays;

/// <summary>Registers what the bet and paytable displays load: the lobby's pictures and the count-up chime.</summary>
public static class VideoPokerDisplays
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        LobbyArtCatalog.RegisterAll(assets);
        CountUpSound.Register(assets);
    }
}
