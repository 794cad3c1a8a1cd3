/*
 * Assembles the offer button from a standard lobby button, moving its caption up to make room for
 * the countdown and coin. The IAPOfferButton component added last then drives the countdown label
 * and handles taps.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Store;

/// <summary>The lobby's offer button: a red face with a coin, "SPECIAL DEAL" and the deal's time left under it.</summary>
public static class IAPOfferButtonLayout
{
    public const string ButtonName = "IAPOfferButton";
    public const string CountdownName = "OfferCountdown";
    public const string CaptionText = "SPECIAL DEAL";

    public static IAPOfferButton AddTo(SceneObject parent, float x, float y)
    {
        const float width = 250f;
        const float height = 64f;
        // The component is looked up at the tap because it is added only further down.
        var o = LobbyControls.Button(parent, ButtonName, CaptionText, ButtonStyle.Red, x, y, width, height, 19f,
            static b => b.GetComponent<IAPOfferButton>()?.OnClick());
        var caption = o.Find(LobbyControls.CaptionName)!;
        // Centred at 30 and 170 wide, the caption starts at -55, just clear of the coin, whose
        // right edge is at -59.
        caption.LocalX = 30f;
        caption.LocalY = 14f;
        caption.Width = 170f;
        caption.Height = 24f;
        StoreControls.Picture(o, "Coin", ArtCatalog.Coin, -88f, 2f, 58f, 58f);
        // Starts with the full deal length, until the component writes the real time left.
        var countdown = StoreControls.Outlined(Text(o, CountdownName, OfferCountdown.Text(OfferCountdown.DealLength), 30f, -10f, 170f, 32f, 28f, StoreControls.Gold));
        var button = o.AddComponent<IAPOfferButton>();
        button.ButtonLabel = countdown;
        return button;
    }
}
