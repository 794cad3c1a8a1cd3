/*
 * Builds the lobby's offer button as a red button with a coin picture, a caption and a countdown
 * text, and hands both labels to the IAPOfferButton component that keeps them current. The
 * component writes the deal's name and remaining time, and a tap is passed to its OnClick.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>The lobby's offer button: a red face with a coin, the name of the deal it opens and the deal's time left under it.</summary>
public static class IAPOfferButtonLayout
{
    public const string ButtonName = "IAPOfferButton";
    public const string CountdownName = "OfferCountdown";
    public const string CaptionText = "WELCOME DEAL";

    public const string LastChanceCaptionText = "LAST CHANCE";

    public static IAPOfferButton AddTo(SceneObject parent, float x, float y)
    {
        const float width = 250f;
        const float height = 64f;
        // The component is attached further down, so the tap handler looks it up when the tap
        // comes instead of capturing it.
        var o = Controls.Button(parent, ButtonName, new Frame(x, y, width, height), CaptionText, style: ButtonStyle.Red, fontSize: 19f, onClick: static b => b.GetComponent<IAPOfferButton>()?.OnClick()).GameObject;
        var caption = o.Find(Controls.CaptionName)!;
        caption.LocalX = 30f;
        caption.LocalY = 14f;
        caption.Width = 170f;
        caption.Height = 24f;
        Controls.Picture(o, "Coin", new Frame(-88f, 2f, 58f, 58f), ArtCatalog.Coin);
        // The full deal length is only the starting text; the component's ShowTime overwrites it
        // with the stored deal's time.
        var countdown = Controls.Outlined(Controls.Text(o, CountdownName, new Frame(30f, -10f, 170f, 32f), OfferCountdown.Text(OfferCountdown.DealLength), fontSize: 28f, color: Palette.TextGold));
        var button = o.AddComponent<IAPOfferButton>();
        button.ButtonLabel = countdown;
        button.CaptionLabel = caption.GetComponent<Engine.Widgets.Label>();
        return button;
    }
}
