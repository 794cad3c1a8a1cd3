/*
 * Follows a player's own paytable from the preference store to the lobby tile and the paytable
 * dialog, and back. The first test works on CustomPaytables alone, over an in-memory store; the
 * others build a lobby and drive it with taps and typed text, then read the store again to see
 * what was kept. Two of them pass the shared strategy into the lobby before it is built, and
 * returns and charts arrive some time later, so they wait for a result before checking it.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Tests.InGame;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The player's own tables: kept in the profile, listed in the lobby, deleted there, edited and saved in the paytable dialog.</summary>
[Collection(SharedCharts.Name)]
public sealed class CustomPaytableLobbyTests(SharedStrategy strategy)
{
    /// <summary>
    /// Looked up again at each use, so a later check sees the catalogue as it is then, including
    /// any change an edit might have leaked into it.
    /// </summary>
    private static VariantInfo Jacks => VariantCatalogue.Get("JacksOrBetter");

    [Fact]
    public void Stored_tables_are_kept_in_order_replaced_by_name_and_deleted_and_a_damaged_entry_survives_both()
    {
        var store = new MemoryPreferenceStore();
        using var log = Log.BeginCapture();
        // Only the pays that differ are named; the rest come from the variant.
        var eight = PayNames.Parse(Jacks, "FullHouse=8,Flush=5", "My 8/5");
        Assert.True(CustomPaytables.Save(store, eight));
        Assert.True(CustomPaytables.Save(store, CustomPaytable.CopyOf(VariantCatalogue.Get("DeucesWild"), "Deuces")));
        var saves = store.SaveCount;
        // Names match without regard to case, so this replaces "My 8/5". It keeps first place,
        // takes the new spelling and costs exactly one save.
        Assert.True(CustomPaytables.Save(store, PayNames.Parse(Jacks, "FullHouse=7", "MY 8/5")));
        Assert.Equal(saves + 1, store.SaveCount);
        Assert.Equal(["MY 8/5", "Deuces"], CustomPaytables.Read(store).Select(t => t.Name));
        Assert.Equal(7, CustomPaytables.Find(store, "my 8/5")!.PayOf(VideoPokerGame.PokerHandType.FullHouse));

        // Damage one entry by hand: it is told once, skipped, and written back untouched with the others.
        var text = store.GetString(ProfileKeys.VideoPokerCustomPaytables).Replace("\"FullHouse\":7", "\"FullHouse\":-7", StringComparison.Ordinal);
        store.SetString(ProfileKeys.VideoPokerCustomPaytables, text);
        Assert.Equal(["Deuces"], CustomPaytables.Read(store).Select(t => t.Name));
        // Read a second time on purpose: the single warning checked next has to cover both reads.
        Assert.Equal(["Deuces"], CustomPaytables.Read(store).Select(t => t.Name));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("table 1 cannot be played", StringComparison.Ordinal));

        Assert.True(CustomPaytables.Delete(store, "deuces"));
        // Nothing carries the name any more, so the second delete reports false.
        Assert.False(CustomPaytables.Delete(store, "deuces"));
        // Read gives an empty list here although the damaged entry is still stored. An empty
        // result therefore does not mean that the key is gone.
        Assert.Contains("\"FullHouse\":-7", store.GetString(ProfileKeys.VideoPokerCustomPaytables), StringComparison.Ordinal);
        Assert.Empty(CustomPaytables.Read(store));

        // A value that is no list reads as none and is replaced, with the log keeping what it held.
        store.SetString(ProfileKeys.VideoPokerCustomPaytables, "not json");
        Assert.Empty(CustomPaytables.Read(store));
        Assert.True(CustomPaytables.Save(store, eight));
        Assert.Equal(["My 8/5"], CustomPaytables.Read(store).Select(t => t.Name));
        Assert.True(log.Contains("it held: not json"));

        Assert.True(CustomPaytables.Delete(store, "My 8/5"));
        // Deleting the last table removes the key itself and leaves no empty list behind.
        Assert.False(store.HasKey(ProfileKeys.VideoPokerCustomPaytables));
    }

    [Fact]
    public void The_lobby_lists_the_players_tables_as_theirs_plays_one_and_deletes_one_at_the_second_tap()
    {
        var store = new MemoryPreferenceStore();
        CustomPaytables.Save(store, PayNames.Parse(Jacks, "FullHouse=8,Flush=5", "My 8/5"));
        CustomPaytables.Save(store, PayNames.Parse(VariantCatalogue.Get("DeucesWild"), "FiveOfAKind=16", "Deuces 16"));
        using var lobby = new LobbyGame(store, beforeBuild: strategy.Use).EnterLobby();
        var host = lobby.Game.Host;

        var tiles = lobby.Launcher.CustomTiles!.Tiles;
        Assert.Equal(["custom:My 8/5", "custom:Deuces 16"], tiles.Select(t => t.GameObject.Name));
        Assert.Equal(["My 8/5", "Deuces 16"], tiles.Select(t => t.NameLabel!.Text));
        Assert.All(tiles, t => Assert.Equal(CustomTileSection.MarkText, t.GameObject.FindChild(CustomTileSection.MarkName)!.GetComponent<Label>()!.Text));
        Assert.NotNull(lobby.World.Find(VideoPokerMenuScreen.HeadingPrefix + CustomTileSection.SectionName));

        // Its return arrives by the table's key, as a variant's does.
        var eight = tiles[0];
        // The tile is there before its return is, so the test waits with a limit. The 96.06% is
        // lower than the 97.30% of the edited table below because the royal flush is not raised to
        // 800 here.
        Assert.True(Waits.Until(host, () => eight.Return != null, 600), "The return of the player's table never arrived.");
        Assert.Equal("RETURN 96.06%", eight.ReturnLabel!.Text);

        var scroll = lobby.World.Find(VideoPokerMenuScreen.VariantListName)!.GetComponent<ScrollView>()!;
        // Taps go to screen positions, so the list is scrolled to its end first to bring the
        // player's tiles into reach. The step lets the new offset take effect before the positions
        // are worked out.
        scroll.ScrollTo(scroll.MaxOffset);
        host.Step();

        // The first tap on ✕ asks; the second deletes, and the lobby closes the gap.
        var delete = tiles[1].GameObject.FindChild(CustomTileSection.DeleteButtonName)!;
        host.Tap(host.ScreenCenterOf(delete));
        Assert.Equal(CustomTileSection.ConfirmText, delete.FindChild(Game.UI.Controls.CaptionName)!.GetComponent<Label>()!.Text);
        // After one tap both tables are still stored; only the caption has changed.
        Assert.Equal(2, CustomPaytables.Read(lobby.Store).Count);
        host.Tap(host.ScreenCenterOf(delete));
        host.Step();
        Assert.Equal(["My 8/5"], CustomPaytables.Read(lobby.Store).Select(t => t.Name));
        Assert.Equal(["custom:My 8/5"], lobby.Launcher.CustomTiles.Tiles.Select(t => t.GameObject.Name));
        // The launcher also keeps its tiles by key, and a deleted table has to leave that map as
        // well as the section.
        Assert.False(lobby.Launcher.Tiles.ContainsKey("custom:Deuces 16"));

        // The list is one tile shorter now, so its end is looked up again before tapping.
        scroll.ScrollTo(scroll.MaxOffset);
        host.Step();
        host.Tap(host.ScreenCenterOf(lobby.Launcher.CustomTiles.Tiles[0].GameObject));
        Assert.IsType<VideoPokerState>(lobby.Current);
        // A player's table is started under "custom:" plus its name, which keeps it apart from a
        // variant's key.
        Assert.Equal("custom:My 8/5", GameGlobals.CurrentVideoPokerGame);
    }

    [Fact]
    public void Editing_a_variants_pays_works_the_return_out_saves_a_copy_under_a_name_and_leaves_the_variant_as_it_was()
    {
        using var lobby = new LobbyGame(beforeBuild: strategy.Use).EnterLobby();
        var host = lobby.Game.Host;
        var dialog = PaytableDialog.Open("JacksOrBetter")!;
        lobby.Settle();

        lobby.Tap(PaytableEditLayout.EditButtonName);
        Assert.True(dialog.IsEditing);
        Assert.Equal("My Jacks or Better", dialog.NameField!.Text);
        // The fields stand in the order of the variant's rows, lowest pay first, so the indexes
        // used below are 0 for the lowest pair, 4 for the flush, 5 for the full house, 6 for four
        // of a kind and 8 for the royal flush.
        Assert.Equal(Jacks.Rows.Select(r => r.Payout.ToString(System.Globalization.CultureInfo.InvariantCulture)), dialog.PayFields.Select(f => f.Text));

        // The full house and the flush as an 8/5 machine pays them, the royal as a full-pay one.
        var fullHouse = dialog.PayFields[5];
        // This pay is changed through real input: the tap gives the field the focus, Backspace
        // removes the 9 and the 8 is typed. The other two are set through Text.
        host.Tap(host.ScreenCenterOf(fullHouse.GameObject));
        host.PressAndRelease(Engine.Input.Key.Backspace);
        host.Type("8");
        Assert.Equal(PaytableDialog.WorkingText, dialog.BestPlayLabel!.Text);
        dialog.PayFields[4].Text = "5";
        dialog.PayFields[8].Text = "800";
        Assert.True(Waits.Until(host, () => dialog.BestPlayLabel.Text == "97.30%", 600), $"The return reads {dialog.BestPlayLabel.Text}.");
        // A chart may still belong to earlier pays, so the class name is checked too. It is the
        // base game followed by the nine pays in row order.
        Assert.True(Waits.Until(host, () => dialog.Chart != null && dialog.ClassName == "JacksOrBetter:1,2,3,4,5,8,25,50,800", 1200), "The edited pays' chart never arrived.");
        // The chart and the statistics have to agree on 0.972984, the value the label rounds to
        // 97.30%.
        Assert.Equal(0.972984, Math.Round(dialog.Chart!.OptimalReturn, 6));
        Assert.True(Waits.Until(host, () => dialog.Statistics != null, 600), "The edited pays' statistics never arrived.");
        Assert.Equal(0.972984, Math.Round(dialog.Statistics!.Return.Return, 6));

        // − and + step a pay; a pay out of bounds says why and nothing can be kept.
        var rows = lobby.World.Find(PaytableEditLayout.EditRowPrefix + "0")!;
        host.Tap(host.ScreenCenterOf(rows.FindChild(PaytableEditLayout.PlusName)!));
        Assert.Equal("2", dialog.PayFields[0].Text);
        host.Tap(host.ScreenCenterOf(rows.FindChild(PaytableEditLayout.MinusName)!));
        Assert.Equal("1", dialog.PayFields[0].Text);
        dialog.PayFields[6].Text = "200000";
        Assert.StartsWith("4 OF A KIND cannot pay 200000", dialog.ChartReturnLabel!.Text, StringComparison.Ordinal);
        // With one pay out of bounds there is no draft, so the save tapped next must leave the
        // store without the key.
        Assert.Null(dialog.Draft);
        lobby.Tap(PaytableEditLayout.SaveAsButtonName);
        Assert.False(lobby.Store.HasKey(ProfileKeys.VideoPokerCustomPaytables));
        // Puts the valid pay back, so that the next refusal can only come from the blank name.
        dialog.PayFields[6].Text = "25";

        dialog.NameField.Text = "  ";
        lobby.Tap(PaytableEditLayout.SaveAsButtonName);
        Assert.Equal("A table needs a name.", dialog.ChartReturnLabel.Text);
        dialog.NameField.Text = "Bar 8/5";
        lobby.Tap(PaytableEditLayout.SaveAsButtonName);

        var saved = Assert.Single(CustomPaytables.Read(lobby.Store));
        // The key holds only the base game and the pays. The name is kept apart from it, and the
        // dialog's title shows it in capitals.
        Assert.Equal(("Bar 8/5", "JacksOrBetter:1,2,3,4,5,8,25,50,800"), (saved.Name, saved.Key));
        Assert.False(dialog.IsEditing);
        Assert.Equal("BAR 8/5", dialog.TitleLabel!.Text);
        Assert.Equal("97.30%", dialog.BestPlayLabel.Text);
        Assert.Equal(["custom:Bar 8/5"], lobby.Launcher.CustomTiles!.Tiles.Select(t => t.GameObject.Name));

        // The variant itself still pays 9 for a full house.
        Assert.Equal(9, Jacks.Rows[5].Payout);
        dialog.Show("JacksOrBetter");
        host.Step();
        Assert.Contains(dialog.PaysBox!.Children, r => r.FindChild("Name")!.GetComponent<Label>()!.Text == "FULL HOUSE" && r.FindChild("Pay")!.GetComponent<Label>()!.Text == "9");
    }

    [Fact]
    public void Cancel_drops_the_edit_and_editing_a_players_table_saves_over_it_by_name()
    {
        var store = new MemoryPreferenceStore();
        CustomPaytables.Save(store, PayNames.Parse(Jacks, "FullHouse=8", "Mine"));
        using var lobby = new LobbyGame(store).EnterLobby();
        var host = lobby.Game.Host;
        // Opened with the table itself, where the test above opens a variant by its name.
        var dialog = PaytableDialog.Open(CustomPaytables.Find(lobby.Store, "Mine")!)!;
        lobby.Settle();
        Assert.Equal("MINE", dialog.TitleLabel!.Text);

        lobby.Tap(PaytableEditLayout.EditButtonName);
        Assert.Equal("Mine", dialog.NameField!.Text);
        Assert.Equal("8", dialog.PayFields[5].Text);
        dialog.PayFields[5].Text = "30";
        lobby.Tap(PaytableEditLayout.CancelButtonName);
        Assert.False(dialog.IsEditing);
        // The 30 was typed but never saved, so the store must still hold 8.
        Assert.Equal(8, CustomPaytables.Find(lobby.Store, "Mine")!.PayOf(VideoPokerGame.PokerHandType.FullHouse));
        Assert.True(dialog.TitleLabel.GameObject.ActiveSelf);

        lobby.Tap(PaytableEditLayout.EditButtonName);
        dialog.PayFields[5].Text = "7";
        lobby.Tap(PaytableEditLayout.SaveAsButtonName);
        // The name field was left at "Mine", so the save replaces that table; a copy beside it
        // would make Single fail.
        var kept = Assert.Single(CustomPaytables.Read(lobby.Store));
        Assert.Equal(7, kept.PayOf(VideoPokerGame.PokerHandType.FullHouse));
        // This lobby was built without the shared strategy, so the dialog says that it has no
        // service to work the pays out.
        Assert.Equal(PaytableDialog.NoServiceText, dialog.StatusLabel!.Text);
    }
}
