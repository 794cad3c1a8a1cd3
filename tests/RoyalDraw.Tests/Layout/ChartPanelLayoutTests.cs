using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Tests.InGame;
using RoyalDraw.Tests.Lobby;

namespace RoyalDraw.Tests.Layout;

/// <summary>
/// The paytable dialog of every variant at every tier, laid out with the game's fonts once its charts have come:
/// a chart line (its words chosen by the generator) may be any length, and the panel must still hold it.
/// </summary>
[Collection(SharedCharts.Name)]
public sealed class ChartPanelLayoutTests(SharedStrategy strategy)
{
    private static readonly Lazy<FontSet> Fonts = new(() => new FontSet(new FontLocator().Locate(Environment.GetEnvironmentVariable("ROYALDRAW_LAYOUT_FONT"))));

    public static TheoryData<string> Variants() => [.. VariantCatalogue.All.Select(v => v.ClassName)];

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_tier_of_the_chart_fits_the_panel(string className)
    {
        var fonts = Fonts.Value;
        using var lobby = new LobbyGame(beforeBuild: world =>
        {
            world.TextMeasurer = new FontTextMeasurer(fonts);
            strategy.Use(world);
        });
        lobby.EnterLobby();
        var dialog = PaytableDialog.Open(className);
        Assert.NotNull(dialog);
        Assert.True(Waits.Until(lobby.Game.Host, () => dialog.Chart != null, 600), className + ": the charts never arrived.");

        foreach (var tier in new[] { ChartTier.Beginner, ChartTier.Intermediate, ChartTier.Expert })
        {
            lobby.Tap(ChartTierSetting.NameOf(tier));
            lobby.Game.Host.RunFrames(2);
            Assert.Equal(tier, dialog.Chart!.Tier);

            var problems = LayoutCheck.Problems(lobby.World, fonts);
            Assert.True(problems.Count == 0, $"{className} {tier}:\n" + string.Join("\n", problems));
        }
    }
}
