/*
 * Keeps a sound in encoded form with its name and format, leaving the decoding to a backend.
 */
namespace Gorvan.Engine.Audio;

public enum AudioFormat { Wav, Ogg }

/// <summary>Encoded sound data; the audio backend decodes it and keeps its handle here.</summary>
public sealed class AudioClip(string name, AudioFormat format, byte[] data)
{
    public string Name { get; } = name;
    public AudioFormat Format { get; } = format;
    public byte[] Data { get; } = data;
    public object? BackendHandle { get; set; }

    /// <summary>
    /// Goes by the extension alone, ignoring case, so "HIT.WAV" gives Wav; the bytes are not looked
    /// at.
    /// </summary>
    public static AudioFormat FormatOf(string fileName) =>
        Path.GetExtension(fileName).ToLowerInvariant() switch
        {
            ".wav" => AudioFormat.Wav,
            ".ogg" => AudioFormat.Ogg,
            var other => throw new InvalidDataException($"Unsupported sound file type \"{other}\" in \"{fileName}\""),
        };
}
