using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Table;

/// <summary>
/// The HUD layout of the tables: empty, since a table shows its balance in its own bar; switching to it
/// takes the lobby's title bar off the paytable.
/// </summary>
public static class TableHud
{
    public const string Path = "HUD/VideoPokerTableHud";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplateOnce(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("VideoPokerTableHud");
        root.AddComponent<Hud>();
        root.AddComponent<HudCurrencyBinding>();
        return root;
    }
}
