/*
 * Checks the audio system's rules for effects and music without a sound device. A silent backend
 * records each call it receives, so tests compare two views: the state the system reports, such as
 * volume, mute and position, and the calls that reached the backend. Music position moves only
 * when a test calls Update with a number of seconds.
 */
using Gorvan.Engine.Audio;

namespace Gorvan.Engine.Tests.Audio;

public class AudioSystemTests
{
    private readonly SilentAudioBackend _backend = new();
    private readonly AudioSystem _audio;
    private readonly AudioClip _click = new("ButtonTouch_1", AudioFormat.Wav, [1, 2, 3]);
    private readonly AudioClip _bgm = new("bgm", AudioFormat.Ogg, [4, 5, 6]);

    public AudioSystemTests() => _audio = new AudioSystem(_backend);

    [Fact]
    public void One_shots_overlap_and_keep_their_own_volumes()
    {
        _audio.PlayEffect(_click, 0.4f);
        _audio.PlayEffect(_click, 0.9f);
        // Both plays must arrive in order with separate volumes; a second play neither replaces
        // the first nor changes its loudness.
        Assert.Equal([("ButtonTouch_1", 0.4f), ("ButtonTouch_1", 0.9f)], _backend.OneShots.Select(c => (c.Clip!, c.Volume)));
        Assert.DoesNotContain(_backend.Calls, c => c.Kind == AudioCallKind.StopOneShots);
        Assert.True(_backend.IsLoaded(_click));
    }

    /// <summary>
    /// Requests are limited to 0 to 1. NaN needs its own case because Math.Clamp would let it
    /// through; here it becomes silence.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_are_kept_between_silence_and_full(float asked, float played)
    {
        _audio.PlayEffect(_click, asked);
        _audio.PlayMusic(_bgm, asked);
        Assert.Equal(played, _backend.OneShots.Single().Volume);
        Assert.Equal(played, _audio.MusicVolume);
    }

    [Fact]
    public void A_missing_clip_plays_nothing()
    {
        _audio.PlayEffect(null, 1f);
        _audio.PlayMusic(null);
        // A null clip is dropped before the backend, so no call of any kind is recorded.
        Assert.Empty(_backend.Calls);
    }

    [Fact]
    public void Stopping_effects_leaves_the_music_playing()
    {
        _audio.PlayMusic(_bgm, 0.6f);
        _audio.PlayEffect(_click);
        _audio.StopEffects();
        // The stop has to be the last call, which shows that nothing was sent to the music
        // afterwards.
        Assert.Equal(AudioCallKind.StopOneShots, _backend.Calls[^1].Kind);
        Assert.True(_audio.IsMusicPlaying);
        Assert.Same(_bgm, _audio.CurrentMusic);
    }

    [Fact]
    public void Muting_the_music_keeps_the_track_and_its_position()
    {
        _audio.PlayMusic(_bgm, 0.7f);
        _audio.Update(2f);
        _audio.MusicMuted = true;
        // Time still counts while muted: 2 + 1.5 + 0.5 gives position 4. Muting by stopping and
        // replaying would lose the position and add the calls ruled out below.
        _audio.Update(1.5f);
        _audio.MusicMuted = false;
        _audio.Update(0.5f);

        Assert.Single(_backend.Calls, c => c.Kind == AudioCallKind.PlayMusic);
        Assert.DoesNotContain(_backend.Calls, c => c.Kind == AudioCallKind.StopMusic);
        Assert.Equal(4f, _audio.MusicPosition, 4);
        Assert.Equal(0.7f, _audio.MusicVolume);
        Assert.True(_audio.IsMusicPlaying);
    }

    [Fact]
    public void Playing_music_again_restarts_it_and_keeps_the_mute()
    {
        _audio.PlayMusic(_bgm);
        _audio.MusicMuted = true;
        _audio.Update(3f);
        var intro = new AudioClip("bgm_storyIntro_1", AudioFormat.Ogg, [7]);
        _audio.PlayMusic(intro, 0.5f, loop: false);
        Assert.Equal(0f, _audio.MusicPosition);
        Assert.True(_audio.MusicMuted);
        Assert.Same(intro, _audio.CurrentMusic);
        // The last recorded call must carry a false flag, matching loop: false; a later call with
        // a true flag would fail here.
        Assert.False(_backend.Calls[^1].Flag);
    }

    [Fact]
    public void Stopped_music_does_not_advance()
    {
        _audio.PlayMusic(_bgm);
        _audio.Update(1f);
        _audio.StopMusic();
        // This update must add nothing, as stopping has already put the position back to 0.
        _audio.Update(1f);
        Assert.False(_audio.IsMusicPlaying);
        Assert.Equal(0f, _audio.MusicPosition);
    }
}
