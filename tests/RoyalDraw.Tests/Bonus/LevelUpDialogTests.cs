using RoyalDraw.Game.Bonus;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Tests.Lobby;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Bonus;

public sealed class LevelUpDialogTests
{
    [Fact]
    public void A_deal_that_brings_level_2_is_celebrated_once_the_hand_has_settled()
    {
        using var table = new TableGame(dealSpeed: 1);
        var second = GameConfig.LevelTable.Values.Single(l => l.Level == 2);
        table.Currency.SetValueSilently("xp", second.XpRequirement - 1);

        table.TapDeal();

        // The experience point of the deal brings the level at once; the dialog waits for the cards.
        Assert.Equal(2, table.Currency.GetCount("level"));
        Assert.Equal(TableGame.Seen.Busy, table.Shows);
        Assert.DoesNotContain(table.Ui.OpenDialogs, d => d is LevelUpDialog);

        table.Settle();
        table.Host.RunFrames(2);

        var dialog = Assert.IsType<LevelUpDialog>(Assert.Single(table.Ui.OpenDialogs, d => d is LevelUpDialog));
        Assert.Equal("2", dialog.LevelLabel!.Text);
        Assert.Equal(LevelUpDialog.ReachedText + "2!", dialog.MessageLabel!.Text);

        // Experience pieces fly to the level readout with it; they carry nothing, the level is already counted.
        Assert.Equal(Game.Core.App.LevelUpCelebration.XpPieces, table.Ui.DooberCanvas!.Children.Count(c => c.Name == "Doober_xp_1"));
        Assert.Equal(2, table.Currency.GetCount("level"));
    }

    [Fact]
    public void The_level_up_dialog_asked_for_by_its_event_shows_the_level_and_counts_nothing()
    {
        using var lobby = new LobbyGame();
        var level = lobby.Game.Currency.GetCount("level");
        var xp = lobby.Game.Currency.GetCount("xp");

        // The start at the "level-up" view asks for the dialog this way.
        EngineEvents.RaiseUIOpenLevelUpDialog(7);
        lobby.Game.Host.Step();

        var dialog = lobby.Dialog<LevelUpDialog>();
        Assert.Equal(("7", LevelUpDialog.ReachedText + "7!"), (dialog.LevelLabel!.Text, dialog.MessageLabel!.Text));
        Assert.Equal((level, xp), (lobby.Game.Currency.GetCount("level"), lobby.Game.Currency.GetCount("xp")));
    }
}
