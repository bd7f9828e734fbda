/*
 * Tests SoundManager on a SoundStage, whose backend records each audio call and whose preferences
 * and log can be inspected. Stage gives the manager the two tables below, lets the test alter the
 * setup and only then starts it. The tests then play, switch, fade or stop sounds and compare the
 * recorded calls, stored settings and label texts. Loading-screen checks go through a static
 * delegate on SoundManager, and labels take their words from the TextStage.
 */
using Brisel.VYX;
using Gorvan.Engine.Audio;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Game.Tests.Language;

namespace Gorvan.Game.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// The volumes all differ, so a volume taken from the wrong row shows up in the tests.
    /// </summary>
    private static readonly SoundDictionary[] Effects =
    [
        SoundStage.Row(SoundType.ButtonTouch_1, 0.6f),
        SoundStage.Row(SoundType.CoinCollect_1, 0.25f),
        SoundStage.Row(SoundType.HeroLvUp_1, 1f),
    ];

    private static readonly SoundDictionary[] Music =
    [
        SoundStage.Row(SoundType.bgm, 0.5f),
        SoundStage.Row(SoundType.bgm_storyIntro_1, 0.7f),
    ];

    /// <summary>
    /// Labels are built from these words: a name, " : " and the state, as in "Sound : OFF".
    /// </summary>
    private readonly TextStage _texts = new(new Dictionary<string, string>
    {
        ["setting_menu_sound"] = "Sound", ["setting_menu_music"] = "Music", ["setting_ON"] = "ON", ["setting_OFF"] = "OFF",
    });

    /// <summary>
    /// Kept in a field so that Dispose can reach it; null until a test builds its stage.
    /// </summary>
    private SoundStage? _stage;

    /// <summary>
    /// Builds the stage unstarted so that beforeStart can set preferences or remove the music
    /// source first. The manager takes its switches from the preferences at start, so a test that
    /// sets them later needs FixBGM for the mute to apply.
    /// </summary>
    private SoundStage Stage(Action<SoundStage>? beforeStart = null)
    {
        _stage = new SoundStage(configure: m =>
        {
            m.soundDictionary = Effects;
            m.soundDictionary_BGM = Music;
        }, start: false);
        beforeStart?.Invoke(_stage);
        _stage.Start();
        return _stage;
    }

    /// <summary>
    /// Releases in reverse order of creation: the text stage was there before the sound stage.
    /// </summary>
    public void Dispose()
    {
        _stage?.Dispose();
        _texts.Dispose();
    }

    [Theory]
    [InlineData(SoundType.ButtonTouch_1, 0.6f)]
    [InlineData(SoundType.CoinCollect_1, 0.25f)]
    [InlineData(SoundType.HeroLvUp_1, 1f)]
    public void An_effect_plays_its_clip_once_at_its_table_volume(SoundType type, float volume)
    {
        var s = Stage();

        s.Manager.PlaySoundWithType(type);

        Assert.Equal([type.ToString()], s.Effects);
        Assert.Equal([volume], s.EffectVolumes);
    }

    [Fact]
    public void Effects_overlap_freely()
    {
        var s = Stage();

        s.Manager.PlaySoundWithType(SoundType.CoinCollect_1);
        s.Manager.PlaySoundWithType(SoundType.CoinCollect_1);

        Assert.Equal(["CoinCollect_1", "CoinCollect_1"], s.Effects);
        // A second play of the same clip must not cut off the first.
        Assert.DoesNotContain(s.Backend.Calls, c => c.Kind == AudioCallKind.StopOneShots);
    }

    [Theory]
    [InlineData("effects switched off")]
    [InlineData("type without a row")]
    [InlineData("loading screen shown")]
    public void Nothing_plays_when(string reason)
    {
        var s = Stage(st =>
        {
            if (reason == "effects switched off") st.Prefs.SetInt(SoundManager.PP_SFX_SETTING, 0);
        });
        // Set after the start and still expected to count, so the manager has to ask at the moment
        // of playing.
        if (reason == "loading screen shown") SoundManager.IsLoadingScreenShown = () => true;

        // doom has no row in Effects. The other two cases ask for HeroLvUp_1, which has one, so
        // their silence can only come from the reason under test.
        s.Manager.PlaySoundWithType(reason == "type without a row" ? SoundType.doom : SoundType.HeroLvUp_1);

        Assert.Empty(s.Effects);
    }

    [Fact]
    public void Effects_off_leaves_the_music_playing()
    {
        var s = Stage(st => st.Prefs.SetInt(SoundManager.PP_SFX_SETTING, 0));

        s.Manager.PlayBgmWithType(SoundType.bgm);
        s.Manager.PlaySoundWithType(SoundType.HeroLvUp_1);

        Assert.Empty(s.Effects);
        // Shows that the effects switch acts on effects alone: the track is loaded and running.
        Assert.Equal("bgm", s.Backend.Music?.Name);
        Assert.True(s.Backend.IsMusicPlaying);
    }

    [Fact]
    public void Music_plays_its_track_looping_at_its_table_volume()
    {
        var s = Stage();

        s.Manager.PlayBgmWithType(SoundType.bgm_storyIntro_1);

        // Exactly one play call is allowed, and its flag is the looping one.
        var play = Assert.Single(s.Backend.Calls, c => c.Kind == AudioCallKind.PlayMusic);
        Assert.Equal(("bgm_storyIntro_1", 0.7f, true), (play.Clip, play.Volume, play.Flag));
    }

    [Fact]
    public void A_music_request_while_the_loading_screen_shows_is_dropped_not_deferred()
    {
        var s = Stage();
        SoundManager.IsLoadingScreenShown = () => true;

        s.Manager.PlayBgmWithType(SoundType.bgm);
        // Lifting the loading screen and stepping some frames gives a postponed request its chance
        // to play, so silence afterwards shows it was dropped.
        SoundManager.IsLoadingScreenShown = () => false;
        s.Host.StepFrames(3);

        Assert.Null(s.Backend.Music);
        Assert.DoesNotContain(s.Backend.Calls, c => c.Kind == AudioCallKind.PlayMusic);
    }

    [Fact]
    public void The_first_row_of_a_type_wins_and_each_repeat_is_logged_for_clip_and_volume()
    {
        var first = SoundStage.Row(SoundType.ButtonTouch_1, 0.3f);
        var again = SoundStage.Row(SoundType.ButtonTouch_1, 0.9f);
        var music = SoundStage.Row(SoundType.bgm, 0.4f);
        // Built here rather than by Stage, which would put in the shared tables without repeats.
        _stage = new SoundStage(configure: m =>
        {
            m.soundDictionary = [first, again];
            m.soundDictionary_BGM = [music, SoundStage.Row(SoundType.bgm, 1f)];
        });

        _stage.Manager.PlaySoundWithType(SoundType.ButtonTouch_1);

        // Compares by reference: both rows have the same type, so an equal name would not tell
        // their clips apart.
        Assert.Same(first.audio, _stage.Manager.soundList_audioClip[SoundType.ButtonTouch_1]);
        Assert.Equal([0.3f], _stage.EffectVolumes);
        Assert.Equal(0.4f, _stage.Manager.soundList_volume_BGM[SoundType.bgm]);
        // Clips and volumes are kept in separate dictionaries, so a repeated row is logged twice,
        // and effects come before music.
        Assert.Equal(
            [
                "Sound Manager : (audioClip) Repeat key - ButtonTouch_1",
                "Sound Manager : ( volume  ) Repeat key - ButtonTouch_1",
                "Sound Manager (BGM) : (audioClip) Repeat key - bgm",
                "Sound Manager (BGM) : ( volume  ) Repeat key - bgm",
            ],
            _stage.Logged.Where(l => l.Contains("Repeat key")));
    }

    // Effects key: 1 means on (missing = on). Music key: 1 means muted (missing = playing).
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 0, false, false)]
    public void The_switches_start_from_their_keys_and_their_opposite_senses(int? sfx, int? bgmMuted, bool effectsOn, bool musicMuted)
    {
        var s = Stage(st =>
        {
            // A null leaves the key unset, which is how the first case tests the defaults.
            if (sfx is { } e) st.Prefs.SetInt(SoundManager.PP_SFX_SETTING, e);
            if (bgmMuted is { } b) st.Prefs.SetInt(SoundManager.PP_BGM_SETTING, b);
        });

        Assert.Equal((effectsOn, musicMuted), (s.Manager.isSoundOn, s.Manager.bgm!.Muted));
        // The backend must agree with the manager's source, or the setting would be stored but not
        // heard.
        Assert.Equal(musicMuted, s.Backend.MusicMuted);
    }

    [Theory]
    [InlineData(true, false, 0, "Sound : OFF", true)]
    [InlineData(false, true, 1, "Sound : ON", false)]
    public void The_effects_switch_flips_stores_and_labels_and_only_clicks_while_on(
        bool onBefore, bool onAfter, int stored, string text, bool clicked)
    {
        var s = Stage(st => st.Prefs.SetInt(SoundManager.PP_SFX_SETTING, onBefore ? 1 : 0));
        var label = s.Manager.Owner.AddComponent<Label>();

        s.Manager.SwitchSoundOnOff(label);

        Assert.Equal(onAfter, s.Manager.isSoundOn);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(stored, s.Prefs.GetInt(SoundManager.PP_SFX_SETTING, -1));
        Assert.Equal(text, label.Text);
        // The click follows the state before the flip: switching off is still heard, switching on
        // is not.
        Assert.Equal(clicked ? ["ButtonTouch_1"] : [], s.Effects);
    }

    [Theory]
    [InlineData(false, true, 1, "Music : OFF")]
    [InlineData(true, false, 0, "Music : ON")]
    public void The_music_switch_flips_the_mute_stores_it_and_labels(bool mutedBefore, bool mutedAfter, int stored, string text)
    {
        var s = Stage(st => st.Prefs.SetInt(SoundManager.PP_BGM_SETTING, mutedBefore ? 1 : 0));
        var label = s.Manager.Owner.AddComponent<Label>();

        s.Manager.SwitchMusicOnOff(label);

        // Here 1 means muted, the reverse of the effects key, so a stored 1 goes with "Music :
        // OFF".
        Assert.Equal(mutedAfter, s.Backend.MusicMuted);
        Assert.Equal(stored, s.Prefs.GetInt(SoundManager.PP_BGM_SETTING, -1));
        Assert.Equal(text, label.Text);
        // Clicks in both directions, because the effects are on throughout and only the music
        // changes.
        Assert.Equal(["ButtonTouch_1"], s.Effects);
    }

    [Fact]
    public void Muting_and_unmuting_the_music_resumes_the_same_track_where_it_was()
    {
        var s = Stage();
        var label = s.Manager.Owner.AddComponent<Label>();
        s.Manager.PlayBgmWithType(SoundType.bgm);
        // Moves playback on by 2 seconds before the mute.
        AudioSystem.Shared.Update(2f);

        s.Manager.SwitchMusicOnOff(label);
        AudioSystem.Shared.Update(1f);
        s.Manager.SwitchMusicOnOff(label);

        // One play call and no stop call show that muting leaves the track loaded instead of
        // starting it again.
        Assert.Single(s.Backend.Calls, c => c.Kind == AudioCallKind.PlayMusic);
        Assert.DoesNotContain(s.Backend.Calls, c => c.Kind == AudioCallKind.StopMusic);
        Assert.Equal(("bgm", true, false), (s.Backend.Music?.Name, s.Backend.IsMusicPlaying, s.Backend.MusicMuted));
        // The track runs on while muted: 2 seconds before and 1 during the mute make 3.
        Assert.Equal(3f, s.Backend.MusicPosition, 3);
    }

    [Fact]
    public void Without_a_music_source_the_music_switch_only_clicks()
    {
        // Taken away before the start, so starting has to cope with a missing source as well.
        var s = Stage(st => st.Manager.bgm = null);
        var label = s.Manager.Owner.AddComponent<Label>();
        label.Text = "before";

        s.Manager.SwitchMusicOnOff(label);

        Assert.Equal(["ButtonTouch_1"], s.Effects);
        // With nothing to mute, neither the preference nor the label may change, or they would
        // show a state that does not exist.
        Assert.False(s.Prefs.HasKey(SoundManager.PP_BGM_SETTING));
        Assert.Equal("before", label.Text);
    }

    [Fact]
    public void A_new_track_keeps_the_stored_mute()
    {
        var s = Stage(st => st.Prefs.SetInt(SoundManager.PP_BGM_SETTING, 1));

        s.Manager.PlayBgmWithType(SoundType.bgm_storyIntro_1);

        // Starting a track sets its volume but must not lift the mute.
        Assert.True(s.Backend.MusicMuted);
        Assert.Equal("bgm_storyIntro_1", s.Backend.Music?.Name);
    }

    [Fact]
    public void FixBGM_applies_the_stored_mute_again()
    {
        var s = Stage();
        s.Manager.PlayBgmWithType(SoundType.bgm);

        // Written straight to the preferences, past the manager, so FixBGM has to read the key
        // again instead of using a remembered value.
        s.Prefs.SetInt(SoundManager.PP_BGM_SETTING, 1);
        s.Manager.FixBGM();
        Assert.True(s.Backend.MusicMuted);

        s.Prefs.SetInt(SoundManager.PP_BGM_SETTING, 0);
        s.Manager.FixBGM();
        Assert.False(s.Backend.MusicMuted);
    }

    [Fact]
    public void Fading_out_silences_the_music_at_once_and_the_next_track_restores_its_volume()
    {
        var s = Stage();
        s.Manager.PlayBgmWithType(SoundType.bgm);

        s.Manager.FadeOutBGM(10, 0.05f);
        // No frame is stepped after the call, so the volume has to reach 0 within it. The track
        // itself keeps running silently.
        Assert.Equal(0f, s.Backend.MusicVolume, 5);
        Assert.True(s.Backend.IsMusicPlaying);

        s.Manager.PlayBgmWithType(SoundType.bgm_storyIntro_1);
        // The volume comes from the new track's row, so the 0 left by the fade does not carry
        // over.
        Assert.Equal(0.7f, s.Backend.MusicVolume);
    }

    [Fact]
    public void Stopping_the_effects_leaves_the_music_playing()
    {
        var s = Stage();
        s.Manager.PlayBgmWithType(SoundType.bgm);
        s.Manager.PlaySoundWithType(SoundType.HeroLvUp_1);

        s.Manager.StopSound();

        // Effects and music are stopped by separate backend calls; only the one for effects is
        // expected here.
        Assert.Contains(s.Backend.Calls, c => c.Kind == AudioCallKind.StopOneShots);
        Assert.True(s.Backend.IsMusicPlaying);
    }

    [Fact]
    public void The_latest_manager_is_the_instance_kept_across_loads()
    {
        var s = Stage();

        Assert.Same(s.Manager, SoundManager.Instance);
        // An ordinary object for comparison: its loss shows that the scene really was replaced, so
        // the manager's survival means something.
        var other = new SceneObject(s.Host.Runtime, "Other");
        s.Host.Runtime.Scenes.Register("Elsewhere", _ => { });
        s.Host.Runtime.Scenes.LoadScene("Elsewhere");
        // The load has taken effect once this step is done.
        s.Host.Step();
        Assert.True(s.Manager.Owner.Exists());
        Assert.False(other.Exists());

        // The surviving instance must still play, not merely exist: its clips and backend have to
        // outlast the load too.
        SoundManager.Instance!.PlaySoundWithType(SoundType.ButtonTouch_1);
        Assert.Equal(["ButtonTouch_1"], s.Effects);
    }
}
