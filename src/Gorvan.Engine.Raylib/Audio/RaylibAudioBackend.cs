/*
 * Plays effects and music through Raylib, with a silent backend to fall back on. CreateBackend
 * opens the device before it makes a RaylibAudioBackend, whose Dispose closes it again. The
 * backend keeps a Handle per clip with its decoded voices and its music stream; the handle is
 * stored on the clip and listed in _handles, and both must agree before it is used. Sounds and
 * streams are made on first need and freed by Unload or Dispose. Music keeps sounding only while
 * Update is called regularly.
 */
using System.Runtime.InteropServices;
using Gorvan.Engine.Audio;
using Gorvan.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Gorvan.Engine.Raylib.Audio;

/// <summary>Opens the sound device, or falls back to silence when there is none.</summary>
public static class RaylibAudio
{
    /// <summary>A device backend, or a <see cref="SilentAudioBackend"/> when no sound device can be opened.</summary>
    public static IAudioBackend CreateBackend()
    {
        try
        {
            InitAudioDevice();
            // Raylib does not throw when the device fails to open, so its state has to be asked
            // for.
            if (IsAudioDeviceReady()) return new RaylibAudioBackend();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // A native library that is missing, lacks a function or is built for another
            // architecture ends up here and leads to silence instead of a crash.
            Log.Warning($"Sound library unavailable: {e.Message}");
        }
        Log.Warning("No sound device: effects and music are silent.");
        return new SilentAudioBackend();
    }
}

