using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>
/// Made-up rules for testing the engine's arithmetic apart from the real variants: a set's type is a
/// hash of its cards, so no structure of poker hands can hide a fault. With <c>royals</c>, a suited
/// Ten to Ace is a royal (43) and, laid out Ten, Jack, Queen, King, Ace, a sequential royal (45).
/// </summary>
internal static class SyntheticRules
{
    public const int Royal = 43;
    public const int Sequential = 45;

    private static readonly int[] HashTypes = [0, 1, 6, 7, 8, 9, 10, 31];

    public static StrategyRules Create(int deckSize, bool royals = false, int seed = 1, bool suitBlind = false)
    {
        var rows = new List<PayRow>
        {
            new(1, "PAIR", 1),
            new(6, "TWO PAIR", 2),
            new(7, "TRIPS", 3),
            new(8, "STRAIGHT", 5),
            new(9, "FLUSH", 7),
            new(10, "FULL HOUSE", 11),
            new(31, "QUADS", 40),
        };
        if (royals)
        {
            rows.Add(new(Royal, "ROYAL FLUSH", 250));
            rows.Add(new(Sequential, "SEQUENTIAL ROYAL FLUSH", 800));
        }

        return new StrategyRules($"Synthetic{deckSize}{(royals ? "Royal" : "")}{(suitBlind ? "SuitBlind" : "")}", "Synthetic", deckSize, rows, () => new Classifier(royals, seed, suitBlind), Royal, Sequential)
        {
            RulesVersion = $"synthetic-{seed}-{suitBlind}",
        };
    }

    private sealed class Classifier(bool royals, int seed, bool suitBlind) : IHandClassifier
    {
        public bool SuitsMattered => !suitBlind;

        public int Classify(ReadOnlySpan<byte> hand)
        {
            Span<byte> sorted = stackalloc byte[5];
            hand.CopyTo(sorted);
            sorted.Sort();
            if (royals && IsRoyal(sorted))
            {
                var sequential = true;
                for (var p = 0; p < 5; p++)
                {
                    sequential &= StrategyCards.RankOf(hand[p]) == 8 + p;
                }

                return sequential ? Sequential : Royal;
            }

            var h = (uint)seed * 2654435761u;
            if (suitBlind)
            {
                // Blind to the names of the suits: ranks (a joker as 13) and how many suits there are.
                Span<int> ranks = stackalloc int[5];
                var suits = 0;
                for (var i = 0; i < 5; i++)
                {
                    ranks[i] = StrategyCards.IsJoker(sorted[i]) ? 13 : StrategyCards.RankOf(sorted[i]);
                    suits |= StrategyCards.IsJoker(sorted[i]) ? 0 : 1 << StrategyCards.SuitOf(sorted[i]);
                }

                ranks.Sort();
                foreach (var r in ranks)
                {
                    h = (h ^ (uint)r) * 16777619u;
                    h ^= h >> 13;
                }

                h = (h ^ (uint)int.PopCount(suits)) * 16777619u;
                h ^= h >> 15;
            }
            else
            {
                foreach (var c in sorted)
                {
                    h = (h ^ c) * 16777619u;
                    h ^= h >> 13;
                }
            }

            // Mostly nothing, like real hands.
            var bucket = h % 64;
            return bucket < 40 ? 0 : HashTypes[bucket % (uint)HashTypes.Length];
        }

        private static bool IsRoyal(ReadOnlySpan<byte> sorted)
        {
            var suit = StrategyCards.SuitOf(sorted[0]);
            for (var i = 0; i < 5; i++)
            {
                if (StrategyCards.SuitOf(sorted[i]) != suit || StrategyCards.RankOf(sorted[i]) != 8 + i)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
