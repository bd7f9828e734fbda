using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Net;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;

namespace Gorvan.Engine.Content;

/// <summary>
/// Content bundles by address: <c>file:</c> (a folder of zips made by the build) or <c>http(s):</c>.
/// Downloaded bundles are kept on disk under their name and version and never fetched again; loaded
/// bundles stay in memory for the run. Call every member from the main thread; transfers run off it
/// and their outcomes come back through the main loop.
/// </summary>
public sealed class ContentCache
{
    /// <summary>The cache's folder name in the data folder.</summary>
    public const string FolderName = "bundles";

    private readonly Runtime _runtime;
    private readonly BinaryGet _http;
    private readonly Dictionary<string, ContentBundle> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, int Version), BundleFetch> _inFlight = new();
    private readonly Dictionary<(string Bundle, string Asset), Template> _templates = new();

    public ContentCache(Runtime runtime, string cacheFolder, BinaryGet? http = null)
    {
        _runtime = runtime;
        _http = http ?? new BinaryGet();
        CacheFolder = Path.GetFullPath(cacheFolder);
        Directory.CreateDirectory(CacheFolder);
    }

    public string CacheFolder { get; }

    /// <summary>The cache folder exists; fetches may start.</summary>
    public bool IsReady => Directory.Exists(CacheFolder);

    public IReadOnlyCollection<string> LoadedNames => _loaded.Keys;

    public ContentBundle? FindLoaded(string bundleName) => _loaded.GetValueOrDefault(bundleName);

    public string CachePath(string bundleName, int version) =>
        Path.Combine(CacheFolder, $"{ContentNames.Require(bundleName, "bundle")}@{version}.zip");

    public bool IsCached(string bundleName, int version) =>
        ContentNames.IsValid(bundleName) && File.Exists(CachePath(bundleName, version));

    /// <summary>
    /// Fetches the bundle at the address (its last path segment is the bundle name). A bundle already loaded
    /// comes back done; one already in flight returns the running fetch, so nothing is fetched twice.
    /// </summary>
    public BundleFetch Fetch(string address, int version = 0)
    {
        var name = NameOf(address);
        var fetch = new BundleFetch(address, name ?? "", version);
        if (name == null)
        {
            fetch.Fail($"\"{address}\" does not end in a valid bundle name");
            return fetch;
        }
        if (_loaded.TryGetValue(name, out var loaded) && loaded.Version == version)
        {
            fetch.Succeed(loaded);
            return fetch;
        }
        if (_inFlight.TryGetValue((name, version), out var running)) return running;
        _inFlight[(name, version)] = fetch;
        Log.Info($"Fetching content bundle {address}");
        _ = Task.Run(() => Run(fetch));
        return fetch;
    }

    private async Task Run(BundleFetch fetch)
    {
        try
        {
            var bundle = await Obtain(fetch).ConfigureAwait(false);
            _runtime.MainLoop.Post(() =>
            {
                _inFlight.Remove((fetch.Name, fetch.Version));
                _loaded[fetch.Name] = bundle;
                foreach (var key in _templates.Keys.Where(k => k.Bundle == fetch.Name).ToList()) _templates.Remove(key);
                fetch.Succeed(bundle);
            });
        }
        catch (Exception e)
        {
            var error = e is NetException
                ? $"content bundle \"{fetch.Name}\": {e.Message}"
                : $"content bundle \"{fetch.Name}\" from {fetch.Address}: {e.Message}";
            Log.Warning(error);
            _runtime.MainLoop.Post(() =>
            {
                _inFlight.Remove((fetch.Name, fetch.Version));
                fetch.Fail(error);
            });
        }
    }

    private async Task<ContentBundle> Obtain(BundleFetch fetch)
    {
        var address = fetch.Address;
        if (address.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            var bundle = BundleReader.Read(await File.ReadAllBytesAsync(LocalPath(address)).ConfigureAwait(false),
                fetch.Name, fetch.Version);
            fetch.ReportProgress(1f);
            return bundle;
        }
        if (!address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            && !address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            throw new NotSupportedException("only file:, http: and https: addresses are supported");

        var cachePath = CachePath(fetch.Name, fetch.Version);
        if (File.Exists(cachePath))
        {
            try
            {
                var cached = BundleReader.Read(await File.ReadAllBytesAsync(cachePath).ConfigureAwait(false),
                    fetch.Name, fetch.Version);
                fetch.ReportProgress(1f);
                return cached;
            }
            catch (BundleFormatException e)
            {
                // A damaged cache file is dropped and the bundle fetched afresh.
                Log.Warning($"Cached {cachePath} is unusable ({e.Message}); fetching it again");
                File.Delete(cachePath);
            }
        }

        var bytes = await _http.GetBytes(address, fetch.ReportProgress).ConfigureAwait(false);
        var bundleRead = BundleReader.Read(bytes, fetch.Name, fetch.Version);
        try { AtomicFile.Write(cachePath, bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not cache {fetch.Name}: {e.Message}");
        }
        return bundleRead;
    }

    /// <summary>"file:" addresses: absolute file URIs, or paths relative to the program's folder.</summary>
    private static string LocalPath(string address)
    {
        string path;
        if (address.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) path = new Uri(address).LocalPath;
        else path = Path.Combine(AppContext.BaseDirectory, address["file:".Length..]);
        return File.Exists(path) ? path : path + ".zip";
    }

    private static string? NameOf(string address)
    {
        var end = address.IndexOfAny(['?', '#']);
        var path = (end >= 0 ? address[..end] : address).TrimEnd('/');
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (name.StartsWith("file:", StringComparison.OrdinalIgnoreCase)) name = name["file:".Length..];
        if (name.EndsWith(".zip", StringComparison.OrdinalIgnoreCase)) name = name[..^4];
        return ContentNames.IsValid(name) ? name : null;
    }

    /// <summary>A sprite (or sheet region) of a loaded bundle; null when the bundle or the sprite is missing.</summary>
    public Sprite? FindSprite(string bundleName, string assetName) =>
        string.IsNullOrEmpty(assetName) ? null : FindLoaded(bundleName)?.FindSprite(assetName);

    /// <summary>
    /// The template of a bundle's template entry: building it builds the code template it names and hands
    /// the bundle sprites to every <see cref="IBundleSpriteReceiver"/> in the tree. Null when anything is missing.
    /// </summary>
    public Template? FindTemplate(string bundleName, string assetName)
    {
        if (string.IsNullOrEmpty(assetName) || FindLoaded(bundleName) is not { } bundle) return null;
        if (_templates.TryGetValue((bundleName, assetName), out var made)) return made;
        if (bundle.FindTemplate(assetName) is not { } entry) return null;
        var code = _runtime.Templates.Find(entry.CodePath);
        if (code == null)
        {
            Log.Error($"Bundle template \"{bundleName}/{assetName}\" names the unknown code template \"{entry.CodePath}\"");
            return null;
        }
        var sprites = entry.SpritesByRole.ToDictionary(r => r.Key, r => bundle.FindSprite(r.Value)!, StringComparer.Ordinal);
        var template = new Template(assetName, runtime =>
        {
            var root = code.Build(runtime);
            foreach (var receiver in root.GetComponentsInChildren<IBundleSpriteReceiver>(includeInactive: true))
                receiver.ReceiveSprites(sprites);
            return root;
        });
        _templates[(bundleName, assetName)] = template;
        return template;
    }

    /// <summary>Makes one instance of a bundle template at once; null when it cannot be made.</summary>
    public SceneObject? Instantiate(string bundleName, string assetName, SceneObject? parent = null) =>
        FindTemplate(bundleName, assetName) is { } template ? _runtime.Instantiate(template, parent) : null;

    /// <summary>Hands a new instance of a bundle template (or null) to the callback on the main loop.</summary>
    public void LoadTemplate(string bundleName, string assetName, Action<SceneObject?> loaded) =>
        _runtime.MainLoop.Post(() => loaded(Instantiate(bundleName, assetName)));

    /// <summary>Hands a bundle sprite (or null) to the callback on the main loop.</summary>
    public void LoadSprite(string bundleName, string assetName, Action<Sprite?> loaded) =>
        _runtime.MainLoop.Post(() => loaded(FindSprite(bundleName, assetName)));
}
