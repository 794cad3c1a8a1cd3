using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.Displays;

/// <summary>Registers what the bet and paytable displays load: the bet dialog's layout and the count-up chime.</summary>
public static class VideoPokerDisplays
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        LobbyArtCatalog.RegisterAll(assets);
        CountUpSound.Register(assets);
        if (!assets.Contains(PokerBetSelectDialogLayout.Path))
        {
            assets.RegisterTemplate(PokerBetSelectDialogLayout.Path, PokerBetSelectDialogLayout.Build);
        }
    }
}
