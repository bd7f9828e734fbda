namespace Gorvan.Engine.Store;

/// <summary>How an entry is paid for.</summary>
public abstract class PaymentMethod { }

/// <summary>Paid in the platform's store, with real money.</summary>
public sealed class MarketPayment : PaymentMethod
{
    public MarketPayment(string productId, double price)
    {
        Product = new MarketProduct(productId, price);
    }

    public MarketProduct Product { get; }
}

/// <summary>Paid with an amount of a currency the store keeps.</summary>
public sealed class CurrencyPayment : PaymentMethod
{
    public CurrencyPayment(string currencyItemId, int amount)
    {
        CurrencyItemId = currencyItemId;
        Amount = amount;
    }

    public string CurrencyItemId { get; }
    public int Amount { get; }
}

/// <summary>A product of the platform's store: its id, default price and the price text it last reported.</summary>
public sealed class MarketProduct
{
    public MarketProduct(string productId, double defaultPrice)
    {
        ProductId = productId;
        DefaultPrice = defaultPrice;
        Price = defaultPrice;
    }

    public string ProductId { get; }
    public double DefaultPrice { get; }

    /// <summary>The price the platform's store reported; the default until it reports one.</summary>
    public double Price { get; set; }

    /// <summary>The localised price with its currency, as the platform's store reported it; empty until then.</summary>
    public string PriceText { get; set; } = "";
}

/// <summary>What the platform's store reports for a completed purchase.</summary>
public sealed record MarketReceipt(string ProductId, string TransactionId, string CurrencyCode, string PriceText, string Title);

/// <summary>The platform's store as the goods store uses it.</summary>
public interface IMarketPurchases
{
    /// <summary>Starts buying a product; exactly one of the callbacks runs later, on the main thread.</summary>
    void StartPurchase(MarketProduct product, Action<MarketReceipt> completed, Action<string> failed);

    /// <summary>Reports the product ids the player owns for good (bought earlier, maybe on another device).</summary>
    void RestoreOwned(Action<IReadOnlyList<string>> restored);
}

/// <summary>The description of everything a store sells, handed over when it starts.</summary>
public interface IStoreCatalog
{
    int GetVersion();
    Currency[] GetCurrencies();
    BuyableEntry[] GetGoods();
    CurrencyPack[] GetCurrencyPacks();
    GoodsCategory[] GetCategories();
}

/// <summary>A currency-paid purchase the balance does not cover.</summary>
public sealed class InsufficientFundsException : Exception
{
    public InsufficientFundsException(string itemId, string currencyItemId, int needed, int balance)
        : base($"Not enough {currencyItemId} to buy {itemId}: needs {needed}, has {balance}")
    {
        ItemId = itemId;
        CurrencyItemId = currencyItemId;
    }

    public string ItemId { get; }
    public string CurrencyItemId { get; }
}
