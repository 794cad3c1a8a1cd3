/*
 * Plays the real table by clicking its buttons, one step at a time. Create boots the game, asks
 * for the single-hand table and adds this component; Update then waits each frame for the table to
 * settle and makes the click that fits both _step and the table's state. Before the first click,
 * Stack lays out the cards, so the deal does not depend on the shuffle.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Table;

namespace RoyalDraw.SceneShot;

/// <summary>
/// The whole game started at the single-hand table, where a pair of jacks is dealt, held and drawn, and
/// DOUBLE is pressed: the shot shows the double-up deal with the dealer's card turned, or, picked, its result.
/// </summary>
internal sealed class DoubleUpScene : Component
{
    private static readonly string[] WinningHand = ["J♠", "J♥", "4♦", "8♣", "3♥"];

    /// <summary>
    /// The next click to make. It moves on only after a click, and stays at 3 when nothing is to be
    /// picked.
    /// </summary>
    private int _step;

    /// <summary>The second card is picked too, and the shot shows the result.</summary>
    public bool pick { get; set; }

    public static void Build(World world) => Create(world, pick: false);

    public static void BuildPicked(World world) => Create(world, pick: true);

    private static void Create(World world, bool pick)
    {
        GameBoot.Create(world);
        RoyalDraw.Game.Core.App.LaunchShortcut.Create(world, "JacksOrBetter", 1, null);
        world.CreateRoot(nameof(DoubleUpScene)).AddComponent<DoubleUpScene>().pick = pick;
    }

    protected override void Update()
    {
        var table = World.FindIncludingInactive(VideoPokerTableLayout.ScreenName(1))?.GetComponent<VideoPokerScene>();
        // The table may not exist yet in the first frames, and a click during a deal or a running
        // timeline would come too early; such frames are simply passed.
        if (table is not { VideoPokerGame: not null, Dealing: false } || table.CurrentTimeline != null || !table.GameObject.ActiveInHierarchy)
        {
            return;
        }

        switch (_step)
        {
            case 0 when table.State == TableState.Initial:
                Stack(table);
                table.DealButton!.Click();
                _step++;
                break;
            case 1 when table.State == TableState.Dealt:
                // Every card is held, so the draw replaces none and the pair of jacks stays to be
                // doubled.
                foreach (var button in table.PileButtons)
                {
                    button.Click();
                }

                table.DealButton!.Click();
                _step++;
                break;
            case 2 when table.State == TableState.Drawn:
                table.GameObject.Find("DoubleButton")!.GetComponent<Button>()!.Click();
                _step++;
                break;
            case 3 when pick && table.State == TableState.DoubleUp:
                table.PileButtons[1].Click();
                _step++;
                break;
        }
    }

    private static void Stack(VideoPokerScene table)
    {
        // Cards already on the table go back first, since a wanted card may be among them and
        // First below throws when it is not in the draw pile.
        foreach (var pile in table.TablePiles)
        {
            while (pile.GetCard() is { } dealt)
            {
                table.DrawPile!.AddCard(dealt, faceDown: true);
            }
        }

        for (var i = 0; i < WinningHand.Length; i++)
        {
            var value = CardValue.Parse(WinningHand[i]);
            var card = table.DrawPile!.Cards.First(c => c.Value == value);
            // Taken out before it is added to the table, so that the card is never in two piles.
            table.DrawPile.RemoveCard(card);
            table.TablePiles[i].AddCard(card, faceDown: true);
            table.TablePiles[i].DrawDeck();
        }
    }
}
