/*
 * Checks the start of the store and the lookups that work on it afterwards. Starting takes two
 * calls in a fixed order on one StoreInitializer: Initialize, then InitStore, which fills the
 * store and raises Initialized. Each test gets a started store from the catalogue field, and the
 * static price lookups of VYXAssets read it without being passed a store.
 */
using Brisel.VYX;
using Gorvan.Engine.Store;

namespace Gorvan.Game.Tests.Catalogue;

public sealed class StoreStartTests : IDisposable
{
    private readonly CatalogueStore catalogue = new();

    public void Dispose() => catalogue.Dispose();

    [Fact]
    public void Store_takes_in_the_whole_catalogue_once_started()
    {
        // A second, unstarted store is needed to watch the start itself. It is disposed at the end
        // of the test, before the one in the field, so the saved preferences are put back in
        // reverse order.
        using var fresh = new CatalogueStore(start: false);
        var store = fresh.Store;
        var starter = fresh.Starter;
        var initialised = 0;
        store.Initialized += () => initialised++;

        starter.Initialize();
        // The first step alone must not make the store count as started.
        Assert.False(store.IsInitialized);
        starter.InitStore();

        Assert.Equal(1, initialised);
        Assert.Equal(20, store.Version);
        // Both goods under each world key id are counted.
        Assert.Equal(371, store.Goods.Count);
        Assert.Equal(9, store.CurrencyPacks.Count);
        Assert.Equal(3, store.Currencies.Count);
        Assert.Equal(3, store.Categories.Count);
    }

    [Fact]
    public void A_world_key_id_finds_the_diamond_item_and_its_product_id_the_market_key()
    {
        var store = catalogue.Store;
        // Two goods share key_003: the item id leads to the game item, while the product id
        // belongs to the market key's payment.
        Assert.Same(VYXAssets.ForestKeyGIVG, store.Find("key_003"));
        Assert.Same(VYXAssets.KEY_OF_WORLD_003, store.FindByProductId("com.korblum.gorvan.key_003"));
        Assert.Same(VYXAssets.DIAMOND_500PACK, store.FindByProductId("com.korblum.gorvan.diamond_500pack"));
    }

    [Fact]
    public void Market_price_lookups_read_the_started_store()
    {
        Assert.Equal(4.99, VYXAssets.ProductMarketPrice("key_007"));
        Assert.Equal(5.99, VYXAssets.CurrencyPackMarketPrice("diamonds_500"));
        Assert.Equal(39.99, VYXAssets.CurrencyPackMarketPrice("promotional_goldpack"));
    }

    [Fact]
    public void Price_texts_are_what_the_platform_store_reported()
    {
        var product = ((MarketPayment)VYXAssets.KEY_OF_WORLD_001.PurchaseType).Product;
        // The product hangs on a static asset, so its text outlives the test and has to be
        // restored even when the assertion fails.
        var previous = product.PriceText;
        try
        {
            product.PriceText = "US$6.99";
            Assert.Equal("US$6.99", VYXAssets.ProductMarketPriceAndCurrency("key_001"));
        }
        finally
        {
            product.PriceText = previous;
        }
    }

    /// <summary>
    /// The ids stand for a pack outside the store's list, a market key that is no currency pack,
    /// and an id without any good.
    /// </summary>
    [Theory]
    [InlineData("diamonds_25")]
    [InlineData("key_001")]
    [InlineData("nothing")]
    public void Unknown_packs_have_no_price(string id)
    {
        Assert.Equal(0, VYXAssets.CurrencyPackMarketPrice(id));
        Assert.Equal("", VYXAssets.CurrencyPackMarketPriceAndCurrency(id));
    }

    [Fact]
    public void Unknown_products_have_no_price()
    {
        // IT001 does have a price as a game item, but it is no market product, so the answer is 0.
        Assert.Equal(0, VYXAssets.ProductMarketPrice("IT001"));
        Assert.Equal("", VYXAssets.ProductMarketPriceAndCurrency("key_pvp_001"));
    }

    [Fact]
    public void Starting_before_the_catalogue_is_built_is_refused()
    {
        // The store in the field is already started, yet a new starter still refuses: Initialize
        // must have run on that same starter.
        Assert.Throws<InvalidOperationException>(() => new StoreInitializer().InitStore());
    }
}
