using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The layout of the settings dialog: the music and sound switches, the table's keys, this session, the version,
/// the rating button and the places the game fills (<see cref="LobbyPieces.SettingsButton"/>, <see cref="LobbyPieces.SessionRows"/>).
/// </summary>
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

    /// <summary>The keys of the keno screen and what they do.</summary>
    public static readonly IReadOnlyList<(string Keys, string Action)> KenoKeys =
    [
        ("SPACE  or  ENTER", "start (hold: automatic play)"),
        ("Q  /  E", "quick pick / erase"),
        ("B  /  M", "bet one / bet max"),
        ("H  /  O", "hot and cold numbers / odds"),
    ];

    /// <summary>
    /// Shared by the key names on the left and the row captions of the session box.
    /// </summary>
    private static readonly Color KeyColor = Color.FromBytes(255, 222, 0);

    public static SceneObject Build(LobbyPieces pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var (dialog, scaffold) = Controls.Dialog<SettingsDialog>(Path, Title, new Vector2(1100, 600));
        var root = scaffold.Root;

        Row(root, "MusicCaption", "MUSIC", 180f);
        var music = Controls.Switch(root, MusicName, Frame.At(LeftX + 130f, 180f, Controls.SwitchSize));
        music.IsOn = true;
        music.OnValueChanged.AddListener(dialog.OnMusicChanged);
        dialog.MusicCheckbox = music;

        Row(root, "SoundCaption", "SOUND", 112f);
        var sound = Controls.Switch(root, SoundName, Frame.At(LeftX + 130f, 112f, Controls.SwitchSize));
        sound.IsOn = true;
        sound.OnValueChanged.AddListener(dialog.OnSoundChanged);
        dialog.SoundCheckbox = sound;

        var keys = Controls.Child(root, KeysName, new Frame(LeftX, -40f, 620f, 280f));
        KeyList(keys, "TABLE KEYS", string.Empty, TableKeys, 108f);
        KeyList(keys, "KENO KEYS", "Keno", KenoKeys, 108f - ((TableKeys.Count + 1) * 23f) - 4f);

        // The version sits under this session's box, clear of the keys and the buttons.
        var version = Controls.Text(root, VersionName, new Frame(RightX, -172f, 440f, 26f), string.Empty, fontSize: 18f, color: new Color(1f, 1f, 1f, 0.7f));
        version.Bold = false;
        dialog.VersionLabel = version;
        BuildSession(root, dialog, pieces);

        var buttonsY = scaffold.ButtonRowY;
        // RATE US only where the edition names a review page: no button leads to a page that does not exist.
        // Without it the other two share the row evenly.
        var hasRate = !string.IsNullOrEmpty(Utility.Settings.ReviewPageAddress);
        var rate = Controls.Button(root, RateButtonName, new Frame(-250f, buttonsY, 220f, 68f), "RATE US", style: ButtonStyle.Blue, fontSize: 30f, onClick: dialog.OnRateButton).GameObject;
        rate.SetActive(hasRate);
        pieces.SettingsButton?.Invoke(root, new Frame(hasRate ? 0f : -125f, buttonsY, 220f, 68f));
        Controls.CloseButton(scaffold, OkButtonName, "OK", style: ButtonStyle.Green, x: hasRate ? 250f : 125f);
        return root;
    }

    private static void KeyList(SceneObject keys, string title, string prefix, IReadOnlyList<(string Keys, string Action)> list, float top)
    {
        var caption = Controls.Text(keys, prefix + "KeysCaption", new Frame(0f, top, 400f, 30f), title, fontSize: 22f, color: Palette.TextGold);
        caption.ShadowColor = Palette.CaptionShadow;
        for (var i = 0; i < list.Count; i++)
        {
            var y = top - 26f - (i * 23f);
            var key = Controls.Text(keys, prefix + "Key" + i, new Frame(-110f, y, 300f, 22f), list[i].Keys, fontSize: 18f, color: KeyColor);
            key.Alignment = TextAnchor.MiddleRight;
            var action = Controls.Text(keys, prefix + "Action" + i, new Frame(205f, y, 290f, 22f), list[i].Action, fontSize: 18f, color: Color.White);
            action.Alignment = TextAnchor.MiddleLeft;
            action.Bold = false;
        }
    }

    private static void BuildSession(SceneObject root, SettingsDialog dialog, LobbyPieces pieces)
    {
        // Seven rows over the friends server's row (the lower 100 units, see FriendsServerRow.AddTo): the trainer's
        // two rows come last and end above its heading.
        var session = Controls.Child(root, SessionName, new Frame(RightX, 20f, 440f, 352f));
        var frame = session.AddComponent<Image>();
        frame.Color = new Color(0f, 0f, 0f, 0.25f);
        var caption = Controls.Text(session, "SessionCaption", new Frame(0f, 148f, 240f, 34f), "THIS SESSION", fontSize: 24f, color: Palette.TextGold);
        caption.ShadowColor = Palette.CaptionShadow;
        SessionStatisticsDialog.AddOpenButton(session, new Frame(160f, 148f, 100f, 34f));
        for (var i = 0; i < SessionRows.Count; i++)
        {
            var (name, text) = SessionRows[i];
            var y = 114f - (i * 30f);
            var row = Controls.Child(session, name + "Row", new Frame(0f, y, 420f, 28f));
            var title = Controls.Text(row, name + "Caption", new Frame(-100f, 0f, 220f, 28f), text, fontSize: 20f, color: KeyColor);
            title.Alignment = TextAnchor.MiddleRight;
            var value = Controls.Text(row, name, new Frame(125f, 0f, 190f, 28f), string.Empty, fontSize: 22f, color: Color.White);
            value.Alignment = TextAnchor.MiddleLeft;
            dialog.SessionValues[name] = value;
        }

        foreach (var row in pieces.SessionRows)
        {
            row(session);
        }
    }

    private static void Row(SceneObject root, string name, string text, float y)
    {
        var label = Controls.Text(root, name, new Frame(LeftX - 110f, y, 240f, 44f), text, fontSize: 30f, color: Color.White);
        label.Alignment = TextAnchor.MiddleRight;
        label.ShadowColor = Palette.CaptionShadow;
    }
}
