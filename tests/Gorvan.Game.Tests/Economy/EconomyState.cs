using Brisel.VYX;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;
using Gorvan.Game.Tests.Sound;

namespace Gorvan.Game.Tests.Economy;

/// <summary>
/// Fresh preference store, statistics, goods store and wallet caches for one test, and recorders of the sounds and the analytics events;
/// everything static is put back on dispose.
/// </summary>
internal sealed class EconomyState : IDisposable
{
    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly Action<string, IReadOnlyDictionary<string, object>> _send = FoundationLinks.SendCustomEvent;
    private readonly HeardSounds _sounds;

    public readonly List<string> Log = new();

    /// <summary>The live play statistics, which the foundation reports to.</summary>
    public Dictionary<StatType, double> Stats => GamePlayStatManager.Instance.Stat;

    public EconomyState(params BuyableEntry[] goods)
    {
        Preferences.Default = Preferences.InMemory();
        GamePlayStatManager.ResetInstance();
        Store = new GoodsStore();
        Store.Start(new FixtureCatalog(goods));
        VYXStoreInventory.ClearCachedBalances();

        FoundationLinks.SendCustomEvent = (name, p) => Log.Add($"analytics {name} {string.Join(",", p.Select(kv => $"{kv.Key}={kv.Value}"))}");
        _sounds = new HeardSounds(name => Log.Add($"sound {name}"));
    }

    public GoodsStore Store { get; }

    public void Dispose()
    {
        // Leave an empty store behind, so no fixture good is found by later tests.
        _ = new GoodsStore();
        Preferences.Default = _previousPrefs;
        GamePlayStatManager.ResetInstance();
        VYXStoreInventory.ClearCachedBalances();
        FoundationLinks.SendCustomEvent = _send;
        _sounds.Dispose();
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
