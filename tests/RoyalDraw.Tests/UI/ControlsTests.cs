using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Bonus;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Lobby;

namespace RoyalDraw.Tests.UI;

/// <summary>The controls kit: where its wide closing button sits and which caption colour a button face gets.</summary>
public sealed class ControlsTests
{
    /// <summary>
    /// Each dialog's wide closing button, with the place and face the dialog has always shown it with: centred
    /// on its x, 58 units above the lower edge, 68 high (the settings' OK beside SUPPORT, as the edition names no
    /// review page); the lobby's dialogs with a face drawn for the size, the level-up and purchase dialogs with
    /// the sliced common button. (The out-of-coins dialog lays its row out again as it opens, so it is not here.)
    /// </summary>
    public static TheoryData<string, string, float, float, string, bool> WideCloseButtons => new()
    {
        { SettingsDialogLayout.Path, SettingsDialogLayout.OkButtonName, 125f, 220f, "Green", true },
        { CustomizeDialogLayout.Path, CustomizeDialogLayout.DoneButtonName, 0f, 220f, "Green", true },
        { ReviewDialogLayouts.HighPath, ReviewDialogLayouts.LaterButtonName, 130f, 220f, "Blue", true },
        { ReviewDialogLayouts.LowPath, ReviewDialogLayouts.LaterButtonName, 140f, 220f, "Blue", true },
        { VideoDialogLayout.PromptPath, VideoDialogLayout.NoThanksButtonName, 130f, 220f, "Blue", true },
        { VideoDialogLayout.AwardPath, VideoDialogLayout.AwardOkButtonName, -135f, 240f, "Green", true },
        { LevelUpDialogLayout.Path, LevelUpDialogLayout.OkButtonName, 0f, 220f, "Green", false },
        { PurchaseCompleteDialogLayout.Path, PurchaseCompleteDialogLayout.OkButtonName, 0f, 220f, "Green", false },
    };

    [Theory]
    [MemberData(nameof(WideCloseButtons))]
    public void A_dialog_s_wide_closing_button_sits_on_its_lower_edge_and_closes_it(string path, string name, float x, float width, string style, bool drawnFace)
    {
        using var lobby = new LobbyGame();
        var root = lobby.Ui.CustomDialogs.Single(l => l.Path == path).Sample;
        var button = root.Find(name)!;

        Assert.Equal(new Vector3(x, (-root.Size.Y / 2f) + 58f, 0f), button.LocalPosition);
        Assert.Equal(new Vector2(width, 68f), button.Size);
        Assert.Same(root, button.GetComponent<ButtonCloseDialog>()!.DialogToClose);
        var face = button.GetComponent<Image>()!;
        Assert.Equal(drawnFace ? $"Images/Lobby/Face{style}_{(int)width}x68" : ArtCatalog.Button(ButtonStyleNamed(style)), face.Sprite!.Name);
        Assert.Equal(drawnFace ? 0f : ProceduralArt.ButtonSlice, face.SliceBorder);
    }

    /// <summary>A caption is outlined only when it is light in all three channels: white, not the counters' yellow.</summary>
    public static TheoryData<string, ButtonFace, string?, string, bool> Captions => new()
    {
        { "Yellow", ButtonFace.Drawn, null, "YellowFaceText", false },
        { "Yellow", ButtonFace.Sliced, null, "TitleText", false },
        { "Green", ButtonFace.Drawn, null, "White", true },
        { "Grey", ButtonFace.Sliced, null, "White", true },
        { "Yellow", ButtonFace.Sliced, "White", "White", true },
        { "Blue", ButtonFace.Sliced, "CounterYellow", "CounterYellow", false },
        { "Red", ButtonFace.Drawn, "TitleText", "TitleText", false },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void A_caption_is_brown_on_yellow_as_its_face_wants_and_light_captions_are_outlined(string style, ButtonFace face, string? asked, string shown, bool outlined)
    {
        var parent = new SceneObject("Parent");
        var made = Controls.Button(parent, "Button", new Frame(10f, 20f, 200f, 60f), "DEAL", ButtonStyleNamed(style), fontSize: 30f, textColor: asked == null ? null : ColorNamed(asked), face: face);

        Assert.Same(parent.FindChild("Button"), made.GameObject);
        Assert.Equal(ColorNamed(shown), made.Caption.Color);
        Assert.Equal(outlined ? Palette.TextOutline : Color.Clear, made.Caption.OutlineColor);
        Assert.Equal("DEAL", made.Caption.Text);
    }

    private static ButtonStyle ButtonStyleNamed(string name) => ButtonStyle.All.Single(s => s.Name == name);

    private static Color ColorNamed(string name) => name switch
    {
        "White" => Color.White,
        "YellowFaceText" => Palette.YellowFaceText,
        "TitleText" => Palette.TitleText,
        "CounterYellow" => Palette.CounterYellow,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
