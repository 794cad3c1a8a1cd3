/*
 * Checks the customise dialog in both directions: which controls it switches on for a stored
 * profile, and what a tap writes back. Tests that tap go through a lobby that has been entered,
 * mostly by way of OpenFromLobby; tests that only look at the opened dialog call Open on the lobby
 * game directly. Preferences are put in the store before the dialog opens, because it takes its
 * state from them at that point. The stored deal speed is not the track position: the two fastest
 * places have their numbers swapped.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The customise dialog opened from the lobby: what it shows of the profile, and what each choice stores.</summary>
public sealed class CustomizeDialogTests
{
    /// <summary>
    /// Single throws if the palette has no colour of this name or has two, so a change there shows
    /// up at once.
    /// </summary>
    private static readonly Color Blue = TableColors.All.Single(c => c.Name == "Blue").Color;

    [Fact]
    public void A_new_profile_opens_with_its_defaults_chosen()
    {
        using var lobby = new LobbyGame().EnterLobby();

        var dialog = OpenFromLobby(lobby);

        Assert.Equal(["Back_5"], dialog.CardBackGroup!.ActiveToggles().Select(t => t.GameObject.Name));
        Assert.Equal(["ColorGreen"], dialog.BackgroundColorGroup!.ActiveToggles().Select(t => t.GameObject.Name));
        Assert.Equal((3f, "Fast"), (dialog.DealSpeedSetting!.Value, dialog.DealSpeedValueLabel!.Text));
        Assert.True(dialog.DoubleUpGameSetting!.IsOn);
    }

    [Fact]
    public void The_choices_show_the_card_backs_and_the_six_table_colours()
    {
        using var lobby = new LobbyGame().EnterLobby();

        var dialog = OpenFromLobby(lobby);

        Assert.Equal(["Back_1", "Back_2", "Back_3", "Back_4", "Back_5", "Back_6"], dialog.CardBackGroup!.Toggles.Select(t => t.GameObject.Name));
        // The toggle's object name doubles as the card back's name, so the picture it shows must
        // be the one found under that name.
        Assert.All(dialog.CardBackGroup.Toggles, t => Assert.Equal(
            RoyalDraw.Game.Art.CardArt.PathOf(t.GameObject.Name),
            t.GameObject.GetComponent<Image>()!.Sprite?.Name));
        var colours = dialog.BackgroundColorGroup!.Toggles.Select(CustomizeDialog.ColorOf).ToList();
        Assert.Equal(6, colours.Distinct().Count());
        Assert.Equal(new Color(0f, 0.549f, 0f, 1f), colours[0]);
        // The names are in track order, so position 4 is Fastest and position 5 is Instant.
        Assert.Equal(["Slowest", "Slow", "Medium", "Fast", "Fastest", "Instant"], CustomizeDialog.DealSpeedNames);
    }

    [Fact]
    public void A_profile_without_a_deal_speed_opens_at_medium_and_stores_two()
    {
        using var lobby = new LobbyGame();
        lobby.Store.DeleteKey(ProfileKeys.VideoPokerDealSpeed);

        var dialog = lobby.Open<CustomizeDialog>();

        Assert.Equal((2f, "Medium"), (dialog.DealSpeedSetting!.Value, dialog.DealSpeedValueLabel!.Text));
        // Opening the dialog is enough to store the fallback speed, and it is saved at once, since
        // nothing is left unsaved.
        Assert.Equal(2, lobby.Store.GetInt(ProfileKeys.VideoPokerDealSpeed));
        Assert.False(lobby.Store.HasUnsavedChanges);
    }

    /// <summary>
    /// One key is missing at a time. The two with a text must be reported in the log; for the
    /// double-up switch no warning is expected or checked. Whichever is missing, all three must
    /// hold their defaults afterwards.
    /// </summary>
    [Theory]
    [InlineData(ProfileKeys.VideoPokerCardBack, "video_poker_card_back not set properly")]
    [InlineData(ProfileKeys.VideoPokerBackgroundColor, "video_poker_background_color not set properly")]
    [InlineData(ProfileKeys.VideoPokerDoubleUpGameOn, null)]
    public void A_missing_choice_is_reported_and_the_one_shown_is_stored(string key, string? warning)
    {
        using var lobby = new LobbyGame();
        lobby.Store.DeleteKey(key);

        lobby.Open<CustomizeDialog>();

        if (warning != null)
        {
            Assert.True(lobby.Game.Host.LogCapture.Contains(warning));
        }

        var store = lobby.Store;
        Assert.True(store.HasKey(key));
        Assert.Equal("Back_5", store.GetString(ProfileKeys.VideoPokerCardBack));
        Assert.Equal(new Color(0f, 0.549f, 0f, 1f), store.ReadColor(ProfileKeys.VideoPokerBackgroundColor));
        Assert.True(store.ReadFlag(ProfileKeys.VideoPokerDoubleUpGameOn));
    }

    /// <summary>
    /// A stored 5 opens at position 4 and a stored 4 at position 5; 3 is the same on both sides.
    /// Opening must not write the position back in place of the stored number.
    /// </summary>
    [Theory]
    [InlineData(3, 3f, "Fast")]
    [InlineData(5, 4f, "Fastest")]
    [InlineData(4, 5f, "Instant")]
    public void A_stored_speed_opens_at_its_place_on_the_track_and_stays_stored_as_it_was(int stored, float position, string name)
    {
        using var lobby = new LobbyGame();
        lobby.Store.SetInt(ProfileKeys.VideoPokerDealSpeed, stored);

        var dialog = lobby.Open<CustomizeDialog>();

        Assert.Equal((position, name), (dialog.DealSpeedSetting!.Value, dialog.DealSpeedValueLabel!.Text));
        Assert.Equal(stored, lobby.Store.GetInt(ProfileKeys.VideoPokerDealSpeed));
    }

    [Fact]
    public void The_stored_choices_are_the_ones_switched_on()
    {
        using var lobby = new LobbyGame();
        var store = lobby.Store;
        store.SetString(ProfileKeys.VideoPokerCardBack, "Back_2");
        store.WriteColor(ProfileKeys.VideoPokerBackgroundColor, Blue);
        store.SetInt(ProfileKeys.VideoPokerDealSpeed, 0);
        store.WriteFlag(ProfileKeys.VideoPokerDoubleUpGameOn, false);
        // Saved first, so that the count and the unsaved mark checked at the end can only change
        // through the dialog.
        store.Save();
        var saves = store.SaveCount;

        var dialog = lobby.Open<CustomizeDialog>();

        Assert.Equal(["Back_2"], dialog.CardBackGroup!.ActiveToggles().Select(t => t.GameObject.Name));
        Assert.Equal(["ColorBlue"], dialog.BackgroundColorGroup!.ActiveToggles().Select(t => t.GameObject.Name));
        Assert.Equal((0f, "Slowest"), (dialog.DealSpeedSetting!.Value, dialog.DealSpeedValueLabel!.Text));
        Assert.False(dialog.DoubleUpGameSetting!.IsOn);

        // Showing what is stored writes nothing back.
        Assert.Equal(saves, store.SaveCount);
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void Tapping_a_card_back_stores_its_name()
    {
        using var lobby = new LobbyGame().EnterLobby();
        OpenFromLobby(lobby);
        var saves = lobby.Store.SaveCount;

        lobby.Tap("Back_2");

        Assert.Equal("Back_2", lobby.Store.GetString(ProfileKeys.VideoPokerCardBack));
        Assert.True(lobby.Store.SaveCount > saves);
        // Back_5 was the default choice, and the group switches it off when another back is
        // chosen.
        Assert.False(lobby.Toggle("Back_5").IsOn);
    }

    [Fact]
    public void A_colour_swatch_repaints_the_table_at_once_and_survives_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var lobby = new LobbyGame(store).EnterLobby())
        {
            // The recorder is in place and hidden before the dialog opens. The single Blue it
            // holds at the end shows that an inactive table is repainted too, and that opening the
            // dialog repaints nothing.
            var hiddenTable = lobby.World.CreateRoot("HiddenTable");
            var table = hiddenTable.AddComponent<RecordingBackground>();
            hiddenTable.SetActive(false);
            OpenFromLobby(lobby);

            lobby.Tap(CustomizeDialogLayout.SwatchPrefix + "Blue");

            Assert.Equal([Blue], table.Colors);
            Assert.Equal(Blue, store.ReadColor(ProfileKeys.VideoPokerBackgroundColor));
            Assert.Equal(Blue, lobby.Camera.BackgroundColor);
            Assert.Equal("Images/UI/FeltBlue", LobbyFelt(lobby).GetComponent<Image>()!.Sprite?.Name);
            Assert.False(store.HasUnsavedChanges);
        }

        // The first game is disposed by now, and only the store is carried over, which stands for
        // a restart. The camera has the colour even before the lobby is entered.
        using var again = new LobbyGame(store);
        Assert.Equal(Blue, again.Camera.BackgroundColor);
        again.EnterLobby();
        Assert.Equal(Blue, LobbyFelt(again).GetComponent<TableFelt>()!.Color);
        var dialog = OpenFromLobby(again);
        Assert.Equal(["ColorBlue"], dialog.BackgroundColorGroup!.ActiveToggles().Select(t => t.GameObject.Name));
    }

    [Fact]
    public void Switching_the_double_up_game_off_stores_false()
    {
        using var lobby = new LobbyGame().EnterLobby();
        OpenFromLobby(lobby);

        // The switch is on in a new profile, so one tap turns it off. A flag is stored as the
        // integer 0 or 1.
        lobby.Tap(CustomizeDialogLayout.DoubleUpName);

        Assert.Equal(0, lobby.Store.GetInt(ProfileKeys.VideoPokerDoubleUpGameOn));
        Assert.False(lobby.Store.ReadFlag(ProfileKeys.VideoPokerDoubleUpGameOn));
        Assert.False(lobby.Store.HasUnsavedChanges);
    }

    [Fact]
    public void The_trainer_starts_off_unstored_and_its_switch_stores_on_and_off()
    {
        using var lobby = new LobbyGame().EnterLobby();
        var dialog = OpenFromLobby(lobby);
        Assert.False(dialog.TrainerSetting!.IsOn);
        // Unlike the double-up switch, a missing trainer flag counts as off and stays missing when
        // the dialog opens.
        Assert.False(lobby.Store.HasKey(ProfileKeys.VideoPokerTrainerOn));
        Assert.False(CustomizeDialog.TrainerOn());

        lobby.Tap(CustomizeDialogLayout.TrainerName);
        Assert.Equal(1, lobby.Store.GetInt(ProfileKeys.VideoPokerTrainerOn));
        Assert.True(CustomizeDialog.TrainerOn());
        Assert.False(lobby.Store.HasUnsavedChanges);

        lobby.Tap(CustomizeDialogLayout.TrainerName);
        Assert.Equal(0, lobby.Store.GetInt(ProfileKeys.VideoPokerTrainerOn));
        Assert.False(CustomizeDialog.TrainerOn());
    }

    [Fact]
    public void The_four_colour_deck_starts_off_unstored_and_its_switch_stores_on_and_off()
    {
        using var lobby = new LobbyGame().EnterLobby();
        var dialog = OpenFromLobby(lobby);
        Assert.False(dialog.FourColourDeckSetting!.IsOn);
        Assert.False(lobby.Store.HasKey(ProfileKeys.VideoPokerFourColourDeck));
        Assert.False(CardFactory.FourColourDeckOn());

        lobby.Tap(CustomizeDialogLayout.FourColourDeckName);
        // The key is written out here, so a change to the constant's text, which would lose the
        // choice in existing profiles, fails this test.
        Assert.Equal(1, lobby.Store.GetInt("video_poker_four_colour_deck"));
        Assert.True(CardFactory.FourColourDeckOn());
        Assert.False(lobby.Store.HasUnsavedChanges);

        lobby.Tap(CustomizeDialogLayout.FourColourDeckName);
        Assert.Equal(0, lobby.Store.GetInt("video_poker_four_colour_deck"));
        Assert.False(CardFactory.FourColourDeckOn());
    }

    [Fact]
    public void A_stored_four_colour_deck_opens_switched_on()
    {
        var store = new MemoryPreferenceStore();
        // Written before the lobby is built, so the dialog meets it as a choice from an earlier
        // run.
        store.WriteFlag(ProfileKeys.VideoPokerFourColourDeck, true);
        using var lobby = new LobbyGame(store).EnterLobby();
        Assert.True(OpenFromLobby(lobby).FourColourDeckSetting!.IsOn);
    }

    [Fact]
    public void A_stored_trainer_opens_switched_on()
    {
        var store = new MemoryPreferenceStore();
        store.WriteFlag(ProfileKeys.VideoPokerTrainerOn, true);
        using var lobby = new LobbyGame(store).EnterLobby();
        Assert.True(OpenFromLobby(lobby).TrainerSetting!.IsOn);
    }

    /// <summary>
    /// Five steps span the track, so a step is 0.2 of its width. A tap at 0.8 gives position 4,
    /// Fastest, stored as 5; a tap at the far end gives position 5, Instant, stored as 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "Slowest")]
    [InlineData(1f, 4, "Instant")]
    [InlineData(0.8f, 5, "Fastest")]
    [InlineData(0.6f, 3, "Fast")]
    [InlineData(0.4f, 2, "Medium")]
    public void A_tap_along_the_speed_track_stores_that_speed_and_names_it(float along, int speed, string name)
    {
        using var lobby = new LobbyGame().EnterLobby();
        var dialog = OpenFromLobby(lobby);
        var track = dialog.DealSpeedSetting!.GameObject;
        var rect = track.LocalRect;
        // The point is measured from the track's left edge in its own coordinates, then turned
        // into world and screen positions, because Tap works on the screen.
        var point = track.TransformPoint(new System.Numerics.Vector2(rect.XMin + (along * rect.Width), 0f));

        lobby.Game.Host.Tap(lobby.World.Input.WorldToScreen(point));

        Assert.Equal(speed, lobby.Store.GetInt(ProfileKeys.VideoPokerDealSpeed));
        Assert.Equal(name, dialog.DealSpeedValueLabel!.Text);
    }

    [Fact]
    public void A_speed_outside_the_names_leaves_the_label_and_says_so()
    {
        using var lobby = new LobbyGame();
        var dialog = lobby.Open<CustomizeDialog>();

        // Positions run from 0 to 5, so both calls are out of range. They must neither throw nor
        // change the "Fast" of the new profile.
        dialog.SetDealSpeedValueText(7);
        dialog.SetDealSpeedValueText(-1);

        Assert.Equal("Fast", dialog.DealSpeedValueLabel!.Text);
        Assert.True(lobby.Game.Host.LogCapture.Contains("should not be here"));
    }

    [Fact]
    public void The_done_button_closes_the_dialog()
    {
        using var lobby = new LobbyGame().EnterLobby();
        var dialog = OpenFromLobby(lobby);

        lobby.Tap(CustomizeDialogLayout.DoneButtonName);

        Assert.True(dialog.IsBeingClosed);
    }

    /// <summary>
    /// Needs a lobby that has been entered, since it taps the real button. Settling comes before
    /// the lookup so that the dialog is ready when the caller taps in it.
    /// </summary>
    private static CustomizeDialog OpenFromLobby(LobbyGame lobby)
    {
        lobby.Tap(VideoPokerMenuScreen.CustomizeButtonName);
        lobby.Settle();
        return lobby.Dialog<CustomizeDialog>();
    }

    /// <summary>
    /// Includes inactive objects in the search, so the felt is found even while the lobby screen is
    /// switched off.
    /// </summary>
    private static RoyalDraw.Engine.Scene.SceneObject LobbyFelt(LobbyGame lobby) =>
        lobby.World.FindIncludingInactive(ScreenNames.VideoPokerLobby)!.FindChild("Felt")!;
}
