using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Social;

/// <summary>The pieces the social dialogs share: captioned text fields, friend pictures and captions.</summary>
public static class SocialControls
{
    public const string FieldTextName = "Text";
    public static readonly Color FieldText = Color.FromBytes(255, 244, 214);
    public static readonly Color Hint = Color.FromBytes(255, 236, 180);

    /// <summary>A caption on the left and a dark one-line field on the right.</summary>
    public static TextInput Field(SceneObject parent, string name, string caption, string placeholder, float y, int limit, bool masked = false)
    {
        var label = LobbyControls.Caption(parent, name + "Caption", caption, -215f, y, 170f, 44f, 26f, TextAnchor.MiddleRight);
        label.Bold = true;
        var box = Child(parent, name, 90f, y, 400f, 54f);
        var face = box.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = 20f;
        face.Color = new Color(0.45f, 0.5f, 0.75f, 1f);
        var text = Text(box, FieldTextName, string.Empty, 0f, 0f, 370f, 40f, 26f, FieldText);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Bold = false;
        var input = box.AddComponent<TextInput>();
        input.CharacterLimit = limit;
        input.Placeholder = placeholder;
        if (masked)
        {
            // The field writes into a hidden label; the one shown has a star for every character.
            var hidden = Text(box, "Typed", string.Empty, 0f, 0f, 10f, 10f, 10f, Color.White);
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

    /// <summary>A round friend picture: the designed face until the real picture arrives.</summary>
    public static Image Avatar(SceneObject parent, string name, float x, float y, float size)
    {
        var o = Child(parent, name, x, y, size, size);
        var image = o.AddComponent<Image>();
        image.Sprite = World.Current?.Assets.Load<Picture>(SocialArt.DefaultAvatar);
        return image;
    }
}
