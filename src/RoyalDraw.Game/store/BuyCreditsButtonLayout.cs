/*
 * Builds the store button from a face picture, a tap handler and a sheen child, then hands the
 * sheen and its sweep range to BuyCreditsButton, which animates it. Without a current world the
 * objects are still made, but have no pictures.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>The round "+" that opens the store, with the sheen that sweeps over it.</summary>
public static class BuyCreditsButtonLayout
{
    public const string ButtonName = "HudBuyCreditsButton";
    public const string SheenName = "Sheen";

    public static SceneObject AddTo(SceneObject parent, float x, float y, float size)
    {
        var assets = World.Current?.Assets;
        if (assets != null)
        {
            StoreArt.Register(assets);
        }

        var o = Controls.Child(parent, ButtonName, new Frame(x, y, size, size));
        var face = o.AddComponent<Image>();
        face.Sprite = assets?.Load<Picture>(StoreArt.Plus);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressDepth = 2f;
        o.AddComponent<ButtonCallDelegate>().OnActivateMethod = static _ => BuyCreditsButton.OpenStore();

        var sheen = Controls.Child(o, SheenName, new Frame(0f, 0f, size * 0.26f, size * 0.78f));
        sheen.AddComponent<Image>().Sprite = assets?.Load<Picture>(StoreArt.Sheen);
        var buy = o.AddComponent<BuyCreditsButton>();
        buy.Sheen = sheen;
        // The range follows the button's size in place of the component's fixed defaults: at size
        // 100 the sheen is 26 wide and travels from -30 to 30.
        buy.SweepFrom = -size * 0.3f;
        buy.SweepTo = size * 0.3f;
        return o;
    }
}