/// <summary>
/// Sounds through Raylib. Effects are decoded once; a clip gets up to <see cref="VoicesPerClip"/> voices
/// (aliases sharing its samples) so that plays overlap. Music streams from a native copy of the clip bytes,
/// which the decoder reads from for as long as the stream lives.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    public const int VoicesPerClip = 8;

    private readonly List<Handle> _handles = new();
    /// <summary>
    /// The clip last started as music. It stays set after StopMusic, so Music still names it while
    /// IsMusicPlaying is false; releasing its handle clears it.
    /// </summary>
    private Handle? _music;
    /// <summary>
    /// Kept apart from the stream, so a volume set while muted or before any music takes effect
    /// later.
    /// </summary>
    private float _musicVolume = 1f;
    private bool _musicMuted;
    private bool _disposed;

    private sealed class Handle(AudioClip clip)
    {
        public readonly AudioClip Clip = clip;
        /// <summary>
        /// Voices[0] owns the decoded samples and the later entries are aliases of it, so it must
        /// stay first and outlive them.
        /// </summary>
        public readonly List<Sound> Voices = new();
        public int NextVoice;
        /// <summary>
        /// Remembers a failed decode, so the clip is not tried and warned about on each play.
        /// </summary>
        public bool SoundFailed;
        public Music Music;
        public bool HasMusic;
        public byte* MusicData;
    }

    internal RaylibAudioBackend()
    {
    }

    public bool IsAudible => true;

    public AudioClip? Music => _music?.Clip;
    public bool IsMusicPlaying => _music is { HasMusic: true } m && IsMusicStreamPlaying(m.Music);
    public float MusicPosition => _music is { HasMusic: true } m ? GetMusicTimePlayed(m.Music) : 0f;

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            // NaN is caught first because Math.Clamp would let it through; 1.5 becomes 1 and -0.2
            // becomes 0.
            _musicVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyMusicVolume();
        }
    }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            ApplyMusicVolume();
        }
    }

    /// <summary>
    /// Prepares the clip as an effect only; a music stream is opened by PlayMusic.
    /// </summary>
    public void Load(AudioClip clip) => EnsureSound(HandleOf(clip));

    public void Unload(AudioClip clip)
    {
        // Clips without a handle in this backend's list are left alone.
        if (clip.BackendHandle is not Handle h || !_handles.Contains(h)) return;
        Release(h);
        _handles.Remove(h);
        clip.BackendHandle = null;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        var h = HandleOf(clip);
        if (!EnsureSound(h)) return;
        var voice = PickVoice(h);
        // Set on each play, since a reused voice still carries the volume of its last one.
        SetSoundVolume(voice, volume);
        PlaySound(voice);
    }

    public void StopOneShots()
    {
        foreach (var h in _handles)
            foreach (var voice in h.Voices)
                StopSound(voice);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        var h = HandleOf(clip);
        if (_music != null && _music != h && _music.HasMusic) StopMusicStream(_music.Music);
        if (!EnsureMusic(h)) return;
        _music = h;
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        h.Music.Looping = loop;
        // Stopping also rewinds, so a clip that is already playing starts again from its
        // beginning.
        StopMusicStream(h.Music);
        PlayMusicStream(h.Music);
        ApplyMusicVolume();
    }

    public void StopMusic()
    {
        if (_music is { HasMusic: true } m) StopMusicStream(m.Music);
    }

    public void Update(float realSeconds)
    {
        // Raylib decodes a stream piece by piece, and this call refills its buffers; too long a
        // gap between calls would break up the music.
        if (_music is { HasMusic: true } m) UpdateMusicStream(m.Music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var h in _handles)
        {
            // Release leaves _handles unchanged, which allows the loop, and it frees sounds and
            // streams while the device is still open.
            Release(h);
            h.Clip.BackendHandle = null;
        }
        _handles.Clear();
        _music = null;
        CloseAudioDevice();
    }

    // ---- clips ----

    private Handle HandleOf(AudioClip clip)
    {
        if (clip.BackendHandle is Handle h && _handles.Contains(h)) return h;
        h = new Handle(clip);
        clip.BackendHandle = h;
        _handles.Add(h);
        return h;
    }

    private static string Extension(AudioClip clip) => clip.Format == AudioFormat.Ogg ? ".ogg" : ".wav";

    private static bool EnsureSound(Handle h)
    {
        if (h.Voices.Count > 0) return true;
        if (h.SoundFailed) return false;
        var wave = LoadWaveFromMemory(Extension(h.Clip), h.Clip.Data);
        if (!IsWaveValid(wave))
        {
            h.SoundFailed = true;
            Log.Warning($"Sound \"{h.Clip.Name}\" could not be decoded.");
            return false;
        }
        var sound = LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the decoded wave can go at once.
        UnloadWave(wave);
        h.Voices.Add(sound);
        return true;
    }

    /// <summary>
    /// Call only after EnsureSound has returned true, because Voices[0] is needed to make aliases.
    /// </summary>
    private static Sound PickVoice(Handle h)
    {
        foreach (var voice in h.Voices)
            if (!IsSoundPlaying(voice)) return voice;
        if (h.Voices.Count < VoicesPerClip)
        {
            var alias = LoadSoundAlias(h.Voices[0]);
            h.Voices.Add(alias);
            return alias;
        }
        // Every voice busy: the oldest start gives way.
        var stolen = h.Voices[h.NextVoice];
        // Goes from 0 to 7 and back to 0, so eight steals in a row take eight different voices.
        h.NextVoice = (h.NextVoice + 1) % h.Voices.Count;
        StopSound(stolen);
        return stolen;
    }

    private static bool EnsureMusic(Handle h)
    {
        if (h.HasMusic) return true;
        var data = h.Clip.Data;
        // Native memory does not move, unlike the managed array, so the pointer stays valid after
        // this method returns. Max asks for at least one byte when the clip is empty.
        var copy = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, data.Length));
        data.AsSpan().CopyTo(new Span<byte>(copy, data.Length));
        // Raylib reads a C string here, hence the written-out terminator.
        var type = h.Clip.Format == AudioFormat.Ogg ? ".ogg\0"u8 : ".wav\0"u8;
        Music music;
        fixed (byte* typeText = type)
            music = LoadMusicStreamFromMemory((sbyte*)typeText, copy, data.Length);
        if (!IsMusicValid(music))
        {
            // No stream was kept, so Release would not find this copy; it is freed here.
            NativeMemory.Free(copy);
            Log.Warning($"Music \"{h.Clip.Name}\" could not be decoded.");
            return false;
        }
        h.Music = music;
        h.MusicData = copy;
        h.HasMusic = true;
        return true;
    }

    private void Release(Handle h)
    {
        // Aliases share the samples of Voices[0], so they are unloaded before it.
        for (var i = h.Voices.Count - 1; i >= 1; i--) UnloadSoundAlias(h.Voices[i]);
        if (h.Voices.Count > 0) UnloadSound(h.Voices[0]);
        h.Voices.Clear();
        if (h.HasMusic)
        {
            StopMusicStream(h.Music);
            UnloadMusicStream(h.Music);
            // Only after the stream is unloaded, since its decoder reads from these bytes.
            NativeMemory.Free(h.MusicData);
            h.MusicData = null;
            h.HasMusic = false;
        }
        if (_music == h) _music = null;
    }

    private void ApplyMusicVolume()
    {
        if (_music is { HasMusic: true } m) SetMusicVolume(m.Music, _musicMuted ? 0f : _musicVolume);
    }
}
