/*
 * Checks the goods store: taking in a catalogue, keeping balances by item id, buying with a
 * currency or through the market, restoring, and persistence. The constructor starts a store on a
 * small catalogue and then records each balance change. Catalogue entries such as Potion take no
 * store argument and work on the store made last, so the order in which stores are created
 * matters. Market purchases go to FakePurchases, whose stored callbacks let a test complete or
 * fail them when it chooses.
 */
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;

namespace Gorvan.Engine.Tests.Store;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StoreCollection
{
    // The store made last is process-wide, so these tests run alone.
    public const string Name = "goods store";
}

/// <summary>
/// Starting a purchase just stores its callbacks, so nothing completes until a test invokes one.
/// RestoreOwned, by contrast, answers at once with whatever Owned holds.
/// </summary>
internal sealed class FakePurchases : IMarketPurchases
{
    public readonly List<(MarketProduct Product, Action<MarketReceipt> Completed, Action<string> Failed)> Started = new();
    public IReadOnlyList<string> Owned { get; set; } = [];

    public void StartPurchase(MarketProduct product, Action<MarketReceipt> completed, Action<string> failed) =>
        Started.Add((product, completed, failed));

    public void RestoreOwned(Action<IReadOnlyList<string>> restored) => restored(Owned);
}

/// <summary>
/// Holds one entry for each case the tests need. MarketKey and GemKey deliberately share the item
/// id "key_1" but are paid for differently, one through the market and one with gems.
/// </summary>
internal sealed class SmallCatalog : IStoreCatalog
{
    public static readonly Currency Gems = new("Gems", "", "GEMS");
    public static readonly Currency Coins = new("Coins", "", "COINS");

    public readonly SingleUseGood Potion = new("Potion", "", "potion", new CurrencyPayment("GEMS", 30));
    public readonly LifetimeGood MarketKey = new("Key", "", "key_1", new MarketPayment("app.key_1", 4.99));
    public readonly SingleUseGood GemKey = new("Key", "", "key_1", new CurrencyPayment("GEMS", 100));
    public readonly CurrencyPack GemPack = new("100 gems", "", "gems_100", 100, "GEMS", new MarketPayment("app.gems_100", 1.99));

    public int GetVersion() => 7;
    public Currency[] GetCurrencies() => [Gems, Coins];
    /// <summary>
    /// The order matters: GemKey comes after MarketKey, and so it is the one found under their
    /// shared id.
    /// </summary>
    public BuyableEntry[] GetGoods() => [Potion, MarketKey, GemKey];
    public CurrencyPack[] GetCurrencyPacks() => [GemPack];
    public GoodsCategory[] GetCategories() => [new GoodsCategory("Items", ["potion"])];
}

[Collection(StoreCollection.Name)]
public sealed class GoodsStoreTests
{
    private readonly FakePurchases _purchases = new();
    private readonly GoodsStore _store;
    private readonly SmallCatalog _catalog = new();
    private readonly List<(string Id, int Balance, int Change)> _changes = new();

    public GoodsStoreTests()
    {
        _store = new GoodsStore(_purchases);
        _store.Start(_catalog);
        // Subscribed after Start, so the list holds changes made by the test itself.
        _store.BalanceChanged += (id, balance, change) => _changes.Add((id, balance, change));
    }

