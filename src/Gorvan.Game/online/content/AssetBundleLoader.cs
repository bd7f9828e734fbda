using System.Collections;
using Brisel.VYX.Event;
using Gorvan.Engine;
using Gorvan.Engine.Content;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;

namespace Brisel.VYX;

/// <summary>
/// Fetches the content bundles one after the other through the engine's content cache, reports the progress
/// through the event hub every frame, and loads templates and sprites from the loaded bundles. Kept across loads.
/// </summary>
public class AssetBundleLoader : Component
{
    public const string ObjectName = "AssetBundleLoader";

    private const int BundleVersion = 0;

    private string m_BaseDownloadingURL = "";
    private BundleFetch? m_DownloadingWWW;
    private readonly Dictionary<string, ContentBundle> m_LoadedAssetBundles = new(StringComparer.Ordinal);
    private bool inited;
    private TimedRoutine? pass;

    public static AssetBundleLoader? Instance { get; private set; }

    /// <summary>The content cache the loader fetches through; the launcher sets it.</summary>
    public static ContentCache? Cache { get; set; }

    /// <summary>The content address before the platform folder (see <see cref="ContentAddress"/>).</summary>
    public static string SourceAddress { get; set; } = ContentAddress.BuiltIn;

    public string[] assetBundleList => VYXAssetBundlesConstant.ASSET_BUNDLE_LIST;

    public string BaseDownloadingURL
    {
        get => m_BaseDownloadingURL;
        set => m_BaseDownloadingURL = value;
    }

    public IReadOnlyCollection<string> LoadedBundleNames => m_LoadedAssetBundles.Keys;

    /// <summary>Makes the loader's object in the current scene unless one exists already.</summary>
    public static AssetBundleLoader Create(Runtime runtime)
    {
        if (Instance.Exists() && Instance!.Runtime == runtime) return Instance;
        return new SceneObject(runtime, ObjectName).AddComponent<AssetBundleLoader>();
    }

    protected override void OnCreated()
    {
        Instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// A server keeps a folder per platform; the bundles shipped with the program (a "file:" folder) are this
    /// platform's already and sit in the folder itself.
    /// </summary>
    public void SetSourceAssetBundleURL(string absolutePath) =>
        m_BaseDownloadingURL = absolutePath.StartsWith("file:", StringComparison.OrdinalIgnoreCase)
            ? absolutePath
            : absolutePath + VYXAssetBundlesConstant.PLATFORM_FOLDER + "/";

    /// <summary>
    /// Starts a pass over the bundles not loaded yet. A pass still running from before is replaced; a fetch it
    /// had in flight carries on in the cache and the new pass waits for that same fetch.
    /// </summary>
    public void InitAssetBundle()
    {
        EventManager.VerfiyAssetBundleVersion();
        StopRoutine(pass);
        inited = true;
        pass = StartRoutine(Initialize());
    }

    private IEnumerator Initialize()
    {
        SetSourceAssetBundleURL(SourceAddress);
        var list = assetBundleList;
        for (var i = 1; i < list.Length; i++)
        {
            if (m_LoadedAssetBundles.ContainsKey(list[i])) continue;
            yield return InstantiateBundlePack(list[i]);
        }
    }

    private IEnumerator InstantiateBundlePack(string assetBundleName)
    {
        yield return DownloadAndCacheBundle(assetBundleName);
    }

    private IEnumerator DownloadAndCacheBundle(string assetBundleName)
    {
        var address = m_BaseDownloadingURL + assetBundleName;
        Log.Info(address);
        while (Cache is not { IsReady: true }) yield return null;

        var fetch = Cache.Fetch(address, BundleVersion);
        m_DownloadingWWW = fetch;
        while (!fetch.IsDone) yield return null;
        if (m_DownloadingWWW == fetch) m_DownloadingWWW = null;

        if (fetch.Error != null || fetch.Bundle == null)
        {
            inited = false;
            EventManager.AssetBundleDownloadCallback(false);
        }
        else
        {
            m_LoadedAssetBundles[assetBundleName] = fetch.Bundle;
        }
        yield return null;
    }

    protected override void OnFrame()
    {
        if (!inited) return;
        if (m_LoadedAssetBundles.Count + 1 == assetBundleList.Length)
            EventManager.AssetBundleDownloadCallback(true);
        else if (m_DownloadingWWW != null)
            EventManager.UpdateAssetDownloadProgress(m_LoadedAssetBundles.Count + 1, m_DownloadingWWW.Progress);
    }

    /// <summary>
    /// Makes one instance of a bundle template at once (no parent) and hands it to the callback one frame later;
    /// the callback gets null when the bundle, the name or the template is missing, or when the object is gone.
    /// </summary>
    public void LoadAsset(string assetBundleName, string assetName, Action<SceneObject?>? callback) =>
        StartRoutine(LoadAssetRoutine(assetBundleName, assetName, callback));

    private IEnumerator LoadAssetRoutine(string assetBundleName, string assetName, Action<SceneObject?>? callback)
    {
        SceneObject? made = null;
        if (!string.IsNullOrEmpty(assetName) && m_LoadedAssetBundles.ContainsKey(assetBundleName))
            made = Cache?.Instantiate(assetBundleName, assetName);
        yield return null;
        callback?.Invoke(made.Exists() ? made : null);
    }

    /// <summary>Sets a bundle sprite on the target at once when found; one frame later hands it (or null) to the callback.</summary>
    public void LoadSpriteAsset(string assetBundleName, string assetName, ISpriteTarget? targetSpriteObj, Action<Sprite?>? callback) =>
        StartRoutine(LoadSpriteRoutine(assetBundleName, assetName, targetSpriteObj, callback));

    /// <summary>The same for an interface image, without a callback.</summary>
    public void LoadImageAsset(string assetBundleName, string assetName, ISpriteTarget? targetImageObj) =>
        StartRoutine(LoadSpriteRoutine(assetBundleName, assetName, targetImageObj, null));

    private IEnumerator LoadSpriteRoutine(string assetBundleName, string assetName, ISpriteTarget? target, Action<Sprite?>? callback)
    {
        var sprite = FindSprite(assetBundleName, assetName);
        if (sprite != null && target != null) target.Sprite = sprite;
        yield return null;
        callback?.Invoke(sprite);
    }

    public Sprite? FindSprite(string assetBundleName, string assetName) =>
        !string.IsNullOrEmpty(assetName) && m_LoadedAssetBundles.TryGetValue(assetBundleName, out var bundle)
            ? bundle.FindSprite(assetName)
            : null;
}
