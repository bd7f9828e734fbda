/*
 * Runs the game's start-up through a StartupFixture and checks what it leaves behind: bindings,
 * hook order, language, store, loading page and battle scene. Tests arrange stored preferences or
 * bundles first, then call Launch, after which the container, the InitManager and the static
 * GoodsStore.Current are read, and finally advance frames with Host.Step, RunFor or StepUntil. A
 * replaced store start has to go in between Launch and the first step, because that step makes the
 * call. xUnit creates a new instance for each test case, so the fixture is built and disposed
 * around every one.
 */
using System.Reflection;
using Brisel.VYX;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;

namespace Gorvan.Game.Tests.Startup;

public sealed class StartupTests : IDisposable
{
    private readonly StartupFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both "0" and "0.0" give the same answer as a missing entry, so the stored time counts as a
    /// number, not as text; 35.5 is the case that makes the install an old one.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("0", true)]
    [InlineData("0.0", true)]
    [InlineData("35.5", false)]
    public void NewInstall_is_true_only_without_a_stored_playing_time(string? stored, bool expected)
    {
        // Null leaves the key absent instead of storing something empty. The write comes before
        // Launch so that the start-up finds it.
        if (stored != null) Preferences.Default.SetString("PP_STAT_PlayingDuration", stored);
        _game.Launch();
        _game.Host.Step();

        Assert.Equal(expected, _game.InitManager.NewInstall);
    }

