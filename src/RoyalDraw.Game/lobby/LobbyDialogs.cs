using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Lobby;

/// <summary>Registers the dialogs of the lobby under their catalogue paths, with the pictures they show.</summary>
public static class LobbyDialogs
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        LobbyArtCatalog.RegisterAll(assets);
        CardArt.RegisterAll(assets);
        assets.RegisterTemplateOnce(CustomizeDialogLayout.Path, CustomizeDialogLayout.Build);
        // Built when opened, with the places the game filled for the world it opens in.
        assets.RegisterTemplateOnce(SettingsDialogLayout.Path, static () => SettingsDialogLayout.Build(LobbyPieces.Of(World.Current)));
        assets.RegisterTemplateOnce(OutOfCoinsDialogLayout.Path, OutOfCoinsDialogLayout.Build);
        assets.RegisterTemplateOnce(PaytableDialogLayout.Path, PaytableDialogLayout.Build);
        assets.RegisterTemplateOnce(SessionStatisticsDialogLayout.Path, SessionStatisticsDialogLayout.Build);
        RegisterBetDialog(assets);
    }

    /// <summary>The bet dialog alone, for the screens that show the bet readouts.</summary>
    public static void RegisterBetDialog(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplateOnce(PokerBetSelectDialogLayout.Path, PokerBetSelectDialogLayout.Build);
    }
}
