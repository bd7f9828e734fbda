/*
 * Covers the easing functions on their own and the tweens that apply them to a scene object. The
 * easing tests call Easing directly, while the tween tests start a tween on the shared object,
 * step the host in frames of 0.125 s and read the object back. Durations are whole numbers of
 * frames, so the half-way point and the end fall exactly on a step.
 */
using System.Numerics;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Tests.Animation;

public class TweenTests
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.125f };
    private readonly SceneObject _obj;

    public TweenTests() => _obj = new SceneObject(_host.Runtime, "Coin");

    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested for its end points without editing
    /// this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
        // Progress outside 0 to 1 is clamped: 7 counts as 1 and -1 as 0.
        Assert.Equal(1f, Easing.Apply(ease, 7f), 5);
        Assert.Equal(0f, Easing.Apply(ease, -1f), 5);
    }

    /// <summary>
    /// Expected values follow from the formulas at 0.5: InQuad is 0.5 * 0.5 = 0.25, OutQuad mirrors
    /// it as 1 - 0.25, and InSine is 1 - cos(45 degrees) = 0.29289.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void Eases_bend_the_middle(Ease ease, float atHalf) => Assert.Equal(atHalf, Easing.Apply(ease, 0.5f), 4);

    [Fact]
    public void OutBack_overshoots_before_settling() => Assert.True(Easing.Apply(Ease.OutBack, 0.7f) > 1f);

    [Fact]
    public void A_move_reaches_its_end_after_its_duration_and_calls_back_once()
    {
        var done = 0;
        _obj.LocalPosition = new Vector3(0, 0, 0);
        _obj.LocalMoveTo(new Vector3(8, -4, 0), 0.5f).OnComplete(() => done++);
        // Two of the four frames in 0.5 s leave the move half way, which also shows that the
        // default ease is linear.
        _host.StepFrames(2);
        Assert.Equal(new Vector3(4, -2, 0), _obj.LocalPosition);
        Assert.Equal(0, done);
        _host.StepFrames(2);
        Assert.Equal(new Vector3(8, -4, 0), _obj.LocalPosition);
        Assert.Equal(1, done);
        // Frames beyond the end would expose a finished tween that still runs and calls back
        // again.
        _host.StepFrames(4);
        Assert.Equal(1, done);
    }

    [Fact]
    public void An_eased_move_follows_its_curve()
    {
        _obj.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.InQuad);
        _host.StepFrames(4);
        // Half the time gives 0.5 * 0.5 = 0.25 of the way, so X is 2.5 and not the linear 5.
        Assert.Equal(2.5f, _obj.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void With_time_stopped_only_a_real_time_tween_moves(bool realTime, float expectedX)
    {
        _host.Runtime.Time.TimeScale = 0f;
        _obj.LocalMoveTo(new Vector3(10, 0, 0), 0.5f).SetRealTime(realTime);
        // Eight frames are 1 s of real time, twice the duration, so a tween that ignores the time
        // scale is certainly finished.
        _host.StepFrames(8);
        Assert.Equal(expectedX, _obj.LocalPosition.X, 4);
    }

    [Fact]
    public void A_tween_dies_with_its_owner_without_calling_back()
    {
        var done = false;
        var tween = _obj.LocalMoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => done = true);
        _host.Step();
        _obj.Destroy();
        _host.StepFrames(20);
        Assert.True(tween.IsKilled);
        Assert.False(done);
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 10f, true)]
    public void Kill_stops_in_place_or_jumps_to_the_end(bool complete, float expectedX, bool calledBack)
    {
        var done = false;
        _obj.LocalMoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => done = true);
        // Killed before any frame has run, so stopping in place means X 0. With complete set, the
        // end value is applied and the callback runs.
        _obj.KillTweens(complete);
        _host.StepFrames(10);
        Assert.Equal(expectedX, _obj.LocalPosition.X, 4);
        Assert.Equal(calledBack, done);
    }

    [Fact]
    public void An_arc_move_keeps_its_distance_from_the_center()
    {
        var center = new Vector3(1, 1, 0);
        _obj.LocalPosition = new Vector3(3, 1, 0);
        _obj.ArcMoveTo(new Vector3(1, 3, 0), 1f, center);
        // The path is a quarter circle of radius 2 around (1, 1). Half way is 45 degrees, so each
        // coordinate is 1 + 2 * 0.7071 = 2.4142, where a straight line would pass through (2, 2).
        _host.StepFrames(4);
        var p = _obj.Position;
        Assert.Equal(1f + 2f * MathF.Sqrt(0.5f), p.X, 4);
        Assert.Equal(1f + 2f * MathF.Sqrt(0.5f), p.Y, 4);
        _host.StepFrames(4);
        Assert.Equal(new Vector3(1, 3, 0), _obj.Position);
    }

    [Fact]
    public void Spherical_interpolation_mixes_distances_and_turns_half_way_round_opposite_points()
    {
        // Opposite points fix no single plane to turn in, so only the length, half way between 2
        // and 4, and the quarter turn off the X axis are checked, not which side it takes.
        var mid = Easing.Spherical(new Vector3(2, 0, 0), new Vector3(-4, 0, 0), 0.5f);
        Assert.Equal(3f, mid.Length(), 4);
        Assert.Equal(0f, mid.X, 4);
    }

    [Fact]
    public void Fade_and_value_tweens_reach_their_targets()
    {
        var tint = _obj.AddComponent<Tinted>();
        float seen = -1;
        _obj.FadeTo(0f, 0.25f);
        _obj.Value(2f, 6f, 0.25f, v => seen = v);
        // One frame is half of 0.25 s: alpha falls from 255 to 127.5, rounded to 128, and the
        // value reaches 4 between 2 and 6.
        _host.Step();
        Assert.Equal(128, tint.Tint.A);
        Assert.Equal(4f, seen, 4);
        _host.Step();
        Assert.Equal(0, tint.Tint.A);
        Assert.Equal(6f, seen, 4);
    }
}