    [Fact]
    public void The_start_up_applies_the_stored_language_and_announces_it()
    {
        Preferences.Default.SetString(LanguageChoice.PP_LANGUAGE, "ko");
        var announced = 0;
        void Count() => announced++;
        // The event is static and outlives the test. Using a named local function lets finally
        // remove the same handler even if Launch throws; left attached, it would keep counting
        // during later tests.
        Brisel.VYX.Event.EventManager.OnLanguageChange += Count;
        try
        {
            _game.Launch();
            _game.Host.Step();
        }
        finally { Brisel.VYX.Event.EventManager.OnLanguageChange -= Count; }

        Assert.Equal("ko", GameTexts.Localizer.LoadedLanguage);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void The_loading_page_opens_three_seconds_after_the_store_is_ready_not_after_start()
    {
        _game.Launch();
        var starts = 0;
        // Replaces the real store start with a counter, so the store stays unready until the test
        // starts it by hand below. It must be in place before the step that calls it.
        _game.InitManager.StartStoreOverride = () => starts++;
        _game.Host.Step();
        Assert.Equal(1, starts);

        // Five seconds is longer than the page delay, so a delay measured from launch would
        // already have opened the page here.
        _game.RunFor(5f);
        Assert.Null(_game.Page);
        GoodsStore.Current.Start(new VYXAssets());

        // The two runs bracket the delay: nothing at 2.9 s after the store start, the page at 3.1
        // s.
        _game.RunFor(2.9f);
        Assert.Null(_game.Page);
        _game.RunFor(0.2f);
        Assert.NotNull(_game.Page);
        Assert.Same(_game.Find(UIViewLoader.PageContainerName), _game.Page!.Owner.Parent);
    }

    [Fact]
    public void Initialise_hooks_are_bound_in_the_order_the_start_up_relies_on()
    {
        _game.Launch();

        // Bindings without an initialise hook are filtered out, so adding one of those does not
        // disturb this test.
        var hooked = BoundTypes(_game.Launcher.Container).Where(t => typeof(IInitializeHook).IsAssignableFrom(t)).ToArray();

        // The arrays are compared position by position. A new hook, or a binding moved to another
        // place, fails here until its effect on the start-up order has been considered and the
        // list updated.
        Assert.Equal(new[]
        {
            typeof(AvatarCore), typeof(AvatarSkillCore), typeof(HeroCore), typeof(EnemyCore), typeof(ArtifactCore),
            typeof(GameItemCore), typeof(UIViewLoader), typeof(InAppPurchaseManager), typeof(StoreInitializer), typeof(InitManager),
        }, hooked);
        Assert.Equal(1, _game.Logged.Count(l => l.Line == "GlobalInstaller"));
    }

    [Fact]
    public void The_purchase_manager_hears_the_store_start_and_the_store_starts_with_the_catalogue()
    {
        _game.Launch();
        _game.Host.Step();

        Assert.True(_game.Launcher.Container.Resolve<InAppPurchaseManager>().StoreInitialized);
        Assert.True(_game.Launcher.Store.IsInitialized);
        Assert.Same(_game.Launcher.Store, GoodsStore.Current);
        // Finding one known item shows that the catalogue was loaded, which IsInitialized alone
        // would not.
        Assert.NotNull(GoodsStore.Current.Find("key_003"));
    }

    [Fact]
    public void Bindings_are_shared_and_reachable_as_the_table_says()
    {
        _game.Launch();
        var container = _game.Launcher.Container;

        Assert.Same(container.Resolve<HeroCore>(), container.Resolve<HeroCore>());
        Assert.IsType<UserService>(container.Resolve<IUserService>());
        // The service is bound under its interface only, so asking for the concrete class must
        // fail without throwing.
        Assert.False(container.TryResolve<UserService>(out _));
        var processor = container.Resolve<AsyncProcessor>();
        // The name is matched letter for letter, and the battle scene test finds the object by the
        // same text.
        Assert.Equal("AysncProcessor", processor.Owner.Name);
        Assert.True(processor.Owner.KeptAcrossLoads);
    }

    [Fact]
    public void Loading_the_battle_scene_later_reruns_no_initialise_hook()
    {
        _game.WriteBundles().Launch();
        var storeStarts = 0;
        // Subscribed before the first step, so the regular store start is counted too: one is the
        // expected total, and a hook run again would make it two.
        GoodsStore.Current.Initialized += () => storeStarts++;
        _game.StepUntil(() => _game.MainSceneBuilds == 1);
        // Taken while the battle scene is active, so the later Exists check shows that this very
        // object is still alive after five more seconds.
        var processor = _game.Launcher.Container.Resolve<AsyncProcessor>();

        _game.RunFor(5f);

        Assert.Equal("MainScene", _game.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1, storeStarts);
        Assert.Null(_game.Page);
        Assert.True(processor.Owner.Exists());
        Assert.NotNull(_game.Find("AysncProcessor"));
        Assert.NotNull(_game.Find(AssetBundleLoader.ObjectName));
    }

    [Fact]
    public void A_store_that_never_gets_ready_is_reported_with_a_retry()
    {
        _game.Launch();
        var starts = 0;
        _game.InitManager.StartStoreOverride = () =>
        {
            // The first call only raises the count to 1, which imitates a store that never
            // answers. The second call, made by the retry, starts it.
            if (++starts == 2) GoodsStore.Current.Start(new VYXAssets());
        };
        _game.Host.Step();

        // Half a second before the limit there is no popup; one second later, half a second past
        // it, there must be one.
        _game.RunFor(InitManager.StoreReadyWaitSeconds - 0.5f);
        Assert.Null(_game.Find(UIViewNames.MsgPopupOverlay));
        _game.RunFor(1f);
        var popup = _game.Find(UIViewNames.MsgPopupOverlay)?.GetComponent<MsgPopupViewController>();
        Assert.NotNull(popup);
        Assert.Equal("T:" + TextKeys.STORE_NOT_READY_MESSAGE, popup!.txt_message.Text);
        Assert.Equal("T:" + TextKeys.BTN_RETRY, popup.txt_btn.Text);

        popup.btn.Click();
        // The page delay counts from the successful retry, so 3.1 s after the click is just
        // enough.
        _game.RunFor(3.1f);

        Assert.Equal(2, starts);
        Assert.Null(_game.Find(UIViewNames.MsgPopupOverlay));
        Assert.NotNull(_game.Page);
    }

    [Fact]
    public void ResetProgress_wipes_preferences_heroines_and_store_balances()
    {
        _game.Launch();
        _game.Host.Step();
        // Preferences, one heroine and a balance are all moved off their starting values, since a
        // reset of untouched state would prove nothing. The break level goes back to 1, not 0.
        Preferences.Default.SetInt("PP_STAGE", 40);
        GalleryCore.Girls[3].RestoreGirlsStatus(2, 60, 3);
        GoodsStore.Current.Give("CURRENCY_DIAMOND", 500);

        _game.InitManager.ResetProgress();

        Assert.False(Preferences.Default.HasKey("PP_STAGE"));
        Assert.All(GalleryCore.Girls, g => Assert.Equal((MonsterGirlStatus.NeverShow, 0, 1), (g.Status, g.Exp, g.ReachedBreakLevel)));
        Assert.Equal(0, GoodsStore.Current.GetBalance("CURRENCY_DIAMOND"));
    }

    [Fact]
    public void The_built_in_content_shipped_with_the_program_brings_the_battle_its_enemies()
    {
        _game.Launch(ContentAddress.BuiltIn, realBattleScene: true);

        // The pattern is false while the instance or its enemy is null, so waiting can begin
        // before the battle scene exists.
        _game.StepUntil(() => GameManager.Instance is { GameReady: true, enemy: { } e } && e.Exists() && e.IsDamageable);

        Assert.Equal(10, AssetBundleLoader.Instance!.LoadedBundleNames.Count);
        Assert.Equal(MainScene.SceneName, _game.Runtime.Scenes.ActiveSceneName);
        Assert.StartsWith("Enemy_", GameManager.Instance!.enemy!.Owner.Name);
        Assert.Same(_game.Launcher.Container.Resolve<EnemyCore>(), GameManager.Instance.EnemyCore);
        // Absent content shows up as a log line, so the log is searched as well as the scene.
        Assert.DoesNotContain(_game.Logged, l => l.Line.Contains("is missing"));
    }

    // The container runs initialise hooks in binding order; read that order from its binding list.
    private static IEnumerable<Type> BoundTypes(Container container)
    {
        // Reads a private field and a property by name. Renaming either still compiles but makes
        // this throw at run time.
        var bindings = (System.Collections.IEnumerable)typeof(Container)
            .GetField("_bindings", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(container)!;
        foreach (var binding in bindings)
            yield return (Type)binding.GetType().GetProperty("ConcreteType")!.GetValue(binding)!;
    }
}
