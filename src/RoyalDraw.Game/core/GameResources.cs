using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Core;

/// <summary>Registers the packaged resources of the application core: the build manifest, the loading overlay and the sounds.</summary>
public static class GameResources
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!assets.Contains(ZoApplication.BuildManifestPath))
        {
            assets.RegisterFactory(ZoApplication.BuildManifestPath, ZoApplication.EmbeddedBuildManifest);
        }

        assets.RegisterTemplate(LoadingScreenTemplate.Path, LoadingScreenTemplate.Build);
        GameSounds.Register(assets);
    }
}
