/*
 * Assembles the free-play screen's objects under one root and hands the piles and the count label
 * to a FreePlayScene, which from then on does the dealing, shuffling and redrawing through the
 * button listeners wired here.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.SideGames;

/// <summary>The free-play screen: the draw pile on the left, the turned pile on the right, MENU, DEAL and SHUFFLE below.</summary>
public static class FreePlayScreen
{
    public const string DealButtonName = "DealButton";
    public const string ShuffleButtonName = "ShuffleButton";
    public const string MenuButtonName = "MenuButton";
    public const string CardCountName = "CardCount";

    public static SceneObject Build(World world, string name)
    {
        var root = SideGameLayout.Root(world, name, "Free Play");
        var scene = root.AddComponent<FreePlayScene>();
        // Both piles must be set before the scene's Table is first read, because making the table
        // throws when either is null.
        scene.DrawPile = SideGameLayout.Pile<PileDeck>(root, SideGameLayout.DrawPileName, -170f, 20f);
        scene.WastePile = SideGameLayout.Pile<PileDeck>(root, SideGameLayout.WastePileName, 170f, 20f);
        // Stays empty until the scene's Refresh writes the count; x -170 lines it up with the draw
        // pile.
        scene.CardCountText = SideGameLayout.Line(root, CardCountName, string.Empty, -170f, -160f, 300f, 26f, SideGameLayout.Cream);
        // The keys themselves are read in FreePlayScene.Update, where Enter deals too, so change
        // both together.
        SideGameLayout.Line(root, "Hint", "Space deals · S shuffles", 170f, -160f, 360f, 22f, SideGameLayout.Cream);
        SideGameLayout.Button(root, MenuButtonName, "MENU", ButtonStyle.Grey, -300f).OnClick.AddListener(scene.OnMenuButton);
        SideGameLayout.Button(root, DealButtonName, "DEAL", ButtonStyle.Yellow, 0f, 240f).OnClick.AddListener(scene.DealCard);
        SideGameLayout.Button(root, ShuffleButtonName, "SHUFFLE", ButtonStyle.Blue, 300f).OnClick.AddListener(scene.ShuffleCards);
        return root;
    }
}
