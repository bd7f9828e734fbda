/*
 * Keeps the playback state of a sound player and logs the calls that reach it. Both play methods
 * go through Load first, which logs a clip only when it was not loaded, so a first effect logs
 * Load then PlayOneShot and a repeat logs PlayOneShot alone. The music clock advances only through
 * Update.
 */
namespace Gorvan.Engine.Audio;

public enum AudioCallKind { Load, Unload, PlayOneShot, StopOneShots, PlayMusic, StopMusic, MusicVolume, MusicMute }

/// <summary>
/// Flag holds loop for PlayMusic and the new state for MusicMute. Kinds that have no volume leave
/// it at 0, which does not mean silence.
/// </summary>
public readonly record struct AudioCall(AudioCallKind Kind, string? Clip = null, float Volume = 0f, bool Flag = false);

/// <summary>
/// Makes no sound and records what it was asked to do; used in tests and whenever no sound device exists.
/// Music time runs on <see cref="Update"/> (clip lengths are unknown, so it does not wrap).
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> _calls = new();
    private readonly HashSet<AudioClip> _loaded = new();
    private float _musicVolume = 1f;
    private bool _musicMuted;

    public bool IsAudible => false;
    public IReadOnlyList<AudioCall> Calls => _calls;
    public IEnumerable<AudioCall> OneShots => _calls.Where(c => c.Kind == AudioCallKind.PlayOneShot);
    public bool IsLoaded(AudioClip clip) => _loaded.Contains(clip);

    public AudioClip? Music { get; private set; }
    public bool IsMusicPlaying { get; private set; }
    public float MusicPosition { get; private set; }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = AudioSystem.ClampVolume(value);
            _calls.Add(new AudioCall(AudioCallKind.MusicVolume, Music?.Name, _musicVolume));
        }
    }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            _calls.Add(new AudioCall(AudioCallKind.MusicMute, Music?.Name, Flag: value));
        }
    }

    public void ClearCalls() => _calls.Clear();

    public void Load(AudioClip clip)
    {
        if (_loaded.Add(clip)) _calls.Add(new AudioCall(AudioCallKind.Load, clip.Name));
    }

    public void Unload(AudioClip clip)
    {
        if (_loaded.Remove(clip)) _calls.Add(new AudioCall(AudioCallKind.Unload, clip.Name));
        // Unloading the current track also stops it, so the log shows Unload before StopMusic.
        if (Music == clip) StopMusic();
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        Load(clip);
        _calls.Add(new AudioCall(AudioCallKind.PlayOneShot, clip.Name, AudioSystem.ClampVolume(volume)));
    }

    public void StopOneShots() => _calls.Add(new AudioCall(AudioCallKind.StopOneShots));

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        Load(clip);
        Music = clip;
        IsMusicPlaying = true;
        MusicPosition = 0f;
        // Sets the field, not the property, so that starting a track does not log an extra
        // MusicVolume call.
        _musicVolume = AudioSystem.ClampVolume(volume);
        _calls.Add(new AudioCall(AudioCallKind.PlayMusic, clip.Name, _musicVolume, loop));
    }

    public void StopMusic()
    {
        // Music keeps its clip after a stop, so IsMusicPlaying is what tells whether a track runs.
        if (Music == null) return;
        _calls.Add(new AudioCall(AudioCallKind.StopMusic, Music.Name));
        IsMusicPlaying = false;
        MusicPosition = 0f;
    }

    public void Update(float realSeconds)
    {
        // Zero, negative and NaN steps fail this test and leave the clock alone; muting does not
        // stop it.
        if (IsMusicPlaying && realSeconds > 0f) MusicPosition += realSeconds;
    }

    public void Dispose()
    {
        _loaded.Clear();
        IsMusicPlaying = false;
    }
}
