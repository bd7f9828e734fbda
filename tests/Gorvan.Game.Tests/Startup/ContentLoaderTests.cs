/*
 * Checks which bundle an id maps to and how loaded assets reach their callers. The load tests run
 * the real start-up through StartupFixture, with an enemy bundle made for them, and then use the
 * current AssetBundleLoader. Its callbacks run on a later frame, so each test steps the host
 * between asking for an asset and checking what was reported.
 */
using Brisel.VYX;
using Gorvan.Engine.Content;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Tests.Content;
using Gorvan.Engine.World;

namespace Gorvan.Game.Tests.Startup;

public sealed class ContentLoaderTests : IDisposable
{
    private readonly StartupFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cases sit on the edges of the id ranges: 97 and 99 give the "kje" bundle while 96 and
    /// 100 fall back to the plain one, as does the negative id.
    /// </summary>
    [Theory]
    [InlineData(21, "sylvet-bundle")]
    [InlineData(22, "summer_sylvet-bundle")]
    [InlineData(27, "halloween_sylvet-bundle")]
    [InlineData(30, "fukubukuro_sylvet-bundle")]
    [InlineData(31, "sylvet-bundle")]
    [InlineData(96, "sylvet-bundle")]
    [InlineData(97, "kje_sylvet-bundle")]
    [InlineData(99, "kje_sylvet-bundle")]
    [InlineData(100, "sylvet-bundle")]
    [InlineData(-1, "sylvet-bundle")]
    public void A_heroine_s_bundle_follows_her_id(int id, string bundle) =>
        Assert.Equal(bundle, VYXAssetBundlesConstant.SylvetBundleNameById(id));

    /// <summary>
    /// Ids 19 to 31 belong to the second bundle; 18 and 32, just outside, pin both ends.
    /// </summary>
    [Theory]
    [InlineData(0, "enemy-bundle")]
    [InlineData(18, "enemy-bundle")]
    [InlineData(19, "enemy-bundle_2")]
    [InlineData(31, "enemy-bundle_2")]
    [InlineData(32, "enemy-bundle")]
    public void An_enemy_s_bundle_follows_its_id(int id, string bundle) =>
        Assert.Equal(bundle, VYXAssetBundlesConstant.EnemyBundleNameById(id));

    /// <summary>A loader whose enemy bundle holds a template over the code template "Test/Enemy" and a sprite.</summary>
    private AssetBundleLoader LoaderWithEnemyBundle()
    {
        _game.WriteBundles();
        // Replaces the simple enemy bundle that WriteBundles has just written, so it must come
        // after that call and before the launch that loads it.
        File.WriteAllBytes(Path.Combine(_game.ContentFolder, "enemy-bundle.zip"),
            new BundleFixture("enemy-bundle").Sprite("enemy001_body").Template("Enemy_001", "Test/Enemy", ("body", "enemy001_body")).Zip());
        _game.Runtime.Templates.Register("Test/Enemy", rt => new SceneObject(rt, "Enemy_001"));
        _game.Launch();
        // The main scene is built only after the bundles are loaded, so from here on a load can
        // find its assets.
        _game.StepUntil(() => _game.MainSceneBuilds == 1);
        return AssetBundleLoader.Instance!;
    }

    [Fact]
    public void A_template_load_hands_its_own_new_object_to_its_callback_one_frame_later()
    {
        var loader = LoaderWithEnemyBundle();
        var got = new List<SceneObject?>();

        loader.LoadAsset("enemy-bundle", "Enemy_001", got.Add);
        loader.LoadAsset("enemy-bundle", "Enemy_001", got.Add);
        // No frame has run yet, so a callback made inside LoadAsset would be caught here.
        Assert.Empty(got);
        _game.Host.Step();

        Assert.Equal(2, got.Count);
        Assert.All(got, o => Assert.Equal("Enemy_001(Clone)", o!.Name));
        Assert.NotSame(got[0], got[1]);
        Assert.Null(got[0]!.Parent);
    }

    [Theory]
    [InlineData("enemy-bundle", "")]
    [InlineData("enemy-bundle", "Enemy_999")]
    [InlineData("no-such-bundle", "Enemy_001")]
    [InlineData("enemy-bundle", "enemy001_body")]
    public void A_load_that_finds_no_template_calls_back_with_nothing_after_an_earlier_success(string bundle, string asset)
    {
        var loader = LoaderWithEnemyBundle();
        // A successful load comes first so that an object left over from it would show up in the
        // failing load's callback.
        loader.LoadAsset("enemy-bundle", "Enemy_001", _ => { });
        _game.Host.Step();
        var calls = new List<SceneObject?>();

        loader.LoadAsset(bundle, asset, calls.Add);
        _game.Host.Step();

        Assert.Equal([null], calls);
    }

    [Fact]
    public void The_battle_s_shared_slot_never_shows_an_earlier_load_s_object_to_a_failed_load()
    {
        LoaderWithEnemyBundle();
        // Both callbacks read the same LoadedAssetObj property. The two loads are queued before
        // one step, so the slot must be set anew just before each callback for the second to see
        // null.
        var battle = new BundleBattleAssets();
        var seen = new List<SceneObject?>();

        battle.LoadAsset("enemy-bundle", "Enemy_001", () => seen.Add(battle.LoadedAssetObj));
        battle.LoadAsset("enemy-bundle", "Enemy_404", () => seen.Add(battle.LoadedAssetObj));
        _game.Host.Step();

        Assert.Equal("Enemy_001(Clone)", seen[0]!.Name);
        Assert.Null(seen[1]);
    }

    [Fact]
    public void A_sprite_load_sets_the_sprite_at_once_and_leaves_the_target_alone_when_missing()
    {
        var loader = LoaderWithEnemyBundle();
        var target = new SceneObject(_game.Runtime, "target").AddComponent<SpriteRenderer>();
        var keep = Sprite.Whole(Texture.FromPixels("keep", 1, 1, new byte[4]));
        var reported = new List<Sprite?>();

        loader.LoadSpriteAsset("enemy-bundle", "enemy001_body", target, reported.Add);
        Assert.Equal("enemy001_body", target.Sprite!.Name);
        // A different sprite is put in place so that the failed load can be seen to neither clear
        // nor replace it.
        target.Sprite = keep;
        loader.LoadSpriteAsset("enemy-bundle", "missing", target, reported.Add);
        // The sprite is set inside the call, but the report waits for the next frame, even for the
        // missing sprite.
        Assert.Empty(reported);
        _game.Host.Step();

        Assert.Same(keep, target.Sprite);
        Assert.Equal(["enemy001_body", null], reported.Select(s => s?.Name));
    }
}
