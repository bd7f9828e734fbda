/*
 * Sets up the battle menus for a test and takes them down again. The constructor puts in a fresh
 * in-memory store, lets the test write to it, binds and starts the rule cores, makes the canvas
 * with its containers, and then has Build instantiate the menus from a template. Preferences, the
 * game's store and EventManager are static, so the fixture changes state beyond itself, and
 * Dispose must run to put it back. Tests drive the menus through Menu and Skills, change balances
 * with Gold and Level, and move time with Advance or Run.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.UI;
using Gorvan.Game.Tests.Sound;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Game.Tests.Menus;

/// <summary>
/// The battle screen's menus as the scene builds them (bottom bar and drawer, skill bar, damage read-out), on a
/// headless runtime with a fake wall clock, fresh stores, the rule objects in a container whose injector reaches
/// the built menus, the view containers, a tutorial manager, a bare avatar and a recording sound backend.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const string TemplatePath = "Test/BattleMenus";

    /// <summary>
    /// A field initialiser runs before the constructor body, so this catches the store in use
    /// before the sound stage puts in its own.
    /// </summary>
    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly SoundStage _sound;

    public readonly FakeTimeProvider Clock = new(new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero));
    public readonly HeadlessHost Host;
    public readonly Container Container;
    public readonly SceneObject Canvas;
    public readonly SceneObject Overlays;
    public readonly TutorialManager Tutorial;
    public readonly Avatar Avatar;
    public readonly List<bool> MenuShows = new();
    /// <summary>
    /// Kept in a field because Dispose must remove the very delegate that was added.
    /// </summary>
    private readonly HiddenMenuShowHandler _recordShow;

    public MenuFixture(Action<Preferences>? before = null, bool build = true)
    {
        Host = new HeadlessHost(Clock, 777);
        _sound = new SoundStage(Host, m => m.soundDictionary =
        [
            SoundStage.Row(SoundType.ButtonTouch_1), SoundStage.Row(SoundType.HeroLvUp_1), SoundStage.Row(SoundType.trigger),
            SoundStage.Row(SoundType.PopupShow_1),
        ]);
        // The sound stage puts in a store of its own; the test's store replaces it.
        Preferences.Default = Preferences.InMemory();
        FreshGame.Start();
        Preferences.Default.SetString(AvatarTableViewController.PLAYER_NAME, "Tester");
        // Runs after the fresh start, which would otherwise come after the test's values, and
        // before the cores, the tutorial manager and the menus exist.
        before?.Invoke(Preferences.Default);

        Container = new Container(Runtime);
        Container.BindInstance(Runtime);
        Container.BindSingle<AvatarCore>(BindAs.SelfAndInterfaces);
        Container.BindSingle<AvatarSkillCore>(BindAs.SelfAndInterfaces);
        Container.BindSingle<HeroCore>(BindAs.SelfAndInterfaces);
        Container.BindSingle<EnemyCore>(BindAs.SelfAndInterfaces);
        Container.BindSingle<ArtifactCore>(BindAs.SelfAndInterfaces);
        Container.BindSingle<GoldDropCore>(BindAs.SelfAndInterfaces);
        Container.BindSingle<GalleryCore>(BindAs.SelfAndInterfaces);
        Container.BindSingle<GameItemCore>(BindAs.SelfAndInterfaces);
        Container.BindFactory<UIViewController.Factory>(c => new UIViewControllerFactory(c));
        Container.BindFactory<SelectionObjectController.Factory>(c => new SelectionObjectControllerFactory(c));
        Container.BindFactory<TableViewCell.Factory>(c => new TableViewCellFactory(c));
        Container.BindSingle<UIViewLoader>(BindAs.SelfAndInterfaces);
        // Must be set before Build, since the menus get their cores through it when the template
        // is instantiated.
        Runtime.Injector = Container.Inject;
        Container.Start();
        Recalculate();

        Tutorial = new SceneObject(Runtime, "TutorialManager").AddComponent<TutorialManager>();
        Avatar = new SceneObject(Runtime, "Avatar").AddComponent<Avatar>();

        Canvas = new SceneObject(Runtime, "Canvas");
        Canvas.AddComponent<UIRect>().Stretch();
        Canvas.AddComponent<UICanvas>();
        var hud = Element(Canvas, "HUD");
        SkillPanelRoot = Element(hud, "SkillPanel");
        BottomMenuRoot = Element(hud, "BottomMenu");
        foreach (var name in new[] { UIViewLoader.PageContainerName, UIViewLoader.OverlayContainerName, UIViewLoader.TipsContainerName })
            Element(Canvas, name);
        Overlays = Canvas.FindChild(UIViewLoader.OverlayContainerName)!;
        AvatarSkillDetailViewController.RegisterTemplate(Runtime.Templates);

        _recordShow = show => MenuShows.Add(show);
        // Added before the menus are built, so announcements made during the build are recorded
        // too.
        EventManager.OnHiddenMenuShow += _recordShow;
        // With build false a test can prepare more first and then call Build itself.
        if (build) Build();
    }

    public Runtime Runtime => Host.Runtime;
    public SceneObject SkillPanelRoot { get; }
    public SceneObject BottomMenuRoot { get; }
    /// <summary>
    /// Null until Build has run; Bar and Skills depend on that as well.
    /// </summary>
    public HiddenMenu Menu { get; private set; } = null!;
    public BottomBarMenu Bar => Menu.bottomBar!;
    public ActiveSkillPanel Skills { get; private set; } = null!;
    public CurrentPlayerValuePanel Values => CurrentPlayerValuePanel.Instance!;
    public AvatarCore AvatarCore => Container.Resolve<AvatarCore>();
    public HeroCore HeroCore => Container.Resolve<HeroCore>();
    public AvatarSkillCore SkillCore => Container.Resolve<AvatarSkillCore>();
    public ArtifactCore ArtifactCore => Container.Resolve<ArtifactCore>();
    /// <summary>Names of the effects played so far.</summary>
    public List<string> Sounds => _sound.Effects;

    public void ClearSounds() => _sound.Backend.ClearCalls();

    /// <summary>Builds the menus into their containers through a template, so the injector reaches them, and starts them.</summary>
    public void Build()
    {
        // The template is registered once per runtime, so calling Build again only instantiates
        // it.
        if (!Runtime.Templates.Contains(TemplatePath))
            Runtime.Templates.Register(TemplatePath, rt =>
            {
                var root = new SceneObject(rt, "Menus");
                root.AddComponent<UIRect>().Stretch();
                var bottom = Element(root, "BottomMenu");
                var skills = Element(root, "SkillPanel");
                HiddenMenu.Build(bottom);
                ActiveSkillPanel.Build(skills);
                return root;
            });
        // The whole template goes under BottomMenuRoot, the skill panel included.
        var menus = Runtime.Instantiate(TemplatePath, BottomMenuRoot);
        Menu = menus.GetComponentInChildren<HiddenMenu>()!;
        Skills = menus.GetComponentInChildren<ActiveSkillPanel>()!;
        Host.Step();
    }

    /// <summary>
    /// Initialises all four cores before it recalculates any of them, with the artifacts first in
    /// both rounds. In the second round the enemies come before the heroes and the avatar. Keep
    /// this order when adding a core.
    /// </summary>
    public void Recalculate()
    {
        ArtifactCore.InitCore();
        HeroCore.InitCore();
        AvatarCore.InitCore();
        Container.Resolve<EnemyCore>().InitCore();
        ArtifactCore.RecalAll();
        Container.Resolve<EnemyCore>().RecalAll();
        HeroCore.RecalAll();
        AvatarCore.RecalAll();
    }

    private static SceneObject Element(SceneObject parent, string name)
    {
        var obj = new SceneObject(parent.Runtime, name, parent);
        obj.AddComponent<UIRect>().Stretch();
        return obj;
    }

    /// <summary>Marks the whole tutorial done, so that no step opens or closes the panel behind a test's back.</summary>
    public static void NoTutorial(Preferences prefs) => prefs.SetInt(TutorialManager.USER_TUTORIAL_COMPLETED, 1);

    /// <summary>Sets the gold balance; the balance event follows.</summary>
    public static void Gold(double amount)
    {
        // Empties the balance and then gives the full amount: from 100 to 40 it takes 100 and
        // gives 40. Setting the same amount again therefore still raises the event.
        VYXStoreInventory.TakeGold(VYXStoreInventory.GetGoldBalance());
        VYXStoreInventory.GiveGold(amount);
    }

    public static void Level(VYXCachedBalanceVG vg, int level) => vg.ResetBalance(level, false);

    /// <summary>
    /// Moves the wall clock alone; no frame runs until the host is stepped.
    /// </summary>
    public void Advance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Advances the wall clock and game time together, frame by frame.</summary>
    public void Run(double seconds, float frame = 1f / 60f)
    {
        // The small tolerance keeps rounding in the sum from adding a frame at the end. Run(1,
        // 0.25f) makes 4 frames. The last frame is not shortened, so Run(0.3, 0.25f) makes 2 and
        // covers half a second. The frame length must be above zero, or the loop does not end.
        for (var t = 0.0; t < seconds - 1e-9; t += frame)
        {
            // The clock moves first, so the frame already sees the new time.
            Clock.Advance(TimeSpan.FromSeconds(frame));
            Host.Step(frame);
        }
    }

    public void Dispose()
    {
        // Removed before the menus are destroyed, so nothing they announce on the way out is
        // recorded.
        EventManager.OnHiddenMenuShow -= _recordShow;
        // Iterates over a copy, as destroying a root can change the list of roots.
        foreach (var root in Runtime.Roots.ToArray()) root.Destroy();
        // Runs a frame for the destroyed objects while the container is still up.
        Host.Step();
        Container.Shutdown();
        _sound.Dispose();
        // Comes after the sound stage is disposed, since that stage handles the default store too
        // and the earlier one must be in place last.
        Preferences.Default = _previousPrefs;
        // Starts the static game state afresh on the restored store, so balances set by this test
        // do not reach the next.
        FreshGame.Start();
        // The chosen skill is a static field and would otherwise outlive the fixture.
        AvatarSkillDetailViewController.skill = null;
        Runtime.Time.TimeScale = 1f;
    }
}
