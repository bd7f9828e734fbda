/*
 * Supplies the view tests with recording views and a scene that runs without a display.
 * ViewFixture binds the loader and both factories in a container, builds the canvas with its three
 * containers, and then starts the container and resolves the loader. Tests call Register to file a
 * template, Open to load it and run one frame, and read Sounds and Logged for side effects. The
 * fixture must be disposed, because it adds a log sink that would otherwise keep receiving lines.
 */
using Brisel.VYX;
using Gorvan.Engine;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Game.Tests.Language;
using Gorvan.Game.Tests.Sound;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.Views;

/// <summary>Records every <c>InitView</c> call a test view receives.</summary>
internal interface IRecordingView
{
    List<(UIViewController? Previous, bool Pause)> Inits { get; }
}

/// <summary>
/// Notes the arguments and then runs the real InitView, so a test sees both the call and its true
/// effects on the view. The overlay and tips versions work in the same way.
/// </summary>
internal sealed class TestPage : UIPageViewController, IRecordingView
{
    public List<(UIViewController? Previous, bool Pause)> Inits { get; } = new();

    public override void InitView(UIViewController? previousUIView, bool pause)
    {
        Inits.Add((previousUIView, pause));
        base.InitView(previousUIView, pause);
    }
}

internal sealed class TestOverlay : UIOverlayViewController, IRecordingView
{
    public List<(UIViewController? Previous, bool Pause)> Inits { get; } = new();

    public override void InitView(UIViewController? previousUIView, bool pause)
    {
        Inits.Add((previousUIView, pause));
        base.InitView(previousUIView, pause);
    }
}

internal sealed class TestTips : UITipsViewController, IRecordingView
{
    public List<(UIViewController? Previous, bool Pause)> Inits { get; } = new();

    public override void InitView(UIViewController? previousUIView, bool pause)
    {
        Inits.Add((previousUIView, pause));
        base.InitView(previousUIView, pause);
    }
}

/// <summary>A headless runtime with the view service bound in a container and the three view containers in the scene.</summary>
internal sealed class ViewFixture : IDisposable
{
    private readonly IDisposable _logSink;
    private readonly SoundStage _sound;
    private readonly TextStage _texts;

    public ViewFixture()
    {
        // Runtime reads through Host, so the host has to be assigned before anything below uses
        // Runtime.
        Host = new HeadlessHost();
        Container = new Container(Runtime);
        Container.BindInstance(Runtime);
        Container.BindFactory<UIViewController.Factory>(c => new UIViewControllerFactory(c));
        Container.BindFactory<SelectionObjectController.Factory>(c => new SelectionObjectControllerFactory(c));
        Container.BindSingle<UIViewLoader>(BindAs.SelfAndInterfaces);
        // Gives the runtime a way to inject components as they are added, so views and their parts
        // receive their services from this container.
        Runtime.Injector = Container.Inject;

        var canvas = new SceneObject(Runtime, "Canvas");
        canvas.AddComponent<UIRect>();
        canvas.AddComponent<UICanvas>();
        // The names come from the loader's own constants because it finds the containers by name;
        // a different name would leave new views without a parent.
        Pages = StretchedUnder(canvas, UIViewLoader.PageContainerName);
        Overlays = StretchedUnder(canvas, UIViewLoader.OverlayContainerName);
        Tips = StretchedUnder(canvas, UIViewLoader.TipsContainerName);

        Container.Start();
        Loader = Container.Resolve<UIViewLoader>();

        // Only these two sounds get a row. The popup one is what the loader tests count.
        _sound = new SoundStage(Host, m => m.soundDictionary =
            [SoundStage.Row(SoundType.PopupShow_1), SoundStage.Row(SoundType.ButtonTouch_1)]);
        _texts = new TextStage(Texts);
        // Added last, so messages logged while the fixture is being set up don't end up in Logged
        // and tests can compare the whole list.
        _logSink = Log.AddSink((level, line) => Logged.Add((level, line)));
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Container Container { get; }
    public UIViewLoader Loader { get; }
    public SceneObject Pages { get; }
    public SceneObject Overlays { get; }
    public SceneObject Tips { get; }
    /// <summary>Effects played so far; <see cref="ClearSounds"/> forgets them.</summary>
    public List<string> Sounds => _sound.Effects;
    public Dictionary<string, string> Texts { get; } = new();
    public List<(LogLevel Level, string Line)> Logged { get; } = new();

    public void ClearSounds() => _sound.Backend.ClearCalls();

    private SceneObject StretchedUnder(SceneObject parent, string name)
    {
        var container = new SceneObject(Runtime, name, parent);
        container.AddComponent<UIRect>().Stretch();
        return container;
    }

    /// <summary>
    /// The kind picks the folder and T picks the component, and nothing here checks that they
    /// agree. The optional configure step runs inside the builder, so values such as a parent page
    /// name are in place before the loader receives the view.
    /// </summary>
    public void Register<T>(UIViewType kind, string name, Action<T>? configure = null) where T : UIViewController, new() =>
        UIViewTemplates.RegisterView(Runtime.Templates, kind, name, rt =>
        {
            var root = new SceneObject(rt, name);
            var view = root.AddComponent<T>();
            configure?.Invoke(view);
            return root;
        });

    /// <summary>Opens a view and runs a frame, so it has started (kind set, name fixed) and closed views are gone.</summary>
    public T Open<T>(Func<UIViewLoader, SceneObject?> open) where T : UIViewController
    {
        // Fails at once with a clear message when the loader returns null. Tests that expect a
        // missing view call the loader directly instead.
        var root = open(Loader) ?? throw new InvalidOperationException("The view was not built.");
        Host.Step();
        // T has to be the type that was registered under the name; any other type makes this
        // return null despite the annotation.
        return root.GetComponent<T>()!;
    }

    /// <summary>
    /// Releases the helpers in the reverse order of their creation, then undoes any pause a test
    /// left behind.
    /// </summary>
    public void Dispose()
    {
        _logSink.Dispose();
        _texts.Dispose();
        _sound.Dispose();
        Runtime.Time.TimeScale = 1f;
    }
}
