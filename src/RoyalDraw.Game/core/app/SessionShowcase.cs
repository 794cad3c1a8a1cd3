using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// The "session" view: a made-up session recorded into the world's statistics, so its picture has something
/// to draw, then the dialog. Rounds of five Jacks or Better hands at 5 coins a hand, each hand's pay drawn
/// from the variant's exact distribution under the best play with a fixed seed; no coin is moved.
/// </summary>
internal static class SessionShowcase
{
    public const int Rounds = 320;
    public const int HandsPerRound = 5;
    public const int CoinsPerHand = 5;

    public static void Show()
    {
        var statistics = VariantStrategy.Build(StrategyCatalogue.Get("JacksOrBetter")).ComputeStatistics();
        var frequencies = statistics.Return.Frequencies;
        var random = new MersenneTwister([20270105u]);
        var session = SessionStatistics.Current;
        for (var round = 0; round < Rounds; round++)
        {
            var wins = new List<HandWin>();
            long won = 0;
            for (var hand = 0; hand < HandsPerRound; hand++)
            {
                var draw = random.NextDouble();
                var ended = frequencies[^1];
                foreach (var f in frequencies)
                {
                    if ((draw -= f.Probability) < 0)
                    {
                        ended = f;
                        break;
                    }
                }

                if (ended.Payout > 0)
                {
                    wins.Add(new HandWin(ended.Label, ended.Payout));
                    won += ended.Payout * CoinsPerHand;
                }
            }

            session.RecordDeal(HandsPerRound, HandsPerRound * CoinsPerHand, won, statistics.Return.Return, wins);
        }

        SessionStatisticsDialog.Open();
    }
}
