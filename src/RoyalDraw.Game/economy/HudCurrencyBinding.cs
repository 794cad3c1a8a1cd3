using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Economy;

/// <summary>
/// Keeps the readouts of a HUD layout on the player's balance: set at once before the first frame, then
/// counted to every new value. The coin readout is bound to the world's <see cref="Wallet.ShownBalance"/>,
/// so it shows a machine's win when the machine shows it; the experience follows the "currency" inventory's
/// announcements. HUDs that are not on display keep listening, so every HUD is right when it is shown. It
/// sits beside the layout's <see cref="Hud"/>, which only holds the readouts and finds them by resource
/// name; this binding is what feeds them the balance.
/// </summary>
public class HudCurrencyBinding : Component
{
    public const string CurrencyInventoryName = "currency";

    private Hud? _hud;
    private bool _subscribed;
    private Wallet? _wallet;
    private bool _started;

    /// <summary>The canvas of the HUD layout, shown and hidden with the HUD.</summary>
    public SceneObject? Canvas { get; set; }

    /// <summary>Shows the amount at once on the readout for <paramref name="name"/>, if this HUD has one.</summary>
    public void SetResourceAmountInstant(string name, long amount) => Hud?.GetHudDisplayForResourceName(name)?.SetAmount(amount);

    /// <summary>Counts the readout for <paramref name="name"/> to the amount, if this HUD has one.</summary>
    public void SetResourceAmount(string name, long amount) => Hud?.GetHudDisplayForResourceName(name)?.SetDisplayAmount(amount);

    private Hud? Hud => _hud ??= GetComponent<Hud>();

    // Listening starts when the layout is made, so a HUD that the manager hides before its first frame
    // follows the balance all the same.
    protected override void Awake()
    {
        EngineEvents.ResourceChanged += OnResourceChanged;
        _subscribed = true;
        BindWallet();
    }

    protected override void Start()
    {
        _started = true;
        BindWallet();
        if (_wallet != null)
        {
            SetResourceAmountInstant(Wallet.CoinItem, _wallet.ShownBalance.Value);
        }

        var currency = FindCurrency();
        if (currency != null)
        {
            SetResourceAmountInstant(Wallet.XpItem, currency.GetCount(Wallet.XpItem));
        }
    }

    protected override void OnEnable()
    {
        Canvas?.SetActive(true);
        BindWallet();
    }

    protected override void OnDisable() => Canvas?.SetActive(false);

    // The profile load makes the world's wallet, which may come after the layout.
    protected override void Update() => BindWallet();

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            EngineEvents.ResourceChanged -= OnResourceChanged;
            _subscribed = false;
        }

        _wallet?.ShownBalance.Unbind(OnShownBalance);
        _wallet = null;
    }

    private void BindWallet()
    {
        var wallet = World.GetService<Wallet>();
        if (ReferenceEquals(wallet, _wallet))
        {
            return;
        }

        _wallet?.ShownBalance.Unbind(OnShownBalance);
        _wallet = wallet;
        if (wallet != null)
        {
            wallet.ShownBalance.Bind(OnShownBalance, runNow: false);
            if (_started)
            {
                SetResourceAmountInstant(Wallet.CoinItem, wallet.ShownBalance.Value);
            }
        }
    }

    private void OnShownBalance(long old, long now) => SetResourceAmount(Wallet.CoinItem, now);

    private void OnResourceChanged(string inventoryName, string itemName, long amount, long delta)
    {
        // Amounts in flight ("doobers") and other inventories are not the balance; the coins follow the wallet.
        if ((string.IsNullOrEmpty(inventoryName) || inventoryName == CurrencyInventoryName) && itemName != Wallet.CoinItem)
        {
            SetResourceAmount(itemName, amount);
        }
    }

    private Inventory? FindCurrency()
    {
        var player = World.FindComponent<PlayerInventories>(includeInactive: true) ?? new PlayerInventories();
        return player.GetInventory(CurrencyInventoryName);
    }
}
