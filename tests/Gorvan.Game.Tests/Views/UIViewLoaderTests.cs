/*
 * Pins down how the view loader stacks pages, overlays and tips, down to which views close, which
 * previous view reaches InitView, what game time becomes, and what Back reopens. The constructor
 * builds a shared scene through the fixture, and each test then loads more views into it and
 * compares the result. The test framework creates a new instance per test case, so nothing carries
 * over between rows. Closing and starting a view take effect when a frame runs, so tests call
 * Host.Step, directly or through Open, before looking at closed views or final names.
 */
using Brisel.VYX;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Scene;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.Views;

public sealed class UIViewLoaderTests : IDisposable
{
    private readonly ViewFixture _f = new();
    private readonly TestPage _pageA;
    private readonly TestOverlay _overA;
    private readonly TestOverlay _overB;
    private readonly TestTips _tipA;

    // A page, two overlays opened from it and a tips view: the scene every stacking row starts from.
    public UIViewLoaderTests()
    {
        // Home and Child exist for the Back tests. Only Child gets a parent page name, which makes
        // it the single page here that can go back without having replaced another one.
        foreach (var name in new[] { "PageA", "PageB", "Home" }) _f.Register<TestPage>(UIViewType.PAGE, name);
        _f.Register<TestPage>(UIViewType.PAGE, "Child", p => p.parentPageViewName = "Home");
        foreach (var name in new[] { "OverA", "OverB", "OverC" }) _f.Register<TestOverlay>(UIViewType.OVERLAY, name);
        foreach (var name in new[] { "TipA", "TipB" }) _f.Register<TestTips>(UIViewType.TIPS, name);

        // The order matters because both overlays name PageA as their previous view, so it must
        // exist first. Each Open runs a frame, so all four views have started before a test
        // begins.
        _pageA = _f.Open<TestPage>(l => l.LoadPageView("PageA", null));
        _overA = _f.Open<TestOverlay>(l => l.LoadOverlayView("OverA", _pageA, false, false));
        _overB = _f.Open<TestOverlay>(l => l.LoadOverlayView("OverB", _pageA, false, false));
        _tipA = _f.Open<TestTips>(l => l.LoadTipsView("TipA", false));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Maps table text to the instances made by the constructor, since attribute arguments can't
    /// hold objects. "none" stands for a null previous view, and an unknown name throws so that a
    /// typo in a row fails loudly.
    /// </summary>
    private UIViewController? ViewNamed(string name) => name switch
    {
        "none" => null,
        "PageA" => _pageA,
        "OverA" => _overA,
        "OverB" => _overB,
        "TipA" => _tipA,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// For a page the named previous view hardly matters: from OverB or TipA it still closes PageA
    /// and both overlays, leaves TipA open and reports PageA as previous. For an overlay or tips
    /// view, a page passed as previous is neither closed nor reported, whereas an overlay or tips
    /// view is reported and closes only when closeCurrentView is true.
    /// </summary>
    [Theory]
    // previous, new kind, new name, closeCurrentView, closed views, previous views of the InitView calls
    [InlineData("none", UIViewType.PAGE, "PageB", true, "", "none")]
    [InlineData("none", UIViewType.OVERLAY, "OverC", true, "", "none")]
    [InlineData("none", UIViewType.TIPS, "TipB", true, "", "none")]
    [InlineData("PageA", UIViewType.OVERLAY, "OverC", true, "", "none")]
    [InlineData("PageA", UIViewType.TIPS, "TipB", true, "", "none")]
    [InlineData("PageA", UIViewType.PAGE, "PageB", true, "PageA", "PageA")]
    [InlineData("OverB", UIViewType.OVERLAY, "OverC", false, "", "OverB")]
    [InlineData("OverB", UIViewType.OVERLAY, "OverC", true, "OverB", "OverB")]
    [InlineData("OverB", UIViewType.TIPS, "TipB", true, "OverB", "OverB")]
    [InlineData("TipA", UIViewType.OVERLAY, "OverC", true, "TipA", "TipA")]
    [InlineData("TipA", UIViewType.TIPS, "TipB", false, "", "TipA")]
    [InlineData("OverB", UIViewType.PAGE, "PageB", true, "PageA,OverA,OverB", "PageA")]
    [InlineData("TipA", UIViewType.PAGE, "PageB", true, "PageA,OverA,OverB", "PageA")]
    public void Stacking_closes_and_initialises_as_the_table_says(
        string previous, UIViewType kind, string name, bool closeCurrent, string closed, string initPrevious)
    {
        // Calls the loader directly instead of through Open because the kind is only known at run
        // time. The last argument is the pause flag, which this table doesn't vary.
        var root = _f.Loader.LoadUIView(kind, name, ViewNamed(previous), closeCurrent, false)!;
        var view = root.GetComponent<IRecordingView>()!;
        _f.Host.Step();

        // Only the four starting views are checked for closing. Their names remain readable
        // through Owner after they are destroyed, which the comparison relies on.
        var before = new UIViewController[] { _pageA, _overA, _overB, _tipA };
        // An empty cell must mean no closed views, so empty entries are dropped; a plain Split of
        // "" would give one empty name. Both sides are sorted because the order of closing is not
        // part of the rule.
        Assert.Equal(closed.Split(',', StringSplitOptions.RemoveEmptyEntries).Order(),
            before.Where(v => !v.Exists()).Select(v => v.Owner.Name).Order());
        Assert.Equal(initPrevious.Split(','), view.Inits.Select(i => i.Previous?.Owner.Name ?? "none"));
        // Names alone could match a different instance, so this also checks that InitView got the
        // very object from the starting scene.
        Assert.All(view.Inits, i => Assert.Same(ViewNamed(i.Previous?.Owner.Name ?? "none"), i.Previous));
    }

    /// <summary>
    /// Opening PageB with a null previous view leaves PageA open, so two pages exist when Home
    /// arrives. Home then closes both, including the one it wasn't given, and gets one InitView
    /// call for each in the order they were opened.
    /// </summary>
    [Fact]
    public void A_page_replacing_two_pages_is_initialised_once_with_each()
    {
        var pageB = _f.Open<TestPage>(l => l.LoadPageView("PageB", null));
        var home = _f.Loader.LoadPageView("Home", _pageA)!.GetComponent<TestPage>()!;
        _f.Host.Step();

        Assert.Equal(new UIViewController[] { _pageA, pageB }, home.Inits.Select(i => i.Previous!));
        Assert.False(_pageA.Exists());
        Assert.False(pageB.Exists());
    }

    /// <summary>
    /// Page initialisation is driven by the pages being replaced. With PageA gone there are none,
    /// so the overlay passed as previous triggers no InitView call, and game time isn't resumed
    /// either.
    /// </summary>
    [Fact]
    public void A_page_opened_with_no_other_page_is_not_initialised_and_keeps_game_time()
    {
        _pageA.CloseView();
        _f.Host.Step();
        // Zero is the telling value: a page that does replace another sets the scale to 1, so a
        // wrongly made call would show.
        _f.Runtime.Time.TimeScale = 0f;

        var page = _f.Open<TestPage>(l => l.LoadPageView("PageB", _overA));

        Assert.Empty(page.Inits);
        Assert.False(page.inited);
        Assert.Equal(0f, _f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Each_kind_hangs_under_its_container_and_only_overlays_and_tips_play_the_popup_sound()
    {
        // The constructor's overlays and tips view have already played their popup sounds, so
        // these are forgotten before counting.
        _f.ClearSounds();
        var page = _f.Open<TestPage>(l => l.LoadPageView("PageB", _pageA));
        Assert.Empty(_f.Sounds);
        var overlay = _f.Open<TestOverlay>(l => l.LoadOverlayView("OverC", page, false, false));
        var tips = _f.Open<TestTips>(l => l.LoadTipsView("TipB", false));

        Assert.Same(_f.Pages, page.Owner.Parent);
        Assert.Same(_f.Overlays, overlay.Owner.Parent);
        Assert.Same(_f.Tips, tips.Owner.Parent);
        Assert.Equal(["PopupShow_1", "PopupShow_1"], _f.Sounds);
    }

    /// <summary>
    /// A fresh instance is named with a "(Clone)" suffix, and its first frame strips that and sets
    /// the kind. Code that reads either before a frame has run sees other values, and the Back
    /// names depend on the stripped form.
    /// </summary>
    [Fact]
    public void A_started_view_has_its_kind_and_the_view_name_without_the_clone_suffix()
    {
        Assert.Equal(("PageA", UIViewType.PAGE), (_pageA.Owner.Name, _pageA.currentUIViewType));
        Assert.Equal(("OverA", UIViewType.OVERLAY), (_overA.Owner.Name, _overA.currentUIViewType));
        Assert.Equal(("TipA", UIViewType.TIPS), (_tipA.Owner.Name, _tipA.currentUIViewType));
    }

    /// <summary>
    /// The argument sets the scale outright instead of toggling it: true gives 0 and false gives 1,
    /// whatever it was before. No frame is run, so the change has to happen inside the load call.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 0f, 1f)]
    [InlineData(false, 1f, 1f)]
    public void Opening_sets_game_time_by_the_pause_argument(bool pause, float before, float after)
    {
        _f.Runtime.Time.TimeScale = before;
        _f.Loader.LoadOverlayView("OverC", _pageA, false, pause);
        Assert.Equal(after, _f.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// The pause argument has no "leave alone" value, so a caller that wants no change passes
    /// whether time is stopped now. At 0 that is true and sets 0 again; at 1 it is false and sets 1
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Passing_whether_game_time_is_stopped_keeps_it_as_it_is(float scale)
    {
        _f.Runtime.Time.TimeScale = scale;
        _f.Loader.LoadOverlayView("OverC", null, false, _f.Runtime.Time.TimeScale == 0f);
        Assert.Equal(scale, _f.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// LoadPageView takes no pause argument, so a page that replaces another restarts stopped time
    /// by itself.
    /// </summary>
    [Fact]
    public void A_page_replacing_a_page_resumes_game_time()
    {
        _f.Runtime.Time.TimeScale = 0f;
        _f.Loader.LoadPageView("PageB", _pageA);
        Assert.Equal(1f, _f.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// A view that was opened with pause leaves the scale at 0 when it closes. Whoever closes it
    /// has to resume time, or open another view that does.
    /// </summary>
    [Fact]
    public void Closing_a_view_does_not_restore_game_time()
    {
        var overlay = _f.Open<TestOverlay>(l => l.LoadOverlayView("OverC", _pageA, false, true));
        overlay.CloseView();
        _f.Host.Step();
        Assert.False(overlay.Exists());
        Assert.Equal(0f, _f.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(UIViewType.PAGE, "Nope")]
    [InlineData(UIViewType.OVERLAY, "Nope")]
    [InlineData(UIViewType.TIPS, "Nope")]
    [InlineData(UIViewType.OVERLAY, "PageB")] // a page's template is not looked for among the overlays
    public void A_missing_template_logs_one_error_and_touches_no_other_view(UIViewType kind, string name)
    {
        // Zero makes an accidental resume visible, since the overlay and tips calls below pass
        // pause as false and would set the scale to 1 if they got that far.
        _f.Runtime.Time.TimeScale = 0f;
        var initsBefore = new[] { _pageA.Inits.Count, _overA.Inits.Count, _overB.Inits.Count, _tipA.Inits.Count };
        _f.ClearSounds();

        // The overlay case asks for OverB to be closed as well, which proves that the template is
        // checked before the previous view is touched.
        var root = kind switch
        {
            UIViewType.PAGE => _f.Loader.LoadPageView(name, _pageA),
            UIViewType.OVERLAY => _f.Loader.LoadOverlayView(name, _overB, true, false),
            _ => _f.Loader.LoadTipsView(name, false),
        };
        _f.Host.Step();

        Assert.Null(root);
        // Equality with a one-item list also shows that building the starting scene logged
        // nothing.
        Assert.Equal([(LogLevel.Error, "UIViewLoader - " + name + " isn't available")], _f.Logged);
        Assert.All(new UIViewController[] { _pageA, _overA, _overB, _tipA }, v => Assert.True(v.Exists()));
        Assert.Equal(initsBefore, new[] { _pageA.Inits.Count, _overA.Inits.Count, _overB.Inits.Count, _tipA.Inits.Count });
        Assert.Equal(0f, _f.Runtime.Time.TimeScale);
        // The popup sound of an overlay or tips view is played even when its template turns out to
        // be missing. A page plays none in either case.
        Assert.Equal(kind == UIViewType.PAGE ? [] : ["PopupShow_1"], _f.Sounds);
    }

    /// <summary>
    /// Going back loads the remembered page by name, so the result is a new PageA and not the
    /// instance that was closed. That load replaces PageB, so the new page remembers PageB and a
    /// second Back would return there.
    /// </summary>
    [Fact]
    public void Back_from_a_page_goes_to_the_page_it_replaced()
    {
        var pageB = _f.Open<TestPage>(l => l.LoadPageView("PageB", _pageA));
        Assert.Equal("PageA", pageB.previousPageViewName);

        pageB.BackToPreviousPage();
        _f.Host.Step();

        var back = Assert.Single(_f.Pages.GetComponentsInChildren<TestPage>());
        Assert.Equal("PageA", back.Owner.Name);
        Assert.NotSame(_pageA, back);
        Assert.Equal("PageB", back.previousPageViewName);
        Assert.False(pageB.Exists());
    }

    /// <summary>
    /// The previous page name is empty because no previous view was given, so Back falls through to
    /// the parent name set at registration. PageA was still open beside Child, and it closes too
    /// because a new page replaces all open ones.
    /// </summary>
    [Fact]
    public void Back_from_a_page_without_a_previous_page_goes_to_its_parent_page()
    {
        var child = _f.Open<TestPage>(l => l.LoadPageView("Child", null));
        Assert.Equal("", child.previousPageViewName);

        child.BackToPreviousPage();
        _f.Host.Step();

        Assert.Equal(["Home"], _f.Pages.GetComponentsInChildren<TestPage>().Select(p => p.Owner.Name));
    }

    /// <summary>
    /// PageA was opened with no previous page and was registered without a parent, so Back has no
    /// target. It must then neither close the page nor log an error.
    /// </summary>
    [Fact]
    public void Back_from_a_page_with_neither_name_does_nothing()
    {
        _pageA.BackToPreviousPage();
        _f.Host.Step();

        Assert.True(_pageA.Exists());
        Assert.Single(_f.Pages.GetComponentsInChildren<TestPage>());
        Assert.Empty(_f.Logged);
    }

    /// <summary>
    /// OverC was opened without closing OverB, so Back adds a second OverB beside the first and
    /// closes only OverC. The new one is last among the children and remembers OverC as its own
    /// previous overlay.
    /// </summary>
    [Fact]
    public void An_overlay_opened_from_an_overlay_records_it_and_its_back_reopens_it_closing_itself()
    {
        var overC = _f.Open<TestOverlay>(l => l.LoadOverlayView("OverC", _overB, false, false));
        Assert.True(_overB.Exists());
        Assert.Equal("OverB", overC.previousOverlayViewName);

        overC.BackToPreviousOverlay(false);
        _f.Host.Step();

        Assert.False(overC.Exists());
        var overlays = _f.Overlays.GetComponentsInChildren<TestOverlay>();
        Assert.Equal(["OverA", "OverB", "OverB"], overlays.Select(o => o.Owner.Name));
        Assert.Equal("OverC", overlays[^1].previousOverlayViewName);
    }

    /// <summary>
    /// A page isn't recorded as the previous view of an overlay, so OverA has nothing to go back to
    /// and Back leaves both starting overlays open.
    /// </summary>
    [Fact]
    public void An_overlay_opened_from_a_page_or_with_no_previous_view_has_no_back()
    {
        Assert.Equal("", _overA.previousOverlayViewName);
        Assert.Null(_overA.previousUIView);

        _overA.BackToPreviousOverlay(false);
        _f.Host.Step();

        Assert.True(_overA.Exists());
        Assert.Equal(2, _f.Overlays.GetComponentsInChildren<TestOverlay>().Count);
    }

    /// <summary>
    /// The three calls treat the opener differently. The overlay receives OverB as its previous
    /// view, the tips view receives null, and the page receives PageA, the page it replaced,
    /// although OverC opened it.
    /// </summary>
    [Fact]
    public void Views_open_views_with_themselves_as_previous_view()
    {
        var overC = (TestOverlay)_overB.LoadOverlayViewController("OverC", true, false)!;
        var tips = (TestTips)_overB.LoadTipsViewController("TipB", false)!;
        _f.Host.Step();
        Assert.Same(_overB, overC.Inits.Single().Previous);
        Assert.Null(tips.Inits.Single().Previous);
        // OverB is missing because the overlay call asked for its opener to be closed, while
        // opening the tips view closed nothing.
        Assert.Equal([_overA, overC], _f.Overlays.GetComponentsInChildren<UIViewController>());
        Assert.Equal([_tipA, tips], _f.Tips.GetComponentsInChildren<UIViewController>());

        var page = (TestPage)overC.LoadPageViewController("PageB")!;
        _f.Host.Step();
        Assert.Same(_pageA, page.Inits.Single().Previous);
        Assert.Empty(_f.Overlays.GetComponentsInChildren<UIViewController>());
        Assert.Equal([page], _f.Pages.GetComponentsInChildren<UIViewController>());
    }

    /// <summary>
    /// The loader has already used the first containers by now, so holding on to them would attach
    /// new views to destroyed objects. Only a page container is built again, which lets one test
    /// cover both a container that is found and one that is absent.
    /// </summary>
    [Fact]
    public void Containers_are_found_again_after_the_scene_that_held_them_is_gone()
    {
        _f.Pages.Parent!.Destroy();
        _f.Host.Step();
        var canvas = new SceneObject(_f.Runtime, "Canvas");
        var pages = new SceneObject(_f.Runtime, UIViewLoader.PageContainerName, canvas);

        var page = _f.Open<TestPage>(l => l.LoadPageView("PageB", null));
        var orphan = _f.Open<TestTips>(l => l.LoadTipsView("TipB", false));

        Assert.Same(pages, page.Owner.Parent);
        Assert.Null(orphan.Owner.Parent); // no tips container: left where it was built
    }
}
