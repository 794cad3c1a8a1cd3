/*
 * Keeps the two switches, the sound manager and the stored mute flags in step. A switch that is on
 * means not muted, so the value is inverted in both directions. Start fills the switches from the
 * sound manager, and each change then goes to the manager and is saved to the profile at once.
 */
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

/// <summary>The in-game menu: music and sound mute switches and a menu button.</summary>
public class MenuDialog : Dialog
{
    public Toggle? MusicCheckbox { get; set; }

    public Toggle? SoundCheckbox { get; set; }

    public void OnMusicClick()
    {
        var sound = SoundManager.Instance;
        // The switch itself is read, not the event's argument; a missing switch counts as off and
        // therefore mutes.
        var mute = !(MusicCheckbox?.IsOn ?? false);
        if (sound != null)
        {
            sound.MuteMusic = mute;
        }

        var store = Preferences.Store;
        store.WriteFlag(ProfileKeys.OrvaneMuteMusic, mute);
        store.Save();
    }

    public void OnSoundClick()
    {
        var sound = SoundManager.Instance;
        var mute = !(SoundCheckbox?.IsOn ?? false);
        if (sound != null)
        {
            sound.MuteFx = mute;
        }

        var store = Preferences.Store;
        store.WriteFlag(ProfileKeys.OrvaneMuteSound, mute);
        store.Save();
    }

    public void OnMenuClick() => GameEvents.RaiseMenuEvent();

    /// <summary>The switches and the button of the layout report here.</summary>
    public void OnMusicChanged(bool isOn) => OnMusicClick();

    public void OnSoundChanged(bool isOn) => OnSoundClick();

    public void OnMenuButton(ButtonCallDelegate button) => OnMenuClick();

    protected override void Start()
    {
        var sound = SoundManager.Instance;
        // Set without notifying, so opening the menu does not write the flags back.
        SoundCheckbox?.SetIsOnWithoutNotify(!(sound?.MuteFx ?? false));
        MusicCheckbox?.SetIsOnWithoutNotify(!(sound?.MuteMusic ?? false));
    }
}
