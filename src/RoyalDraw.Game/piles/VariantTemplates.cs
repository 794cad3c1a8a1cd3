using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Piles;

/// <summary>
/// The variant templates, one per catalogue entry under "VideoPoker/" + class name: each copy is an
/// object named as the class whose <see cref="VideoPokerGameHolder"/> holds a fresh, set-up variant.
/// </summary>
public static class VariantTemplates
{
    public const string PathPrefix = "VideoPoker/";

    public static string PathOf(string className) => PathPrefix + className;

    /// <summary>Registers every variant's template; paths already there are left alone.</summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        foreach (var info in VariantCatalogue.All)
        {
            var path = PathOf(info.ClassName);
            if (!assets.Contains(path))
            {
                var variant = info;
                assets.RegisterTemplate(path, () => Build(variant));
            }
        }
    }

    private static SceneObject Build(VariantInfo info)
    {
        var root = new SceneObject(info.ClassName);
        root.AddComponent<VideoPokerGameHolder>().VideoPokerGame = info.Create();
        return root;
    }
}
