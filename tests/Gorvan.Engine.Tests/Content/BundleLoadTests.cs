/*
 * Checks how the content cache turns a fetched bundle into sprites and scene objects. The
 * constructor writes a real zip into a temporary folder, registers the code template it refers to,
 * and steps the host until the fetch is done, so tests start with the bundle loaded. Callback
 * loads must deliver on the host's next step, whereas Instantiate returns its result directly.
 * Further tests cover missing assets, the accepted forms of file address and a failed fetch.
 */
using Gorvan.Engine.Content;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Tests.Net;

namespace Gorvan.Engine.Tests.Content;

/// <summary>
/// Test component that records which sprites it was given and whether they came before OnCreated.
/// </summary>
public sealed class ArtHolder : Component, IBundleSpriteReceiver
{
    public IReadOnlyDictionary<string, Sprite>? Received { get; private set; }
    public bool ReceivedBeforeCreated { get; private set; }
    private bool _created;

    public void ReceiveSprites(IReadOnlyDictionary<string, Sprite> spritesByRole)
    {
        Received = spritesByRole;
        // Evaluated at the moment of the call: once OnCreated has run, _created is true and this
        // records false.
        ReceivedBeforeCreated = !_created;
    }

    protected internal override void OnCreated() => _created = true;
}

public sealed class BundleLoadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each one its own folder and
    /// tests cannot meet each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gorvan-load-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new();
    private readonly ContentCache _cache;

    public BundleLoadTests()
    {
        var built = Path.Combine(_folder, "built", "Android");
        Directory.CreateDirectory(built);
        File.WriteAllBytes(Path.Combine(built, "enemy-bundle.zip"), new BundleFixture("enemy-bundle")
            .Sprite("bg001")
            .Sheet("parts", "enemy_001_body", "enemy_001_arm")
            .Template("Enemy_001", "Monster/Enemy", ("body", "enemy_001_body"), ("arm", "enemy_001_arm"))
            .Template("Enemy_002", "Monster/Unregistered")
            .Zip());
        // Only Monster/Enemy is registered; Enemy_002 names a path left out on purpose, for the
        // error test. The receiver sits on a child object, so sprites have to be passed down the
        // tree and not just to the root.
        _host.Runtime.Templates.Register("Monster/Enemy", runtime =>
        {
            var root = new SceneObject(runtime, "Enemy");
            new SceneObject(runtime, "Art", root).AddComponent<ArtHolder>();
            return root;
        });
        _cache = new ContentCache(_host.Runtime, Path.Combine(_folder, "cache"));
        // The address leaves out .zip although the file on disk has it.
        var fetch = _cache.Fetch(new Uri(Path.Combine(built, "enemy-bundle")).AbsoluteUri);
        // Completion is reported through the host's loop, so the host has to be stepped while
        // waiting.
        Pump.Until(_host, () => fetch.IsDone);
        Assert.Null(fetch.Error);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Starts a load, checks nothing arrives before a frame, then returns what the callback got.</summary>
    private T HandedOverOnMainLoop<T>(Action<Action<T?>> load) where T : class
    {
        T? value = null;
        // No managed thread has the id -1, so it stands for a callback that has not run.
        var thread = -1;
        load(v => (value, thread) = (v, Environment.CurrentManagedThreadId));
        // A load that called back at once would already have changed the id. After one step the id
        // must be that of the thread that stepped the host.
        Assert.Equal(-1, thread);
        _host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        return value!;
    }

    [Fact]
    public void A_template_is_built_from_its_code_template_with_its_sprites_on_the_main_loop()
    {
        var made = HandedOverOnMainLoop<SceneObject>(done => _cache.LoadTemplate("enemy-bundle", "Enemy_001", done));

        Assert.Equal("Enemy_001(Clone)", made.Name);
        var art = made.GetComponentInChildren<ArtHolder>()!;
        // Sprites must arrive before OnCreated, so that a component can use them there.
        Assert.True(art.ReceivedBeforeCreated);
        // The same Sprite instance as the cache holds, not a copy made for the template.
        Assert.Same(_cache.FindSprite("enemy-bundle", "enemy_001_body"), art.Received!["body"]);
        Assert.Equal("enemy_001_arm", art.Received["arm"].Name);

        // Building again must run the code template afresh; a shared object would let one enemy's
        // changes show up in another.
        var second = _cache.Instantiate("enemy-bundle", "Enemy_001")!;
        Assert.NotSame(made, second);
        Assert.NotSame(art, second.GetComponentInChildren<ArtHolder>());
    }

    [Fact]
    public void A_sprite_is_handed_over_on_the_main_loop()
    {
        var loaded = HandedOverOnMainLoop<Sprite>(done => _cache.LoadSprite("enemy-bundle", "bg001", done));

        Assert.Equal("bg001", loaded.Name);
        Assert.Equal(4, loaded.Texture.Width);
    }

    /// <summary>
    /// In order: an empty name, an unknown name, an existing asset that is a sprite and not a
    /// template, and a bundle that was never fetched.
    /// </summary>
    [Theory]
    [InlineData("enemy-bundle", "")]
    [InlineData("enemy-bundle", "Enemy_404")]
    [InlineData("enemy-bundle", "bg001")]
    [InlineData("enemy-bundle_2", "Enemy_001")]
    public void Missing_or_wrong_kinds_of_asset_hand_over_nothing(string bundle, string asset)
    {
        // Kept apart from the result, since a null object alone could also mean that the callback
        // never ran.
        var called = false;
        SceneObject? made = null;
        _cache.LoadTemplate(bundle, asset, obj => (called, made) = (true, obj));
        _host.Step();

        Assert.True(called);
        Assert.Null(made);
    }

    [Fact]
    public void A_template_naming_an_unknown_code_template_is_logged_and_hands_over_nothing()
    {
        var errors = new List<string>();
        // Messages are gathered under a lock, and the check below takes the same lock, so the list
        // is not read during an add.
        using var sink = Log.AddThreadSink((level, message) => { if (level == LogLevel.Error) lock (errors) errors.Add(message); });

        Assert.Null(_cache.Instantiate("enemy-bundle", "Enemy_002"));
        lock (errors) Assert.Contains(errors, e => e.Contains("Monster/Unregistered"));
    }

    [Theory]
    [InlineData("uri")]
    [InlineData("uri.zip")]
    [InlineData("rooted path")]
    public void File_addresses_name_a_zip_of_the_build_folder(string form)
    {
        // The path has no extension, so two of the forms test that .zip is added and the uri.zip
        // form that it is not added twice.
        var path = Path.Combine(_folder, "built", "Android", "enemy-bundle");
        var address = form switch
        {
            "uri" => new Uri(path).AbsoluteUri,
            "uri.zip" => new Uri(path + ".zip").AbsoluteUri,
            _ => "file:" + path,
        };
        // A second cache with its own folder, so the bundle loaded in the constructor cannot
        // answer this fetch.
        var cache = new ContentCache(_host.Runtime, Path.Combine(_folder, "cache2"));

        var fetch = cache.Fetch(address);
        Pump.Until(_host, () => fetch.IsDone);

        Assert.Null(fetch.Error);
        Assert.Equal("enemy-bundle", fetch.Bundle!.Name);
        // Bundles at file addresses are read where they lie; no copy goes into the cache folder.
        Assert.Empty(Directory.EnumerateFiles(cache.CacheFolder));
    }

    [Fact]
    public void A_missing_file_bundle_reports_an_error()
    {
        var fetch = _cache.Fetch(new Uri(Path.Combine(_folder, "built", "Android", "nowhere-bundle")).AbsoluteUri);
        Pump.Until(_host, () => fetch.IsDone);

        // The error has to name the bundle, and the failed fetch must leave nothing registered
        // under that name.
        Assert.Contains("nowhere-bundle", fetch.Error);
        Assert.Null(_cache.FindLoaded("nowhere-bundle"));
    }
}
