using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.Table.Hint;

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
        Add(assets, MenuDialogLayout.Path, MenuDialogLayout.Build);
        Add(assets, Table.Hint.TrainerDialogLayout.Path, Table.Hint.TrainerDialogLayout.Build);
    }

    private static void Add(AssetRegistry assets, string path, Func<Engine.Scene.SceneObject> build)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterTemplate(path, build);
        }
    }
}
