/*
 * Checks how a reward amount is split into packages and how each package becomes a named object on
 * the fly-off canvas.
 */
using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class RewardPieceEntryTests
{
    [Theory]
    [InlineData(5000, 500, new[] { 500, 500, 500, 500, 500, 500, 500, 500, 500, 500 })]
    [InlineData(5050, 500, new[] { 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 50 })]
    [InlineData(450, 500, new[] { 450 })]
    [InlineData(0, 500, new int[0])]
    [InlineData(300, 0, new[] { 300 })]
    [InlineData(300, -5, new[] { 300 })]
    public void AnAmountIsPackagedIntoPiecesAndTheRest(int amount, int package, int[] pieces)
    {
        // 5050 in packages of 500 gives ten full pieces and a last one of 50. A package size of
        // zero or less yields the whole amount as one piece, and an amount of zero yields none.
        Assert.Equal(pieces, RewardPieces.Packages(amount, package));
    }

    [Fact]
    public void Every_package_becomes_a_named_piece_on_the_fly_off_canvas()
    {
        using var ui = new UiFixture();

        ui.Manager.Rewards.AnimateBonusCollection("coin", 1200, 500, Vector3.Zero);
        ui.Manager.Rewards.AnimateXpDrop("xp", 3, 5, Vector3.Zero);

        // 1200 splits into 500, 500 and 200, while 3 is below its package of 5 and stays whole.
        // The filter text occurs in both name prefixes, so coin and xp pieces are kept in order.
        Assert.Equal(["BonusDoober_coin_500", "BonusDoober_coin_500", "BonusDoober_coin_200", "Doober_xp_3"], ui.DooberCanvas.Children.Select(c => c.Name).Where(n => n.Contains("Doober_", StringComparison.Ordinal)));
    }
}
