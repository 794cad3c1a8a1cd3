using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Store;

/// <summary>Shows the store's price text of the purchase button it sits on; the label keeps its designed text when the store has none.</summary>
public class LocalizedPriceButton : Component
{
    public Label? Price { get; set; }

    protected override void Start()
    {
        var button = GetComponent<PurchaseButton>();
        if (button == null || Price == null)
        {
            return;
        }

        var product = GameServices.Current.Purchases.FindProduct(button.ProductId);
        if (product != null && !string.IsNullOrEmpty(product.LocalizedPriceText) && product.LocalizedPriceText != "0")
        {
            Price.Text = product.LocalizedPriceText;
        }
    }
}
