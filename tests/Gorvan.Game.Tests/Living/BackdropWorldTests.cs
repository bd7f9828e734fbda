/*
 * Tests how the battle backdrop follows the stage: which world's sky and walls are shown, when
 * they switch, and how the layers move. The constructor swaps the static asset loader for a
 * recording fake, puts an enemy pool, a world name label and a reward probe on the game object,
 * then builds the background and overlay templates. Tests set the stage number, call
 * StageManager.ChangeStageWorld and step the host, then read sprite names from the scene and
 * requests from the fake. Dispose puts the previous loader back, since it is shared by the whole
 * process.
 */
using System.Drawing;
using System.Numerics;
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Gorvan.Game.Tests.Living;

/// <summary>Serves backdrop sprites by name a frame after the request, as the bundle loader does; unknown names find nothing.</summary>
internal sealed class BackdropSprites(Runtime runtime) : IBattleAssetLoader
{
    /// <summary>
    /// Holds "bundle/asset" in request order; tests compare its count before and after a step to
    /// show that nothing was loaded.
    /// </summary>
    public readonly List<string> Requests = new();
    /// <summary>
    /// Holds bare asset names without the bundle. A name added here is still recorded as a request
    /// and still gets its callback.
    /// </summary>
    public readonly HashSet<string> Missing = new();

    public SceneObject? LoadedAssetObj => null;
    public void LoadAsset(string assetBundleName, string assetName, Action callback) => callback();
    public void RemoveLoadedAsset() { }

    /// <summary>
    /// The target's sprite is replaced right here, while the callback goes through the main loop.
    /// For a missing name the target is left untouched, so it keeps the sprite it had.
    /// </summary>
    public void LoadSpriteAsset(string assetBundleName, string assetName, SpriteRenderer target, Action callback)
    {
        Requests.Add(assetBundleName + "/" + assetName);
        if (!Missing.Contains(assetName)) target.Sprite = Make(assetName);
        runtime.MainLoop.Post(callback);
    }

