using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The keno round: the cards of a form, the charge, the draw of twenty numbers from the run's Mersenne
/// Twister, the pay, the bonus spins and the hit history. Every coin is credited and saved in the same step
/// that charges for or plays the draw, so a draw shown on screen is already paid.
/// </summary>
public sealed class KenoGame
{
    public const int BonusStartSpins = 3;
    public const int BonusExtraSpins = 12;

    /// <summary>The bonus pays each free spin's win this many times more, besides the win itself.</summary>
    public const int BonusFactor = 2;

    private readonly Inventory _currency;
    private readonly Action _save;
    private readonly RNGManager _rng;
    private readonly IRandomSource _quickPick;
    private readonly IPreferenceStore _store;
    private readonly bool[] _drawn = new bool[Keno.BoardSize];

    /// <param name="form">The form whose cards are made.</param>
    /// <param name="currency">The "currency" inventory, the only owner of the coins.</param>
    /// <param name="save">Saves the profile; called once per charge or free spin, after the pay is credited.</param>
    /// <param name="rng">The draw's source (its Mersenne Twister).</param>
    /// <param name="quickPick">The quick pick's generator, made once and kept, so picks in one frame differ.</param>
    /// <param name="store">Where the hit history is written before each save.</param>
    /// <param name="history">The loaded hit history.</param>
    public KenoGame(KenoForm form, Inventory currency, Action save, RNGManager rng, IRandomSource quickPick, IPreferenceStore store, KenoHitHistory history)
    {
        ArgumentNullException.ThrowIfNull(form);
        Form = form;
        _currency = currency ?? throw new ArgumentNullException(nameof(currency));
        _save = save ?? throw new ArgumentNullException(nameof(save));
        _rng = rng ?? throw new ArgumentNullException(nameof(rng));
        _quickPick = quickPick ?? throw new ArgumentNullException(nameof(quickPick));
        _store = store ?? throw new ArgumentNullException(nameof(store));
        History = history ?? throw new ArgumentNullException(nameof(history));
        for (var i = 0; i < form.CardCount; i++)
        {
            Cards.Add(new KenoCard(KenoForm.CardName(i), form.RuleSet(), form.FourTimesBonusEnabled));
        }
    }

    public KenoForm Form { get; }

    public List<KenoCard> Cards { get; } = [];

    public KenoHitHistory History { get; }

    /// <summary>Coins per credit; 0 plays for nothing.</summary>
    public long Denomination { get; set; } = 1;

    public bool BonusSpinsActive { get; private set; }

    public int BonusSpinsLeft { get; private set; }

    /// <summary>The bonus' doubled credits so far.</summary>
    public int BonusSpinsTotal { get; private set; }

    public KenoDraw? LastDraw { get; private set; }

    /// <summary>Marks of all cards.</summary>
    public int TotalPicks => Cards.Sum(c => c.PickCount);

    /// <summary>Bet credits of the cards that have marks; cards below their minimum are charged too.</summary>
    public int TotalBet => Cards.Where(c => c.PickCount > 0).Sum(c => c.CurrentBetMultiple);

    public long Cost => TotalBet * Denomination;

    public bool AnyPlayable => Cards.Exists(c => c.IsPlayable);

    public void QuickPick(KenoCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.QuickPick(_quickPick);
    }

    /// <summary>
    /// Charges the bet, adds an experience point and plays a draw, crediting its pay in the same save.
    /// Nothing is charged when there are no marks, no bet on them or too few coins.
    /// </summary>
    public KenoDealOutcome Deal()
    {
        if (BonusSpinsActive)
        {
            throw new InvalidOperationException("The free spins are running; they play without a deal.");
        }

        if (TotalPicks == 0)
        {
            return KenoDealOutcome.NoMarks;
        }

        if (TotalBet == 0)
        {
            return KenoDealOutcome.NoBet;
        }

        if (!_currency.DeductInventory([new KeyValuePair<string, long>("coin", Cost)]))
        {
            return KenoDealOutcome.OutOfCoins;
        }

        _currency.Add("xp", 1);
        Play(isBonusSpin: false);
        return KenoDealOutcome.Played;
    }

    /// <summary>Plays the next free spin of the bonus: no charge, no experience.</summary>
    public KenoDraw PlayBonusSpin()
    {
        if (!BonusSpinsActive || BonusSpinsLeft <= 0)
        {
            throw new InvalidOperationException("No free spin is left to play.");
        }

        BonusSpinsLeft--;
        return Play(isBonusSpin: true);
    }

    private KenoDraw Play(bool isBonusSpin)
    {
        var numbers = DrawNumbers();
        var results = new KenoCardResult[Cards.Count];
        var last = numbers[Keno.BallCount - 1];
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            var hits = 0;
            foreach (var n in numbers)
            {
                if (card.IsMarked(n))
                {
                    hits++;
                }
            }

            var lastBallHit = card.IsMarked(last);
            results[i] = new KenoCardResult(hits, lastBallHit, lastBallHit && card.FourTimesBonusEnabled, card.Payout(hits, lastBallHit), card.PickCount > 0 ? card.CurrentBetMultiple : 0);
        }

        var draw = new KenoDraw(numbers, results, Denomination, isBonusSpin);
        if (draw.CoinsWon > 0)
        {
            _currency.Add("coin", draw.CoinsWon);
        }

        if (Form.BonusSpinsEnabled)
        {
            SettleBonus(draw);
        }

        History.Append(numbers);
        History.Store(_store);
        LastDraw = draw;
        _save();
        return draw;
    }

    private void SettleBonus(KenoDraw draw)
    {
        var first = draw.Cards[0];
        var qualifies = first.Credits > 0 && first.LastBallHit;
        if (!BonusSpinsActive)
        {
            if (qualifies)
            {
                BonusSpinsActive = true;
                BonusSpinsTotal = 0;
                BonusSpinsLeft = BonusStartSpins;
                draw.BonusStarted = true;
            }
        }
        else
        {
            if (qualifies)
            {
                BonusSpinsLeft += BonusExtraSpins;
                draw.BonusSpinsAdded = BonusExtraSpins;
            }

            // The doubled win is credited with the spin itself, not kept for the end of the bonus.
            draw.BonusCredits = BonusFactor * first.Credits;
            BonusSpinsTotal += draw.BonusCredits;
            if (draw.BonusCoins > 0)
            {
                _currency.Add("coin", draw.BonusCoins);
            }

            if (BonusSpinsLeft == 0)
            {
                BonusSpinsActive = false;
                draw.BonusEnded = true;
            }
        }

        draw.BonusTotal = BonusSpinsTotal;
        draw.BonusSpinsLeft = BonusSpinsLeft;
    }

    private int[] DrawNumbers()
    {
        Array.Clear(_drawn);
        var numbers = new int[Keno.BallCount];
        for (var k = 0; k < numbers.Length; k++)
        {
            int n;
            do
            {
                n = (int)_rng.GetRandomRange(Prngs.RngMersenneTwister, 1, Keno.BoardSize + 1);
            }
            while (_drawn[n - 1]);

            _drawn[n - 1] = true;
            numbers[k] = n;
        }

        return numbers;
    }
}
