/*
 * Checks when the six active avatar skills can be used, how long they run and cool, and what they
 * store between sessions. Each successful normal activation keeps its last use under a preference
 * key, and remaining times are worked out from the clock that _s.Advance moves. The helpers gather
 * one value per skill in a shared order, so tests can pick a skill by index or check all six
 * together. Reading a remaining cooldown can change state, so the order of reads matters in
 * several tests.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Storage;
using static Gorvan.Game.Tests.Rules.HeroCoresState;

namespace Gorvan.Game.Tests.Rules;

public sealed class AvatarSkillCoreTests : IDisposable
{
    private readonly HeroCoresState _s = new();
    private AvatarSkillCore Skills => _s.Skills;

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Same order as the arrays below: Heavenly Strike 0, Shadow Clone 1, Critical Strike 2, War
    /// Cry 3, Berserker Rage 4, Hand of Midas 5. The theory rows and the filter on index 3 depend
    /// on it.
    /// </summary>
    private static readonly string[] Keys =
    {
        AvatarSkillCore.PP_AS_HS_LAST_USE, AvatarSkillCore.PP_AS_SC_LAST_USE, AvatarSkillCore.PP_AS_CS_LAST_USE,
        AvatarSkillCore.PP_AS_WC_LAST_USE, AvatarSkillCore.PP_AS_BR_LAST_USE, AvatarSkillCore.PP_AS_HM_LAST_USE,
    };

    private void LevelAllSkills()
    {
        foreach (var skill in VYXAssets.AvatarActiveSkillVGs) Level(skill, 1);
    }

    private bool[] ActivateAll() => new[]
    {
        Skills.ActivateHeavenlyStrike(), Skills.ActivateShadowClone(false), Skills.ActivateCriticalStrike(),
        Skills.ActivateWarCry(), Skills.ActivateBerserkerRage(), Skills.ActivateHandOfMidas(),
    };

    /// <summary>
    /// Not a pure read: for a skill whose cooldown has just passed, it returns a negative number
    /// once and clears the key.
    /// </summary>
    private float[] RemainCDs() => new[]
    {
        Skills.HeavenlyStrikeRemainCD(), Skills.ShadowCloneRemainCD(), Skills.CriticalStrikeRemainCD(),
        Skills.WarCryRemainCD(), Skills.BerserkerRageRemainCD(), Skills.HandOfMidasRemainCD(),
    };

    private float[] Cooldowns() => new[]
    {
        Skills.HeavenlyStrikeCooldown(), Skills.ShadowCloneCooldown(), Skills.CriticalStrikeCooldown(),
        Skills.WarCryCooldown(), Skills.BerserkerRageCooldown(), Skills.HandOfMidasCooldown(),
    };

    private float[] Durations() => new[]
    {
        Skills.HeavenlyStrikeDuration(), Skills.ShadowCloneDuration(), Skills.CriticalStrikeDuration(),
        Skills.WarCryDuration(), Skills.BerserkerRageDuration(), Skills.HandOfMidasDuration(),
    };

    [Theory]
    // artifact, level (effect = 0.05 or 0.1 per level), skill index, cooldown, running time
    [InlineData("AR011", 5, 0, 450f, 0f)]
    [InlineData("AR006", 10, 1, 300f, 30f)]
    [InlineData("AR012", 5, 1, 600f, 45f)]
    [InlineData("AR007", 2, 2, 1620f, 30f)]
    [InlineData("AR014", 1, 3, 1800f, 33f)]
    [InlineData("AR010", 4, 4, 2880f, 30f)]
    [InlineData("AR015", 10, 5, 3600f, 60f)]
    public void Artifacts_shorten_cooldowns_and_lengthen_running_times(string artifactId, int level, int skill,
        float cooldown, float duration)
    {
        // Neither a skill level nor a battle start is needed. Cooldowns shrink by 0.05 per level,
        // so AR011 at 5 gives 600 * 0.75 = 450; running times grow by 0.1 per level, so AR012 at 5
        // gives 30 * 1.5 = 45.
        Level(ArtifactAssets.Artifacts.Single(a => a.ItemId == artifactId), level);
        Assert.Equal(cooldown, Cooldowns()[skill], 3);
        Assert.Equal(duration, Durations()[skill], 3);
    }

    [Fact]
    public void Level_zero_skills_cannot_be_activated_and_nothing_is_stored()
    {
        Assert.All(ActivateAll(), Assert.False);
        // A refused activation must not even create the key. This differs from a cleared skill,
        // whose key exists and holds "0".
        Assert.All(Keys, k => Assert.False(Preferences.Default.HasKey(k)));
        Assert.Equal(0f, Skills.ShadowCloneRemainDuration());
    }

    [Fact]
    public void A_skill_cannot_be_activated_again_while_its_cooldown_runs()
    {
        Level(VYXAssets.BerserkerRageASVG, 1);
        Assert.True(Skills.ActivateBerserkerRage());
        _s.Advance(100);
        Assert.False(Skills.ActivateBerserkerRage());
        // 3600 - 100: the refused second call must not restart the cooldown.
        Assert.Equal(3500f, Skills.BerserkerRageRemainCD(), 2);
    }

    [Fact]
    public void The_first_read_after_the_cooldown_is_negative_and_clears_the_key_then_the_skill_is_ready()
    {
        Level(VYXAssets.BerserkerRageASVG, 1);
        Skills.ActivateBerserkerRage();
        _s.Advance(3605);

        // 3600 - 3605 = -5. This read also clears the key, which is why the next read gives
        // exactly 0; callers have to take zero and below as ready.
        Assert.Equal(-5f, Skills.BerserkerRageRemainCD(), 2);
        Assert.Equal("0", Preferences.Default.GetString(AvatarSkillCore.PP_AS_BR_LAST_USE));
        Assert.Equal(0f, Skills.BerserkerRageRemainCD());
        Assert.True(Skills.ActivateBerserkerRage());
    }

    [Fact]
    public void A_skill_runs_for_its_running_time_then_cools()
    {
        Level(VYXAssets.WarCryASVG, 1);
        Skills.ActivateWarCry();
        _s.Advance(10);
        Assert.Equal(20f, Skills.WarCryRemainDuration(), 2);
        _s.Advance(25);
        Assert.True(Skills.WarCryRemainDuration() <= 0);
        // 1800 - 35: the cooldown counts from the activation, not from the end of the 30 second
        // run.
        Assert.Equal(1765f, Skills.WarCryRemainCD(), 2);
    }

    [Fact]
    public void Shadow_clone_at_level_zero_or_during_its_cooldown_gives_no_free_clone()
    {
        Assert.False(Skills.ActivateShadowClone(false));
        Assert.Equal(0f, Skills.ShadowCloneRemainDuration());

        Level(VYXAssets.ShadowCloneASVG, 1);
        Assert.True(Skills.ActivateShadowClone(false));
        _s.Advance(40); // clone over, cooldown still running
        Assert.True(Skills.ShadowCloneRemainDuration() <= 0);
        // Kept to show that the refused call below leaves the stored moment alone, so it can
        // neither lengthen the cooldown nor start a clone.
        var lastUse = Skills.ShadowCloneLastUse;

        Assert.False(Skills.ActivateShadowClone(false));
        Assert.Equal(0f, Skills.ShadowCloneRemainDuration());
        Assert.Equal(lastUse, Skills.ShadowCloneLastUse);
        Assert.False(Skills.IsShadowCloneTriggerByFairy);
    }

    [Fact]
    public void The_fairy_s_shadow_clone_runs_half_its_time_and_leaves_the_cooldown_alone()
    {
        // The skill itself stays at level zero: the fairy's clone needs no level, but it does use
        // the artifact's longer time, 30 * 1.5 / 2 = 22.5 seconds.
        Level(ArtifactAssets.Artifact012, 5); // +50 %: 45 s
        Assert.True(Skills.ActivateShadowClone(true));
        Assert.True(Skills.IsShadowCloneTriggerByFairy);
        Assert.Equal(22.5f, Skills.ShadowCloneRemainDuration(), 2);
        Assert.Equal(0f, Skills.ShadowCloneRemainCD());
        Assert.False(Preferences.Default.HasKey(AvatarSkillCore.PP_AS_SC_LAST_USE));

        _s.Advance(23);
        Assert.True(Skills.ShadowCloneRemainDuration() <= 0);
        Assert.False(Skills.IsShadowCloneTriggerByFairy);
    }

    [Fact]
    public void The_refresh_item_readies_every_skill_that_is_not_running()
    {
        LevelAllSkills();
        Skills.ActivateHeavenlyStrike();
        Skills.ActivateShadowClone(false);
        Skills.ActivateCriticalStrike();
        Skills.ActivateBerserkerRage();
        Skills.ActivateHandOfMidas();
        _s.Advance(31); // all of them stop running
        // Activated after the wait, so War Cry is the one skill still running when the refresh
        // comes.
        Skills.ActivateWarCry();

        EventManager.RefreshSkillItemActive();

        // Leaves out War Cry, which must keep its full 1800 seconds because it is running.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0f }, RemainCDs().Where((_, i) => i != 3));
        Assert.True(Skills.WarCryRemainDuration() > 0);
        Assert.Equal(1800f, Skills.WarCryRemainCD(), 2);
    }

    [Fact]
    public void Total_cooldown_sums_the_cooling_skills_and_leaves_out_running_ones()
    {
        LevelAllSkills();
        // Started 31 seconds before the others, so its share of the sum differs from theirs and a
        // mix-up would show.
        Skills.ActivateWarCry();
        _s.Advance(31);
        Skills.ActivateHeavenlyStrike();
        Skills.ActivateShadowClone(false);
        Skills.ActivateCriticalStrike();
        Skills.ActivateBerserkerRage();
        Skills.ActivateHandOfMidas();
        _s.Advance(100);
        // War Cry 1800-131, Heavenly Strike 500; the others run no more: 500, 1700, 3500, 3500.
        Assert.Equal(1669f + 500f + 500f + 1700f + 3500f + 3500f, Skills.TotalCooldownTime(), 1);

        // Clears all cooldowns first, so the zero below can only mean that the running skill is
        // left out.
        Skills.RefreshSkill(true);
        Skills.ActivateBerserkerRage(); // running: adds nothing
        Assert.Equal(0f, Skills.TotalCooldownTime());
    }

    [Fact]
    public void After_a_restart_a_running_skill_is_cooling_for_the_rest_of_its_stored_cooldown()
    {
        Level(VYXAssets.BerserkerRageASVG, 1);
        Skills.ActivateBerserkerRage();
        _s.Advance(10);

        // A second core stands for the restarted game: it shares the stored preferences but has no
        // memory of the run. The 20 seconds left are lost, while the cooldown goes on at 3600 - 10
        // = 3590.
        var restarted = new AvatarSkillCore();
        restarted.Initialize();
        try
        {
            Assert.True(restarted.BerserkerRageRemainDuration() < 0);
            Assert.Equal(3590f, restarted.BerserkerRageRemainCD(), 2);
        }
        finally
        {
            // This core is not owned by _s, so the test has to dispose it even when an assertion
            // fails.
            restarted.Dispose();
        }
    }

    [Fact]
    public void A_prestige_refresh_clears_every_key_even_of_running_skills()
    {
        LevelAllSkills();
        ActivateAll();
        // With true, running skills are cleared too, unlike the refresh item, which passes over
        // them.
        Skills.RefreshSkill(true);
        Assert.All(Keys, k => Assert.Equal("0", Preferences.Default.GetString(k)));
        Assert.All(RemainCDs(), r => Assert.Equal(0f, r));
        Assert.True(Skills.WarCryRemainDuration() <= 0);
    }

    [Fact]
    public void Heavenly_strike_counts_a_jump_attack()
    {
        Level(VYXAssets.HeavenlyStrikeASVG, 1);
        Skills.ActivateHeavenlyStrike();
        // Refused because the cooldown runs, so the count stays at 1: only a successful strike is
        // counted.
        Skills.ActivateHeavenlyStrike();
        Assert.Equal(1, GamePlayStatManager.Instance.Stat[StatType.UseJumpAttack]);
    }
}
