/*
 * Sets up paytables and the bottom bar directly on a felt canvas, without booting the game. Both
 * build methods get the canvas and the bar from Table, then add their paytable, choose a variant,
 * set the bet and mark the winning hands themselves. The WIN texts are fixed, not worked out from
 * the marked hands.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.Table.Paytables;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.SceneShot;

/// <summary>The paytable views and the bottom bar on the felt, as a table shows them after a win.</summary>
internal static class TableDisplaysScene
{
    public static void BuildSingleHand(World world)
    {
        var (canvas, bar) = Table(world);
        var view = PaytableViewBuilder.BuildSingleHand(canvas, 1180f, 230f);
        // Positions count from the canvas centre, so the top edge is 720 / 2 = 360. Less a gap of
        // 12 and half the view's height of 230, the centre lies at 233.
        view.GameObject.LocalY = 360f - 12f - 115f;
        view.SetVideoPokerGame(VariantCatalogue.Create("JacksOrBetter"));
        view.OnBet1();
        view.OnBet1();
        view.ClearWin();
        view.HighlightWin(FullHouse);
        bar.CurrentWinLabel.Text = "WIN 27";
    }

    public static void BuildMultihand(World world)
    {
        var (canvas, bar) = Table(world);
        var view = PaytableViewBuilder.BuildMultihand(canvas, 700f, 236f);
        // The same sum for a height of 236: 360 - 10 - 118 = 232.
        view.GameObject.LocalPosition = new Vector3(-270f, 360f - 10f - 118f, 0f);
        view.SetVideoPokerGame(VariantCatalogue.Create("DoubleDoubleBonusPoker"));
        view.OnBet5();
        // One call for each winning hand, repeats included: Flush is passed three times, as
        // several hands of one deal can win alike.
        foreach (var hand in new[] { Flush, FullHouse, Flush, Flush, TwoPair, JacksOrBetter, OnePair })
        {
            view.HighlightWin(hand);
        }

        bar.CurrentWinLabel.Text = "WIN 235";
    }

    private static (SceneObject Canvas, TableBottomBar Bar) Table(World world)
    {
        world.CreateRoot(GameGlobals.GameManagerName).AddComponent<PlayerInventories>();
        // The stored coins and the amount shown on the bar below are set separately; keep the two
        // figures equal.
        world.CreateRoot(PlayerInventories.PlayerObjectName).AddComponent(new Inventory(Wallet.CurrencyInventoryName, ["coin"], [123450]));

        var canvas = world.CreateRoot("CanvasPoker");
        canvas.AddComponent<Canvas>();
        canvas.Size = new Vector2(1280f, 720f);
        canvas.AddComponent<Image>().Sprite = world.Assets.Load<Picture>(ArtCatalog.Felt);

        var bar = TableControlsBuilder.BuildBottomBar(canvas, 1280f);
        // Up from the bottom edge at -360, which puts the bar at -281.
        bar.Root.LocalY = -360f + 75f + 4f;
        bar.CreditsDisplay.SetAmount(123450);
        bar.CurrentWinLabel.GameObject.SetActive(true);
        return (canvas, bar);
    }
}
