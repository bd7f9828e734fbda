/*
 * Pins down how the Animator keeps time, fires clip events, changes state and drives the scene.
 * The constructor puts an EventProbe and an Animator on one object in a headless host. Each test
 * adds states, steps the host by frames of fixed length and reads back what the probe recorded or
 * what the tracks wrote. The expected values follow from frame length times frame count, so
 * changing FrameSeconds or a step count means working them out again.
 */
using System.Numerics;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Tests.Animation;

/// <summary>
/// Receives the clip events, which find its public methods by name; renaming a method breaks the
/// events that spell its name as text.
/// </summary>
public sealed class EventProbe : Component
{
    /// <summary>
    /// Each call with its argument and both clocks, in the order of arrival, so tests can check
    /// order and timing as well as counts.
    /// </summary>
    public readonly List<(string Name, object? Arg, double GameTime, double RealTime)> Calls = new();
    /// <summary>
    /// Runs inside the event call, which lets a test restart or deactivate the animator while it is
    /// still firing events.
    /// </summary>
    public Action<string>? OnCall;

    private void Record(string name, object? arg = null)
    {
        Calls.Add((name, arg, Time.Time, Time.UnscaledTime));
        OnCall?.Invoke(name);
    }

    public void Ping() => Record(nameof(Ping));
    public void End() => Record(nameof(End));
    public void Start0() => Record(nameof(Start0));
    public void Pick(int value) => Record(nameof(Pick), value);
    public void Fade(float value) => Record(nameof(Fade), value);
    public void Drop(string id) => Record(nameof(Drop), id);

    public int Count(string name) => Calls.Count(c => c.Name == name);
}

/// <summary>
/// A minimal target for tint and sprite tracks that just stores what they write.
/// </summary>
public sealed class Tinted : Component, ITintTarget, ISpriteTarget
{
    public Color Tint { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
}

public class AnimatorTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _obj;
    private readonly Animator _animator;
    private readonly EventProbe _probe;

    /// <summary>
    /// xUnit builds a new instance for each test case, so none shares a host or recorded calls.
    /// Frames last 0.1 s unless a test sets another length.
    /// </summary>
    public AnimatorTests()
    {
        _obj = new SceneObject(_host.Runtime, "Fairy");
        _probe = _obj.AddComponent<EventProbe>();
        _animator = _obj.AddComponent<Animator>();
        _host.FrameSeconds = 0.1f;
    }

    private static AnimationClip Clip(string name, float duration, bool loop = false) => new(name, duration, loop);

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void Events_fire_at_their_clip_times_on_the_chosen_clock(bool realTime, float timeScale)
    {
        // The second case stops game time altogether, so its events can only come from the
        // real-time clock.
        _animator.UseRealTime = realTime;
        _animator.AddState("Fly", Clip("fly", 1f).Event(0.35f, "Ping").Event(1f, "End"));
        _host.Runtime.Time.TimeScale = timeScale;

        // Three frames reach 0.3 s, just short of the event at 0.35 s; the fourth passes it, and
        // the call carries that frame's time, 0.4 s.
        _host.StepFrames(3);
        Assert.Empty(_probe.Calls);
        _host.Step();
        Assert.Equal(["Ping"], _probe.Calls.Select(c => c.Name));
        Assert.Equal(0.4, _probe.Calls[0].RealTime, 3);

        // Runs to 2.4 s, well past the end of the clip, to show that a clip that does not loop
        // does not repeat its events.
        _host.StepFrames(20);
        Assert.Equal(["Ping", "End"], _probe.Calls.Select(c => c.Name));
        Assert.Equal(1.0, _probe.Calls[1].RealTime, 3);
    }

    /// <summary>
    /// The speeds multiply: the event at 0.5 s needs 0.5 / (0.125 * animatorSpeed * stateSpeed)
    /// frames, so speeds 1 and 0.5 give 8.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2)]
    [InlineData(1f, 1f, 4)]
    [InlineData(1f, 0.5f, 8)]
    [InlineData(0.5f, 1f, 8)]
    public void Animator_and_state_speeds_scale_the_clip_clock(float animatorSpeed, float stateSpeed, int framesToEvent)
    {
        _host.FrameSeconds = 0.125f;
        _animator.Speed = animatorSpeed;
        _animator.AddState("Atk", Clip("atk", 1f).Event(0.5f, "Ping")).Speed = stateSpeed;
        _host.StepFrames(framesToEvent - 1);
        Assert.Empty(_probe.Calls);
        _host.Step();
        Assert.Single(_probe.Calls);
    }

