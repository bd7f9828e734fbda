using Gorvan.Engine.Audio;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// Plays the effects and the music by sound type and keeps the player's two switches. Lives on an object of
/// the first scene that survives scene loads; reached through <see cref="Instance"/>.
/// </summary>
public class SoundManager : Component
{
    /// <summary>Music muted: 1, playing: 0.</summary>
    public const string PP_BGM_SETTING = "PP_BGM_SETTING";

    /// <summary>Effects on: 1, off: 0 (the opposite sense of the music key).</summary>
    public const string PP_SFX_SETTING = "PP_SFX_SETTING";

    private static SoundManager? _instance;

    public bool isSoundOn;
    public MusicSource? bgm;
    public SoundDictionary[] soundDictionary = [];
    public Dictionary<SoundType, AudioClip?> soundList_audioClip;
    public Dictionary<SoundType, float> soundList_volume;
    public SoundDictionary[] soundDictionary_BGM = [];
    public Dictionary<SoundType, AudioClip?> soundList_audioClip_BGM;
    public Dictionary<SoundType, float> soundList_volume_BGM;

    public SoundManager()
    {
        isSoundOn = true;
        soundList_audioClip = new Dictionary<SoundType, AudioClip?>();
        soundList_volume = new Dictionary<SoundType, float>();
        soundList_audioClip_BGM = new Dictionary<SoundType, AudioClip?>();
        soundList_volume_BGM = new Dictionary<SoundType, float>();
        _instance = this;
    }

    public static SoundManager? Instance
    {
        get => _instance;
        internal set => _instance = value; // tests put back the manager they replaced
    }

    /// <summary>
    /// Whether the main scene's loading screen is shown; nothing starts to sound while it is. The main-scene
    /// controller points this at its loading screen object.
    /// </summary>
    public static Func<bool> IsLoadingScreenShown { get; set; } = static () => false;

    private static Preferences Prefs => Preferences.Default;
    private static AudioSystem Audio => AudioSystem.Shared;

    protected override void OnCreated()
    {
        _instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        isSoundOn = Prefs.GetInt(PP_SFX_SETTING, 1) != 0;
        if (bgm != null) bgm.Muted = Prefs.GetInt(PP_BGM_SETTING, 0) != 0;
        Fill(soundDictionary, soundList_audioClip, soundList_volume, "Sound Manager : ");
        Fill(soundDictionary_BGM, soundList_audioClip_BGM, soundList_volume_BGM, "Sound Manager (BGM) : ");
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    // The first row of a type wins; a repeat is reported for its clip and its volume apart.
    private static void Fill(SoundDictionary[] rows, Dictionary<SoundType, AudioClip?> clips, Dictionary<SoundType, float> volumes, string prefix)
    {
        foreach (var row in rows)
        {
            if (!clips.TryAdd(row.type, row.audio)) Log.Info(prefix + "(audioClip) Repeat key - " + row.type);
            if (!volumes.TryAdd(row.type, row.volume)) Log.Info(prefix + "( volume  ) Repeat key - " + row.type);
        }
    }

    public void PlaySoundWithType(SoundType type)
    {
        if (IsLoadingScreenShown()) return;
        if (!soundList_audioClip.TryGetValue(type, out var clip) || clip == null) return;
        if (!soundList_volume.TryGetValue(type, out var volume)) return;
        if (!isSoundOn) return;
        Audio.PlayEffect(clip, volume);
    }

    public void PlayBgmWithType(SoundType type)
    {
        if (IsLoadingScreenShown() || bgm == null) return;
        if (!soundList_audioClip_BGM.TryGetValue(type, out var clip) || clip == null) return;
        bgm.Clip = clip;
        bgm.Volume = soundList_volume_BGM.GetValueOrDefault(type);
        bgm.Play();
    }

    /// <summary>Cuts every effect still sounding; the music plays on.</summary>
    public void StopSound() => Audio.StopEffects();

    public void FixBGM()
    {
        if (bgm != null) bgm.Muted = Prefs.GetInt(PP_BGM_SETTING, 0) != 0;
    }

    /// <summary>Lowers the music in equal steps within the call, so it falls silent at once; sec delays nothing.</summary>
    public void FadeOutBGM(int times, float sec)
    {
        if (bgm == null || times <= 0) return;
        var step = bgm.Volume / times;
        for (var k = 0; k < times; k++) bgm.Volume -= step;
    }

    public void SwitchSoundOnOff(Label label)
    {
        PlaySoundWithType(SoundType.ButtonTouch_1);
        isSoundOn = !isSoundOn;
        Prefs.SetInt(PP_SFX_SETTING, isSoundOn ? 1 : 0);
        label.Text = SettingText(TextKeys.SETTING_MENU_SOUND, isSoundOn);
    }

    public void SwitchMusicOnOff(Label label)
    {
        PlaySoundWithType(SoundType.ButtonTouch_1);
        if (bgm == null) return;
        bgm.Muted = !bgm.Muted;
        Prefs.SetInt(PP_BGM_SETTING, bgm.Muted ? 1 : 0);
        label.Text = SettingText(TextKeys.SETTING_MENU_MUSIC, !bgm.Muted);
    }

    private static string SettingText(string settingKey, bool on) =>
        settingKey.Localize() + " : " + (on ? TextKeys.SETTING_ON : TextKeys.SETTING_OFF).Localize();
}
