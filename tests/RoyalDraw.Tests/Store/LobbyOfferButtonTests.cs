/*
 * Drives the lobby's offer button in a booted game and checks when it shows, what it counts down
 * and which dialog a tap opens. A test opens an offer or writes deal times to the store, then
 * raises the deal event or moves the clock, and lets the host run so that the button can catch up
 * before it is read. The helper properties look the button up again on each read. xUnit makes a
 * new instance of the class, and so a new StoreGame, for each case.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Store;

public sealed class LobbyOfferButtonTests : IDisposable
{
    private readonly StoreGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Searches inactive objects too, because the button must still be found while it is hidden;
    /// otherwise the checks that expect Shown to be false would fail on a null.
    /// </summary>
    private IAPOfferButton Button => _game.World.FindIncludingInactive(IAPOfferButtonLayout.ButtonName)!.GetComponent<IAPOfferButton>()!;

    private bool Shown => Button.GameObject.ActiveInHierarchy;

    private string Label => Button.ButtonLabel!.Text;

    private string Caption => Button.GameObject.Find(Game.UI.Controls.CaptionName)!.GetComponent<Engine.Widgets.Label>()!.Text;

    private long Now => _game.World.Clock.UtcNow.Ticks;

    [Fact]
    public void The_deal_closed_unbought_shows_on_the_button_counts_down_ends_in_last_chance_and_a_tap_keeps_it_ended()
    {
        Assert.False(Shown);

        _game.Ads.ShowNewPlayerOffer();
        _game.Game.Host.RunFor(1.2f);
        _game.Tap(Game.UI.Controls.CloseButtonName);
        Assert.True(Shown);
        Assert.Equal("WELCOME DEAL", Caption);
        Assert.True(_game.Store.TryReadTimestamp(ProfileKeys.NewPlayerDealTime, out var expiry));

        // Ten minutes and half a second are left, and the label drops the part second. The margin
        // keeps a small advance of the clock during the step from turning 00:10:00 into 00:09:59.
        SetClock(expiry - TimeSpan.FromMinutes(10).Ticks - TimeSpan.FromSeconds(0.5).Ticks);
        Assert.Equal("00:10:00", Label);

        SetClock(expiry + TimeSpan.FromSeconds(1).Ticks);
        Assert.Equal("LAST CHANCE", Label);
        Assert.True(Button.ExpiredThisSession);

        _game.Tap(IAPOfferButtonLayout.ButtonName);
        _game.Game.Host.RunFor(1.2f);
        var dialog = _game.Open<NewPlayerOfferDialog>();
        Assert.NotNull(dialog);
        Assert.False(Shown);
        Assert.Equal("LAST CHANCE", dialog.CountdownLabel!.Text);
        Assert.True(_game.Store.TryReadTimestamp(ProfileKeys.NewPlayerDealTime, out var after));
        // Opening the dialog after the end must not write a new expiry, or the deal would start
        // over.
        Assert.Equal(expiry, after);

        // Closed unbought again: the deal ran out in this launch, so the button stays away.
        _game.Tap(Game.UI.Controls.CloseButtonName);
        Assert.False(Shown);
    }

    [Fact]
    public void Once_the_last_chance_dialog_has_opened_the_button_follows_its_countdown_and_opens_it()
    {
        var lastChance = OfferCatalogue.ProductFor(ProductRole.LastChanceOffer)!;
        // The new player deal ended two days ago while the last chance deal has five minutes left,
        // so the button has to take its timer from the second key.
        _game.Store.WriteTimestamp(ProfileKeys.NewPlayerDealTime, Now - TimeSpan.FromDays(2).Ticks);
        _game.Store.SetString(ProfileKeys.CurrentIapDeal, lastChance.Id);
        _game.Store.WriteTimestamp(ProfileKeys.LastChanceDealTime, Now + TimeSpan.FromMinutes(5).Ticks + TimeSpan.FromSeconds(0.5).Ticks);

        GameEvents.RaiseNewPlayerDealEvent();
        _game.Game.Host.Step();

        Assert.True(Shown);
        Assert.Equal(ProfileKeys.LastChanceDealTime, Button.TimerKey);
        Assert.Equal("00:05:00", Label);
        Assert.Equal("LAST CHANCE", Caption);

        _game.Tap(IAPOfferButtonLayout.ButtonName);
        _game.Game.Host.RunFor(1.2f);
        Assert.NotNull(_game.Open<LastChanceOfferDialog>());
        Assert.Null(_game.Open<NewPlayerOfferDialog>());
        Assert.True(Shown);
    }

    [Theory]
    [InlineData("welcome", "A deal for your first 6 sessions!")]
    [InlineData("special", "More coins for your money!")]
    public void An_offer_says_only_what_its_rules_keep(string offer, string tagline)
    {
        if (offer == "welcome")
        {
            _game.Ads.ShowNewPlayerOffer();
        }
        else
        {
            _game.Ui.OpenCustomDialog<SpecialOfferDialog>();
        }

        _game.Game.Host.RunFor(1.2f);
        Assert.Equal(tagline, _game.World.Find("Tagline")!.GetComponent<Engine.Widgets.Label>()!.Text);
    }

    [Fact]
    public void A_payer_never_sees_the_button_even_with_a_deal_running()
    {
        _game.Store.WriteTimestamp(ProfileKeys.NewPlayerDealTime, Now + TimeSpan.FromMinutes(20).Ticks);
        GameEvents.RaiseNewPlayerDealEvent();
        _game.Game.Host.Step();
        Assert.True(Shown);

        _game.Store.WriteFlag(ProfileKeys.Payer, true);
        // No event is raised before this step: the payer flag alone must hide the button, and the
        // event raised afterwards must not bring it back, though the deal still has about twenty
        // minutes to run.
        _game.Game.Host.Step();
        Assert.False(Shown);

        GameEvents.RaiseNewPlayerDealEvent();
        _game.Game.Host.Step();
        Assert.False(Shown);
    }

    /// <summary>
    /// Takes UTC ticks and steps one frame, so that the label and state read next reflect the new
    /// time.
    /// </summary>
    private void SetClock(long ticks)
    {
        _game.Game.Host.Clock.Set(new DateTime(ticks, DateTimeKind.Utc));
        _game.Game.Host.Step();
    }
}
