/*
 * Builds the scene objects of the hourly bonus button: a root carrying a BonusSystem and, below
 * it, three faces that share one frame. Overlapping is intended, as BonusSystem activates the face
 * to show and deactivates the others. A tap runs from the face's ButtonCallDelegate to the
 * BonusButton on the same object, which reports back to the shared BonusSystem.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// The lobby's hourly bonus button: three faces in one place, each a button with a coin and a countdown
/// label: the green collect face, the blue rating face and the yellow speed-up face.
/// </summary>
public static class BonusButtonLayout
{
    public const string RootName = "HourlyBonus";
    public const string NormalFaceName = "HourlyBonusButton";
    public const string RatingFaceName = "HourlyBonusRateButton";
    public const string SpeedUpFaceName = "HourlyBonusSpeedUpButton";
    public const string CountdownName = "Countdown";
    public const string CaptionName = "Caption";

    private const float Width = 270f;
    private const float Height = 70f;

    public static SceneObject AddTo(SceneObject parent, float x, float y)
    {
        var root = Controls.Child(parent, RootName, new Frame(x, y, Width, Height));
        // Added before the faces because each BonusButton is handed a reference to it; its Show
        // skips a face that is still null.
        var system = root.AddComponent<BonusSystem>();
        system.NormalBonusButton = Face(root, system, NormalFaceName, "HOURLY BONUS", ButtonStyle.Green, speedUp: false);
        system.ReviewBonusButton = Face(root, system, RatingFaceName, "RATE US", ButtonStyle.Blue, speedUp: false);
        system.ReviewSpeedUpButton = Face(root, system, SpeedUpFaceName, "SPEED UP", ButtonStyle.Yellow, speedUp: true);
        return root;
    }

    private static SceneObject Face(SceneObject root, BonusSystem system, string name, string caption, ButtonStyle style, bool speedUp)
    {
        var assets = World.Current?.Assets;
        // The button's own caption stays empty, since the face carries two labels of its own
        // below.
        var face = Controls.Button(root, name, new Frame(0f, 0f, Width, Height), string.Empty, style: style, fontSize: 30f).GameObject;
        var button = face.AddComponent<BonusButton>();
        button.BonusSystem = system;
        // The rating face also goes to OnCollect, which pays when the label reads COLLECT and
        // otherwise may open the rating prompt.
        face.AddComponent<ButtonCallDelegate>().OnActivateMethod = speedUp
            ? static b => b.GetComponent<BonusButton>()?.OnSpeedUp()
            : static b => b.GetComponent<BonusButton>()?.OnCollect();

        Controls.Child(face, "Coin", new Frame(-(Width / 2f) + 36f, 2f, 56f, 56f)).AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.CoinIcon);
        var dark = style == ButtonStyle.Yellow;
        var top = Controls.Text(face, CaptionName, new Frame(26f, 15f, Width - 90f, 24f), caption, fontSize: 18f, color: dark ? Palette.YellowFaceText : Color.FromBytes(255, 244, 200));
        top.ShrinkToFit = true;
        // This first text lasts until BonusButton.Start writes the current label.
        var countdown = Controls.Text(face, CountdownName, new Frame(26f, -10f, Width - 90f, 34f), HourlyBonus.CollectStateText, fontSize: 30f, color: dark ? Palette.YellowFaceText : Color.White);
        if (!dark)
        {
            countdown.OutlineColor = Palette.TextOutline;
            countdown.OutlineWidth = 2f;
        }

        // It must be the countdown and not the caption: OnCollect compares this label's text with
        // CollectStateText to decide whether to pay.
        button.ButtonLabel = countdown;
        return face;
    }
}
