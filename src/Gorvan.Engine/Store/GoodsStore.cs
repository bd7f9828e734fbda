using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Storage;

namespace Gorvan.Engine.Store;

/// <summary>
/// The virtual-goods store: keeps every balance by item id in its own storage, knows the catalogue it was
/// started with, buys with a currency or through the platform's store, and announces what changed.
/// Goods live for the whole process and reach their balances through <see cref="Current"/>, the store made last.
/// </summary>
public sealed class GoodsStore
{
    private static GoodsStore? _current;

    private readonly Preferences _balances;
    private readonly IMarketPurchases? _purchases;
    private readonly Dictionary<string, StoreEntry> _byItemId = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BuyableEntry> _byProductId = new(StringComparer.Ordinal);
    private Currency[] _currencies = [];
    private BuyableEntry[] _goods = [];
    private CurrencyPack[] _packs = [];
    private GoodsCategory[] _categories = [];

    /// <summary>A store whose balances last only as long as the process.</summary>
    public GoodsStore(IMarketPurchases? purchases = null) : this(Preferences.InMemory(), purchases) { }

    /// <summary>A store keeping its balances in <paramref name="balances"/>, a file of its own, keyed by item id.</summary>
    public GoodsStore(Preferences balances, IMarketPurchases? purchases = null)
    {
        ArgumentNullException.ThrowIfNull(balances);
        _balances = balances;
        _purchases = purchases;
        _current = this;
    }

    /// <summary>The store made last; an in-memory one is made on first use when none exists.</summary>
    public static GoodsStore Current => _current ?? new GoodsStore();

    public bool IsInitialized { get; private set; }
    public int Version { get; private set; }
    public IReadOnlyList<Currency> Currencies => _currencies;
    public IReadOnlyList<BuyableEntry> Goods => _goods;
    public IReadOnlyList<CurrencyPack> CurrencyPacks => _packs;
    public IReadOnlyList<GoodsCategory> Categories => _categories;

    /// <summary>Raised once the catalogue has been taken in.</summary>
    public event Action? Initialized;

    /// <summary>A notified balance change: item id, new balance, amount added (negative when taken).</summary>
    public event Action<string, int, int>? BalanceChanged;

    /// <summary>A purchase in the platform's store completed: the entry bought and the receipt. Nothing is credited.</summary>
    public event Action<BuyableEntry, MarketReceipt>? MarketPurchaseCompleted;

    // ---- start ----

    public void Start(IStoreCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Version = catalog.GetVersion();
        _currencies = catalog.GetCurrencies();
        _goods = catalog.GetGoods();
        _packs = catalog.GetCurrencyPacks();
        _categories = catalog.GetCategories();

        _byItemId.Clear();
        _byProductId.Clear();
        foreach (var c in _currencies) _byItemId[c.ItemId] = c;
        foreach (var entry in _goods.Concat<BuyableEntry>(_packs))
        {
            // Later entries win, so a game good listed after a market entry of the same id is the one found.
            _byItemId[entry.ItemId] = entry;
            if (entry.PurchaseType is MarketPayment market) _byProductId[market.Product.ProductId] = entry;
        }

        IsInitialized = true;
        Initialized?.Invoke();
    }

    // ---- lookups ----

    public StoreEntry? Find(string itemId) => _byItemId.GetValueOrDefault(itemId);

    public BuyableEntry? FindByProductId(string productId) => _byProductId.GetValueOrDefault(productId);

    public GoodsCategory? CategoryOf(string itemId) =>
        _categories.FirstOrDefault(c => c.GoodsItemIds.Contains(itemId, StringComparer.Ordinal));

    // ---- balances by item id (a known entry handles its own) ----

    public int GetBalance(string itemId) =>
        Find(itemId) is BuyableEntry entry ? entry.GetBalance() : GetStoredBalance(itemId);

    public int Give(string itemId, int amount, bool notify = true) =>
        Find(itemId) is BuyableEntry entry ? entry.Give(amount, notify) : ChangeBalance(itemId, amount, notify);

