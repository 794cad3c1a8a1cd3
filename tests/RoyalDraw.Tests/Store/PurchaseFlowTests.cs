/*
 * Follows a purchase from the store dialog through the test store's panel to the coins, statistics
 * and analytics it leaves behind, and checks that cancelled, failed or repeated purchases leave
 * the balance right. Some tests tap through the dialogs as a player would; others call
 * PurchaseManager directly to produce results that the panel's buttons do not give. The last test
 * covers the special offer that may follow when the store is closed. Each test starts from a newly
 * booted game holding 10,000 coins.
 */
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Store;

public sealed class PurchaseFlowTests : IDisposable
{
    private readonly StoreGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Buying_the_first_package_in_the_store_stores_the_coins_the_statistics_and_the_payer_flag()
    {
        _game.OpenStore();
        Assert.NotNull(_game.Open<PurchaseDialog>());
        Assert.Equal("$1.99", _game.World.Find(PurchaseDialogLayout.PriceButtonName)!.GetComponentInChildren<Engine.Widgets.Label>()!.Text);

        _game.Tap(PurchaseDialogLayout.PriceButtonName);
        Assert.NotNull(_game.World.Find(TestStorePanel.PanelName));
        // Opening the payment panel must not grant anything yet; the coins come only with the
        // confirmation.
        Assert.Equal(10000, _game.Coins);

        _game.Tap(TestStorePanel.ConfirmButtonName);

        var store = _game.Store;
        // 10,000 at the start plus the package's 2,500. The next line reads the same total from
        // the store, so a grant that was never saved would fail.
        Assert.Equal(12500, _game.Coins);
        Assert.Equal(12500, store.ReadInt64(ProfileKeys.Currency));
        Assert.Equal(1, store.GetInt(ProfileKeys.Payer));
        Assert.Equal(1, store.GetInt(ProfileKeys.PurchaseTotalCount));
        // After a single purchase the largest and the average price are both that purchase's
        // price.
        Assert.Equal(1.99f, store.GetFloat(ProfileKeys.PurchaseMax), 0.0001f);
        Assert.Equal(1.99f, store.GetFloat(ProfileKeys.PurchaseAverage), 0.0001f);
        Assert.Single(store.ReadStringList(ProfileKeys.PurchaseTransactions));
        Assert.Empty(_game.TestStore.PendingTransactions);
        Assert.True(PurchaseStats.IsPayer());
        // HasPurchase answers true once per purchase and clears itself on reading, so the order of
        // these two calls matters. IsPayer stays true.
        Assert.True(PurchaseManager.HasPurchase());
        Assert.False(PurchaseManager.HasPurchase());
        Assert.NotNull(_game.Open<PurchaseCompleteDialog>());

        var attribution = Assert.Single(_game.Analytics.Attributions);
        Assert.Equal("af_purchase", attribution.Name);
        Assert.Equal("1.99", attribution.Values["af_revenue"]);
        Assert.Equal("USD", attribution.Values["af_currency"]);
        Assert.Contains(_game.Analytics.Events, e => e.Name == "economy.completePurchase" && (string?)e.Fields["productId"] == "com.royaldraw.coins.2500");
        // The field is boxed, and Equals on boxed numbers also compares their types: the L suffix
        // is needed, as an int 10000 would not match a long.
        Assert.Contains(_game.Analytics.Events, e => e.Name == "economy.storeOpened" && Equals(e.Fields["coin"], 10000L));
    }

    [Fact]
    public void Cancelling_in_the_test_store_closes_it_with_no_failure_message_and_grants_nothing()
    {
        _game.OpenStore();
        _game.Tap(PurchaseDialogLayout.PriceButtonName);
        _game.Tap(TestStorePanel.CancelButtonName);

        Assert.Null(_game.World.Find(TestStorePanel.PanelName));
        Assert.Null(_game.Open<AwardMessageDialog>());
        Assert.Equal(10000, _game.Coins);
        // Tests for the key itself, not its value: a cancelled purchase must not write even a
        // zero.
        Assert.False(_game.Store.HasKey(ProfileKeys.Payer));
        Assert.False(_game.Store.HasKey(ProfileKeys.PurchaseTotalCount));
        Assert.Null(_game.Open<PurchaseCompleteDialog>());
    }

    [Theory]
    [InlineData(PurchaseFailureReason.PurchasingUnavailable)]
    [InlineData(PurchaseFailureReason.ProductUnavailable)]
    [InlineData(PurchaseFailureReason.Unknown)]
    public void A_purchase_that_fails_shows_the_failure_message_and_grants_nothing(PurchaseFailureReason reason)
    {
        // Reports the failure straight to the manager, without opening the store, so that each
        // reason can be given in turn.
        _game.Purchases.OnPurchaseFailed(_game.TestStore.Products[1], reason);
        _game.Game.Host.RunFor(1.2f);

        var message = _game.Open<AwardMessageDialog>();
        Assert.NotNull(message);
        Assert.Equal("PURCHASING NOT AVAILABLE", message.TitleLabel!.Text);
        Assert.Equal(PurchaseManager.FailureSummary, message.SummaryLabel!.Text);
        Assert.Equal(10000, _game.Coins);
    }

    [Fact]
    public void A_purchase_delivered_twice_credits_once_and_is_acknowledged_both_times()
    {
        var product = _game.TestStore.Products[1];
        var receipt = new PurchaseReceipt(product, "tx-1");

        Assert.True(_game.Purchases.PurchaseComplete(receipt));
        // The same transaction id is refused the second time, and the balance, purchase count and
        // attribution below must all show one purchase.
        Assert.False(_game.Purchases.PurchaseComplete(receipt));

        Assert.Equal(10000 + product.PayoutQuantity, _game.Coins);
        Assert.Equal(10000 + product.PayoutQuantity, _game.Store.ReadInt64(ProfileKeys.Currency));
        Assert.Equal(1, _game.Store.GetInt(ProfileKeys.PurchaseTotalCount));
        Assert.Single(_game.Analytics.Attributions);

        // Another transaction of the same product is a new purchase.
        Assert.True(_game.Purchases.PurchaseComplete(receipt with { TransactionId = "tx-2" }));
        Assert.Equal(10000 + (2 * product.PayoutQuantity), _game.Coins);
    }

    [Fact]
    public void Closing_the_store_brings_the_special_offer_only_inside_its_sessions_and_never_to_a_payer()
    {
        // Sessions 8 and 19 are the first and last that bring the offer; 7 and 20 lie just
        // outside. Session 9 is inside, so there only the payer flag can hold the offer back.
        foreach (var (session, payer, expected) in new[] { (8, false, true), (19, false, true), (7, false, false), (20, false, false), (9, true, false) })
        {
            _game.Store.SetInt(ProfileKeys.Session, session);
            // All turns share one game, so the seen mark is cleared; otherwise an offer shown for
            // session 8 could affect session 19.
            _game.Store.SetInt(ProfileKeys.SpecialOfferSeen, 0);
            _game.Store.WriteFlag(ProfileKeys.Payer, payer);
            _game.OpenStore();
            _game.Tap(Controls.CloseButtonName);
            _game.Game.Host.RunFor(1.2f);

            Assert.True(expected == (_game.Open<SpecialOfferDialog>() != null), $"session {session}, payer {payer}");
            // Closes the offer and lets the closing finish, so that the next turn does not find
            // this one's dialog.
            _game.Ui.CloseAllDialogs();
            _game.Game.Host.RunFor(1.2f);
        }
    }
}
