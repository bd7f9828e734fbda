using Brisel.VYX;
using Gorvan.Engine.Audio;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.Sound;

/// <summary>
/// A sound manager on a headless runtime over a recording silent backend and a fresh preference store; clips are
/// named after their type. Puts the shared audio system, store and loading-screen test back when disposed.
/// </summary>
internal sealed class SoundStage : IDisposable
{
    private readonly AudioSystem _previousAudio = AudioSystem.Shared;
    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly IDisposable _logSink;

    public SoundStage(HeadlessHost? host = null, Action<SoundManager>? configure = null, bool start = true)
    {
        Host = host ?? new HeadlessHost();
        AudioSystem.Shared = new AudioSystem(Backend);
        Preferences.Default = Prefs;
        _logSink = Log.AddSink((_, line) => Logged.Add(line));

        var holder = new SceneObject(Host.Runtime, "SoundManager");
        holder.SetActive(false);
        Manager = holder.AddComponent<SoundManager>();
        Manager.bgm = new MusicSource();
        configure?.Invoke(Manager);
        if (start) Start();
    }

    public HeadlessHost Host { get; }
    public SilentAudioBackend Backend { get; } = new();
    public Preferences Prefs { get; } = Preferences.InMemory();
    public SoundManager Manager { get; }
    public List<string> Logged { get; } = new();

    /// <summary>Names of the effects played so far, in order.</summary>
    public List<string> Effects => Backend.OneShots.Select(c => c.Clip!).ToList();

    public List<float> EffectVolumes => Backend.OneShots.Select(c => c.Volume).ToList();

    /// <summary>Wakes and starts the manager (its tables become lookups).</summary>
    public void Start()
    {
        Manager.Owner.SetActive(true);
        Host.Step();
    }

    public static AudioClip Clip(SoundType type) => new(type.ToString(), AudioFormat.Wav, []);

    public static SoundDictionary Row(SoundType type, float volume = 1f) => new(type, Clip(type), volume);

    public void Dispose()
    {
        _logSink.Dispose();
        if (Manager.Owner.Exists()) Manager.Owner.Destroy();
        Host.Step();
        SoundManager.IsLoadingScreenShown = static () => false;
        AudioSystem.Shared = _previousAudio;
        Preferences.Default = _previousPrefs;
    }
}
