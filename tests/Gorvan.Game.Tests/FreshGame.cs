using Brisel.VYX;
using Gorvan.Engine.Store;

namespace Gorvan.Game.Tests;

/// <summary>
/// Starts the game's catalogue on a new store and forgets every cached balance, the statistics and the gallery
/// records, so what the game reads next comes from the preference store in use now.
/// </summary>
internal static class FreshGame
{
    public static void Start()
    {
        new GoodsStore().Start(new VYXAssets());
        VYXCachedBalanceVG.ClearCachedBalances();
        VYXStoreInventory.ClearCachedBalances();
        GamePlayStatManager.ResetInstance();
        GalleryCore.ReloadState();
    }
}
