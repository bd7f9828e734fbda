using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;
using Gorvan.Game.Tests.Rules;
using Gorvan.Game.Tests.Sound;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.Living;

/// <summary>An overlay that records the index it was handed, standing in for the hero overlays.</summary>
internal sealed class HeroIndexOverlay : UIOverlayViewController
{
    public readonly List<int> Indices = new();
    public void SetHeroIdx(int idx) => Indices.Add(idx);
    public void SetHero(int idx) => Indices.Add(idx);
}

/// <summary>
/// A battle scene's living parts on a headless host: the hero rules, a container that injects scene objects,
/// a main camera, the view containers, a scene controller with one damageable enemy, and the scene templates.
/// Sounds are recorded by name.
/// </summary>
internal sealed class LivingStage : IDisposable
{
    private readonly HeardSounds _heard;

    public readonly HeroCoresState Rules = new();
    public readonly Container Container;
    public readonly Camera2D Camera;
    public readonly SceneObject Overlays;
    public readonly GameManager Game;
    public readonly Enemy Enemy;
    public readonly List<string> Sounds = new();

    public LivingStage()
    {
        Container = new Container(Runtime);
        Container.BindInstance(Runtime);
        Container.BindInstance(Rules.Heroes);
        Container.BindInstance(Rules.Enemy);
        Container.BindInstance(new GalleryCore());
        Container.BindFactory<UIViewController.Factory>(c => new UIViewControllerFactory(c));
        Container.BindFactory<EffectController.Factory>(c => new EffectControllerFactory(c));
        Container.BindFactory<Enemy.Factory>(c => new EnemyFactory(c));
        Container.BindSingle<UIViewLoader>(BindAs.SelfAndInterfaces);
        Runtime.Injector = Container.Inject;

        Camera = new SceneObject(Runtime, "MainCamera").AddComponent<Camera2D>();
        var canvas = new SceneObject(Runtime, "Canvas");
        canvas.AddComponent<UIRect>();
        canvas.AddComponent<UICanvas>();
        Overlays = new SceneObject(Runtime, UIViewLoader.OverlayContainerName, canvas);
        Overlays.AddComponent<UIRect>().Stretch();
        foreach (var name in new[] { HeroManager.HERO_REVIVE_MENU_VIEW, HeroManager.HERO_SKILL_MENU_VIEW })
            UIViewTemplates.RegisterView(Runtime.Templates, UIViewType.OVERLAY, name, rt =>
            {
                var root = new SceneObject(rt, name);
                root.AddComponent<HeroIndexOverlay>();
                return root;
            });
        Container.Start();

        // The controller is there for what the figures read; its own start-up chain does not run.
        Game = new SceneObject(Runtime, "GameManager").AddComponent<GameManager>();
        Game.Enabled = false;
        Game.gameStarted = true;
        Enemy = new SceneObject(Runtime, "Enemy").AddComponent<Enemy>();
        Container.Inject(Enemy);
        Enemy.maxHp = Enemy.currentHp = 1e9;
        Enemy.isDamageable = true;
        Game.enemy = Enemy;

        HeroManagerScene.Register(Runtime);
        BackgroundScene.Register(Runtime);
        EffectTemplates.Register(Runtime);
        _heard = new HeardSounds(Sounds.Add);
        Rules.BuildBattleScene();
    }

    public HeadlessHost Host => Rules.Host;

    /// <summary>The damage the enemy has taken so far.</summary>
    public double Taken => Enemy.maxHp - Enemy.currentHp;
    public Runtime Runtime => Host.Runtime;
    public UIViewLoader Views => Container.Resolve<UIViewLoader>();

    public List<HeroIndexOverlay> OpenOverlays => Overlays.GetComponentsInChildren<HeroIndexOverlay>();

    /// <summary>Builds the hero figures as a scene build does and shows them for the current levels.</summary>
    public HeroManager BuildHeroes()
    {
        var manager = Runtime.Instantiate(HeroManagerScene.TemplatePath)!.GetComponent<HeroManager>()!;
        manager.init();
        return manager;
    }

    public static Hero Figure(HeroManager manager, int idx) => manager.heros[idx].GetComponent<Hero>()!;

    public static Sprite? Picture(Hero hero) => hero.figure!.Sprite;

    /// <summary>Hires a hero at a level, as buying does: the rules recalculate and the figures follow the price event.</summary>
    public void Hire(int idx, int level)
    {
        HeroAssets.Heroes[idx].ResetBalance(level, false);
        Rules.Heroes.RecalAll();
        EventManager.GoldPriceUpdated();
    }

    public void Dispose()
    {
        foreach (var root in Runtime.Roots.ToList()) root.Destroy();
        Host.Step();
        Runtime.Time.TimeScale = 1f;
        _heard.Dispose();
        Rules.Dispose();
    }
}