    [Fact]
    public void A_game_time_animator_stands_still_while_time_is_stopped()
    {
        _animator.AddState("Fly", Clip("fly", 0.5f).Event(0.5f, "End"));
        _host.Runtime.Time.TimeScale = 0f;
        _host.StepFrames(30);
        Assert.Empty(_probe.Calls);
        _host.Runtime.Time.TimeScale = 1f;
        _host.StepFrames(5);
        Assert.Equal(1, _probe.Count("End"));
    }

    /// <summary>
    /// Passes are frame * frames / 0.5, rounded down: 3 frames of 0.375 s make 1.125 s, so 2. The
    /// frame lengths are exact in binary, so a step that should land on the clip's end does so
    /// without rounding error. The last two rows cross the end more than once in one step.
    /// </summary>
    [Theory]
    [InlineData(1f / 64f, 192, 6)]
    [InlineData(0.125f, 24, 6)]
    [InlineData(0.375f, 3, 2)]
    [InlineData(0.75f, 4, 6)]
    [InlineData(2.5f, 2, 10)]
    public void Events_at_both_ends_of_a_looping_clip_fire_once_per_pass(float frame, int frames, int passes)
    {
        _animator.AddState("Loop", Clip("loop", 0.5f, loop: true).Event(0f, "Start0").Event(0.5f, "End"));
        _host.FrameSeconds = frame;
        _host.StepFrames(frames);
        Assert.Equal(passes, _probe.Count("End"));
        // One more than the ends, because the start fires on the first pass and again after each
        // end, even when the run stops exactly on an end.
        Assert.Equal(passes + 1, _probe.Count("Start0"));
        Assert.Equal(["Start0", "End", "Start0"], _probe.Calls.Take(3).Select(c => c.Name));
    }

    /// <summary>
    /// The frame lengths cover a fine step, one that does not divide the clip evenly and one longer
    /// than the whole clip.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    [InlineData(5f)]
    public void An_event_at_the_end_of_a_held_clip_fires_once(float frame)
    {
        _animator.AddState("Once", Clip("once", 1f).Event(1f, "End"));
        _host.FrameSeconds = frame;
        _host.RunFor(12f);
        Assert.Equal(1, _probe.Count("End"));
        Assert.Equal(1f, _animator.NormalizedTime);
    }

    [Fact]
    public void Play_restarts_the_state_and_its_events()
    {
        // The first state added is the one an animator starts in, so Hit is entered only through
        // Play.
        _animator.AddState("Idle", Clip("idle", 1f));
        _animator.AddState("Hit", Clip("hit", 0.2f).Event(0f, "Start0").Event(0.2f, "End"));
        _animator.Play("Hit");
        _host.StepFrames(5);
        Assert.Equal(1, _probe.Count("Start0"));
        Assert.Equal(1, _probe.Count("End"));

        // Playing the current state again must rewind it at once, before the next step, and let
        // both events fire a second time.
        _animator.Play("Hit");
        Assert.Equal(0f, _animator.StateTime);
        _host.StepFrames(5);
        Assert.Equal(2, _probe.Count("Start0"));
        Assert.Equal(2, _probe.Count("End"));
    }

    [Fact]
    public void Event_arguments_reach_int_float_and_string_parameters()
    {
        // Fade's argument is written as a whole number but must arrive as 2f, the type its
        // parameter takes.
        _animator.AddState("A", Clip("a", 1f).Event(0.1f, "Pick", 3).Event(0.2f, "Fade", 2).Event(0.3f, "Drop", "L1"));
        _host.StepFrames(4);
        Assert.Equal([(object?)3, 2f, "L1"], _probe.Calls.Select(c => c.Arg));
    }

    [Fact]
    public void An_event_that_restarts_the_state_stops_the_rest_of_the_pass()
    {
        _animator.AddState("A", Clip("a", 1f).Event(0.1f, "Ping").Event(0.2f, "End"));
        _probe.OnCall = name => { if (name == "Ping") _animator.Play("A"); };
        // One step covers both event times. Ping restarts the state from inside that step, so End
        // must not fire, nor Ping a second time.
        _host.FrameSeconds = 0.5f;
        _host.Step();
        Assert.Equal(["Ping"], _probe.Calls.Select(c => c.Name));
    }

    [Fact]
    public void An_event_that_deactivates_the_object_stops_the_animator()
    {
        _animator.AddState("A", Clip("a", 1f).Event(0.1f, "End").Event(0.2f, "Ping"));
        _probe.OnCall = name => { if (name == "End") _obj.SetActive(false); };
        _host.FrameSeconds = 0.5f;
        // The first step would reach Ping at 0.2 s, but End has switched the object off by then;
        // the later steps show that it stays silent.
        _host.StepFrames(3);
        Assert.Equal(["End"], _probe.Calls.Select(c => c.Name));
    }

