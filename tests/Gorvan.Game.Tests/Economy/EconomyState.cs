using Brisel.VYX;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;

namespace Gorvan.Game.Tests.Economy;

/// <summary>
/// Fresh preference store, goods store and wallet caches for one test, and recorders on the foundation's links;
/// everything static is put back on dispose.
/// </summary>
internal sealed class EconomyState : IDisposable
{
    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly Action<int> _levelUpHero = FoundationLinks.LevelUpHero;
    private readonly Action<double> _collectGold = FoundationLinks.CollectGold;
    private readonly Action<int> _collectRelic = FoundationLinks.CollectRelic;
    private readonly Func<StatType, double> _statValue = FoundationLinks.StatValue;
    private readonly Func<bool> _holding = FoundationLinks.UsingPowerOfHolding;
    private readonly Action<string, IReadOnlyDictionary<string, object>> _send = FoundationLinks.SendCustomEvent;
    private readonly Action<string, bool> _openOverlay = FoundationLinks.OpenOverlay;
    private readonly Action<string> _playSound = FoundationLinks.PlaySound;

    public readonly List<string> Log = new();
    public readonly Dictionary<StatType, double> Stats = new();
    public bool HoldingPower;

    public EconomyState(params BuyableEntry[] goods)
    {
        Preferences.Default = Preferences.InMemory();
        Store = new GoodsStore();
        Store.Start(new FixtureCatalog(goods));
        VYXStoreInventory.ClearCachedBalances();

        FoundationLinks.LevelUpHero = n => Log.Add($"stat LevelUpHero {n}");
        FoundationLinks.CollectGold = g => Log.Add($"stat CollectGold {g}");
        FoundationLinks.CollectRelic = r => Log.Add($"stat CollectRelic {r}");
        FoundationLinks.StatValue = t => Stats.GetValueOrDefault(t);
        FoundationLinks.UsingPowerOfHolding = () => HoldingPower;
        FoundationLinks.SendCustomEvent = (name, p) => Log.Add($"analytics {name} {string.Join(",", p.Select(kv => $"{kv.Key}={kv.Value}"))}");
        FoundationLinks.OpenOverlay = (name, pause) => Log.Add($"overlay {name} {pause}");
        FoundationLinks.PlaySound = name => Log.Add($"sound {name}");
    }

    public GoodsStore Store { get; }

    public void Dispose()
    {
        // Leave an empty store behind, so no fixture good is found by later tests.
        _ = new GoodsStore();
        Preferences.Default = _previousPrefs;
        VYXStoreInventory.ClearCachedBalances();
        FoundationLinks.LevelUpHero = _levelUpHero;
        FoundationLinks.CollectGold = _collectGold;
        FoundationLinks.CollectRelic = _collectRelic;
        FoundationLinks.StatValue = _statValue;
        FoundationLinks.UsingPowerOfHolding = _holding;
        FoundationLinks.SendCustomEvent = _send;
        FoundationLinks.OpenOverlay = _openOverlay;
        FoundationLinks.PlaySound = _playSound;
    }

    private sealed class FixtureCatalog(BuyableEntry[] goods) : IStoreCatalog
    {
        public int GetVersion() => 1;
        public Currency[] GetCurrencies() =>
        [
            new("Golds", "", VYXStoreConstant.GOLD_CURRENCY_ID),
            new("Relics", "", VYXStoreConstant.RELIC_CURRENCY_ID),
            new("Diamonds", "", VYXStoreConstant.DIAMOND_CURRENCY_ID),
        ];
        public BuyableEntry[] GetGoods() => goods;
        public CurrencyPack[] GetCurrencyPacks() => [];
        public GoodsCategory[] GetCategories() => [];
    }
}
