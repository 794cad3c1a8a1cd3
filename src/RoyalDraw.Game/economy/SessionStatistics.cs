using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Economy;

/// <summary>
/// What the player did at the tables since the game started: hands, coins bet and won by the poker hands,
/// the double-up game's stakes and what they brought back, the return the variants would have given with
/// the best play, and the trainer's count of weaker holds. The totals take both games, so coins won less
/// coins bet is the balance's change at the tables. Kept in memory for the session only; nothing is stored.
/// </summary>
public sealed class SessionStatistics
{
    /// <summary>The most points of the session's path kept; past it every other older point goes.</summary>
    public const int MaxPathPoints = 4096;

    private readonly List<SessionPoint> _path = [];
    private readonly Dictionary<(string Label, long Payout), long> _wins = [];

    /// <summary>The current world's statistics, begun empty on first use.</summary>
    public static SessionStatistics Current => WorldLocal.GetOrCreate(() => new SessionStatistics());

    /// <summary>Hands played; a deal of ten hands counts ten.</summary>
    public long HandsPlayed { get; private set; }

    public long CoinsBet { get; private set; }

    public long CoinsWon { get; private set; }

    /// <summary>Double-up picks played.</summary>
    public long DoubleUps { get; private set; }

    /// <summary>Coins the double-up picks played for: the wins put back at stake.</summary>
    public long DoubleUpCoinsBet { get; private set; }

    /// <summary>Coins the double-up picks paid: twice the stake for a higher card, the stake for an equal one.</summary>
    public long DoubleUpCoinsWon { get; private set; }

    /// <summary>Coins bet by the poker hands and the double-up game together.</summary>
    public long TotalCoinsBet => CoinsBet + DoubleUpCoinsBet;

    /// <summary>Coins won by the poker hands and the double-up game together.</summary>
    public long TotalCoinsWon => CoinsWon + DoubleUpCoinsWon;

    /// <summary>Coins bet on deals whose variant's return was known, the base of <see cref="ExpectedReturn"/>.</summary>
    public long CoinsBetAtKnownReturn { get; private set; }

    /// <summary>Coins the best play would have won on average on those deals.</summary>
    public double ExpectedCoinsWon { get; private set; }

    /// <summary>Draws the trainer warned of and the player kept.</summary>
    public int Mistakes { get; private set; }

    /// <summary>What those draws cost on average, in credits.</summary>
    public double MistakeCost { get; private set; }

    /// <summary>Coins won per coin bet by the poker hands, or null before the first hand.</summary>
    public double? ActualReturn => CoinsBet > 0 ? (double)CoinsWon / CoinsBet : null;

    /// <summary>Coins won per coin bet over both games, or null before the first hand.</summary>
    public double? TotalReturn => TotalCoinsBet > 0 ? (double)TotalCoinsWon / TotalCoinsBet : null;

    /// <summary>The variants' returns weighted by the coins bet, or null when none was known.</summary>
    public double? ExpectedReturn => CoinsBetAtKnownReturn > 0 ? ExpectedCoinsWon / CoinsBetAtKnownReturn : null;

    /// <summary>
    /// The session after each play, from its start (0 hands, nothing won or lost): the points of a plot of
    /// the balance's change beside the path the best play would have taken on average. A deal whose
    /// variant's return was not known moves the expected path as it moved the balance.
    /// </summary>
    public IReadOnlyList<SessionPoint> Path => _path;

    /// <summary>The hands won by their paytable name, the best-paying first.</summary>
    public IReadOnlyList<HandWin> Wins => [.. _wins
        .OrderByDescending(w => w.Key.Payout)
        .ThenBy(w => w.Key.Label, StringComparer.Ordinal)
        .Select(w => new HandWin(w.Key.Label, w.Key.Payout, w.Value))];

    /// <summary>
    /// One paid deal: its hands, its whole bet, what the poker hands paid, the variant's return if known,
    /// and the hands of it that won.
    /// </summary>
    public void RecordDeal(int hands, long coinsBet, long coinsWon, double? variantReturn, IReadOnlyList<HandWin>? wins = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(hands, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(coinsBet);
        ArgumentOutOfRangeException.ThrowIfNegative(coinsWon);
        HandsPlayed += hands;
        CoinsBet = checked(CoinsBet + coinsBet);
        CoinsWon = checked(CoinsWon + coinsWon);
        var expected = ExpectedNet;
        if (variantReturn is { } ret && double.IsFinite(ret))
        {
            CoinsBetAtKnownReturn = checked(CoinsBetAtKnownReturn + coinsBet);
            ExpectedCoinsWon += coinsBet * ret;
            expected += coinsBet * (ret - 1d);
        }
        else
        {
            expected += (double)coinsWon - coinsBet;
        }

        foreach (var win in wins ?? [])
        {
            var key = (win.Label, win.Payout);
            _wins[key] = _wins.GetValueOrDefault(key) + win.Count;
        }

        AddPoint(expected);
    }

    /// <summary>One double-up pick: the coins it played for and the coins it paid (0 for a loss).</summary>
    public void RecordDoubleUp(long coinsBet, long coinsWon)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(coinsBet);
        ArgumentOutOfRangeException.ThrowIfNegative(coinsWon);
        DoubleUps++;
        DoubleUpCoinsBet = checked(DoubleUpCoinsBet + coinsBet);
        DoubleUpCoinsWon = checked(DoubleUpCoinsWon + coinsWon);

        // The expected path is the hands' alone: the pick moves only the balance.
        AddPoint(ExpectedNet);
    }

    private double ExpectedNet => _path.Count > 0 ? _path[^1].ExpectedNet : 0d;

    private void AddPoint(double expectedNet)
    {
        if (_path.Count == 0)
        {
            _path.Add(new SessionPoint(0, 0, 0d));
        }

        if (_path.Count >= MaxPathPoints)
        {
            // Every other point goes, the start and the latest stay: the older path keeps its shape more coarsely.
            var kept = _path.Where((_, i) => i % 2 == 0 || i == _path.Count - 1).ToList();
            _path.Clear();
            _path.AddRange(kept);
        }

        _path.Add(new SessionPoint(HandsPlayed, TotalCoinsWon - TotalCoinsBet, expectedNet));
    }

    /// <summary>A draw to a weaker hold the player chose to keep, and its cost in credits.</summary>
    public void RecordMistake(double costCredits)
    {
        if (!double.IsFinite(costCredits) || costCredits < 0d)
        {
            throw new ArgumentOutOfRangeException(nameof(costCredits), costCredits, "A mistake costs a finite, positive amount.");
        }

        Mistakes++;
        MistakeCost += costCredits;
    }
}