    [Fact]
    public void AnimeSelect_moves_between_states_both_ways()
    {
        _animator.AddState("Off", Clip("off", 1f, loop: true));
        _animator.AddState("Fly", Clip("fly", 2f));
        _animator.AddState("Boss", Clip("boss", 2f));
        _animator.AddTransitionFromAnyState("Fly").WhenInteger("AnimeSelect", 1);
        _animator.AddTransitionFromAnyState("Boss").WhenInteger("AnimeSelect", 3);
        _animator.FindState("Fly")!.To("Off").WhenInteger("AnimeSelect", 0);
        _animator.FindState("Boss")!.To("Off").WhenInteger("AnimeSelect", 0);

        _host.Step();
        Assert.True(_animator.IsInState("Off"));
        _animator.SetInteger("AnimeSelect", 1);
        _host.StepFrames(3);
        Assert.True(_animator.IsInState("Fly"));
        // Three full frames since the parameter was set. The condition still holds on each of
        // them, so a transition from any state must not re-enter the state it leads to, or the
        // time would be back near 0.1.
        Assert.Equal(0.3f, _animator.StateTime, 4);
        // Goes from Fly straight to Boss, without passing through Off.
        _animator.SetInteger("AnimeSelect", 3);
        _host.Step();
        Assert.True(_animator.IsInState("Boss"));
        _animator.SetInteger("AnimeSelect", 0);
        _host.Step();
        Assert.True(_animator.IsInState("Off"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_it_fires()
    {
        _animator.AddState("Idle", Clip("idle", 1f, loop: true)).To("Jump").WhenTrigger("go");
        _animator.AddState("Jump", Clip("jump", 0.2f).Event(0f, "Start0")).To("Idle").AfterExitTime();
        _animator.SetTrigger("go");
        // One second is long enough for Jump to end and Idle to run again; a trigger left set
        // would send it into Jump a second time.
        _host.StepFrames(10);
        Assert.Equal(1, _probe.Count("Start0"));
        Assert.False(_animator.IsTriggerSet("go"));
        Assert.True(_animator.IsInState("Idle"));
    }

    [Fact]
    public void A_bool_condition_holds_the_state_until_it_changes()
    {
        // The two conditions are opposites, so exactly one state fits each value and the animator
        // does not flip back and forth while the value stays the same.
        _animator.AddState("Idle", Clip("idle", 1f, loop: true)).To("Run").WhenBool("moving", true);
        _animator.AddState("Run", Clip("run", 1f, loop: true)).To("Idle").WhenBool("moving", false);
        _animator.SetBool("moving", true);
        _host.StepFrames(5);
        Assert.True(_animator.IsInState("Run"));
        _animator.SetBool("moving", false);
        _host.Step();
        Assert.True(_animator.IsInState("Idle"));
    }

    [Fact]
    public void An_exit_time_transition_carries_the_leftover_time_and_fires_both_clips_events_in_one_long_step()
    {
        _animator.AddState("A", Clip("a", 0.5f).Event(0.5f, "End")).To("B").AfterExitTime();
        _animator.AddState("B", Clip("b", 1f).Event(0.25f, "Ping"));
        // One step of 0.8 s spends 0.5 s finishing A and hands the other 0.3 s to B, which is
        // enough to pass Ping at 0.25 s.
        _host.FrameSeconds = 0.8f;
        _host.Step();
        Assert.Equal(["End", "Ping"], _probe.Calls.Select(c => c.Name));
        Assert.True(_animator.IsInState("B"));
        Assert.Equal(0.3f, _animator.StateTime, 4);
    }

    [Fact]
    public void Enabling_the_object_again_resets_parameters_and_restarts_the_default_state()
    {
        _animator.DeclareInteger("AnimeSelect");
        _animator.AddState("Off", Clip("off", 1f).Event(0f, "Start0"));
        _animator.AddState("Fly", Clip("fly", 1f));
        _animator.AddTransitionFromAnyState("Fly").WhenInteger("AnimeSelect", 1);
        _animator.SetInteger("AnimeSelect", 1);
        _host.Step();
        Assert.True(_animator.IsInState("Fly"));
        // The transition is taken before Off has played, so its event at time 0 does not fire.
        Assert.Equal(0, _probe.Count("Start0"));

        _obj.SetActive(false);
        _obj.SetActive(true);
        // The parameter is reset by the activation itself, before any step; otherwise the next
        // step would lead to Fly again.
        Assert.Equal(0, _animator.GetInteger("AnimeSelect"));
        _host.Step();
        Assert.True(_animator.IsInState("Off"));
        Assert.Equal(1, _probe.Count("Start0"));
    }

    [Fact]
    public void Tracks_drive_transform_tint_sprite_and_child_active_flags()
    {
        var child = new SceneObject(_host.Runtime, "Box_Display", _obj);
        var grandchild = new SceneObject(_host.Runtime, "Glow", child);
        var tinted = grandchild.AddComponent<Tinted>();
        var sprites = Enumerable.Range(0, 3).Select(i => new Sprite($"f{i}", Texture.FromPixels($"t{i}", 1, 1, new byte[4]), new(0, 0, 1, 1), new(0.5f, 0.5f))).ToArray();
        var clip = Clip("c", 1f)
            .LocalPosition("", Curves.Key(0f, Vector3.Zero), Curves.Key(1f, new Vector3(10, 20, 0)))
            .LocalScale("Box_Display", Curves.Key(0f, Vector3.One), Curves.Key(1f, new Vector3(3, 3, 1)))
            .LocalRotation("", Curves.Key(0f, 0f), Curves.Key(1f, 90f))
            .Alpha("Box_Display/Glow", Curves.Key(0f, 1f), Curves.Key(1f, 0f))
            .Add(AnimationTrack.SpriteFrames("Box_Display/Glow", 0.4f, sprites))
            .Active("Box_Display", Curves.Key(0f, true), Curves.Key(0.75f, false));
        // Gives the tint a colour of its own, to show that the alpha track leaves red, green and
        // blue alone.
        tinted.Tint = new Color(10, 20, 30);
        _animator.AddState("S", clip);

        // Halfway through the clip the linear tracks give half their change, so alpha 127.5 rounds
        // to 128. At 0.4 s a sprite, 0.5 s falls on the second one.
        _host.FrameSeconds = 0.5f;
        _host.Step();
        Assert.Equal(new Vector3(5, 10, 0), _obj.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), child.LocalScale);
        Assert.Equal(45f, _obj.LocalRotation, 3);
        Assert.Equal(new Color(10, 20, 30, 128), tinted.Tint);
        Assert.Same(sprites[1], tinted.Sprite);
        Assert.True(child.ActiveSelf);

        // At 1 s the child is inactive, since its flag changed at 0.75 s, yet the tracks still
        // write to the object below it.
        _host.Step();
        Assert.False(child.ActiveSelf);
        Assert.Same(sprites[2], tinted.Sprite);
        Assert.Equal(0, tinted.Tint.A);
    }

    [Fact]
    public void A_cross_fade_starts_from_the_current_values()
    {
        _animator.AddState("Idle", Clip("idle", 1f));
        _animator.AddState("Trig", Clip("trig", 1f).LocalPosition("", Curves.Key(0f, new Vector3(10, 0, 0))));
        _obj.LocalPosition = Vector3.Zero;
        _host.Step();
        _animator.CrossFade("Trig", 0.4f);
        _host.Step();
        // One 0.1 s frame is a quarter of the 0.4 s fade, so the position is a quarter of the way
        // from 0 to 10.
        Assert.Equal(2.5f, _obj.LocalPosition.X, 3);
        _host.StepFrames(4);
        Assert.Equal(10f, _obj.LocalPosition.X, 3);
    }

    [Fact]
    public void A_state_enter_hook_runs_on_each_entry()
    {
        var entered = 0;
        _animator.AddState("Idle", Clip("idle", 1f));
        _animator.AddState("Attack", Clip("attack", 0.1f)).Entered += _ => entered++;
        _animator.FindState("Attack")!.To("Idle").AfterExitTime();
        _animator.Play("Attack");
        // Lets Attack end and return to Idle, so the second Play is a fresh entry. The count is
        // checked without another step, so the hook has to run inside Play.
        _host.StepFrames(3);
        _animator.Play("Attack");
        Assert.Equal(2, entered);
    }

    [Fact]
    public void A_missing_receiver_or_state_is_logged_not_thrown()
    {
        var lines = new List<string>();
        using var sink = Gorvan.Engine.Diagnostics.Log.AddThreadSink((_, m) => lines.Add(m));
        _animator.AddState("A", Clip("a", 0.2f, loop: true).Event(0.1f, "Nobody"));
        _animator.Play("Missing");
        // One second of a 0.2 s loop passes the event several times, yet the missing receiver may
        // be logged only once.
        _host.StepFrames(10);
        Assert.Contains(lines, l => l.Contains("Missing"));
        Assert.Single(lines, l => l.Contains("Nobody"));
    }
}
