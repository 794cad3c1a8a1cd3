namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Makes a chart's words say what its lines do when read literally: a line whose words also fit holds
/// the chart keeps lower down (or not at all) says it leaves them out, and a line that a hand can meet
/// with two of its holds prints the order it takes them in.
/// </summary>
internal static class ChartWording
{
    /// <summary>
    /// Adds to each line of a section, read from the top, the holds its words fit that neither it nor
    /// a line above it keeps for them: a hand with one of those would reach the line, and a literal
    /// reader would keep it there. A hold a line above keeps never reaches it, so needs no word.
    /// </summary>
    public static void SayWhatIsLeftOut(List<ChartLine> lines, PatternReader reader, StrategyRules rules, IReadOnlyDictionary<HoldPattern, long> examples, IReadOnlySet<int> dealtTypes)
    {
        if (lines.Count == 0)
        {
            return;
        }

        var literal = LiteralReader.For(reader);
        var wilds = lines[0].Wilds;
        var seen = examples.Where(e => e.Key.Wilds == wilds && e.Key.Shape != PatternShape.Other).ToList();
        var above = new HashSet<HoldPattern>();
        var hand = new byte[5];
        foreach (var line in lines)
        {
            var own = line.Patterns.ToHashSet();
            var left = new List<HoldPattern>();
            foreach (var (pattern, example) in seen)
            {
                if (!own.Contains(pattern) && !above.Contains(pattern) && Allows(literal, line.Words, example, hand))
                {
                    left.Add(pattern);
                }
            }

            if (left.Count > 0)
            {
                var exceptions = new List<LineWords>();
                foreach (var group in left.GroupBy(p => p.Family))
                {
                    var patterns = group.OrderBy(p => p.Key).ToArray();
                    var exact = ChartLabels.Words(patterns, reader, rules);
                    var broad = Broad(exact);

                    // The short name ("4 to a royal flush") when it takes none of the line's own holds.
                    var words = broad != null && !line.Patterns.Any(p => examples.TryGetValue(p, out var e) && Allows(literal, broad, e, hand)) ? broad : exact;
                    if (!exceptions.Contains(words))
                    {
                        exceptions.Add(words);
                    }
                }

                line.Words = line.Words with { Exceptions = exceptions };
                line.Label = ChartLabels.Text(line.Words, reader, rules, dealtTypes);
            }

            above.UnionWith(own);
        }
    }

    /// <summary>Whether some deal the line decides offers two of its patterns, so that its words must say which it keeps.</summary>
    public static bool OffersTwo(ChartLine line, ReadOnlySpan<HoldPattern> patterns)
    {
        if (line.Patterns.Count < 2)
        {
            return false;
        }

        var found = -1;
        foreach (var pattern in patterns)
        {
            for (var i = 0; i < line.Patterns.Count; i++)
            {
                if (line.Patterns[i] == pattern && i != found)
                {
                    if (found >= 0)
                    {
                        return true;
                    }

                    found = i;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// One line naming made hands in turn, from lines of one kind each that already say what they leave
    /// out: read from its first kind, the first its hand has decides, as the lines would one below the other.
    /// </summary>
    public static ChartLine InTurn(List<ChartLine> kinds, PatternReader reader, StrategyRules rules, IReadOnlySet<int> dealtTypes)
    {
        var words = new LineWords(WordsKind.InTurn, kinds[0].Wilds, 0) { Alternatives = [.. kinds.Select(k => k.Words)] };
        return new ChartLine(0, words, ChartLabels.Text(words, reader, rules, dealtTypes), kinds[0].Wilds, [.. kinds.SelectMany(k => k.Patterns)])
        {
            Alternatives = kinds,
        };
    }

    /// <summary>A line naming made hands in turn takes up the words of its kinds again, after some were ranked.</summary>
    public static void Reword(ChartLine line, PatternReader reader, StrategyRules rules, IReadOnlySet<int> dealtTypes)
    {
        line.Words = line.Words with { Alternatives = [.. line.Alternatives.Select(k => k.Words)] };
        line.Label = ChartLabels.Text(line.Words, reader, rules, dealtTypes);
    }

    /// <summary>Prints the order of a line's choices: where a hand has two, the first printed is kept; a line naming made hands in turn ranks each kind's.</summary>
    public static void Rank(ChartLine line, PatternReader reader, StrategyRules rules, IReadOnlySet<int> dealtTypes)
    {
        if (line.Alternatives.Count > 0)
        {
            foreach (var kind in line.Alternatives)
            {
                Rank(kind, reader, rules, dealtTypes);
            }

            Reword(line, reader, rules, dealtTypes);
            return;
        }

        var words = line.Words;
        if (words.Kind is WordsKind.StraightFlush or WordsKind.Flush or WordsKind.Straight)
        {
            // Draws of one line differ by their high cards.
            words = words with { Choices = [.. line.Patterns.Select(p => (int)p.High).Distinct()] };
        }
        else if (words.Choices.Count == 0)
        {
            // Every set was named by saying none; a ranked line lists them.
            words = words with { Choices = [.. line.Patterns.Select(p => (int)p.Ranks).Distinct()] };
        }

        line.Words = words with { Ranked = true };
        line.Label = ChartLabels.Text(line.Words, reader, rules, dealtTypes);
    }

    /// <summary>The kind of hold with none of its details ("4 to a straight flush"), where such words read well; null otherwise.</summary>
    private static LineWords? Broad(LineWords exact) => exact.Kind switch
    {
        WordsKind.Royal or WordsKind.NaturalRoyal => exact with { Choices = [] },
        WordsKind.StraightFlush or WordsKind.Flush or WordsKind.Straight => exact with { Ways = 0, Highs = 0 },
        WordsKind.OfAKind => exact with { Choices = [] },
        _ => null,
    };

    private static bool Allows(LiteralReader literal, LineWords words, long example, Span<byte> hand)
    {
        var mask = ChartDealPiece.Unpack(example, hand);
        return literal.Allows(words, hand, mask);
    }
}
