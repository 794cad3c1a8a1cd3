using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Core.App;

/// <summary>Registers the packaged resources of the main scene: the build manifest, the loading overlay, the pictures (card faces and backs among them), the sounds and the video-poker variants.</summary>
public static class GameResources
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!assets.Contains(GameApplication.BuildManifestPath))
        {
            assets.RegisterFactory(GameApplication.BuildManifestPath, GameApplication.EmbeddedBuildManifest);
        }

        assets.RegisterTemplate(LoadingScreenTemplate.Path, LoadingScreenTemplate.Build);
        ArtCatalog.RegisterAll(assets);
        CardArt.RegisterAll(assets);
        GameDialogs.RegisterAll(assets);
        MainLobbyHud.Register(assets);
        GameSounds.Register(assets);
        BonusSounds.Register(assets);
        VariantTemplates.Register(assets);
        Table.VideoPokerTableLayout.RegisterResources(assets);
        VideoPokerDisplays.Register(assets);
    }
}