    private static Sprite Make(string name) =>
        new(name, Texture.FromPixels(name, 1, 1, [255, 255, 255, 255]), new RectangleF(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
}

/// <summary>Stands in for the controller's relic payout, which the overlay asks for by name when it ends.</summary>
internal sealed class SylvetRewardProbe : Component
{
    public int Calls;
    public void GetSylvetDefeatedZuvCrystal() => Calls++;
}

public sealed class BackdropWorldTests : IDisposable
{
    private readonly LivingStage _s = new();
    private readonly BackdropSprites _sprites;
    private readonly IBattleAssetLoader? _previousLoader = BattleAssets.Loader;
    private readonly Background _background;
    private readonly StageManager _stage;
    private readonly BGEffectOverlayController _overlay;
    private readonly SylvetRewardProbe _reward;
    private readonly Label _worldName;

    /// <summary>
    /// The order matters: the fake loader goes in before the templates are instantiated, so that
    /// sprite requests made while they build reach it. The pool and the label are likewise set on
    /// the game object first. The closing step lets the new components run a frame before a test
    /// starts.
    /// </summary>
    public BackdropWorldTests()
    {
        _sprites = new BackdropSprites(_s.Runtime);
        BattleAssets.Loader = _sprites;
        var pool = new SceneObject(_s.Runtime, "EnemyPool").AddComponent<EnemyPool>();
        _s.Container.Inject(pool);
        pool.UseDefaultLists();
        _s.Game.enemyPool = pool;
        _worldName = new SceneObject(_s.Runtime, "WorldName").AddComponent<Label>();
        _s.Game.currentWorldNameText = _worldName;
        _reward = _s.Game.Owner.AddComponent<SylvetRewardProbe>();

        var root = _s.Runtime.Instantiate(BackgroundScene.TemplatePath)!;
        _background = root.GetComponent<Background>()!;
        _stage = root.GetComponentInChildren<StageManager>()!;
        _overlay = _s.Runtime.Instantiate(BackgroundScene.OverlayTemplatePath)!.GetComponent<BGEffectOverlayController>()!;
        _s.Host.Step();
    }

    public void Dispose()
    {
        BattleAssets.Loader = _previousLoader;
        _s.Dispose();
    }

    private string? Sky => _background.sky!.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    /// <summary>
    /// The order is a, b1, b2, c1, c2, so index 4 is c2. Tests compare whole arrays against this
    /// order.
    /// </summary>
    private string?[] Walls =>
        new[] { _background.wall_a, _background.wall_b1, _background.wall_b2, _background.wall_c1, _background.wall_c2 }
            .Select(w => w!.Sprite?.Name).ToArray();

    /// <summary>
    /// Passing false switches the world directly, without the overlay's announcement. The step then
    /// runs the callbacks that the loader posted.
    /// </summary>
    private void ShowWorldAt(int stage)
    {
        _s.Rules.Enemy.Stage = stage;
        _stage.ChangeStageWorld(false);
        _s.Host.Step();
    }

    /// <summary>
    /// Stage and world number are not the same thing: stage 36 leads to Boss_002 and world 7, while
    /// stages 1 and 58 have different bosses but share world 1.
    /// </summary>
    [Theory]
    [InlineData(1, "Boss_001", "bg001", "bg_wall001")]
    [InlineData(36, "Boss_002", "bg007", "bg_wall007")]
    [InlineData(96, "Boss_003", "bg008", "bg_wall008")]
    [InlineData(58, "Boss_004", "bg001", "bg_wall001")]
    public void The_backdrop_shows_the_world_of_the_heroine_boss_who_comes_next(int stage, string boss, string sky, string walls)
    {
        ShowWorldAt(stage);

        Assert.Equal(boss, _stage.nextSylvetId);
        Assert.Equal(sky, Sky);
        Assert.Equal(new[] { "_a", "_b1", "_b2", "_c1", "_c2" }.Select(e => walls + e), Walls);
        Assert.All(_sprites.Requests, r => Assert.StartsWith(Background.BACKGROUND_BUNDLE + "/", r));
        Assert.Equal(GameTexts.TextOrSelf(sky), _worldName.Text);
        Assert.Equal(boss, EnemyPool.NextSylvetId());
    }

    /// <summary>
    /// The sky takes its number from bgId and the walls from fgId, which is why the rows use
    /// different values. 7 is padded to "007", 12 to "012", and 1234 keeps its four digits.
    /// </summary>
    [Theory]
    [InlineData(7, 5, "bg007", "bg_wall005_c2")]
    [InlineData(1234, 12, "bg1234", "bg_wall012_c2")]
    public void Sprite_names_carry_at_least_three_digits(int bgId, int fgId, string sky, string backWall)
    {
        _stage.bgId = bgId;
        _stage.fgId = fgId;
        _stage.OnBGSwitch();
        Assert.Equal(sky, Sky);
        Assert.Equal(backWall, Walls[4]);
    }

    [Fact]
    public void A_heroine_with_no_world_of_her_own_gets_world_one()
    {
        // Inserted at the front of the list, this boss is the one picked for stage 7. Its id stays
        // in nextSylvetId while both world numbers fall back to 1.
        _s.Game.enemyPool!.bosses.Insert(0, new EnemyPool.Boss { bossId = "Boss_099", breakLevel = [-1, 10, 0] });
        ShowWorldAt(7);
        Assert.Equal(("Boss_099", 1, 1), (_stage.nextSylvetId, _stage.bgId, _stage.fgId));
        Assert.Equal("bg001", Sky);
    }

    [Fact]
    public void After_a_heroine_boss_the_old_world_stays_until_the_overlays_cue_and_its_end_pays_the_reward()
    {
        ShowWorldAt(20);
        Assert.Equal("bg001", Sky);
        // Taken as a baseline, so that the later check counts only the payout made by this
        // announcement.
        var rewardsBefore = _reward.Calls;

        _s.Rules.Enemy.Stage = 39;
        // Passing true starts the overlay, which shows the new world's name at once; the sky stays
        // at bg001 until the cue.
        _stage.ChangeStageWorld(true);
        _s.Host.Step();

        Assert.True(_overlay.Owner.ActiveSelf);
        Assert.True(_overlay.enabled);
        Assert.Equal(GameTexts.TextOrSelf("bg007"), _overlay.bgNameLabel!.Text);
        Assert.Equal("bg001", Sky);

        // Game time stopped by a paused view does not hold the announcement back.
        _s.Runtime.Time.TimeScale = 0f;
        // Runs 0.05 seconds past the cue, so the sprites have switched but the overlay is still
        // showing.
        _s.Host.RunFor(BackgroundScene.OverlayCue + 0.05f);
        Assert.Equal("bg007", Sky);
        Assert.Equal(GameTexts.TextOrSelf("bg007"), _worldName.Text);
        Assert.True(_overlay.Owner.ActiveSelf);

        // Together with the run above this comes to OverlaySeconds + 0.05, just past the end of
        // the announcement.
        _s.Host.RunFor(BackgroundScene.OverlaySeconds - BackgroundScene.OverlayCue);
        Assert.False(_overlay.Owner.ActiveSelf);
        Assert.False(_overlay.enabled);
        Assert.Equal("", _overlay.bgNameLabel.Text);
        Assert.Equal(rewardsBefore + 1, _reward.Calls);
    }

    [Fact]
    public void A_prestige_switches_the_world_at_once_and_hides_a_running_announcement()
    {
        ShowWorldAt(20);
        _s.Rules.Enemy.Stage = 39;
        _stage.ChangeStageWorld(true);
        _s.Host.Step();

        _s.Rules.Enemy.Stage = 1;
        // No step follows, so the overlay must be hidden and the sky replaced within this call.
        _stage.ChangeStageWorld(false);

        Assert.False(_overlay.Owner.ActiveSelf);
        Assert.Equal("bg001", Sky);
        // A late cue of the hidden overlay is ignored.
        var requests = _sprites.Requests.Count;
        _overlay.BGSwitchCallBack();
        Assert.Equal(requests, _sprites.Requests.Count);
    }

    [Fact]
    public void A_missing_sprite_leaves_the_layer_as_it_was()
    {
        ShowWorldAt(20);
        _sprites.Missing.Add("bg007");
        // With one wall piece missing, the expected array mixes worlds: b2 stays at wall001 while
        // its four neighbours move to wall007.
        _sprites.Missing.Add("bg_wall007_b2");
        ShowWorldAt(36);
        Assert.Equal("bg001", Sky);
        Assert.Equal(["bg_wall007_a", "bg_wall007_b1", "bg_wall001_b2", "bg_wall007_c1", "bg_wall007_c2"], Walls);
    }

    [Fact]
    public void A_language_change_rewrites_the_world_name_without_loading_sprites()
    {
        ShowWorldAt(36);
        var requests = _sprites.Requests.Count;
        // A marker text that no world has, so the check passes only if the event really wrote the
        // label again.
        _worldName.Text = "stale";

        EventManager.ChangeLanguage();

        Assert.Equal(GameTexts.TextOrSelf("bg007"), _worldName.Text);
        Assert.Equal(requests, _sprites.Requests.Count);
    }

    /// <summary>
    /// Keeps the same layer order as the shifts array in the test below, because the two are
    /// matched by index.
    /// </summary>
    private Vector2[] Layers => new[] { _background.sky, _background.mountainA, _background.mountainB, _background.mountainC, _background.enemyPool }
        .Select(o => new Vector2(o!.LocalPosition.X, o.LocalPosition.Y)).ToArray();

    [Fact]
    public void The_layers_slide_up_by_their_shifts_while_the_bottom_panel_is_open_and_back_when_it_closes()
    {
        var rest = Layers;
        var shifts = new[] { _background.skyMove, _background.mountainAMove, _background.mountainBMove, _background.mountainCMove, _background.enemyPoolMove };
        Assert.Equal(_s.Game.enemyPool!.Owner, _background.enemyPool);

        EventManager.HiddenMenuShow(true);
        // Half the duration and then 0.6 of it make 1.1, so the slide has ended before the final
        // positions are read. The halfway sample must have left the rest position by at least
        // 0.01, which rules out a slide that has not begun.
        _s.Host.RunFor(_background.duration * 0.5f);
        var halfway = Layers;
        _s.Host.RunFor(_background.duration * 0.6f);

        for (var i = 0; i < rest.Length; i++)
        {
            Assert.InRange(halfway[i].Y, rest[i].Y + 0.01f, rest[i].Y + shifts[i]);
            Assert.Equal(rest[i].Y + shifts[i], Layers[i].Y, 3);
        }
        Assert.False(_background.action);

        EventManager.HiddenMenuShow(false);
        _s.Host.RunFor(_background.duration * 1.1f);
        for (var i = 0; i < rest.Length; i++) Assert.Equal(rest[i].Y, Layers[i].Y, 3);
    }

    /// <summary>
    /// The event hub outlives the scene objects, so a component that failed to unsubscribe when
    /// destroyed would show up here as a count above one.
    /// </summary>
    [Fact]
    public void Scene_objects_do_not_pile_up_subscriptions_over_three_scene_builds()
    {
        for (var build = 0; build < 3; build++)
        {
            // ToList copies the roots first, since destroying them changes the collection being
            // read. The step after the loop lets the destruction finish before the next scene is
            // built.
            foreach (var old in _s.Runtime.Roots.Where(r => r.GetComponent<Background>() != null || r.GetComponent<HeroManager>() != null).ToList())
                old.Destroy();
            _s.Host.Step();
            _s.Runtime.Instantiate(BackgroundScene.TemplatePath);
            var heroes = _s.BuildHeroes();
            heroes.init();
            _s.Host.Step();
        }

        Assert.Equal(1, HubHandlers.OfType<HeroManager>("OnHeroDead"));
        Assert.Equal(1, HubHandlers.OfType<HeroManager>("OnGoldPriceUpdated"));
        Assert.Equal(1, HubHandlers.OfType<HeroManager>("OnEnemyTypeChange"));
        Assert.Equal(1, HubHandlers.OfType<Background>("OnHiddenMenuShow"));
        Assert.Equal(1, HubHandlers.OfType<StageManager>("OnBGSwitch"));
        Assert.Equal(1, HubHandlers.OfType<StageManager>("OnLanguageChange"));
        _s.Sounds.Clear();
        HeroAssets.Heroes[0].ResetBalance(2, false);
        EventManager.GoldPriceUpdated();
        EventManager.HeroLevelUp("HE001", 2);
        // The whole list is compared, so a second handler playing the same sound would fail the
        // test.
        Assert.Equal(["HeroLvUp_1"], _s.Sounds);

        // With the roots destroyed, handler counts must fall to zero and the static instances must
        // be cleared, or the next scene would meet dead objects.
        foreach (var root in _s.Runtime.Roots.ToList()) root.Destroy();
        _s.Host.Step();
        Assert.Equal(0, HubHandlers.OfType<HeroManager>("OnHeroUnlockSkill"));
        Assert.Equal(0, HubHandlers.OfType<Background>("OnHiddenMenuShow"));
        Assert.Equal(0, HubHandlers.OfType<StageManager>("OnBGSwitch"));
        Assert.Null(HeroManager.instance);
        Assert.Null(StageManager.Instance);
        Assert.Null(Background.instance);
    }
}
