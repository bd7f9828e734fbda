/*
 * Checks how routines, delayed calls and posted work advance with the frames of a headless host.
 * The constructor builds a runtime with one Counter component, and the tests start work on it, run
 * the host for some simulated time and read Ticks. Frames last 0.1 seconds, so the run times are
 * chosen to pass a deadline with room to spare instead of landing exactly on it. TimeScale is what
 * separates game time from real time here.
 */
using System.Collections;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;

namespace Gorvan.Engine.Tests.Time;

public class RoutineAndCallTests
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1f };
    private readonly Counter _counter;

    public RoutineAndCallTests()
    {
        _counter = new SceneObject(_host.Runtime, "counter").AddComponent<Counter>();
        _host.Step();
    }

    /// <summary>
    /// The body runs only as the runtime advances the iterator, so Ticks rises once the wait is
    /// over and not when the routine is started.
    /// </summary>
    private IEnumerator CountAfter(Wait wait)
    {
        yield return wait;
        _counter.Ticks++;
    }

    [Fact]
    public void A_game_time_wait_stands_still_at_time_scale_zero_and_goes_on_after()
    {
        _counter.StartRoutine(CountAfter(new WaitSeconds(0.5f)));
        // Uses up 0.3 of the 0.5 seconds. The 5 seconds at scale zero must add nothing, and the
        // last 0.35 then covers the remaining 0.2.
        _host.RunFor(0.3f);
        _host.Runtime.Time.TimeScale = 0f;
        _host.RunFor(5f);
        Assert.Equal(0, _counter.Ticks);

        _host.Runtime.Time.TimeScale = 1f;
        _host.RunFor(0.35f);
        Assert.Equal(1, _counter.Ticks);
    }

    [Fact]
    public void A_real_time_wait_runs_while_game_time_is_stopped()
    {
        _host.Runtime.Time.TimeScale = 0f;
        _counter.StartRoutine(CountAfter(new WaitRealSeconds(0.5f)));
        _host.RunFor(0.65f);
        Assert.Equal(1, _counter.Ticks);
    }

    [Fact]
    public void Delayed_and_repeated_calls_stand_still_at_time_scale_zero()
    {
        _counter.CallLater(nameof(Counter.Tick), 0.25f);
        _host.Runtime.Time.TimeScale = 0f;
        _host.RunFor(3f);
        Assert.Equal(0, _counter.Ticks);
        // A stopped clock must hold the call back without dropping it, so it still counts as
        // pending.
        Assert.True(_counter.IsCallPending(nameof(Counter.Tick)));

        _host.Runtime.Time.TimeScale = 1f;
        _host.RunFor(0.35f);
        Assert.Equal(1, _counter.Ticks);
        Assert.False(_counter.IsCallPending(nameof(Counter.Tick)));
    }

    [Fact]
    public void A_repeated_call_shorter_than_a_frame_runs_once_a_frame_and_stops_when_cancelled()
    {
        // The interval fits ten times into a frame of 0.1 seconds, yet missed repeats are not made
        // up: five frames give five ticks.
        _counter.CallRepeating(nameof(Counter.Tick), 0f, 0.01f);
        _host.StepFrames(5);
        Assert.Equal(5, _counter.Ticks);

        _counter.CancelCalls(nameof(Counter.Tick));
        _host.StepFrames(5);
        Assert.Equal(5, _counter.Ticks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_with_its_owner(bool destroyOwner)
    {
        var routine = _counter.StartRoutine(CountAfter(new WaitSeconds(0.5f)));
        if (destroyOwner) _counter.Owner.Destroy();
        else _counter.Owner.SetActive(false);
        _host.RunFor(1f);
        // Switching the owner back on must not revive the routine, which ended when the owner was
        // deactivated.
        if (!destroyOwner) _counter.Owner.SetActive(true);
        _host.RunFor(1f);

        Assert.True(routine.IsFinished);
        Assert.Equal(0, _counter.Ticks);
    }

    [Fact]
    public void A_routine_waits_for_the_routine_it_yields()
    {
        IEnumerator Outer()
        {
            yield return CountAfter(new WaitSeconds(0.5f));
            _counter.Ticks += 10;
        }

        _counter.StartRoutine(Outer());
        _host.RunFor(0.3f);
        Assert.Equal(0, _counter.Ticks);
        _host.RunFor(0.45f);
        // The inner routine adds 1 and the outer then adds 10. Had the outer not waited, the check
        // at 0.3 seconds would already have seen 10.
        Assert.Equal(11, _counter.Ticks);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        Task.Run(() => _host.Runtime.MainLoop.Post(() => ranOn = Environment.CurrentManagedThreadId)).Wait();
        // Wait has returned, so the action is already queued. A null here shows that Post did not
        // run it on the spot.
        Assert.Null(ranOn);

        _host.Step();
        Assert.Equal(mainThread, ranOn);
    }

    private sealed class Counter : Component
    {
        public int Ticks { get; set; }
        /// <summary>
        /// Scheduled by name through nameof, so the calls find it by its method name.
        /// </summary>
        public void Tick() => Ticks++;
    }
}