    public int Take(string itemId, int amount, bool notify = true) =>
        Find(itemId) is BuyableEntry entry ? entry.Take(amount, notify) : ChangeBalance(itemId, -amount, notify);

    public int SetBalance(string itemId, int balance, bool notify = true) =>
        Find(itemId) is BuyableEntry entry ? entry.ResetBalance(balance, notify) : SetStoredBalance(itemId, balance, notify);

    // ---- stored balances (what the entries call) ----

    public int GetStoredBalance(string itemId) => Math.Max(0, _balances.GetInt(itemId));

    /// <summary>Adds (or, negative, takes) an amount; a balance never goes below 0.</summary>
    public int ChangeBalance(string itemId, int amount, bool notify)
    {
        var before = GetStoredBalance(itemId);
        var after = (int)Math.Clamp((long)before + amount, 0, int.MaxValue);
        Store(itemId, after);
        if (notify) BalanceChanged?.Invoke(itemId, after, after - before);
        return after;
    }

    public int SetStoredBalance(string itemId, int balance, bool notify)
    {
        var before = GetStoredBalance(itemId);
        var after = Math.Max(0, balance);
        Store(itemId, after);
        if (notify) BalanceChanged?.Invoke(itemId, after, after - before);
        return after;
    }

    // The preference file flushes itself shortly after a change and on quit.
    private void Store(string itemId, int balance) => _balances.SetInt(itemId, balance);

    // ---- buying ----

    public void Buy(string itemId)
    {
        if (Find(itemId) is not BuyableEntry entry) throw new ArgumentException($"No buyable entry '{itemId}'", nameof(itemId));
        Buy(entry);
    }

    /// <summary>
    /// With a currency: takes it and gives one unit, or throws <see cref="InsufficientFundsException"/>.
    /// In the platform's store: starts the purchase; its completion raises <see cref="MarketPurchaseCompleted"/>.
    /// </summary>
    public void Buy(BuyableEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        switch (entry.PurchaseType)
        {
            case CurrencyPayment pay:
                var balance = GetBalance(pay.CurrencyItemId);
                if (balance < pay.Amount) throw new InsufficientFundsException(entry.ItemId, pay.CurrencyItemId, pay.Amount, balance);
                if (!entry.AllowsPurchase()) return;
                Take(pay.CurrencyItemId, pay.Amount);
                entry.Give(1);
                break;
            case MarketPayment market:
                if (_purchases is null) throw new InvalidOperationException("No purchase service for market purchases");
                _purchases.StartPurchase(market.Product, receipt => ReportMarketPurchase(receipt),
                    reason => Log.Warning($"Purchase of {market.Product.ProductId} failed: {reason}"));
                break;
            default:
                throw new InvalidOperationException($"Unknown purchase type of {entry.ItemId}");
        }
    }

    /// <summary>Hands a completed purchase of the platform's store to the store; false when no entry has the product id.</summary>
    public bool ReportMarketPurchase(MarketReceipt receipt)
    {
        ArgumentNullException.ThrowIfNull(receipt);
        if (FindByProductId(receipt.ProductId) is not { } entry)
        {
            Log.Warning($"Purchase of unknown product {receipt.ProductId}");
            return false;
        }
        MarketPurchaseCompleted?.Invoke(entry, receipt);
        return true;
    }

    /// <summary>Gives back every lifetime good the platform's store says the player owns.</summary>
    public void Restore()
    {
        if (_purchases is null) throw new InvalidOperationException("No purchase service to restore from");
        _purchases.RestoreOwned(productIds =>
        {
            foreach (var id in productIds)
                if (FindByProductId(id) is LifetimeGood good && good.GetBalance() == 0) good.Give(1, true);
        });
    }

    /// <summary>Forgets every balance.</summary>
    public void Purge()
    {
        _balances.DeleteAll();
    }
}
