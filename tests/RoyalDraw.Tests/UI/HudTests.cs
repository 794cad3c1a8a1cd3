/*
 * Checks that the head-up displays follow the wallet's balance and that the HUD switch shows the
 * right one. The constructor sets up a player inventory, wraps it in a wallet and publishes that
 * as a world service; tests then build HUDs under the panel, switch to one, change the wallet and
 * step the host. A first display shows the balance at once, while later changes count up or down
 * over about half a second, which is why many tests run for 0.6 seconds before reading the final
 * amount.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Tests.UI;

public sealed class HudTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Inventory _currency;
    private readonly Wallet _wallet;

    public HudTests()
    {
        var player = _ui.World.CreateRoot(PlayerInventories.PlayerObjectName);
        // The names and amounts run in parallel: 1000 coins, 30 xp and level 2, the starting point
        // for the expected numbers below.
        _currency = player.AddComponent(new Inventory("currency", ["coin", "xp", "level"], [1000, 30, 2]));
        _ui.World.CreateRoot("GameManager").AddComponent<PlayerInventories>();
        _wallet = new Wallet(_currency, () => true);
        // The HUDs are never handed the wallet; they find it through the world's services, so it
        // must be published there.
        _ui.World.SetService(_wallet);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void BeforeTheFirstFrameTheReadoutsShowTheBalanceAtOnce()
    {
        var (hud, coin, xp) = MakeHud("LobbyHud");
        // A frame passes with the HUD not yet switched on, which must leave its label empty.
        _ui.Host.Step();
        Assert.Equal(string.Empty, coin.AmountLabel!.Text);

        _ui.Manager.Hud.SwitchHUD(hud.GameObject);
        _ui.Host.Step();

        // One frame is enough for the full amount: the first value is set, not counted up from
        // zero.
        Assert.Equal("1,000", coin.AmountLabel.Text);
        Assert.Equal(1000, coin.Amount);
        Assert.Equal(30, xp.Amount);
        Assert.Equal("2", xp.LevelLabel!.Text);
    }

    [Fact]
    public void AWinCountsTheCoinReadoutUpInHalfASecond()
    {
        var (hud, coin, _) = MakeHud("LobbyHud");
        _ui.Manager.Hud.SwitchHUD(hud.GameObject);
        _ui.Host.Step();

        _wallet.Credit(500, "a win");

        var seen = new List<long>();
        // Forty steps run past the end of the count, so the list holds the rise as well as the
        // value it settles on.
        for (var i = 0; i < 40; i++)
        {
            _ui.Host.Step();
            seen.Add(coin.Amount);
        }

        Assert.Equal(1500, coin.Amount);
        Assert.Equal("1,500", coin.AmountLabel!.Text);
        Assert.Contains(seen, v => v > 1000 && v < 1500);
        // Equal to its own sorted copy, so the shown amount never dips on the way up.
        Assert.Equal(seen.Order(), seen);
        // Turns the index into a number of steps. Half a second at 60 steps a second is 30, with
        // one step of slack either way.
        var reached = seen.IndexOf(1500) + 1;
        Assert.InRange(reached, 29, 31);
    }

    [Fact]
    public void ASecondChangeDuringACountEndsOnTheLatestTotal()
    {
        var (hud, coin, _) = MakeHud("LobbyHud");
        _ui.Manager.Hud.SwitchHUD(hud.GameObject);
        _ui.Host.Step();

        _wallet.Credit(500, "a win");
        // Interrupts the count towards 1500 partway. The charge leaves 1000 + 500 - 1200 = 300, so
        // the readout has to turn round and count down.
        _ui.Host.RunFor(0.2f);
        Assert.True(_wallet.TryCharge(1200, xp: 0));
        _ui.Host.RunFor(0.6f);

        Assert.Equal(300, coin.Amount);
        Assert.False(coin.IsCounting);
    }

    [Fact]
    public void ChangesOfItemsWithoutAReadoutOrOfOtherInventoriesChangeNothing()
    {
        var (hud, coin, xp) = MakeHud("LobbyHud");
        _ui.Manager.Hud.SwitchHUD(hud.GameObject);
        // A second inventory on the same player with the same item names, so matching by item name
        // alone would wrongly move the readouts.
        var doobers = _ui.World.Find(PlayerInventories.PlayerObjectName)!.AddComponent(new Inventory("doobers"));
        _ui.Host.Step();

        _currency.Add("level", 1);
        doobers.Add("coin", 500);
        doobers.Add("xp", 9);
        _ui.Host.RunFor(0.6f);

        Assert.Equal(1000, coin.Amount);
        Assert.Equal(30, xp.Amount);
    }

    [Fact]
    public void AHudThatIsNotOnDisplayStillFollowsTheBalance()
    {
        var (lobby, lobbyCoin, _) = MakeHud("LobbyHud");
        var (table, tableCoin, _) = MakeHud("TableHud");
        _ui.Manager.Hud.SwitchHUD(lobby.GameObject);
        _ui.Host.Step();
        Assert.False(table.GameObject.ActiveSelf);

        _wallet.Credit(250, "a win");
        _ui.Host.RunFor(0.6f);

        Assert.Equal(1250, lobbyCoin.Amount);
        // The hidden HUD has been kept up to date as well, although it has not been on display
        // yet.
        Assert.Equal(1250, tableCoin.Amount);

        // Shown for the first time, it starts from the balance at once.
        _ui.Manager.Hud.SwitchHUD(table.GameObject);
        // Credited between the switch and the first frame, so 1250 + 10 must appear directly, with
        // no count running.
        _wallet.Credit(10, "a win");
        _ui.Host.Step();
        Assert.Equal(1260, tableCoin.Amount);
        Assert.False(tableCoin.IsCounting);
    }

    /// <summary>
    /// The amount is the gain since the level began, and the progress is that gain over the level's
    /// length. At 30 xp the gain is 10, so level 2 starts at 20, and progress 0.5 makes it 20 long.
    /// At level 8 the bar stays full while the amount still grows.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "0", 0f)]
    [InlineData(19, "1", "19", 0.95f)]
    [InlineData(30, "2", "10", 0.5f)]
    [InlineData(170, "5", "10", 0.25f)]
    [InlineData(400, "8", "0", 1f)]
    [InlineData(450, "8", "50", 1f)]
    public void TheExperienceReadoutShowsTheLevelTheGainWithinItAndTheProgress(long xp, string level, string amount, float progress)
    {
        // Stands outside a HUD and without a wallet, so SetAmount alone must fill the labels and
        // the bar, with no frame in between.
        var display = _ui.Screen.AddChild("Xp").AddComponent<HudXpDisplay>();
        display.LevelLabel = _ui.Screen.AddChild("Level").AddComponent<Label>();
        display.AmountLabel = _ui.Screen.AddChild("Amount").AddComponent<Label>();
        display.XpProgressBar = _ui.Screen.AddChild("Bar").AddComponent<Slider>();

        display.SetAmount(xp);

        Assert.Equal(level, display.LevelLabel.Text);
        Assert.Equal(amount, display.AmountLabel.Text);
        Assert.Equal(progress, display.XpProgressBar.Value, 4);
        Assert.Equal(xp, display.Amount);
    }

    [Fact]
    public void TheHudSwitchShowsOneHudAtATimeAndShowsItsCanvasWithIt()
    {
        var (lobby, _, _) = MakeHud("LobbyHud");
        var (table, _, _) = MakeHud("TableHud");
        var canvas = table.GameObject.AddChild("TableCanvas");
        table.GetComponent<HudCurrencyBinding>()!.Canvas = canvas;
        // Before a first switch neither HUD may show, even though both were created active under
        // the panel.
        _ui.Host.Step();
        Assert.False(lobby.GameObject.ActiveSelf);
        Assert.False(table.GameObject.ActiveSelf);

        _ui.Manager.Hud.SwitchHUD(lobby.GameObject);
        Assert.Same(lobby, _ui.Manager.Hud.CurrentHud);
        Assert.True(lobby.GameObject.ActiveSelf);
        Assert.True(_ui.Host.LogCapture.Contains("SwitchHUD LobbyHud"));

        _ui.Manager.Hud.SwitchHUD(table.GameObject);
        Assert.False(lobby.GameObject.ActiveSelf);
        Assert.True(table.GameObject.ActiveSelf);
        Assert.True(canvas.ActiveSelf);

        _ui.Manager.Hud.SwitchHUD(lobby.GameObject);
        // The canvas is a child of the hidden HUD here, but ActiveSelf reads its own flag, so the
        // switch must have turned it off itself.
        Assert.False(canvas.ActiveSelf);
    }

    [Fact]
    public void AHudLayoutFromOutsideThePanelIsCopiedThereOnceAndFollowsTheBalance()
    {
        _ui.Host.Step();
        var layout = _ui.Screen.AddChild("KenoHud");
        // The layout lies inactive outside the panel, like a pattern to copy from; the copy must
        // still come out visible and bound.
        layout.SetActive(false);
        layout.AddComponent<Hud>();
        layout.AddComponent<HudCurrencyBinding>();
        var readout = layout.AddChild("Coins").AddComponent<HudResourceDisplay>();
        readout.ResourceName = "coin";
        readout.AmountLabel = readout.GameObject.AddComponent<Label>();

        _ui.Manager.Hud.SwitchHUD(layout);
        // The second switch must find the first copy again by the layout's name instead of making
        // another.
        _ui.Manager.Hud.SwitchHUD(layout);

        var copy = _ui.Manager.Hud.Huds["KenoHud"];
        Assert.Same(copy, _ui.Manager.Hud.CurrentHud);
        Assert.Same(_ui.HudPanel, copy.GameObject.Parent);
        Assert.Single(_ui.HudPanel.Children, c => c.Name == "KenoHud");
        Assert.Same(_ui.Screen, layout.Parent);
        _ui.Host.Step();
        var shown = copy.GetHudDisplayForResourceName("coin")!;
        Assert.Equal("1,000", shown.AmountLabel!.Text);
        // The copied readout must write to the copied label. A reference still pointing at the
        // layout would fill this one.
        Assert.Equal(string.Empty, readout.AmountLabel.Text);

        _wallet.Credit(5, "a win");
        _ui.Host.RunFor(0.6f);
        Assert.Equal("1,005", shown.AmountLabel.Text);
    }

    [Fact]
    public void A_credit_held_back_by_a_machine_reaches_the_readout_only_when_it_is_shown()
    {
        var (hud, coin, _) = MakeHud("LobbyHud");
        _ui.Manager.Hud.SwitchHUD(hud.GameObject);
        _ui.Host.Step();

        // The coins are in the wallet from here on, but the readout is not told until Show is
        // called.
        _wallet.Credit(500, "a draw", show: false);
        _ui.Host.RunFor(0.6f);
        Assert.Equal(1000, coin.Amount);

        _wallet.Show();
        _ui.Host.RunFor(0.6f);
        Assert.Equal(1500, coin.Amount);
    }

    [Fact]
    public void A_wallet_made_after_the_hud_is_followed_from_then_on()
    {
        // Takes away the wallet from the constructor, so the HUD goes through its first frame with
        // none to follow.
        _ui.World.SetService<Wallet>(null);
        var (hud, coin, _) = MakeHud("LobbyHud");
        _ui.Manager.Hud.SwitchHUD(hud.GameObject);
        _ui.Host.Step();

        var loaded = new Wallet(new Inventory("currency", ["coin"], [7000]), () => true);
        _ui.World.SetService(loaded);
        _ui.Host.Step();
        // A newly found wallet counts as a first display and jumps to its balance; the credit
        // after it is counted up as usual.
        Assert.Equal(7000, coin.Amount);

        loaded.Credit(10, "a win");
        _ui.Host.RunFor(0.6f);
        Assert.Equal(7010, coin.Amount);
    }

    [Fact]
    public void AHudTemplateIsBuiltUnderThePanelOnce()
    {
        var built = 0;
        // The builder counts its own runs, which shows that the second switch reuses the first
        // result.
        var template = new Template("HUD/TableHud", () =>
        {
            built++;
            var root = new SceneObject("TableHud");
            root.AddComponent<Hud>();
            return root;
        });

        _ui.Manager.Hud.SwitchHUD(template);
        _ui.Manager.Hud.SwitchHUD(template);

        Assert.Equal(1, built);
        Assert.Same(_ui.HudPanel, _ui.Manager.Hud.CurrentHud!.GameObject.Parent);
        // HUDs from a template are listed under the template's path, not under the root object's
        // name "TableHud".
        Assert.Same(_ui.Manager.Hud.CurrentHud, _ui.Manager.Hud.Huds["HUD/TableHud"]);
    }

    [Fact]
    public void WithoutAHudPanelTheManagerSaysSo()
    {
        // The message comes out of a frame, so the panel is cleared before the first step.
        _ui.Manager.HudPanel = null;
        _ui.Host.Step();

        Assert.True(_ui.Host.LogCapture.Contains("Main Panel must be set!"));
    }

    /// <summary>
    /// Builds a HUD directly under the panel with a coin and an xp readout. The xp display gets
    /// neither a resource name nor a progress bar, so it has to find its balance and work without
    /// them.
    /// </summary>
    private (Hud Hud, HudResourceDisplay Coin, HudXpDisplay Xp) MakeHud(string name)
    {
        var root = _ui.HudPanel.AddChild(name);
        var hud = root.AddComponent<Hud>();
        root.AddComponent<HudCurrencyBinding>();
        var coin = root.AddChild("Coins").AddComponent<HudResourceDisplay>();
        coin.ResourceName = "coin";
        coin.AmountLabel = coin.GameObject.AddComponent<Label>();
        var xp = root.AddChild("Xp").AddComponent<HudXpDisplay>();
        xp.LevelLabel = xp.GameObject.AddChild("Level").AddComponent<Label>();
        xp.AmountLabel = xp.GameObject.AddChild("Amount").AddComponent<Label>();
        return (hud, coin, xp);
    }
}
