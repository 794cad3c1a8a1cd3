/*
 * Checks the bottom bar of a card table by the events its buttons raise. Handlers append a word to
 * a list or count calls, a button is then tapped through the headless host or has its OnClick
 * called, and the result is compared. The bar, its credit readout and the world they live in come
 * from a TableFixture. xUnit makes a new instance of the class for every case, so the cases get a
 * fixture of their own and Dispose takes it down.
 */
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;

namespace RoyalDraw.Tests.Lobby;

public sealed class TableControlsTests : IDisposable
{
    private readonly TableFixture _table = new();

    public void Dispose() => _table.Dispose();

    [Theory]
    [InlineData(TableControlsBuilder.BetOneButtonName, "bet1")]
    [InlineData(TableControlsBuilder.BetMaxButtonName, "bet5")]
    [InlineData(TableControlsBuilder.DealButtonName, "deal")]
    [InlineData(TableControlsBuilder.DoubleButtonName, "doubleUp")]
    [InlineData(TableControlsBuilder.BuyCreditsButtonName, "purchase")]
    // MENU and the bet amount belong to the machine's shell, which the shell's tests tap on a booted table.
    public void Each_button_of_the_bar_raises_its_own_event(string button, string expected)
    {
        // Handlers stand on the neighbouring events too, though a case expects a single word. A
        // bet button that raised changeBet as well as bet1 would make the list longer and fail the
        // comparison.
        var raised = new List<string>();
        GameEvents.VideoPokerBet1EventHandler += () => raised.Add("bet1");
        GameEvents.VideoPokerBet5EventHandler += () => raised.Add("bet5");
        GameEvents.VideoPokerChangeBetHandler += () => raised.Add("changeBet");
        GameEvents.VideoPokerDealEventHandler += () => raised.Add("deal");
        GameEvents.VideoPokerMenuEventHandler += () => raised.Add("menu");
        GameEvents.VideoPokerDoubleUpEventHandler += () => raised.Add("doubleUp");
        EngineEvents.UIOpenPurchaseDialog += () => raised.Add("purchase");
        // The double button starts hidden while buy credits shows, and a hidden button cannot be
        // tapped, so the two are swapped by hand for this case.
        if (button == TableControlsBuilder.DoubleButtonName)
        {
            _table.Bar.BuyCreditsButton.GameObject.SetActive(false);
            _table.Bar.DoubleButton.GameObject.SetActive(true);
        }

        _table.Ui.Host.Tap(button);

        Assert.Equal([expected], raised);
    }

    [Fact]
    public void The_raise_and_lower_buttons_raise_their_events()
    {
        var raised = new List<string>();
        GameEvents.RaiseBetEventHandler += () => raised.Add("raise");
        GameEvents.LowerBetEventHandler += () => raised.Add("lower");
        // The two components sit on a bare object and OnClick is called directly, so layout and
        // hit testing play no part here.
        var o = _table.Ui.Screen.AddChild("BetButtons");

        o.AddComponent<RaiseBetButton>().OnClick();
        o.AddComponent<LowerBetButton>().OnClick();

        Assert.Equal(["raise", "lower"], raised);
    }

    [Fact]
    public void The_deal_button_knows_the_buttons_beside_it_and_starts_with_buy_credits_showing()
    {
        var deal = _table.Bar.DealButton;

        Assert.Equal(TableControlsBuilder.DealButtonName, deal.GameObject.Name);
        Assert.Same(_table.Bar.DoubleButton, deal.DoubleButton);
        Assert.Same(_table.Bar.BuyCreditsButton, deal.BuyCreditsButton);
        Assert.Equal(VideoPokerDealButton.DealText, deal.ButtonLabel!.Text);
        Assert.False(deal.DoubleButton!.GameObject.ActiveSelf);
        Assert.True(deal.BuyCreditsButton!.GameObject.ActiveInHierarchy);
        Assert.Same(_table.Bar.CashDisplay, _table.Credits.CashDisplay);
        // The readout is looked up by name in the world, which proves that it hangs in the scene
        // and is not just referenced by the bar.
        Assert.NotNull(_table.Ui.World.Find(BetReadouts.CreditsDisplayName)?.GetComponent<VideoPokerCreditsDisplay>());
        Assert.NotNull(_table.Credits.WinSound?.Clip);
    }

    [Fact]
    public void A_button_made_not_interactable_raises_nothing()
    {
        var deals = 0;
        GameEvents.VideoPokerDealEventHandler += () => deals++;
        // The switch is on the Button widget beside the deal component, and the tap still goes
        // through the host, so it is the widget that has to hold the event back.
        _table.Bar.DealButton.GetComponent<Engine.Widgets.Button>()!.Interactable = false;

        _table.Ui.Host.Tap(TableControlsBuilder.DealButtonName);

        Assert.Equal(0, deals);
    }
}
