using Gorvan.Engine.Time;

namespace Gorvan.Engine.Services;

/// <summary>Outcome of a shown video, numbered as the ad service numbers them.</summary>
public enum VideoResult { Failed = 0, Skipped = 1, Finished = 2 }

/// <summary>Rewarded-video ads by placement.</summary>
public interface IRewardedVideo
{
    const string RewardedPlacement = "rewardedVideo";
    const string DefaultPlacement = "video";

    bool IsReady(string placement);

    /// <summary>A video is on screen and has not reported its result yet.</summary>
    bool IsShowing { get; }

    /// <summary>Shows a video; the result reaches <paramref name="done"/> on the main loop (Failed when none is ready).</summary>
    void Show(string placement, Action<VideoResult>? done);
}

/// <summary>One simulated video on screen. The presenter ends it exactly once; later calls are ignored.</summary>
public sealed class VideoShow
{
    private readonly Action<VideoResult> _end;
    private int _ended;

    internal VideoShow(string placement, float seconds, Action<VideoResult> end)
    {
        Placement = placement;
        Seconds = seconds;
        _end = end;
    }

    public string Placement { get; }

    /// <summary>Length of the simulated video.</summary>
    public float Seconds { get; }

    public bool HasEnded => Volatile.Read(ref _ended) != 0;

    public void Finish() => End(VideoResult.Finished);
    public void Skip() => End(VideoResult.Skipped);
    public void Fail() => End(VideoResult.Failed);

    private void End(VideoResult result)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 0) _end(result);
    }
}

/// <summary>The visible part of a simulated video: plays it, offers a skip, then ends the show.</summary>
public interface IVideoPresenter
{
    void Present(VideoShow show);
}

/// <summary>No window: every video ends with the configured result once its seconds of clock time have passed.</summary>
public sealed class HeadlessVideoPresenter(TimeProvider? clock = null, VideoResult outcome = VideoResult.Finished) : IVideoPresenter
{
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private readonly List<ITimer> _timers = new();

    public VideoResult Outcome { get; set; } = outcome;

    public void Present(VideoShow show)
    {
        var result = Outcome;
        ITimer? timer = null;
        timer = _clock.CreateTimer(_ =>
        {
            if (result == VideoResult.Finished) show.Finish();
            else if (result == VideoResult.Skipped) show.Skip();
            else show.Fail();
            lock (_timers) _timers.Remove(timer!);
            timer!.Dispose();
        }, null, TimeSpan.FromSeconds(show.Seconds), Timeout.InfiniteTimeSpan);
        lock (_timers) _timers.Add(timer);
    }
}

/// <summary>Desktop stand-in: a local simulated video for the known placements, one at a time.</summary>
public sealed class SimulatedRewardedVideo(MainLoopQueue mainLoop, IVideoPresenter presenter, float videoSeconds = 5f)
    : IRewardedVideo
{
    private readonly List<(string Placement, VideoResult Result)> _results = new();
    private volatile bool _showing;

    /// <summary>Whether the service has videos at all (a test can take them away).</summary>
    public bool Available { get; set; } = true;

    public bool IsShowing => _showing;

    /// <summary>Every result reported, in order.</summary>
    public IReadOnlyList<(string Placement, VideoResult Result)> Results => _results;

    public bool IsReady(string placement) =>
        Available && !_showing && placement is IRewardedVideo.RewardedPlacement or IRewardedVideo.DefaultPlacement;

    public void Show(string placement, Action<VideoResult>? done)
    {
        if (!IsReady(placement))
        {
            mainLoop.Post(() => Report(placement, VideoResult.Failed, done));
            return;
        }
        _showing = true;
        presenter.Present(new VideoShow(placement, videoSeconds, result => mainLoop.Post(() =>
        {
            _showing = false;
            Report(placement, result, done);
        })));
    }

    private void Report(string placement, VideoResult result, Action<VideoResult>? done)
    {
        _results.Add((placement, result));
        done?.Invoke(result);
    }
}
