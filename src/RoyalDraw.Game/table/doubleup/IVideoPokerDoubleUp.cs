namespace RoyalDraw.Game.Table.DoubleUp;

/// <summary>The double-up game played on the table after a paying result; the table hands it the double button and the card taps.</summary>
public interface IVideoPokerDoubleUp
{
    /// <summary>The player pressed DOUBLE: take the stake back and deal the dealer's card.</summary>
    void OnDoubleUpButton(VideoPokerScene table);

    /// <summary>A tap on table position <paramref name="pileIndex"/> while the table waits for the pick.</summary>
    void OnClickPile(VideoPokerScene table, int pileIndex);
}
