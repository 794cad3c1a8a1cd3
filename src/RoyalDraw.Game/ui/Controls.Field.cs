using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.UI;

/// <summary>A text field.</summary>
public static partial class Controls
{
    /// <summary>The name of the label a field shows its text in.</summary>
    public const string FieldTextName = "Text";

    /// <summary>The name of the label a field shows its placeholder in.</summary>
    public const string FieldPlaceholderName = "Placeholder";

    /// <summary>The name of a field's caret.</summary>
    public const string FieldCaretName = "Caret";

    /// <summary>How much of the text's colour a placeholder keeps, so it never reads as typed text.</summary>
    public const float PlaceholderOpacity = 0.45f;

    /// <summary>
    /// A dark text field of at most <paramref name="limit"/> characters: one line unless <paramref name="multiLine"/>.
    /// A masked field shows a star for every character typed.
    /// </summary>
    public static TextField Field(SceneObject parent, string name, Frame frame, string placeholder, int limit, bool masked = false, bool multiLine = false, float fontSize = 26f)
    {
        var box = Child(parent, name, frame);
        var face = box.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = 20f;
        face.Color = new Color(0.45f, 0.5f, 0.75f, 1f);
        var align = multiLine ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft;
        var textFrame = new Frame(0f, 0f, frame.Width - 30f, frame.Height - 14f);
        var hint = Text(box, FieldPlaceholderName, textFrame, placeholder, fontSize, Palette.FieldText.WithAlpha(PlaceholderOpacity), align);
        hint.Bold = false;
        hint.WordWrap = multiLine;
        var text = Text(box, FieldTextName, textFrame, string.Empty, fontSize, Palette.FieldText, align);
        text.Bold = false;
        var caret = Child(box, FieldCaretName, new Frame(0f, 0f, 3f, fontSize));
        caret.AddComponent<Image>().Color = Palette.FieldText;
        caret.SetActive(false);

        var field = box.AddComponent<TextField>();
        field.CharacterLimit = limit;
        field.Masked = masked;
        field.MultiLine = multiLine;
        field.TextLabel = text;
        field.PlaceholderLabel = hint;
        field.CaretBar = caret;
        return field;
    }
}
