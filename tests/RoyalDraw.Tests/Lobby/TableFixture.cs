using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.UI;

namespace RoyalDraw.Tests.Lobby;

/// <summary>
/// The interface canvases with a dialog manager, a profile store in memory, the player's "currency"
/// inventory with its wallet and a table's bottom bar on the screen canvas, as a card table has them.
/// </summary>
internal sealed class TableFixture : IDisposable
{
    public TableFixture(long coins = 10000, long? denomination = 5)
    {
        Ui = new UiFixture();
        Store = new MemoryPreferenceStore();
        Preferences.Use(Ui.World, Store);
        if (denomination is { } d)
        {
            Store.WriteInt64(ProfileKeys.VideoPokerBet, d);
        }

        Ui.World.CreateRoot(GameGlobals.GameManagerName).AddComponent<PlayerInventories>();
        Currency = Ui.World.CreateRoot(PlayerInventories.PlayerObjectName).AddComponent(new Inventory(Wallet.CurrencyInventoryName, ["coin"], [coins]));
        Wallet = new Wallet(Currency, Store.Save);
        Ui.World.SetService(Wallet);
        VideoPokerDisplays.Register(Ui.World.Assets);
        LobbyDialogs.RegisterBetDialog(Ui.World.Assets);
        Bar = TableControlsBuilder.BuildBottomBar(Ui.Screen, 1280f);
        Bar.Root.LocalY = -285f;
        Ui.Host.Step();
    }

    public UiFixture Ui { get; }

    public MemoryPreferenceStore Store { get; }

    public Inventory Currency { get; }

    public Wallet Wallet { get; }

    public TableBottomBar Bar { get; }

    public VideoPokerCreditsDisplay Credits => Bar.CreditsDisplay;

    public string CreditText => Bar.CreditsDisplay.AmountLabel!.Text;

    public string CashText => Bar.CashDisplay.AmountLabel!.Text;

    public void Dispose() => Ui.Dispose();
}
