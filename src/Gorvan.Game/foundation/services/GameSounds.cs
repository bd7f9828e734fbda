using Gorvan.Engine.Audio;
using Gorvan.Engine;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>
/// The game's sound set: the clips embedded as "Sounds/&lt;type&gt;.wav" (made by tools/sounds) and their volumes,
/// turned into the sound manager's two tables.
/// </summary>
public static class GameSounds
{
    public static readonly IReadOnlySet<SoundType> MusicTypes =
        new HashSet<SoundType> { SoundType.bgm, SoundType.bgm_storyIntro_1, SoundType.bgm_storyIntro_2n3, SoundType.bgm_pvp };

    private const float EffectVolume = 0.8f;
    private const float MusicVolume = 0.5f;

    // Sounds heard many times a second sit lower than the rest.
    private static readonly Dictionary<SoundType, float> Volumes = new()
    {
        [SoundType.AvatarAttack_1] = 0.6f,
        [SoundType.ButtonTouch_1] = 0.6f,
        [SoundType.CoinCollect_1] = 0.45f,
        [SoundType.EnemyTakeDamage_1] = 0.5f,
        [SoundType.EnemyTakeDamage_2] = 0.5f,
        [SoundType.HandCaress_1] = 0.5f,
        [SoundType.HeartBubble_1] = 0.6f,
        [SoundType.PopupShow_1] = 0.6f,
    };

    /// <summary>The never-played music type shares the battle track rather than carrying a file of its own.</summary>
    private static string FileOf(SoundType type) => type == SoundType.bgm_pvp ? nameof(SoundType.bgm) : type.ToString();

    public static float VolumeOf(SoundType type) =>
        MusicTypes.Contains(type) ? MusicVolume : Volumes.GetValueOrDefault(type, EffectVolume);

    /// <summary>Rows for every sound type with a clip: effects, then music.</summary>
    public static (SoundDictionary[] Effects, SoundDictionary[] Music) Tables()
    {
        var clips = new Dictionary<string, AudioClip>();
        var effects = new List<SoundDictionary>();
        var music = new List<SoundDictionary>();
        foreach (var type in Enum.GetValues<SoundType>())
        {
            var file = FileOf(type);
            if (!clips.TryGetValue(file, out var clip))
            {
                var data = Resource("Sounds/" + file + ".wav");
                if (data == null) continue;
                clips[file] = clip = new AudioClip(file, AudioFormat.Wav, data);
            }
            (MusicTypes.Contains(type) ? music : effects).Add(new SoundDictionary(type, clip, VolumeOf(type)));
        }
        return (effects.ToArray(), music.ToArray());
    }

    /// <summary>
    /// The first scene's sound manager with the game's tables and a looping music source.
    /// </summary>
    public static SoundManager CreateSoundManager(Runtime runtime)
    {
        var holder = new SceneObject(runtime, "SoundManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<SoundManager>();
        (manager.soundDictionary, manager.soundDictionary_BGM) = Tables();
        manager.bgm = new MusicSource { Loops = true };
        holder.SetActive(true);
        return manager;
    }

    private static byte[]? Resource(string name)
    {
        using var stream = typeof(GameSounds).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
