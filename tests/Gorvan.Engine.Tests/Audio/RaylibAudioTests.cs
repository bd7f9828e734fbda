/*
 * Runs one session of effects, music, mute, stop and unload against whatever backend
 * RaylibAudio.CreateBackend returns, so it has to pass with or without an audio device. Assertions
 * therefore stay on the audio system's state and the clip's handle, not on audible output.
 */
using Gorvan.Engine.Audio;
using Gorvan.Engine.Raylib.Audio;

namespace Gorvan.Engine.Tests.Audio;

public class RaylibAudioTests
{
    /// <summary>A mono 16-bit PCM tone.</summary>
    private static byte[] Wav(float seconds, int rate = 22050)
    {
        var samples = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // RIFF sizes leave out the bytes before them: 36 header bytes follow this field, plus two
        // bytes per sample. BinaryWriter writes little-endian, as WAV requires.
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(MathF.Sin(i * 0.1f) * 8000));
        w.Flush();
        return stream.ToArray();
    }

    [Fact]
    public void The_device_backend_or_its_silent_stand_in_plays_through_a_whole_session()
    {
        using var backend = RaylibAudio.CreateBackend();
        var audio = new AudioSystem(backend);
        var click = new AudioClip("click", AudioFormat.Wav, Wav(0.05f));
        var music = new AudioClip("music", AudioFormat.Wav, Wav(0.5f));
        var broken = new AudioClip("broken", AudioFormat.Ogg, [1, 2, 3, 4]);

        // Three plays more than the clip has voices, so the case of no unused voice is exercised
        // too.
        for (var i = 0; i < RaylibAudioBackend.VoicesPerClip + 3; i++) audio.PlayEffect(click, 0.5f);
        // These four bytes are no valid Ogg file; playing them must not throw or disturb the calls
        // that follow.
        audio.PlayEffect(broken);
        audio.PlayMusic(music, 0.8f);
        audio.Update(1f / 60f);
        audio.MusicMuted = true;
        audio.Update(1f / 60f);
        audio.MusicMuted = false;
        audio.StopEffects();

        Assert.Same(music, audio.CurrentMusic);
        Assert.False(audio.MusicMuted);
        audio.StopMusic();
        backend.Unload(click);
        // Unload must clear the handle, or the clip would still point to a released sound.
        Assert.Null(click.BackendHandle);
    }
}
