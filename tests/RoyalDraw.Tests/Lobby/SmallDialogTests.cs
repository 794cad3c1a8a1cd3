/*
 * Tests the out-of-coins and menu dialogs, and two rules over the whole dialog catalogue: titles
 * are in capitals, and a dialog kind opens the first layout that carries it. The catalogue checks
 * work on the layouts' samples, while the other tests open a dialog through LobbyGame and tap its
 * buttons. In the menu tests a switch shows the opposite of its mute flag, both in SoundManager
 * and in the store.
 */
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The out-of-coins and menu dialogs.</summary>
public sealed class SmallDialogTests
{
    [Fact]
    public void The_out_of_coins_dialog_says_where_coins_come_from_and_closes_with_ok()
    {
        using var lobby = new LobbyGame();
        Assert.NotNull(lobby.Ui.GetDialogLayout(OutOfCoinsDialogLayout.Path));

        var dialog = lobby.Open<OutOfCoinsDialog>();

        Assert.Equal("OUT OF COINS", dialog.TitleLabel!.Text);
        Assert.Equal("You are out of coins", dialog.MessageLabel!.Text);
        Assert.Equal("Collect your hourly bonus or spin the daily wheel in the lobby's Bonuses room, or lower the bet.", dialog.HintLabel!.Text);
        lobby.Tap(OutOfCoinsDialogLayout.OkButtonName);
        Assert.True(dialog.IsBeingClosed);
    }

    [Fact]
    public void Every_dialog_title_shows_in_capitals_whatever_case_its_text_comes_in()
    {
        using var lobby = new LobbyGame();
        // Layouts with no title label or an empty title are left out, since there is no text to
        // compare.
        var titles = lobby.Ui.CustomDialogs
            .Select(l => (l.Path, Title: l.Sample.Find(Controls.TitleBandName + "/" + Controls.TitleName)?.GetComponent<Label>()))
            .Where(t => t.Title is { Text.Length: > 0 })
            .ToList();
        // Assert.All passes on an empty list, so one dialog known to have a title must be found
        // first.
        Assert.Contains(titles, t => t.Path == "DailyBonusDialog");
        Assert.All(titles, t => Assert.Equal(t.Title!.Text.ToUpperInvariant(), t.Title.Text));

        // A title given as the dialog opens, as the message dialog's are, keeps to it too.
        var message = lobby.Open<AwardMessageDialog>();
        message.Show(GameApplication.BalanceNotReadTitle, "The balance starts over.");
        Assert.Equal("BALANCE NOT READ", message.TitleLabel!.Text);
        Assert.Equal("The balance starts over.", message.SummaryLabel!.Text);
    }

    [Fact]
    public void Every_dialog_kind_opens_the_first_layout_of_the_catalogue_that_carries_it()
    {
        // A kind's own layout is asked first; the catalogue order must agree with it.
        using var lobby = new LobbyGame();
        var layouts = lobby.Ui.CustomDialogs.Where(l => l.IsDialog).ToList();
        // Guards the loop below, which would pass without checking anything if the filter let no
        // layout through.
        Assert.Contains(layouts, l => l.Path == "Social/FacebookLoginDialog");
        foreach (var layout in layouts)
        {
            var kind = layout.Dialog.GetType();
            // IsInstanceOfType also accepts derived dialogs, so an earlier layout whose dialog is
            // a subclass of this kind counts as the first one carrying it.
            var first = layouts.First(l => kind.IsInstanceOfType(l.Dialog));
            // LayoutOf is generic and the kind is known only at run time, so it is called through
            // reflection. The result must be the very same layout object, not just one with the
            // same path.
            var found = typeof(DialogManager).GetMethod(nameof(DialogManager.LayoutOf))!.MakeGenericMethod(kind).Invoke(lobby.Ui, null);
            Assert.True(ReferenceEquals(first, found), $"{kind.Name} opens {(found as DialogLayout)?.Path}, not {first.Path}");
        }
    }

    [Fact]
    public void The_menu_dialog_shows_the_mute_flags_and_its_switches_store_them()
    {
        using var lobby = new LobbyGame();
        // Set before the dialog opens, so that its sound switch starts off while the music switch
        // starts on.
        SoundManager.Instance!.MuteFx = true;

        var dialog = lobby.Open<MenuDialog>();

        Assert.False(dialog.SoundCheckbox!.IsOn);
        Assert.True(dialog.MusicCheckbox!.IsOn);

        // The music starts unmuted and the sound muted, so one tap on each leaves them at opposite
        // values again, and flags stored under each other's key would fail below.
        lobby.Tap(MenuDialogLayout.MusicName);
        lobby.Tap(MenuDialogLayout.SoundName);

        Assert.True(SoundManager.Instance.MuteMusic);
        Assert.False(SoundManager.Instance.MuteFx);
        Assert.True(lobby.Store.ReadFlag(ProfileKeys.OrvaneMuteMusic));
        Assert.False(lobby.Store.ReadFlag(ProfileKeys.OrvaneMuteSound));
        Assert.False(lobby.Store.HasUnsavedChanges);
    }

    [Fact]
    public void The_menu_dialogs_button_raises_the_menu_event()
    {
        using var lobby = new LobbyGame();
        lobby.Open<MenuDialog>();
        var heard = 0;
        void Count() => heard++;
        GameEvents.MenuEventHandler += Count;

        lobby.Tap(MenuDialogLayout.MenuButtonName);

        // The event is static and outlives the lobby, so the handler is removed before the assert,
        // where a failure would skip it.
        GameEvents.MenuEventHandler -= Count;
        Assert.Equal(1, heard);
    }
}
