// Stand-ins for the battle scene's controllers that other branches are building; removed as they land.
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

public class AssetBundleLoader : Component
{
    public static AssetBundleLoader? Instance { get; set; }
    /// <summary>
    /// The default matches nothing, so until this is replaced each load hands null to its callback.
    /// </summary>
    public Func<string, string, Sprite?> find = (_, _) => null;
    /// <summary>
    /// The callback runs before this method returns; when `find` has no match it receives null and
    /// the target keeps its present sprite.
    /// </summary>
    public void LoadSpriteAsset(string assetBundleName, string assetName, ISpriteTarget? targetSpriteObj, Action<Sprite?>? callback)
    {
        var s = find(assetBundleName, assetName);
        if (s != null && targetSpriteObj != null) targetSpriteObj.Sprite = s;
        callback?.Invoke(s);
    }
}

public class Avatar : Component
{
    public static Avatar? instance;
    public ObjectPool[] attackEffectPools = [], shadowCloneEffectPools = [], powerOfHoldingPools = [];
}