    [Fact]
    public void Start_takes_in_the_catalogue_and_announces_it()
    {
        // Built without a purchase service. It is a separate store because Initialized must be
        // subscribed before Start, and the field's store has already started.
        var store = new GoodsStore();
        var raised = 0;
        store.Initialized += () => raised++;
        store.Start(_catalog);

        Assert.Equal(1, raised);
        Assert.True(store.IsInitialized);
        Assert.Equal(7, store.Version);
        Assert.Same(_catalog.GemPack, Assert.Single(store.CurrencyPacks));
        Assert.Same(SmallCatalog.Gems, store.Find("GEMS"));
        // Of two entries with one item id, the later one is found by id; the market one by product id.
        Assert.Same(_catalog.GemKey, store.Find("key_1"));
        Assert.Same(_catalog.MarketKey, store.FindByProductId("app.key_1"));
        Assert.Equal("Items", store.CategoryOf("potion")?.Name);
        Assert.Null(store.Find("nothing"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Give_take_and_reset_change_the_balance_and_notify_only_when_asked(bool notify)
    {
        Assert.Equal(5, _catalog.Potion.Give(5, notify));
        Assert.Equal(3, _catalog.Potion.Take(2, notify));
        Assert.Equal(9, _catalog.Potion.ResetBalance(9, notify));
        Assert.Equal(9, _store.GetBalance("potion"));

        // Each entry is id, new balance and signed change: giving 5 makes 5, taking 2 makes 3, and
        // resetting to 9 is a change of 6. With notify false the balances move just the same but
        // the list stays empty.
        var expected = notify ? new[] { ("potion", 5, 5), ("potion", 3, -2), ("potion", 9, 6) } : [];
        Assert.Equal(expected, _changes);
    }

    [Fact]
    public void A_take_larger_than_the_balance_leaves_zero()
    {
        _store.Give("GEMS", 10);
        // Taking 25 from 10 stops at zero and returns the resulting balance, not the amount taken.
        Assert.Equal(0, _store.Take("GEMS", 25));
        Assert.Equal(0, _store.GetBalance("GEMS"));
    }

    [Fact]
    public void A_stored_negative_balance_reads_as_zero()
    {
        var file = Preferences.InMemory();
        file.SetInt("GEMS", -40);
        var store = new GoodsStore(file);
        Assert.Equal(0, store.GetBalance("GEMS"));
        // The gift counts from zero and not from the stored -40, so the result is 5 instead of
        // -35.
        Assert.Equal(5, store.Give("GEMS", 5));
    }

    [Fact]
    public void Ids_without_an_entry_keep_plain_balances()
    {
        // The catalogue has no such id, yet giving, taking and setting work as plain arithmetic:
        // 4, then 4 - 3 = 1, then 8.
        Assert.Equal(4, _store.Give("CURRENCY_X", 4));
        Assert.Equal(1, _store.Take("CURRENCY_X", 3));
        Assert.Equal(8, _store.SetBalance("CURRENCY_X", 8));
        Assert.Equal(8, _store.GetBalance("CURRENCY_X"));
    }

    [Fact]
    public void A_lifetime_good_is_owned_once_and_a_pack_credits_its_currency()
    {
        // Three are given but the balance stops at 1, and from then on the good no longer allows a
        // purchase.
        _catalog.MarketKey.Give(3, true);
        Assert.Equal(1, _catalog.MarketKey.GetBalance());
        Assert.False(_catalog.MarketKey.AllowsPurchase());

        // Two packs of 100 gems credit 200 to GEMS. The pack's own id keeps no balance, as the
        // stored value below shows.
        _catalog.GemPack.Give(2, true);
        Assert.Equal(200, _store.GetBalance("GEMS"));
        Assert.Equal(0, _store.GetStoredBalance("gems_100"));
    }

    [Fact]
    public void Buying_with_a_currency_takes_it_then_gives_one()
    {
        // Notification is off for the setup, so the list compared below holds just the changes
        // made by Buy.
        _store.Give("GEMS", 50, notify: false);
        _store.Buy("potion");

        Assert.Equal(20, _store.GetBalance("GEMS"));
        Assert.Equal(1, _catalog.Potion.GetBalance());
        // The price is taken before the good is given: 50 - 30 leaves 20 gems, then the potion
        // goes from 0 to 1.
        Assert.Equal(new[] { ("GEMS", 20, -30), ("potion", 1, 1) }, _changes);
    }

    [Fact]
    public void Buying_with_too_little_currency_fails_and_changes_nothing()
    {
        // 29 is one short of the potion's price of 30, the tightest case that must fail.
        _store.Give("GEMS", 29, notify: false);

        var error = Assert.Throws<InsufficientFundsException>(() => _store.Buy(_catalog.Potion));

        Assert.Equal("potion", error.ItemId);
        Assert.Equal("GEMS", error.CurrencyItemId);
        Assert.Equal(29, _store.GetBalance("GEMS"));
        Assert.Equal(0, _catalog.Potion.GetBalance());
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_market_purchase_raises_its_event_on_completion_and_credits_nothing()
    {
        var bought = new List<(BuyableEntry, MarketReceipt)>();
        _store.MarketPurchaseCompleted += (entry, receipt) => bought.Add((entry, receipt));

        _store.Buy("gems_100");
        var started = Assert.Single(_purchases.Started);
        Assert.Equal("app.gems_100", started.Product.ProductId);
        Assert.Equal(1.99, started.Product.DefaultPrice);
        // Buy has handed the purchase to the service, but the event waits until the completion
        // callback is invoked.
        Assert.Empty(bought);

        var receipt = new MarketReceipt("app.gems_100", "t-1", "EUR", "1,99 €", "100 gems");
        started.Completed(receipt);

        Assert.Equal([(_catalog.GemPack, receipt)], bought);
        // Completion raises the event and leaves balances alone, so the 100 gems of the pack are
        // not credited by the store.
        Assert.Equal(0, _store.GetBalance("GEMS"));
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_failed_market_purchase_raises_nothing()
    {
        var bought = 0;
        _store.MarketPurchaseCompleted += (_, _) => bought++;
        _store.Buy("gems_100");
        _purchases.Started[0].Failed("cancelled");
        Assert.Equal(0, bought);
    }

    [Fact]
    public void A_reported_purchase_of_an_unknown_product_is_refused()
    {
        var bought = 0;
        _store.MarketPurchaseCompleted += (_, _) => bought++;
        // The receipt's product id decides. An unknown one returns false and raises nothing, while
        // a known one is accepted even though no purchase was started here.
        Assert.False(_store.ReportMarketPurchase(new MarketReceipt("app.other", "t", "EUR", "", "")));
        Assert.True(_store.ReportMarketPurchase(new MarketReceipt("app.key_1", "t", "EUR", "", "")));
        Assert.Equal(1, bought);
    }

    [Fact]
    public void Market_buying_and_restoring_need_a_purchase_service()
    {
        // With no purchase service given, both calls must throw instead of silently doing nothing.
        var store = new GoodsStore();
        store.Start(_catalog);
        Assert.Throws<InvalidOperationException>(() => store.Buy("gems_100"));
        Assert.Throws<InvalidOperationException>(store.Restore);
    }

    [Fact]
    public void Restore_gives_back_owned_lifetime_goods_once()
    {
        // Of the three owned ids, only the first is a lifetime good; the currency pack and the
        // unknown product must be passed over without an error.
        _purchases.Owned = ["app.key_1", "app.gems_100", "app.unknown"];
        _store.Restore();
        _store.Restore();

        Assert.Equal(1, _store.GetBalance("key_1"));
        Assert.Equal(0, _store.GetBalance("GEMS"));
        // A single change for two restores shows that a key already owned is not given or
        // announced again.
        Assert.Equal(new[] { ("key_1", 1, 1) }, _changes);
    }

    [Fact]
    public void Purge_forgets_every_balance()
    {
        _store.Give("GEMS", 10);
        // Given through the entry and without notification, so Purge is checked against balances
        // from both routes.
        _catalog.Potion.Give(2, false);
        _store.Purge();
        Assert.Equal(0, _store.GetBalance("GEMS"));
        Assert.Equal(0, _catalog.Potion.GetBalance());
    }

    [Fact]
    public void Balances_survive_reopening_the_store_file()
    {
        var dir = Directory.CreateTempSubdirectory("gorvan-store-");
        try
        {
            var path = Path.Combine(dir.FullName, "store.json");
            using (var file = new Preferences(path))
            {
                // Being the newest store, this one also receives what Potion.Give does below, so
                // both balances end up in the file when it is disposed.
                var store = new GoodsStore(file);
                store.Start(_catalog);
                store.Give("GEMS", 120);
                _catalog.Potion.Give(3, false);
            }

            using var reopened = new Preferences(path);
            var again = new GoodsStore(reopened);
            // This store was not started, so the balances are read by id without any catalogue.
            Assert.Equal(120, again.GetBalance("GEMS"));
            Assert.Equal(3, again.GetBalance("potion"));
            // A balance is stored as a plain integer under the item id; renaming an id would
            // therefore lose sight of its saved balance.
            Assert.Equal(3, reopened.GetInt("potion"));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
