using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.UI;

/// <summary>A one-line text field.</summary>
public static partial class Controls
{
    /// <summary>The name of the label a field shows its text in.</summary>
    public const string FieldTextName = "Text";

    /// <summary>
    /// A dark one-line field of at most <paramref name="limit"/> characters. A masked field shows a star for
    /// every character typed.
    /// </summary>
    public static TextInput Field(SceneObject parent, string name, Frame frame, string placeholder, int limit, bool masked = false)
    {
        var box = Child(parent, name, frame);
        var face = box.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = 20f;
        face.Color = new Color(0.45f, 0.5f, 0.75f, 1f);
        var text = Text(box, FieldTextName, new Frame(0f, 0f, frame.Width - 30f, frame.Height - 14f), string.Empty, 26f, Palette.FieldText, TextAnchor.MiddleLeft);
        text.Bold = false;
        var input = box.AddComponent<TextInput>();
        input.CharacterLimit = limit;
        input.Placeholder = placeholder;
        if (masked)
        {
            // The field writes into a hidden label; the one shown has a star for every character.
            var hidden = Text(box, "Typed", new Frame(0f, 0f, 10f, 10f), string.Empty, 10f, Color.White);
            hidden.GameObject.SetActive(false);
            input.TextLabel = hidden;
            var mask = box.AddComponent<PasswordMask>();
            mask.Shown = text;
            mask.Placeholder = placeholder;
        }
        else
        {
            input.TextLabel = text;
        }

        return input;
    }
}
