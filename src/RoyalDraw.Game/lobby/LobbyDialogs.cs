using RoyalDraw.Engine.Assets;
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
        Add(assets, CustomizeDialogLayout.Path, CustomizeDialogLayout.Build);
        Add(assets, SettingsDialogLayout.Path, SettingsDialogLayout.Build);
        Add(assets, OutOfCoinsDialogLayout.Path, OutOfCoinsDialogLayout.Build);
        RegisterBetDialog(assets);
    }

    /// <summary>The bet dialog alone, for the screens that show the bet readouts.</summary>
    public static void RegisterBetDialog(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, PokerBetSelectDialogLayout.Path, PokerBetSelectDialogLayout.Build);
    }

    private static void Add(AssetRegistry assets, string path, Func<Engine.Scene.SceneObject> build)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterTemplate(path, build);
        }
    }
}
