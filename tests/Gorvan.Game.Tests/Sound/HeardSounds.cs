using Brisel.VYX;
using Gorvan.Engine.Audio;
using Gorvan.Engine.Scene;

namespace Gorvan.Game.Tests.Sound;

/// <summary>
/// Makes the current sound manager one with a clip for every effect type, over a backend that reports each effect
/// played by its type's name. Puts back the previous manager and the shared audio system when disposed.
/// </summary>
internal sealed class HeardSounds : IDisposable
{
    private readonly SoundManager? _previousManager = SoundManager.Instance;
    private readonly AudioSystem _previousAudio = AudioSystem.Shared;

    public HeardSounds(Action<string> heard)
    {
        AudioSystem.Shared = new AudioSystem(new ReportingBackend(heard));
        // Not on a scene object: no scene step can restart it or tie it to a runtime.
        Manager = new SoundManager();
        foreach (var type in Enum.GetValues<SoundType>())
        {
            Manager.soundList_audioClip[type] = SoundStage.Clip(type);
            Manager.soundList_volume[type] = 1f;
        }
    }

    public SoundManager Manager { get; }

    public void Dispose()
    {
        if (ReferenceEquals(SoundManager.Instance, Manager)) SoundManager.Instance = _previousManager.Exists() ? _previousManager : null;
        AudioSystem.Shared = _previousAudio;
    }

    private sealed class ReportingBackend(Action<string> heard) : IAudioBackend
    {
        private readonly SilentAudioBackend _silent = new();

        public bool IsAudible => false;
        public void Load(AudioClip clip) => _silent.Load(clip);
        public void Unload(AudioClip clip) => _silent.Unload(clip);

        public void PlayOneShot(AudioClip clip, float volume)
        {
            _silent.PlayOneShot(clip, volume);
            heard(clip.Name);
        }

        public void StopOneShots() => _silent.StopOneShots();
        public void PlayMusic(AudioClip clip, float volume, bool loop) => _silent.PlayMusic(clip, volume, loop);
        public void StopMusic() => _silent.StopMusic();
        public AudioClip? Music => _silent.Music;
        public bool IsMusicPlaying => _silent.IsMusicPlaying;
        public float MusicVolume { get => _silent.MusicVolume; set => _silent.MusicVolume = value; }
        public bool MusicMuted { get => _silent.MusicMuted; set => _silent.MusicMuted = value; }
        public float MusicPosition => _silent.MusicPosition;
        public void Update(float realSeconds) => _silent.Update(realSeconds);
        public void Dispose() => _silent.Dispose();
    }
}
