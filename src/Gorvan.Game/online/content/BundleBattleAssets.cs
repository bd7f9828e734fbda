using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The battle's asset loader over the content-bundle loader. Just before each callback the shared slot holds that
/// load's own object, or nothing when the load found none, so a caller never takes an earlier or destroyed object
/// for the one it asked for.
/// </summary>
public sealed class BundleBattleAssets : IBattleAssetLoader
{
    public SceneObject? LoadedAssetObj { get; private set; }

    public void LoadAsset(string assetBundleName, string assetName, Action callback)
    {
        var loader = AssetBundleLoader.Instance;
        if (!loader.Exists())
        {
            LoadedAssetObj = null;
            callback();
            return;
        }
        loader!.LoadAsset(assetBundleName, assetName, made =>
        {
            LoadedAssetObj = made;
            callback();
        });
    }

    public void RemoveLoadedAsset() => LoadedAssetObj = null;

    public void LoadSpriteAsset(string assetBundleName, string assetName, SpriteRenderer target, Action callback)
    {
        var loader = AssetBundleLoader.Instance;
        if (!loader.Exists()) callback();
        else loader!.LoadSpriteAsset(assetBundleName, assetName, target, _ => callback());
    }
}
