using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The keno round: the cards of a form, the charge, the draw of twenty numbers from the run's Mersenne
/// Twister, the pay, the bonus spins and the hit history. Every coin goes through the wallet and is saved in
/// the step that charges for or plays the draw, so a draw shown on screen is already paid; the pay is held
/// back from the readouts until the screen shows it.
/// </summary>
public sealed class KenoGame
{
    public const int BonusStartSpins = 3;
    public const int BonusExtraSpins = 12;

    /// <summary>The bonus pays each free spin's win this many times more, besides the win itself.</summary>
    public const int BonusFactor = 2;

    private readonly Wallet _wallet;
    private readonly RNGManager _rng;
    private readonly IRandomSource _quickPick;
    private readonly IPreferenceStore _store;
    private readonly bool[] _drawn = new bool[Keno.BoardSize];

    /// <param name="form">The form whose cards are made.</param>
    /// <param name="wallet">The player's coins: it charges the deal, and credits and saves each draw's pay with the hit history.</param>
    /// <param name="rng">The draw's source (its Mersenne Twister).</param>
    /// <param name="quickPick">The quick pick's generator, made once and kept, so picks in one frame differ.</param>
    /// <param name="store">Where the hit history and the free spins still owed are written before each save.</param>
    /// <param name="history">The loaded hit history.</param>
    public KenoGame(KenoForm form, Wallet wallet, RNGManager rng, IRandomSource quickPick, IPreferenceStore store, KenoHitHistory history)
    {
        ArgumentNullException.ThrowIfNull(form);
        Form = form;
        _wallet = wallet ?? throw new ArgumentNullException(nameof(wallet));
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

    /// <summary>What a deal costs; null when that is more than any balance can hold.</summary>
    public long? Cost => CoinMath.Product(TotalBet, Denomination);

    public bool AnyPlayable => Cards.Exists(c => c.IsPlayable);

    public void QuickPick(KenoCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.QuickPick(_quickPick);
    }

    /// <summary>
    /// Charges the bet with its experience point, plays a draw and credits its pay: the charge, the pay and the hit
    /// history go to disk in one save. Nothing is charged when there are no marks, no bet on them or too few coins.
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

        if (Cost is not { } cost)
        {
            Log.Warning($"A keno deal of {TotalBet} credits × {Denomination} coins costs more than a balance can hold; it is refused.");
            return KenoDealOutcome.OutOfCoins;
        }

        // The draw is decided in this call: the charge goes to disk with its pay, in one save.
        if (!_wallet.TryCharge(cost, saveWithCredit: true))
        {
            return KenoDealOutcome.OutOfCoins;
        }

        Play(isBonusSpin: false);
        return KenoDealOutcome.Played;
    }

    /// <summary>
    /// Takes up the free spins a draw on the bonus form earned and a quit or a crash left unplayed: the card
    /// gets back the marks and the bet of that draw and the round its denomination, and the spins run on from
    /// where they stopped. False, with nothing changed, when none are owed (or on another form).
    /// </summary>
    public bool ResumeOwedSpins()
    {
        if (!Form.BonusSpinsEnabled || BonusSpinsActive || KenoOwedSpins.Load(_store, Cards[0].Rules) is not { } owed)
        {
            return false;
        }

        var card = Cards[0];
        card.Erase();
        foreach (var n in owed.Marks)
        {
            card.SelectNumber(n);
        }

        card.SetBetMultiple(owed.Bet);
        Denomination = owed.Denomination;
        BonusSpinsActive = true;
        BonusSpinsLeft = owed.SpinsLeft;
        BonusSpinsTotal = owed.Total;
        return true;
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
        if (Form.BonusSpinsEnabled)
        {
            SettleBonus(draw);
        }

        // The history and the spins still owed are written first, so the credit's save takes them along; a
        // draw that pays nothing saves them too.
        History.Append(numbers);
        History.Store(_store);
        LastDraw = draw;
        _wallet.Credit(CoinMath.CappedSum(draw.CoinsWon, draw.BonusCoins), isBonusSpin ? "the free spin" : "the keno draw", show: false);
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

            if (BonusSpinsLeft == 0)
            {
                BonusSpinsActive = false;
                draw.BonusEnded = true;
            }
        }

        draw.BonusTotal = BonusSpinsTotal;
        draw.BonusSpinsLeft = BonusSpinsLeft;
        if (BonusSpinsActive)
        {
            new KenoOwedSpins(BonusSpinsLeft, BonusSpinsTotal, first.BetMultiple, Denomination, [.. Cards[0].Marks]).Store(_store);
        }
        else
        {
            KenoOwedSpins.Clear(_store);
        }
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
