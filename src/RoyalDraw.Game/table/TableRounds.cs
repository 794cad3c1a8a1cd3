using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Table;

/// <summary>Makes the round of a table: its piles and hand views as plain piles, paid through the shell's wallet.</summary>
internal static class TableRounds
{
    /// <summary>A round on the table's piles; none without a wallet or a full set of piles, and then no deal is paid for.</summary>
    public static VideoPokerRound<Card>? Over(VideoPokerScene scene, VideoPokerGame game)
    {
        var wallet = scene.Shell?.Wallet;
        if (wallet == null || scene.DrawPile is not { } drawPile || scene.WastePile is not { } wastePile || scene.TablePiles.Count != VideoPokerGame.HandSize)
        {
            Log.Warning("The table has no currency inventory or no full set of piles; no round is played.");
            return null;
        }

        var table = new RoundTable<Card>(
            new TablePile(drawPile, faceDown: true),
            [.. scene.TablePiles.Select(p => new TablePile(p, faceDown: true))],
            new TablePile(wastePile, faceDown: false),
            scene.ExtraHandCount > 0 ? [.. scene.Hands.Select(h => new HandViewCards(h))] : []);
        return new VideoPokerRound<Card>(wallet, scene.World.Random, game, c => c.Value, table);
    }
}
