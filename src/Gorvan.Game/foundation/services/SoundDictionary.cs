using Gorvan.Engine.Audio;

namespace Brisel.VYX;

/// <summary>One row of a sound table: which clip a sound type plays and at what volume.</summary>
public class SoundDictionary
{
    public SoundType type;
    public AudioClip? audio;
    public float volume;

    public SoundDictionary()
    {
    }

    public SoundDictionary(SoundType type, AudioClip? audio, float volume)
    {
        this.type = type;
        this.audio = audio;
        this.volume = volume;
    }
}
