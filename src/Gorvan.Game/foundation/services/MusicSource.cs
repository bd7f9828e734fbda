using Gorvan.Engine.Audio;

namespace Brisel.VYX;

/// <summary>
/// The music player of the sound service: a clip, a volume, a loop setting and a mute over the audio system's
/// one music track. Muting keeps the track running, so unmuting resumes where it has got to.
/// </summary>
public sealed class MusicSource(AudioSystem? audio = null)
{
    private float _volume = 1f;
    private bool _muted;

    private AudioSystem Audio => audio ?? AudioSystem.Shared;

    public AudioClip? Clip { get; set; }
    public bool Loops { get; set; } = true;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (IsCurrent) Audio.MusicVolume = value;
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            Audio.MusicMuted = value;
        }
    }

    /// <summary>Seconds into the track.</summary>
    public float Position => IsCurrent ? Audio.MusicPosition : 0f;

    /// <summary>Starts the clip from its beginning, keeping the mute.</summary>
    public void Play()
    {
        if (Clip == null) return;
        Audio.PlayMusic(Clip, _volume, Loops);
        Audio.MusicMuted = _muted;
    }

    private bool IsCurrent => Clip != null && Audio.CurrentMusic == Clip;
}
