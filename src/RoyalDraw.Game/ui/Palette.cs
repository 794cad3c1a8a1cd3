using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.UI;

/// <summary>The colours the screens and dialogs share.</summary>
public static class Palette
{
    /// <summary>The paytable's box colour (0, 0, 64).</summary>
    public static readonly Color Navy = Color.FromBytes(0, 0, 64);

    /// <summary>The gold of the lines between the paytable's boxes.</summary>
    public static readonly Color RuleGold = Color.FromBytes(214, 166, 20);

    /// <summary>The gold of amounts and highlights in the lobby, its dialogs and the store.</summary>
    public static readonly Color TextGold = Color.FromBytes(255, 214, 64);

    /// <summary>The yellow of the machines' counters.</summary>
    public static readonly Color CounterYellow = Color.FromBytes(255, 230, 0);

    /// <summary>The heavy outline of a counter.</summary>
    public static readonly Color CounterOutline = new(0f, 0f, 0f, 0.85f);

    /// <summary>The outline of light text on a button face, over the felt or a picture.</summary>
    public static readonly Color TextOutline = new(0f, 0f, 0f, 0.6f);

    /// <summary>The shadow of a caption.</summary>
    public static readonly Color CaptionShadow = new(0f, 0f, 0f, 0.6f);

    /// <summary>The shadow of a dialog's text.</summary>
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>The brown of a dialog's title on its yellow band and of a yellow machine button's caption.</summary>
    public static readonly Color TitleText = Color.FromBytes(92, 40, 0);

    /// <summary>The brown of a caption on a yellow drawn face: a lobby button or a lit choice.</summary>
    public static readonly Color YellowFaceText = Color.FromBytes(70, 34, 0);

    /// <summary>The cream of hints and fine print on the dark panels.</summary>
    public static readonly Color Cream = Color.FromBytes(255, 236, 180);

    /// <summary>The text typed in a field.</summary>
    public static readonly Color FieldText = Color.FromBytes(255, 244, 214);
}
