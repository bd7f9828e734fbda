namespace Gorvan.Engine.Audio;

/// <summary>
/// Plays decoded clips: overlapping one-shot effects and one music track. Main thread only.
/// A backend loads a clip on first use when it was not loaded before.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when the backend makes no sound (no device).</summary>
    bool IsAudible { get; }

    void Load(AudioClip clip);
    void Unload(AudioClip clip);

    /// <summary>Starts the clip once at the volume (0..1); earlier plays of it keep sounding.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Cuts every effect still sounding; the music plays on.</summary>
    void StopOneShots();

    /// <summary>Starts the clip as the music track from its beginning, replacing the current one.</summary>
    void PlayMusic(AudioClip clip, float volume, bool loop);
    void StopMusic();

    AudioClip? Music { get; }
    bool IsMusicPlaying { get; }
    float MusicVolume { get; set; }

    /// <summary>Silences the music while it keeps playing, so unmuting resumes where it has got to.</summary>
    bool MusicMuted { get; set; }

    /// <summary>Seconds into the current music track.</summary>
    float MusicPosition { get; }

    /// <summary>Feeds streamed music; call once a frame with real seconds.</summary>
    void Update(float realSeconds);
}
