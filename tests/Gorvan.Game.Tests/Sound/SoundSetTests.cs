/*
 * Checks the clips and volumes that GameSounds ships by measuring them. The tables are built once
 * into a static field that the tests share and only read. The nested Wav reader turns a clip's
 * bytes into samples, from which the tests take format, length, loop seam and pitch. The last test
 * instead plays through a manager made by GameSounds, on a SoundStage whose backend records the
 * calls.
 */
using System.Buffers.Binary;
using Brisel.VYX;
using Gorvan.Engine.Audio;

namespace Gorvan.Game.Tests.Sound;

/// <summary>The generated clips the game ships, read as the sound manager's tables.</summary>
public sealed class SoundSetTests
{
    private static readonly (SoundDictionary[] Effects, SoundDictionary[] Music) Set = GameSounds.Tables();

    private static IEnumerable<SoundDictionary> AllRows => Set.Effects.Concat(Set.Music);

    [Fact]
    public void Every_sound_type_has_exactly_one_row_in_the_table_of_its_kind()
    {
        // Both sides are sorted, so a missing type or a type with two rows makes the sequences
        // differ.
        Assert.Equal(Enum.GetValues<SoundType>().Order(), AllRows.Select(r => r.type).Order());
        Assert.All(Set.Music, r => Assert.Contains(r.type, GameSounds.MusicTypes));
        Assert.All(Set.Effects, r => Assert.DoesNotContain(r.type, GameSounds.MusicTypes));
        Assert.Superset(
            new HashSet<SoundType> { SoundType.bgm, SoundType.bgm_storyIntro_1, SoundType.bgm_storyIntro_2n3 },
            Set.Music.Select(r => r.type).ToHashSet());
    }

    [Fact]
    public void Clips_are_short_mono_22kHz_pcm_and_music_loops_are_longer_than_effects()
    {
        foreach (var row in AllRows)
        {
            var wav = Wav.Read(row.audio!.Data);
            Assert.Equal((1, 22050, 16), (wav.Channels, wav.Rate, wav.Bits));
            Assert.True(row.volume is > 0f and <= 1f, $"{row.type} volume {row.volume}");
            if (GameSounds.MusicTypes.Contains(row.type)) Assert.InRange(wav.Seconds, 2.0, 10.0);
            else Assert.InRange(wav.Seconds, 0.03, 1.0);
        }
    }

    [Fact]
    public void The_sound_set_stays_small()
    {
        // Distinct counts a clip shared by several rows once, so the limit is on sound data and
        // not on rows.
        var bytes = AllRows.Select(r => r.audio!).Distinct().Sum(c => c.Data.Length);
        Assert.InRange(bytes, 1, 1_600_000);
    }

    [Theory]
    [InlineData(SoundType.bgm)]
    [InlineData(SoundType.bgm_storyIntro_1)]
    [InlineData(SoundType.bgm_storyIntro_2n3)]
    public void Music_loops_without_a_jump_at_the_seam(SoundType type)
    {
        var samples = Wav.Read(Set.Music.Single(r => r.type == type).audio!.Data).Samples;
        var typicalStep = Enumerable.Range(1, samples.Length - 1).Average(i => Math.Abs(samples[i] - samples[i - 1]));

        var seam = Math.Abs(samples[0] - samples[^1]);

        // The allowance scales with the clip's own movement: an average step of 100 lets the seam
        // step reach 464. The fixed 64 keeps a very quiet loop from failing on a tiny step.
        Assert.True(seam <= 4 * typicalStep + 64, $"seam step {seam}, typical step {typicalStep:F0}");
    }

    [Fact]
    public void The_level_up_chime_rises_from_a_lower_to_a_higher_note()
    {
        var wav = Wav.Read(Set.Effects.Single(r => r.type == SoundType.HeroLvUp_1).audio!.Data);
        // This is the first quarter of the clip, compared with its last half; the second quarter
        // is in neither.
        var firstHalf = wav.Samples[..(wav.Samples.Length / 4)];
        var secondHalf = wav.Samples[(wav.Samples.Length / 2)..];

        Assert.True(ZeroCrossingRate(secondHalf) > ZeroCrossingRate(firstHalf) * 1.2);
    }

    [Fact]
    public void The_first_scene_manager_plays_the_shipped_sounds_and_becomes_the_current_manager()
    {
        // The stage's own manager stays inactive, so the one created next is the one under test,
        // while the recording backend is already in place.
        using var stage = new SoundStage(start: false);
        var manager = GameSounds.CreateSoundManager(stage.Host.Runtime);
        stage.Host.Step();
        try
        {
            manager.PlayBgmWithType(SoundType.bgm);
            manager.PlaySoundWithType(SoundType.CoinCollect_1);
            // If no manager had become current, this call would be skipped and "DiamondUsed" would
            // be missing from the effects below.
            SoundManager.Instance?.PlaySoundWithType(SoundType.DiamondUsed);

            var play = Assert.Single(stage.Backend.Calls, c => c.Kind == AudioCallKind.PlayMusic);
            Assert.Equal(("bgm", GameSounds.VolumeOf(SoundType.bgm), true), (play.Clip, play.Volume, play.Flag));
            Assert.Equal(["CoinCollect_1", "DiamondUsed"], stage.Effects);
        }
        finally
        {
            // The stage destroys only its own manager, so this one has to be removed here, even
            // after a failed assertion.
            manager.Owner.Destroy();
        }
    }

    /// <summary>
    /// Counts sign changes per sample, which grow with pitch: a plain 440 Hz tone at 22050 Hz
    /// changes sign about 880 times a second, a rate near 0.04.
    /// </summary>
    private static double ZeroCrossingRate(short[] samples) =>
        Enumerable.Range(1, samples.Length - 1).Count(i => (samples[i - 1] < 0) != (samples[i] < 0)) / (double)samples.Length;

    private sealed record Wav(int Channels, int Rate, int Bits, short[] Samples)
    {
        public double Seconds => Samples.Length / (double)Rate;

        /// <summary>
        /// Walks the RIFF chunks from offset 12 and returns at the first data chunk. The format
        /// chunk must come before it, or channels, rate and bits would still be 0 in the result.
        /// </summary>
        public static Wav Read(byte[] data)
        {
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(data, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(data, 8, 4));
            int channels = 0, rate = 0, bits = 0;
            var at = 12;
            while (at + 8 <= data.Length)
            {
                var id = System.Text.Encoding.ASCII.GetString(data, at, 4);
                var size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at + 4));
                var body = data.AsSpan(at + 8, size);
                if (id == "fmt ")
                {
                    Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                    channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                    rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                    bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                }
                else if (id == "data")
                {
                    var samples = new short[size / 2];
                    for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                    return new Wav(channels, rate, bits, samples);
                }
                // Chunks are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 =
                // 14.
                at += 8 + size + (size & 1);
            }
            throw new InvalidDataException("no data chunk");
        }
    }
}
