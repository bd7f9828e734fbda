/*
 * Checks in what order a component receives its life-cycle moments and when destruction takes
 * effect. Each test builds scene objects on the runtime of a headless host, advances that host
 * frame by frame, and compares the journal filled by a MomentRecorder with the expected sequence.
 * Created and enabled are noted while the component is being added, so they appear before the
 * first step. CallbackComponent lets a test act in the middle of a frame.
 */
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Moments_come_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var hero = new SceneObject(_host.Runtime, "hero");
        MomentRecorder.AddTo(hero, journal);
        Assert.Equal(["created", "enabled"], journal);

        _host.Step();
        _host.Step();
        Assert.Equal(["created", "enabled", "start", "frame", "late", "frame", "late"], journal);

        journal.Clear();
        var killer = new SceneObject(_host.Runtime, "killer").AddComponent<CallbackComponent>();
        killer.Frame = () => { hero.Destroy(); journal.Add("destroy requested"); };
        _host.Step();

        // Hero's frame moment precedes the request, and its late moment still arrives after it.
        // Disabled and destroyed follow at the end of that same step.
        Assert.Equal(["frame", "destroy requested", "late", "disabled", "destroyed"], journal);
        Assert.False(hero.Exists());
    }

    [Fact]
    public void An_inactive_object_gets_no_start_and_no_frames_until_it_is_activated()
    {
        var journal = new List<string>();
        var parent = new SceneObject(_host.Runtime, "parent");
        var child = new SceneObject(_host.Runtime, "child", parent);
        parent.SetActive(false);
        MomentRecorder.AddTo(child, journal);

        _host.StepFrames(3);
        Assert.DoesNotContain(journal, m => m is "enabled" or "start" or "frame" or "late");

        journal.Clear();
        parent.SetActive(true);
        _host.Step();
        // Filtering out created leaves open whether it comes when the component is added or on
        // activation; the other four must come in this order within one step.
        Assert.Equal(["enabled", "start", "frame", "late"], journal.Where(m => m != "created"));

        journal.Clear();
        child.SetActive(false);
        _host.Step();
        Assert.Equal(["disabled"], journal);
    }

    [Fact]
    public void Start_runs_once_even_when_the_object_is_switched_off_and_on()
    {
        var journal = new List<string>();
        var obj = new SceneObject(_host.Runtime, "obj");
        MomentRecorder.AddTo(obj, journal);
        _host.Step();
        obj.SetActive(false);
        obj.SetActive(true);
        _host.Step();

        // The first step already delivered start, so switching the object back on must not bring a
        // second one.
        Assert.Single(journal, m => m == "start");
    }

    [Fact]
    public void A_destroyed_component_tests_as_absent_while_its_object_lives_on()
    {
        var obj = new SceneObject(_host.Runtime, "obj");
        var recorder = obj.AddComponent<MomentRecorder>();
        _host.Step();

        recorder.Destroy();
        Assert.True(recorder.Exists()); // still there until the frame ends
        _host.Step();

        Assert.False(recorder.Exists());
        Assert.True(obj.Exists());
        Assert.Null(obj.GetComponent<MomentRecorder>());
    }
}

/// <summary>Runs a test's code at its frame moment.</summary>
internal sealed class CallbackComponent : Component
{
    public Action? Frame { get; set; }
    protected internal override void OnFrame() => Frame?.Invoke();
}
