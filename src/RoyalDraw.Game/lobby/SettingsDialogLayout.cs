/*
 * Lays out a 1100 by 600 settings dialog at fixed coordinates and wires its controls to the
 * SettingsDialog component. DialogLayoutBuilder makes the dialog and its root, then Build fills
 * the left column with the switches, the key list and the version line, and BuildSession fills the
 * right one. Labels whose text is not known at build time start empty and are handed to the
 * dialog, the session values under their row names. The two row lists drive the loops, so their
 * lengths decide how much height the boxes need.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Lobby;

/// <summary>The layout of the settings dialog: the music and sound switches, the table's keys, the version and the rating button.</summary>
public static class SettingsDialogLayout
{
    public const string Path = "SettingsDialog";
    public const string Title = "SETTINGS";
    public const string MusicName = "MusicSwitch";
    public const string SoundName = "SoundSwitch";
    public const string VersionName = "VersionLabel";
    public const string RateButtonName = "RateButton";
    public const string OkButtonName = "SettingsOkButton";
    public const string KeysName = "Keys";
    public const string SessionName = "Session";

    /// <summary>The names of the session's values, one row each, and their captions.</summary>
    public static readonly IReadOnlyList<(string Name, string Caption)> SessionRows =
    [
        ("HandsPlayed", "HANDS PLAYED"),
        ("CoinsBet", "COINS BET"),
        ("CoinsWon", "COINS WON"),
        ("ActualReturn", "RETURN"),
        ("ExpectedReturn", "EXPECTED RETURN"),
        ("Mistakes", "TRAINER MISTAKES"),
        ("MistakeCost", "COST OF MISTAKES"),
    ];

    /// <summary>The left column (switches, keys, version) and the right one (this session) by their centres.</summary>
    private const float LeftX = -255f;
    /// <summary>
    /// The session box is 440 wide, so centred here it spans 45 to 485, inside the dialog's half
    /// width of 550.
    /// </summary>
    private const float RightX = 265f;

    /// <summary>The keys of the card table and what they do.</summary>
    public static readonly IReadOnlyList<(string Keys, string Action)> TableKeys =
    [
        ("1 - 5  or  Z X C V B", "hold or release a card"),
        ("SPACE  or  ENTER", "deal / draw"),
        ("B", "bet one (before the deal)"),
        ("M", "bet max"),
        ("D", "double up"),
        ("H", "hint"),
    ];

    /// <summary>
    /// Shared by the key names on the left and the row captions of the session box.
    /// </summary>
    private static readonly Color KeyColor = Color.FromBytes(255, 222, 0);

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<SettingsDialog>(Path, Title, new Vector2(1100, 600));
        var root = parts.Root;

        Row(root, "MusicCaption", "MUSIC", 180f);
        var music = LobbyControls.Switch(root, MusicName, LeftX + 130f, 180f);
        // Set before the listener is added, so this starting state cannot reach OnMusicChanged as
        // if the player had used the switch. The sound switch below keeps the same order.
        music.IsOn = true;
        music.OnValueChanged.AddListener(dialog.OnMusicChanged);
        dialog.MusicCheckbox = music;

        Row(root, "SoundCaption", "SOUND", 112f);
        var sound = LobbyControls.Switch(root, SoundName, LeftX + 130f, 112f);
        sound.IsOn = true;
        sound.OnValueChanged.AddListener(dialog.OnSoundChanged);
        dialog.SoundCheckbox = sound;

        var keys = Child(root, KeysName, LeftX, -32f, 620f, 210f);
        var caption = Text(keys, "KeysCaption", "TABLE KEYS", 0f, 86f, 400f, 34f, 24f, LobbyControls.Gold);
        caption.ShadowColor = LobbyControls.Shadow;
        for (var i = 0; i < TableKeys.Count; i++)
        {
            // Rows step down 28 from 54, so the sixth sits at -86 with its lower edge at -99, just
            // inside the box's half height of 105. A seventh would run past it.
            var y = 54f - (i * 28f);
            // The key text ends at x = 40 (-110 + 150) and the action text starts at 60 (205 -
            // 145), so the two align on either side of a 20 wide gap.
            var key = Text(keys, "Key" + i, TableKeys[i].Keys, -110f, y, 300f, 26f, 20f, KeyColor);
            key.Alignment = TextAnchor.MiddleRight;
            var action = Text(keys, "Action" + i, TableKeys[i].Action, 205f, y, 290f, 26f, 20f, Color.White);
            action.Alignment = TextAnchor.MiddleLeft;
            action.Bold = false;
        }

        var version = Text(root, VersionName, string.Empty, LeftX, -160f, 500f, 26f, 18f, new Color(1f, 1f, 1f, 0.7f));
        version.Bold = false;
        dialog.VersionLabel = version;
        BuildSession(root, dialog);

        // Measured from the bottom edge, so the button stays 58 above it if the height changes: a
        // root 600 high gives -242.
        LobbyControls.Button(root, RateButtonName, "RATE US", ButtonStyle.Blue, -130f, (-root.Size.Y / 2f) + 58f, 220f, 68f, 30f, dialog.OnRateButton);
        LobbyControls.CloseButton(parts, OkButtonName, "OK", ButtonStyle.Green, 130f);
        return root;
    }

    /// <summary>
    /// Builds the right-hand box from SessionRows and leaves each value label in the dialog's
    /// SessionValues for later filling.
    /// </summary>
    private static void BuildSession(SceneObject root, SettingsDialog dialog)
    {
        var session = Child(root, SessionName, RightX, 20f, 440f, 340f);
        var frame = session.AddComponent<Image>();
        frame.Color = new Color(0f, 0f, 0f, 0.25f);
        var caption = Text(session, "SessionCaption", "THIS SESSION", 0f, 138f, 400f, 34f, 24f, LobbyControls.Gold);
        caption.ShadowColor = LobbyControls.Shadow;
        for (var i = 0; i < SessionRows.Count; i++)
        {
            var (name, text) = SessionRows[i];
            // Seven rows run from 96 down to -132, where the last ends at -149 in a box whose half
            // height is 170. An eighth would be centred on the lower edge.
            var y = 96f - (i * 38f);
            var row = Child(session, name + "Row", 0f, y, 420f, 34f);
            var title = Text(row, name + "Caption", text, -100f, 0f, 220f, 30f, 20f, KeyColor);
            title.Alignment = TextAnchor.MiddleRight;
            var value = Text(row, name, string.Empty, 125f, 0f, 190f, 30f, 22f, Color.White);
            value.Alignment = TextAnchor.MiddleLeft;
            // The same name labels the scene object and keys the lookup, so names in SessionRows
            // must be unique and match those used to fill the values.
            dialog.SessionValues[name] = value;
        }

        Social.FriendsServerRow.AddTo(session);
    }

    /// <summary>
    /// Adds a switch's caption, right-aligned so that it ends at x = -245 whatever its length,
    /// level with the switch placed at the same y.
    /// </summary>
    private static void Row(SceneObject root, string name, string text, float y)
    {
        var label = Text(root, name, text, LeftX - 110f, y, 240f, 44f, 30f, Color.White);
        label.Alignment = TextAnchor.MiddleRight;
        label.ShadowColor = LobbyControls.Shadow;
    }
}
