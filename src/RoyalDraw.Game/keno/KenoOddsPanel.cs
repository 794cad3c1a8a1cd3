/*
 * Fills the odds panel's labels from the exact fractions that KenoOdds works out for a card. Show
 * compares the card and the form with what was last shown and returns early when they match;
 * otherwise it clears the rows, computes new odds and writes the title, one row per hit count and
 * the two return lines. The labels and rows are supplied from outside, and each row's three labels
 * must share one parent object, because rows are shown and hidden through it.
 */
using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The odds of the current card: for each hit count its exact chance and its pay at the card's bet, and
/// the card's return in per cent with what the 4X ball or the free spins add.
/// </summary>
public class KenoOddsPanel : Component
{
    public const string NoMarksText = "Mark numbers to see the odds of the card";

    /// <summary>
    /// No card has -1 marks, so the first call of Show gets past the early return.
    /// </summary>
    private int _shownMarks = -1;
    private int _shownBet = -1;
    private KenoForm? _shownForm;

    /// <summary>One line per hit count, 0 to 10: hits, chance, pay.</summary>
    public List<(Label Hits, Label Chance, Label Pays)> Rows { get; } = [];

    public Label? ReturnLabel { get; set; }

    public Label? ExtraLabel { get; set; }

    public Label? TitleLabel { get; set; }

    /// <summary>The odds last shown.</summary>
    public KenoOdds? Odds { get; private set; }

    /// <summary>
    /// Shows one row for each hit count from 0 to the number of marks; a null card or form throws.
    /// </summary>
    public void Show(KenoCard card, long denomination, KenoForm form)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(form);
        // Saves working out the big fractions again for an unchanged card. Rules are compared by
        // type, not by instance. An empty card never matches, since Odds is null then, and its few
        // texts are just set again.
        if (card.PickCount == _shownMarks && card.CurrentBetMultiple == _shownBet && ReferenceEquals(form, _shownForm) && Odds?.Rules.GetType() == card.Rules.GetType())
        {
            return;
        }

        (_shownMarks, _shownBet, _shownForm) = (card.PickCount, card.CurrentBetMultiple, form);
        foreach (var (hits, chance, pays) in Rows)
        {
            // The parent of the hits label is the whole row. Hiding every row first keeps old
            // lines from staying when a card goes from ten marks to three, which needs only four
            // rows.
            hits.GameObject.Parent?.SetActive(false);
        }

        // KenoOdds.For throws for fewer than one mark, so an empty card has to leave here.
        if (card.PickCount == 0)
        {
            Odds = null;
            Set(TitleLabel, NoMarksText);
            Set(ReturnLabel, string.Empty);
            Set(ExtraLabel, string.Empty);
            return;
        }

        var odds = KenoOdds.For(card.Rules, card.PickCount, form.FourTimesBonusEnabled, form.BonusSpinsEnabled);
        Odds = odds;
        // The 4X rule takes precedence if a form has both, here and in the extra line below.
        var rule = form.FourTimesBonusEnabled ? ", 4X BALL" : form.BonusSpinsEnabled ? ", FREE SPINS" : string.Empty;
        Set(TitleLabel, string.Create(CultureInfo.InvariantCulture, $"ODDS OF {card.PickCount} MARKS, BET {card.CurrentBetMultiple}{rule}"));
        for (var h = 0; h < odds.Probabilities.Count && h < Rows.Count; h++)
        {
            var (hits, chance, pays) = Rows[h];
            hits.GameObject.Parent?.SetActive(true);
            Set(hits, h.ToString(CultureInfo.InvariantCulture));
            var p = odds.Probabilities[h].ToDouble();
            // One mark and one hit has p = 20/80 = 0.25 and reads "1 in 4   (25 %)". The test
            // keeps 1 / p from dividing by zero.
            Set(chance, p <= 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"1 in {1 / p:#,0.##}   ({p * 100:0.######} %)"));
            // Pays are held per bet credit, so a pay of 3 at a bet of 4 shows 12.
            Set(pays, (odds.Pays[h] * card.CurrentBetMultiple).ToString(CultureInfo.InvariantCulture));
        }

        // Null when each free spin brings on average at least one more, so that their worth has no
        // finite sum.
        var total = odds.Return;
        Set(ReturnLabel, total is { } r
            ? string.Create(CultureInfo.InvariantCulture, $"RETURN {r.ToDouble() * 100:0.0000} %")
            : "RETURN: the free spins never end");
        if (form.FourTimesBonusEnabled)
        {
            Set(ExtraLabel, string.Create(CultureInfo.InvariantCulture, $"table {odds.BaseReturn.ToDouble() * 100:0.0000} % + 4X ball {odds.FourTimesExtra.ToDouble() * 100:0.0000} %"));
        }
        else if (form.BonusSpinsEnabled && odds.BonusSpinsExtra is { } spins)
        {
            Set(ExtraLabel, string.Create(CultureInfo.InvariantCulture, $"table {odds.BaseReturn.ToDouble() * 100:0.0000} % + free spins {spins.ToDouble() * 100:0.0000} %"));
        }
        else
        {
            // Reached by forms without either rule, and by a free-spin form whose spins have no
            // finite worth.
            Set(ExtraLabel, string.Create(CultureInfo.InvariantCulture, $"a credit is {denomination} coins"));
        }
    }

    /// <summary>
    /// A panel without one of the optional labels simply skips that text.
    /// </summary>
    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
