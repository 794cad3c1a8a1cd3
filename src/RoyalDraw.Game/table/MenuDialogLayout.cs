/*
 * Builds the menu dialog's objects and wires them to the MenuDialog component that Controls.Dialog
 * returns. Each switch is both handed to the dialog as a property and connected to its change
 * handler, and the dialog needs both, because its handlers read the property. The returned root
 * carries the finished dialog.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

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
        var (dialog, scaffold) = Controls.Dialog<MenuDialog>(Path, "MENU", new Vector2(560, 420));
        var root = scaffold.Root;
        Caption(root, "MusicCaption", "MUSIC", 80f);
        var music = Controls.Switch(root, MusicName, Frame.At(110f, 80f, Controls.SwitchSize));
        // Turned on before the listener is added: the handler would still find MusicCheckbox null,
        // take that as off and store the music as muted. The sound switch follows the same order.
        music.IsOn = true;
        music.OnValueChanged.AddListener(dialog.OnMusicChanged);
        dialog.MusicCheckbox = music;

        Caption(root, "SoundCaption", "SOUND", 4f);
        var sound = Controls.Switch(root, SoundName, Frame.At(110f, 4f, Controls.SwitchSize));
        sound.IsOn = true;
        sound.OnValueChanged.AddListener(dialog.OnSoundChanged);
        dialog.SoundCheckbox = sound;

        Controls.Button(root, MenuButtonName, new Frame(0f, scaffold.ButtonRowY, 220f, 68f), "MENU", style: ButtonStyle.Blue, fontSize: 30f, onClick: dialog.OnMenuButton);
        return root;
    }

    private static void Caption(SceneObject root, string name, string text, float y)
    {
        var label = Controls.Text(root, name, new Frame(-100f, y, 220f, 44f), text, fontSize: 30f, color: Color.White);
        label.Alignment = TextAnchor.MiddleRight;
        label.ShadowColor = Palette.CaptionShadow;
    }
}
