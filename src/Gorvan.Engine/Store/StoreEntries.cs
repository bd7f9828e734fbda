namespace Gorvan.Engine.Store;

/// <summary>Anything the store knows by item id: currencies, goods and packs.</summary>
public abstract class StoreEntry
{
    protected StoreEntry(string name, string description, string itemId)
    {
        Name = name;
        Description = description;
        ItemId = itemId;
    }

    public string Name { get; }
    public string Description { get; }
    public string ItemId { get; }

    public override string ToString() => $"{GetType().Name}({ItemId})";
}

/// <summary>A currency: only a balance under its item id.</summary>
public sealed class Currency : StoreEntry
{
    public Currency(string name, string description, string itemId) : base(name, description, itemId) { }
}

/// <summary>A store entry that can be bought; its balance lives in the current <see cref="GoodsStore"/>.</summary>
public abstract class BuyableEntry : StoreEntry
{
    protected BuyableEntry(string name, string description, string itemId, PaymentMethod purchaseType)
        : base(name, description, itemId)
    {
        PurchaseType = purchaseType;
    }

    public PaymentMethod PurchaseType { get; }

    // The one-argument forms notify; the store's own buying uses them.
    public int Give(int amount) => Give(amount, true);
    public int Take(int amount) => Take(amount, true);
    public int ResetBalance(int balance) => ResetBalance(balance, true);

    public virtual int Give(int amount, bool notify) => GoodsStore.Current.ChangeBalance(ItemId, amount, notify);

    public virtual int Take(int amount, bool notify) => GoodsStore.Current.ChangeBalance(ItemId, -amount, notify);

    public virtual int ResetBalance(int balance, bool notify) => GoodsStore.Current.SetStoredBalance(ItemId, balance, notify);

    public virtual int GetBalance() => GoodsStore.Current.GetStoredBalance(ItemId);

    /// <summary>Whether the store lets this entry be bought now.</summary>
    public virtual bool AllowsPurchase() => true;
}

/// <summary>A good bought any number of times; its balance counts the units held.</summary>
public class SingleUseGood : BuyableEntry
{
    public SingleUseGood(string name, string description, string itemId, PaymentMethod purchaseType)
        : base(name, description, itemId, purchaseType) { }
}

/// <summary>A good owned once: its balance is 0 or 1.</summary>
public class LifetimeGood : BuyableEntry
{
    public LifetimeGood(string name, string description, string itemId, PaymentMethod purchaseType)
        : base(name, description, itemId, purchaseType) { }

    public override int Give(int amount, bool notify)
    {
        if (amount <= 0 || GetBalance() >= 1) return GetBalance();
        return GoodsStore.Current.SetStoredBalance(ItemId, 1, notify);
    }

    public override int ResetBalance(int balance, bool notify) =>
        base.ResetBalance(Math.Clamp(balance, 0, 1), notify);

    public override bool AllowsPurchase() => GetBalance() < 1;
}

/// <summary>A pack that, once bought, adds an amount of one currency.</summary>
public sealed class CurrencyPack : BuyableEntry
{
    public CurrencyPack(string name, string description, string itemId, int currencyAmount, string currencyItemId,
        PaymentMethod purchaseType)
        : base(name, description, itemId, purchaseType)
    {
        CurrencyAmount = currencyAmount;
        CurrencyItemId = currencyItemId;
    }

    public int CurrencyAmount { get; }
    public string CurrencyItemId { get; }

    /// <summary>A pack has no balance of its own: giving it credits its currency.</summary>
    public override int Give(int amount, bool notify) =>
        GoodsStore.Current.ChangeBalance(CurrencyItemId, CurrencyAmount * amount, notify);

    public override int Take(int amount, bool notify) =>
        GoodsStore.Current.ChangeBalance(CurrencyItemId, -CurrencyAmount * amount, notify);

    public override int ResetBalance(int balance, bool notify) => GetBalance();

    public override int GetBalance() => GoodsStore.Current.GetStoredBalance(CurrencyItemId);
}

/// <summary>A named group of goods, by item id.</summary>
public sealed class GoodsCategory
{
    public GoodsCategory(string name, IReadOnlyList<string> goodsItemIds)
    {
        Name = name;
        GoodsItemIds = goodsItemIds;
    }

    public string Name { get; }
    public IReadOnlyList<string> GoodsItemIds { get; }
}
