using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Table;

public sealed class TablePaceTests
{
    /// <summary>Taps DRAW with nothing held and steps until the result shows; the seconds of game time it took.</summary>
    private static float TimeTheDraw(TableGame table, Action? everyFrame = null)
    {
        table.TapDeal();
        table.Settle();
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        Assert.DoesNotContain(table.Scene.TablePiles, p => p.LastCard()!.Hold);

        // The draw starts in the tap's second frame, when the button is released.
        table.TapDeal();
        var frames = 1;
        while (table.Shows != TableGame.Seen.Result)
        {
            Assert.True(frames < 3000, "The draw did not end.");
            table.Host.Step();
            everyFrame?.Invoke();
            frames++;
        }

        return frames * table.Host.FrameTime;
    }

    [Theory]
    [InlineData(3, 10f, 13f)]
    [InlineData(TableSettings.FastestSpeed, 1f, 2.5f)]
    public void A_fifty_hand_draw_of_five_new_cards_ends_in_its_time(int speed, float atLeast, float atMost)
    {
        using var table = new TableGame(hands: 50, dealSpeed: speed);

        var seconds = TimeTheDraw(table);

        Assert.InRange(seconds, atLeast, atMost);
    }

    [Fact]
    public void At_the_fastest_speed_every_new_card_turns_row_by_row_and_ends_face_up()
    {
        using var table = new TableGame(hands: 50, dealSpeed: TableSettings.FastestSpeed);
        var hands = table.Scene.Hands;
        var turning = new HashSet<Card>();
        var rowsSeenTurning = new HashSet<int>();

        TimeTheDraw(table, () =>
        {
            var rowsNow = new HashSet<float>();
            foreach (var hand in hands)
            {
                foreach (var pile in hand.HandPiles)
                {
                    var o = pile.LastCard()!.GameObject;
                    if (o.LocalScale.X < o.LocalScale.Y - 1e-3f)
                    {
                        turning.Add(pile.LastCard()!);
                        rowsNow.Add(MathF.Round(hand.GameObject.WorldPosition.Y));
                    }
                }
            }

            rowsSeenTurning.Add(rowsNow.Count);
        });

        var cards = hands.SelectMany(h => h.HandPiles).Select(p => p.LastCard()!).ToList();
        Assert.Equal(49 * 5, cards.Count);
        Assert.All(cards, c => Assert.Contains(c, turning));
        Assert.All(cards, c => Assert.True(c.IsVisible()));

        // A frame shows one row turning (or a row ending as the next begins), never the whole table at once.
        Assert.Contains(1, rowsSeenTurning);
        Assert.True(rowsSeenTurning.Max() <= 2);
    }
}
