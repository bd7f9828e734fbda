using System.Numerics;
using Brisel.VYX;
using Gorvan.Engine;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Game.Tests.Language;
using Gorvan.Game.Tests.Rules;
using Gorvan.Game.Tests.Views;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.Menus;

/// <summary>
/// The hero rules over a fresh store on a fake wall clock, and a headless battle canvas with the view containers and
/// the Hero tab built from its template through the container. Shop openings are recorded by the rules' user front.
/// </summary>
internal sealed class HeroTableStage : IDisposable
{
    private readonly TextStage _texts;

    public readonly HeroCoresState Rules = new();
    public readonly HeadlessHost Host;
    public readonly Container Container;
    public readonly SceneObject Overlays;
    public readonly Dictionary<string, string> Texts = new()
    {
        ["revives_in"] = "Revives in",
        ["HE001_name"] = "First",
        ["HE002_name"] = "Second",
        ["HE013_name"] = "Thirteenth",
        ["HE001_skill_0_name"] = "Opening Cut",
        ["HE001_skill_1_name"] = "Second Wind",
        ["effect_type_HeroDamage"] = "Hero damage",
        ["effect_type_AllDamage"] = "All damage",
    };

    private SceneObject? _tab;

    public HeroTableStage()
    {
        // The runtime made last is the current one: the rules read the wall clock through it.
        Host = new HeadlessHost(Rules.Clock);
        _texts = new TextStage(Texts);
        Container = new Container(Runtime);
        Container.BindInstance(Runtime);
        Container.BindInstance(Rules.Heroes);
        Container.BindFactory<UIViewController.Factory>(c => new UIViewControllerFactory(c));
        Container.BindFactory<TableViewCell.Factory>(c => new TableViewCellFactory(c));
        Container.BindSingle<UIViewLoader>(BindAs.SelfAndInterfaces);
        Runtime.Injector = Container.Inject;

        Canvas = new SceneObject(Runtime, "Canvas");
        Canvas.AddComponent<UIRect>();
        Canvas.AddComponent<UICanvas>();
        Overlays = new SceneObject(Runtime, UIViewLoader.OverlayContainerName, Canvas);
        Overlays.AddComponent<UIRect>().Stretch();
        Container.Start();
        Loader = Container.Resolve<UIViewLoader>();
        UIViewTemplates.RegisterAll(Runtime.Templates);
        Rules.BuildBattleScene();
    }

    public Runtime Runtime => Host.Runtime;
    public SceneObject Canvas { get; }
    public UIViewLoader Loader { get; }
    public HeroCore Heroes => Rules.Heroes;
    public HeroTableViewController Table { get; private set; } = null!;
    public TableView View => Table.m_tableView;

    /// <summary>Builds the Hero tab in a 688 x 478 container, as the bottom panel does, and runs its first frame.</summary>
    public HeroTableStage WithTab()
    {
        var template = Runtime.Templates.Register("Test/HeroTab", rt =>
        {
            var container = new SceneObject(rt, "Table_Hero");
            container.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(688f, 478f));
            HeroTableViewController.Build(container);
            return container;
        });
        _tab = Runtime.Instantiate(template, Canvas);
        Table = _tab.GetComponentInChildren<HeroTableViewController>()!;
        Host.Step();
        return this;
    }

    /// <summary>
    /// A table whose window shows two rows at a time, with the data source on an object of its own, so that rows
    /// scroll out and their objects are reused.
    /// </summary>
    public HeroTableStage WithSmallWindow()
    {
        var template = Runtime.Templates.Register("Test/SmallHeroTable", rt =>
        {
            var holder = new SceneObject(rt, "Holder");
            holder.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(688f, 100f));
            var table = HiddenMenu.NewTableFrame(holder, "Window", 0f);
            table.Owner.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(688f, 2 * HeroTableCell.ROW_HEIGHT - 1f));
            var source = new SceneObject(rt, "Source", holder);
            source.AddComponent<UIRect>();
            source.AddComponent<HeroTableViewController>().m_tableView = table;
            return holder;
        });
        _tab = Runtime.Instantiate(template, Canvas);
        Table = _tab.GetComponentInChildren<HeroTableViewController>()!;
        Host.Step();
        return this;
    }

    /// <summary>Scrolls the small window so that its top is at the given row, then runs the frame that moves the rows.</summary>
    public void ScrollToRow(int row)
    {
        var scroll = View.Owner.GetComponent<ScrollView>()!;
        // One unit past the row's top edge, so the row above is out of the window.
        scroll.VerticalPosition = 1f - (row * HeroTableCell.ROW_HEIGHT + 1f) / scroll.ScrollableSize.Y;
        Host.Step();
    }

    public HeroTableCell Row(int row) => (HeroTableCell)View.GetCellAtRow(row)!;

    public static void Hire(int heroIdx, int level) => HeroCoresState.Level(HeroAssets.Heroes[heroIdx], level);

    /// <summary>Sets the gold balance, which raises the gold event as coins landing do.</summary>
    public static void Gold(double gold) => VYXStoreInventory.ResetGold(gold);

    public static void Diamonds(int diamonds) => VYXStoreInventory.ResetDiamond(diamonds);

    public void Advance(double seconds) => Rules.Advance(seconds);

    /// <summary>Advances the wall clock and runs one frame of that much game time.</summary>
    public void Wait(double seconds)
    {
        Rules.Advance(seconds);
        Host.Step((float)seconds);
    }

    public void Kill(int heroIdx, TimeSpan left) => Heroes.HeroDead(heroIdx, Rules.Now + left);

    public T? OpenOverlay<T>(string name) where T : UIViewController =>
        Overlays.GetComponentsInChildren<T>().FirstOrDefault(v => v.Owner.Name.StartsWith(name, StringComparison.Ordinal));

    public int ShopOpenings => Rules.ShopOpenings;

    public void Dispose()
    {
        _tab?.Destroy();
        foreach (var view in Overlays.GetComponentsInChildren<UIViewController>()) view.Owner.Destroy();
        Host.Step();
        _texts.Dispose();
        Rules.Dispose();
        Runtime.Time.TimeScale = 1f;
    }
}
