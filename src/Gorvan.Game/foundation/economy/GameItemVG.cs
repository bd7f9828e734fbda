using Gorvan.Engine.Scene;
using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>A consumable item or world key, bought one at a time with diamonds.</summary>
public class GameItemVG : VYXCachedBalanceVG
{
    protected int price;

    public GameItemVG(string itemId, int price)
        : base("", "", itemId, new CurrencyPayment(VYXStoreConstant.DIAMOND_CURRENCY_ID, 0))
    {
        this.price = price;
    }

    public int Price => price;

    public override int Give(int amount, bool notify)
    {
        var balance = base.Give(amount, notify);
        if (notify) EventManager.GameItemVGBalabceChange();
        return balance;
    }

    public override int Take(int amount, bool notify)
    {
        var balance = base.Take(amount, notify);
        if (notify) EventManager.GameItemVGBalabceChange();
        return balance;
    }

    public override int ResetBalance(int balance, bool notify)
    {
        var result = base.ResetBalance(balance, notify);
        if (notify) EventManager.GameItemVGBalabceChange();
        return result;
    }

    public virtual bool CanAffordOne() => price > 0 && VYXStoreInventory.GetDiamondBalance() >= price;

    /// <summary>Pays the price in diamonds (the shop opens instead when they are short), then gives one item.</summary>
    public virtual void BuyOne(Action? successCallback)
    {
        if (UserManager.Instance is not { } users)
        {
            Log.Error("No UserManager to pay for " + ItemId);
            return;
        }
        users.TakeGems(price, () =>
        {
            Give(1);
            successCallback?.Invoke();
            FoundationLinks.SendCustomEvent("useGems", new Dictionary<string, object> { ["type"] = ItemId });
        });
    }
}

/// <summary>The auto-tap item: cannot be bought while its effect runs.</summary>
public class PowerOfHoldingGIVG : GameItemVG
{
    public PowerOfHoldingGIVG(string itemId, int price) : base(itemId, price) { }

    public override bool CanAffordOne() => base.CanAffordOne() && !(Avatar.instance.Exists() && Avatar.instance!.UsingPowerOfHolding);
}

/// <summary>The skill-refresh item: priced by the active skills' total remaining cooldown.</summary>
public class SkillRefreshGIVG : GameItemVG
{
    protected int prevPrice = -1;

    public SkillRefreshGIVG(string itemId, int price) : base(itemId, price) { }

    public void CheckPriceUpdated(float totalCooldownTime)
    {
        var newPrice = (int)MathF.Ceiling(totalCooldownTime / 60f) * 10;
        if (newPrice == prevPrice) return;
        price = prevPrice = newPrice;
        EventManager.DiamondPriceUpdated();
    }
}

/// <summary>The guardian-shield item: priced by the stage.</summary>
public class GuardianShieldGIVG : GameItemVG
{
    protected int prevStage = -1;

    public GuardianShieldGIVG(string itemId, int price) : base(itemId, price) { }

    public void CheckPriceUpdated(int stage)
    {
        if (stage == prevStage) return;
        price = Math.Max(100, stage);
        prevStage = stage;
        EventManager.DiamondPriceUpdated();
    }
}
