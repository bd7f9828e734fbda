using Gorvan.Engine.Diagnostics;

namespace Gorvan.Engine.Audio;

/// <summary>
/// The game's way to sound: effects and one music track over a backend. The program sets
/// <see cref="Shared"/> to the device backend and calls <see cref="Update"/> every frame.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    public AudioSystem(IAudioBackend backend) => Backend = backend;

    /// <summary>Silent until the program installs a device backend.</summary>
    public static AudioSystem Shared { get; set; } = new(new SilentAudioBackend());

    public IAudioBackend Backend { get; }
    public bool IsAudible => Backend.IsAudible;

    public void PlayEffect(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        try
        {
            Backend.PlayOneShot(clip, ClampVolume(volume));
        }
        catch (InvalidDataException e)
        {
            Undecodable(clip, e);
        }
    }

    public void StopEffects() => Backend.StopOneShots();

    /// <summary>Starts the track from its beginning; the mute setting stays as it was.</summary>
    public void PlayMusic(AudioClip? clip, float volume = 1f, bool loop = true)
    {
        if (clip == null) return;
        try
        {
            Backend.PlayMusic(clip, ClampVolume(volume), loop);
        }
        catch (InvalidDataException e)
        {
            Undecodable(clip, e);
        }
    }

    public void StopMusic() => Backend.StopMusic();

    public AudioClip? CurrentMusic => Backend.Music;
    public bool IsMusicPlaying => Backend.IsMusicPlaying;
    public float MusicPosition => Backend.MusicPosition;

    public float MusicVolume
    {
        get => Backend.MusicVolume;
        set => Backend.MusicVolume = ClampVolume(value);
    }

    public bool MusicMuted
    {
        get => Backend.MusicMuted;
        set => Backend.MusicMuted = value;
    }

    public void Update(float realSeconds) => Backend.Update(realSeconds);

    public void Dispose() => Backend.Dispose();

    internal static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    // A clip that cannot be decoded must not stop the game.
    private static void Undecodable(AudioClip clip, Exception e) =>
        Log.Warning($"Sound \"{clip.Name}\" cannot be played: {e.Message}");
}
