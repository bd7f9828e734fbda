using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>What the battle needs of the content-bundle loader: loads by bundle and asset name, called back one frame later.</summary>
public interface IBattleAssetLoader
{
    /// <summary>The object made by the last successful <see cref="LoadAsset"/>; kept when a load finds nothing.</summary>
    SceneObject? LoadedAssetObj { get; }

    void LoadAsset(string assetBundleName, string assetName, Action callback);

    void RemoveLoadedAsset();

    void LoadSpriteAsset(string assetBundleName, string assetName, SpriteRenderer target, Action callback);
}

/// <summary>The battle's way to the bundle loader; without one, loads find nothing and call back at once.</summary>
public static class BattleAssets
{
    public static IBattleAssetLoader? Loader { get; set; }

    public static SceneObject? LoadedAssetObj => Loader?.LoadedAssetObj;

    public static void LoadAsset(string bundle, string asset, Action callback)
    {
        if (Loader == null) callback();
        else Loader.LoadAsset(bundle, asset, callback);
    }

    public static void RemoveLoadedAsset() => Loader?.RemoveLoadedAsset();

    public static void LoadSpriteAsset(string bundle, string asset, SpriteRenderer target, Action callback)
    {
        if (Loader == null) callback();
        else Loader.LoadSpriteAsset(bundle, asset, target, callback);
    }
}
