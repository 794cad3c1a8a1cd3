/*
 * Builds the menu dialog's object tree and wires its controls to the MenuDialog component that the
 * shared dialog builder attaches. Each switch is handed to the dialog as well as listened to,
 * since the dialog's handlers read the switch rather than the event's value.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Table;

/// <summary>The layout of the menu dialog: the music and sound switches and the menu button.</summary>
public static class MenuDialogLayout
{
    public const string Path = "MenuDialog";
    public const string MusicName = "MenuMusicSwitch";
    public const string SoundName = "MenuSoundSwitch";
    public const string MenuButtonName = "MenuDialogButton";

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<MenuDialog>(Path, "MENU", new Vector2(560, 420));
        var root = parts.Root;
        Caption(root, "MusicCaption", "MUSIC", 80f);
        var music = LobbyControls.Switch(root, MusicName, 110f, 80f);
        // Set before the listener is added: a notification at this point would reach the dialog
        // while MusicCheckbox is still null, which its handler stores as muted.
        music.IsOn = true;
        music.OnValueChanged.AddListener(dialog.OnMusicChanged);
        dialog.MusicCheckbox = music;

        Caption(root, "SoundCaption", "SOUND", 4f);
        var sound = LobbyControls.Switch(root, SoundName, 110f, 4f);
        sound.IsOn = true;
        sound.OnValueChanged.AddListener(dialog.OnSoundChanged);
        dialog.SoundCheckbox = sound;

        // Placed from the bottom edge: a root 420 high puts the centre at -210 + 58 = -152.
        LobbyControls.Button(root, MenuButtonName, "MENU", ButtonStyle.Blue, 0f, (-root.Size.Y / 2f) + 58f, 220f, 68f, 30f, dialog.OnMenuButton);
        return root;
    }

    private static void Caption(SceneObject root, string name, string text, float y)
    {
        // Right-aligned in a box from -210 to 10, so both captions end at the same x beside their
        // switches.
        var label = Text(root, name, text, -100f, y, 220f, 44f, 30f, Color.White);
        label.Alignment = TextAnchor.MiddleRight;
        label.ShadowColor = LobbyControls.Shadow;
    }
}
