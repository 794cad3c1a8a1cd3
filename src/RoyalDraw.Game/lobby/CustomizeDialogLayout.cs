/*
 * Builds the scene tree of the customise dialog in code and hands the finished controls to the
 * CustomizeDialog component, which handles the changes. LobbyDialogs registers Build as the
 * template under Path. Build creates the dialog shell, then fills it from top to bottom, storing
 * the toggle groups, switches, slider and two labels in the dialog's properties. Starting values
 * come from constants, not from stored preferences. Controls get their starting value before their
 * handler is attached, so building the dialog does not report a change as if the player had made
 * it.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>The layout of the customise dialog: the card backs, the table colours, the deal speed and the switches for double up, the trainer and the four-colour deck.</summary>
public static class CustomizeDialogLayout
{
    public const string Path = "CustomizeDialog";
    public const string Title = "CUSTOMIZE";
    public const string CardBacksName = "CardBacks";
    public const string ColorsName = "TableColors";
    public const string DealSpeedName = "DealSpeed";
    public const string DealSpeedValueName = "DealSpeedValue";
    public const string DoubleUpName = "DoubleUp";
    public const string TrainerName = "Trainer";
    public const string TrainerCaptionName = "TrainerCaption";
    public const string FourColourDeckName = "FourColourDeck";
    public const string DoneButtonName = "DoneButton";

    /// <summary>Swatch objects are named "Color" and the colour's name ("ColorBlue").</summary>
    public const string SwatchPrefix = "Color";

    private static readonly Vector2 DialogSize = new(940, 690);

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<CustomizeDialog>(Path, Title, DialogSize);
        var root = scaffold.Root;
        // The group is stored once the helper returns, after its toggles are already wired, so the
        // dialog's handler must not be triggered from inside the helper.
        dialog.CardBackGroup = BuildCardBacks(root, dialog);
        dialog.BackgroundColorGroup = BuildColors(root, dialog);
        BuildDealSpeed(root, dialog);

        // The three switch rows sit 54 units apart, at -116, -170 and -224. Their captions are 520
        // wide around x -120 and right-aligned, so the text ends at 140, left of the switch
        // centred on 240.
        Heading(root, "DoubleUpCaption", "DOUBLE UP AFTER A WIN", -120f, -116f, 520f, TextAnchor.MiddleRight);
        var doubleUp = Controls.Switch(root, DoubleUpName, Frame.At(240f, -116f, Controls.SwitchSize));
        doubleUp.IsOn = true;
        doubleUp.OnValueChanged.AddListener(dialog.OnDoubleUpChanged);
        dialog.DoubleUpGameSetting = doubleUp;

        // Unlike the other two switch captions, this label is kept, because its text depends on
        // the chart tier; Beginner is only the text it starts with.
        dialog.TrainerCaption = Heading(root, TrainerCaptionName, CustomizeDialog.TrainerCaptionText(Strategy.ChartTier.Beginner), -120f, -170f, 520f, TextAnchor.MiddleRight);
        var trainer = Controls.Switch(root, TrainerName, Frame.At(240f, -170f, Controls.SwitchSize));
        trainer.IsOn = false;
        trainer.OnValueChanged.AddListener(dialog.OnTrainerChanged);
        dialog.TrainerSetting = trainer;

        Heading(root, "FourColourDeckCaption", "FOUR-COLOR DECK", -120f, -224f, 520f, TextAnchor.MiddleRight);
        var fourColour = Controls.Switch(root, FourColourDeckName, Frame.At(240f, -224f, Controls.SwitchSize));
        fourColour.IsOn = false;
        fourColour.OnValueChanged.AddListener(dialog.OnFourColourDeckChanged);
        dialog.FourColourDeckSetting = fourColour;

        Controls.CloseButton(scaffold, DoneButtonName, "DONE", style: ButtonStyle.Green, x: 0f);
        return root;
    }

    private static ToggleGroup BuildCardBacks(SceneObject root, CustomizeDialog dialog)
    {
        Heading(root, "CardBackCaption", "CARD BACK", 0f, 232f, 400f, TextAnchor.MiddleCenter);
        var row = Controls.Child(root, CardBacksName, new Frame(0f, 148f, 640f, 110f));
        var group = row.AddComponent<ToggleGroup>();
        var names = CardArt.BackNames;
        for (var i = 0; i < names.Count; i++)
        {
            // Centres the row on 0 for odd and even counts. Four backs give -156, -52, 52 and 156;
            // dividing by 2f rather than 2 keeps the half step that even counts need.
            var x = (i - ((names.Count - 1) / 2f)) * 104f;
            var o = Controls.Child(row, names[i], new Frame(x, 0f, 76f, 106f));
            o.AddComponent<Image>().Sprite = Load(CardArt.PathOf(names[i]));
            var toggle = o.AddComponent<Toggle>();
            toggle.Checkmark = SelectFrame(o, 92f, 122f);
            toggle.Group = group;
            // Compares names, so DefaultBack must be one of BackNames; otherwise this loop
            // switches no card back on.
            toggle.IsOn = names[i] == CardArt.DefaultBack;
            ToggleRelay.Attach(toggle, dialog.OnCardBackToggle);
        }

        return group;
    }

    private static ToggleGroup BuildColors(SceneObject root, CustomizeDialog dialog)
    {
        Heading(root, "TableColorCaption", "TABLE COLOR", 0f, 64f, 400f, TextAnchor.MiddleCenter);
        var row = Controls.Child(root, ColorsName, new Frame(0f, 12f, 720f, 70f));
        var group = row.AddComponent<ToggleGroup>();
        var colors = TableColors.All;
        for (var i = 0; i < colors.Count; i++)
        {
            var (name, color) = colors[i];
            // Same centring as the card backs, at a pitch of 118. The 116-wide selection frames of
            // neighbours stay 2 units apart, and six colours span 706 of the row's 720.
            var x = (i - ((colors.Count - 1) / 2f)) * 118f;
            var o = Controls.Child(row, SwatchPrefix + name, new Frame(x, 0f, 100f, 62f));

            // The swatch's first image carries its colour: the dialog reads the choice from it.
            var swatch = o.AddComponent<Image>();
            swatch.Sprite = Sized(LobbyPictures.Swatch, o.Size);
            swatch.Color = color;
            // The rim is a child with its own image, so the tint set on the swatch does not
            // recolour it.
            Controls.Child(o, "Rim", new Frame(0f, 0f, o.Width, o.Height)).AddComponent<Image>().Sprite = Sized(LobbyPictures.SwatchRim, o.Size);

            var toggle = o.AddComponent<Toggle>();
            toggle.Checkmark = SelectFrame(o, 116f, 78f);
            toggle.Group = group;
            // An exact colour match: a default that differs from the listed colours leaves them
            // all off here.
            toggle.IsOn = color == DefaultAppSpecificConstants.VideoPokerDefaultBackgroundColor;
            ToggleRelay.Attach(toggle, dialog.OnBackgroundColorToggle);
        }

        return group;
    }

    private static void BuildDealSpeed(SceneObject root, CustomizeDialog dialog)
    {
        Heading(root, "DealSpeedCaption", "DEAL SPEED", -300f, -60f, 200f, TextAnchor.MiddleRight);
        var track = Controls.Child(root, DealSpeedName, new Frame(20f, -60f, 340f, 28f));
        var face = track.AddComponent<Image>();
        face.Sprite = Load(LobbyArtCatalog.BarTrack);
        face.SliceBorder = 14f;
        var fill = Controls.Child(track, "Fill", new Frame(-167f, 0f, 334f, 22f));
        // With the pivot on its left edge, the fill starts at -167 and grows rightwards. At 334
        // wide it ends at 167, leaving 3 units of the 340-wide track at either end.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent<Image>().Sprite = Load(LobbyArtCatalog.BarFill);
        var handle = Controls.Child(track, "Handle", new Frame(0f, 0f, 50f, 50f));
        handle.AddComponent<Image>().Sprite = Load(LobbyArtCatalog.RoundButton(ButtonStyle.Yellow));

        // A taller hit box than the thin track, so the handle is easy to catch.
        track.AddComponent<Engine.Input.HitArea>().Size = new Vector2(390f, 60f);
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0f;
        // The slider's value is an index into DealSpeedNames, so four names would give positions 0
        // to 3. Adding a name lengthens the range by itself.
        slider.MaxValue = CustomizeDialog.DealSpeedNames.Count - 1;
        slider.WholeNumbers = true;
        slider.Fill = fill;
        slider.Handle = handle;
        slider.Value = CustomizeDialog.PositionOfDealSpeed(DefaultAppSpecificConstants.VideoPokerDefaultDealSpeed);
        // Attached after Value is set, so the starting position does not call the handler while
        // DealSpeedValueLabel is still unassigned.
        slider.OnValueChanged.AddListener(dialog.OnDealSpeedChanged);
        dialog.DealSpeedSetting = slider;

        // Setting the slider did not notify the dialog, so the starting text is looked up here
        // from the same default position.
        var value = Controls.Text(root, DealSpeedValueName, new Frame(310f, -60f, 170f, 44f), CustomizeDialog.DealSpeedNames[CustomizeDialog.PositionOfDealSpeed(DefaultAppSpecificConstants.VideoPokerDefaultDealSpeed)], fontSize: 30f, color: Color.White);
        value.Alignment = TextAnchor.MiddleLeft;
        value.ShadowColor = Palette.CaptionShadow;
        dialog.DealSpeedValueLabel = value;
    }

    /// <summary>
    /// Callers pass a size 16 units larger than the item, 8 on each side. The drawn line is 5 wide
    /// and centred 6 units in from the frame's edge, so it covers 3.5 to 8.5 and just overlaps the
    /// item's border. The toggle takes the returned object as its checkmark.
    /// </summary>
    private static SceneObject SelectFrame(SceneObject parent, float width, float height)
    {
        var frame = Controls.Child(parent, Controls.CheckmarkName, new Frame(0f, 0f, width, height));
        frame.AddComponent<Image>().Sprite = Sized(LobbyPictures.SelectFrame, frame.Size);
        return frame;
    }

    private static Label Heading(SceneObject root, string name, string text, float x, float y, float width, TextAnchor alignment)
    {
        var label = Controls.Text(root, name, new Frame(x, y, width, 40f), text, fontSize: 26f, color: Palette.TextGold);
        label.Alignment = alignment;
        label.ShadowColor = Palette.CaptionShadow;
        return label;
    }

    /// <summary>
    /// Null when there is no current world; the dialog is then still built, with images that have
    /// no sprite.
    /// </summary>
    private static Picture? Load(string path) => World.Current?.Assets.Load<Picture>(path);

    private static Picture? Sized(Func<Engine.Assets.AssetRegistry, float, float, string> picture, Vector2 size)
    {
        var assets = World.Current?.Assets;
        // The picture function must run first: it registers the painting for this size if it is
        // missing and returns the path that Load needs.
        return assets?.Load<Picture>(picture(assets, size.X, size.Y));
    }
}
