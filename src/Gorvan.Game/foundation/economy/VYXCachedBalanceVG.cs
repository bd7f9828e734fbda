using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>Base of every game good: keeps the balance in memory so frequent reads stay off the store's storage.</summary>
public class VYXCachedBalanceVG : SingleUseGood
{
    protected bool isDirty = true;
    protected int _cachedBalance;

    public VYXCachedBalanceVG(string name, string description, string itemId, PaymentMethod purchaseType)
        : base(name, description, itemId, purchaseType) { }

    public override int Give(int amount, bool notify)
    {
        _cachedBalance = base.Give(amount, notify);
        return _cachedBalance;
    }

    public override int Take(int amount, bool notify)
    {
        _cachedBalance = base.Take(amount, notify);
        return _cachedBalance;
    }

    public override int ResetBalance(int balance, bool notify)
    {
        _cachedBalance = base.ResetBalance(balance, notify);
        return _cachedBalance;
    }

    public override int GetBalance()
    {
        if (isDirty)
        {
            _cachedBalance = base.GetBalance();
            isDirty = false;
        }
        return _cachedBalance;
    }

    /// <summary>Forgets the cached balance (and cached prices) so the next read comes from the store again.</summary>
    public virtual void ClearCachedBalance() => isDirty = true;

    /// <summary>Clears the caches of every game good the store was started with; needed after the store's balances were purged.</summary>
    public static void ClearCachedBalances()
    {
        foreach (var good in GoodsStore.Current.Goods)
            if (good is VYXCachedBalanceVG cached) cached.ClearCachedBalance();
    }
}
