using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Store;

/// <summary>
/// A button bound to one product of the store: a tap buys it through the purchase manager, which credits it;
/// the dialog the button sits in is told through <see cref="Completed"/> after the credit.
/// </summary>
public class PurchaseButton : Component
{
    public string ProductId { get; set; } = string.Empty;

    /// <summary>Runs after the purchase has been credited, for the dialog around the button.</summary>
    public Action<Product>? Completed { get; set; }

    public void OnClick()
    {
        var manager = PurchaseManager.Instance;
        if (manager == null)
        {
            Log.Warning("There is no purchase manager to buy " + ProductId);
            return;
        }

        manager.Buy(ProductId, Completed);
    }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(OnClick);
        }
    }
}
