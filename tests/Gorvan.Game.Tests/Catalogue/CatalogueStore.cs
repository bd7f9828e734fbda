using Brisel.VYX;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;

namespace Gorvan.Game.Tests.Catalogue;

// A fresh in-memory store started with the real catalogue through the store starter. The goods are
// process-wide and cache balances and prices, so dispose forgets those and leaves an empty store behind.
internal sealed class CatalogueStore : IDisposable
{
    private readonly Preferences previousPrefs = Preferences.Default;

    public CatalogueStore(bool start = true)
    {
        Preferences.Default = Preferences.InMemory();
        GamePlayStatManager.ResetInstance();
        Store = new GoodsStore();
        Starter = new StoreInitializer();
        if (start)
        {
            Starter.Initialize();
            Starter.InitStore();
            VYXCachedBalanceVG.ClearCachedBalances();
        }
    }

    public GoodsStore Store { get; }
    public StoreInitializer Starter { get; }

    public void Dispose()
    {
        foreach (var good in Store.Goods)
            (good as VYXCachedBalanceVG)?.ClearCachedBalance();
        _ = new GoodsStore();
        Preferences.Default = previousPrefs;
        GamePlayStatManager.ResetInstance();
    }
}
