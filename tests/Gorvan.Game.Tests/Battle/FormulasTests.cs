/*
 * Pins the numbers of the battle economy: enemy hit points and types, gold drops, upgrade prices,
 * prestige relics, and damage. The formulas are static and take their inputs as arguments, so most
 * tests simply compare one call with a known value or with another formula. The exception is the
 * tenfold gold roll, which needs a Runtime to draw random numbers from. Expected values show where
 * rounding happens, so moving a floor or a ceiling inside a formula can break a case even when the
 * unrounded result stays the same.
 */
using Brisel.VYX;
using Gorvan.Engine;

namespace Gorvan.Game.Tests.Battle;

public class FormulasTests
{
    /// <summary>
    /// Results are floored: stage 1 has 29.045 hit points and yields 29. On the target wave a boss
    /// multiplies the unrounded value, by 2 at stage 1 (58.09 gives 58) and by 10 at stage 5
    /// (1764.7 gives 1764). In the repeat loop the multiplier is dropped, so stage 5 falls back to
    /// 176.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, false, 29)]
    [InlineData(1, 10, 10, false, 58)]
    [InlineData(5, 10, 10, false, 1764)]
    [InlineData(10, 3, 10, false, 1683)]
    [InlineData(5, 10, 10, true, 176)]
    public void Enemy_hit_points_by_wave(int stage, int wave, int targetWave, bool loop, double expected) =>
        Assert.Equal(expected, Formulas.EnemyHPForWave(stage, wave, targetWave, loop, 0));

    /// <summary>
    /// The per-stage value is unrounded, which is why the ratios hold to ten decimals. Stage 150 is
    /// the last one reached by a factor of 1.57; the step to 151 is the first at 1.17.
    /// </summary>
    [Fact]
    public void Hit_points_grow_by_57_percent_per_stage_then_17_after_stage_150()
    {
        Assert.Equal(29.045, Formulas.NormalEnemyHPForStage(1), 10);
        Assert.Equal(1.17, Formulas.NormalEnemyHPForStage(151) / Formulas.NormalEnemyHPForStage(150), 10);
        Assert.Equal(1.57, Formulas.NormalEnemyHPForStage(150) / Formulas.NormalEnemyHPForStage(149), 10);
    }

    [Fact]
    public void A_boss_hp_reduction_takes_its_fraction_off_the_boss_only()
    {
        // The factor 6 is stage 3's boss multiplier, and the floor comes after the reduction.
        Assert.Equal(Math.Floor(0.9 * Formulas.NormalEnemyHPForStage(3) * 6), Formulas.EnemyHPForWave(3, 10, 10, false, 0.1));
        Assert.Equal(Math.Floor(Formulas.NormalEnemyHPForStage(3)), Formulas.EnemyHPForWave(3, 2, 10, false, 0.1));
    }

    /// <summary>
    /// The target wave brings a boss, a big one at stage 5 and a mini boss at stage 4, but the
    /// repeat loop turns the same wave into a normal one.
    /// </summary>
    [Theory]
    [InlineData(4, 9, 10, false, EnemyType.Normal)]
    [InlineData(4, 10, 10, false, EnemyType.MiniBoss)]
    [InlineData(5, 10, 10, false, EnemyType.BigBoss)]
    [InlineData(5, 10, 10, true, EnemyType.Normal)]
    public void Enemy_type_by_wave(int stage, int wave, int targetWave, bool loop, EnemyType expected) =>
        Assert.Equal(expected, Formulas.EnemyTypeForStage(stage, wave, targetWave, loop));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 42)]
    public void Basic_gold_rounds_up(int stage, double expected) => Assert.Equal(expected, Formulas.EnemyBasicGold(stage));

    [Fact]
    public void Gold_of_bosses_chests_and_bonuses()
    {
        var basic3 = Formulas.EnemyBasicGold(3);
        Assert.Equal(6 * basic3, Formulas.EnemyGoldDropForLevel(3, EnemyType.MiniBoss, 0, 0, 0, 0, 0, 0, 0, 0));
        Assert.Equal(10 * basic3, Formulas.EnemyGoldDropForLevel(3, EnemyType.TreasureChest, 0, 0, 0, 0, 0, 0, 0, 0));
        // A tenfold chance of 1 makes the roll certain, so it multiplies the chest's own factor:
        // 10 * 10 = 100.
        Assert.Equal(100 * basic3, Formulas.EnemyGoldDropForLevel(3, EnemyType.TreasureChest, 0, 0, 0, 0, 0, 1, 0, 0));
        // The bonus sum is rounded up to a whole factor, so even 1 + 0.01 doubles the gold.
        Assert.Equal(2 * basic3, Formulas.EnemyGoldDropForLevel(3, EnemyType.Normal, 0.01, 0, 0, 0, 0, 0, 0, 0));
        // 1 + 0.3 + 0.2 rounds up to 2; the on-game bonus multiplies unrounded
        Assert.Equal(1.5 * 2 * basic3, Formulas.EnemyGoldDropForLevel(3, EnemyType.Normal, 0.3, 0.2, 0.5, 0, 0, 0, 0, 0), 9);
    }

    [Fact]
    public void The_ten_times_roll_uses_the_game_random_source()
    {
        // Creating a runtime also makes it Runtime.Current, as asserted below. Basic gold at stage
        // 1 is 1, so a drop of 10 marks a successful roll; with a chance of 0.25, about 100 of 400
        // are expected. The fixed seed keeps the count repeatable.
        var runtime = new Runtime(randomSeed: 3);
        var tenfold = Enumerable.Range(0, 400)
            .Count(_ => Formulas.EnemyGoldDropForLevel(1, EnemyType.Normal, 0, 0, 0, 0, 0, 0.25, 0, 0) == 10);
        Assert.Same(runtime, Runtime.Current);
        Assert.InRange(tenfold, 60, 140);
    }

    /// <summary>
    /// The draw wins when it is at or below the bonus, but a bonus of 0 never wins, even with a
    /// draw of exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f, 1)]
    [InlineData(0.25, 0f, 10)]
    [InlineData(0.25, 0.25f, 10)]
    [InlineData(0.25, 0.2501f, 1)]
    [InlineData(1.0, 1f, 10)]
    public void The_ten_times_factor_needs_the_bonus(double bonus, float draw, double expected) =>
        Assert.Equal(expected, Formulas.TenTimesFactor(bonus, draw));

    [Fact]
    public void Offline_gold_counts_at_most_one_kill_a_second_for_at_most_six_hours_less_twenty_seconds()
    {
        // Twice the hit points per second would allow two kills a second, so the one-kill cap
        // decides the results below.
        var strong = Formulas.NormalEnemyHPForStage(10) * 2;
        Assert.Equal(0, Formulas.OfflineGoldDrop(20, 10, strong, 0, 0));
        Assert.True(Formulas.OfflineGoldDrop(10, 10, strong, 0, 0) < 0);
        Assert.Equal(Formulas.OfflineGoldDrop(21600, 10, strong, 0, 0), Formulas.OfflineGoldDrop(30000, 10, strong, 0, 0));
        // 100 seconds less 20 leave 80 kills at stage 10's basic gold of 42. Below 20 seconds the
        // result is negative rather than clamped to 0.
        Assert.Equal(42 * 80, Formulas.OfflineGoldDrop(100, 10, strong, 0, 0));
    }

    /// <summary>
    /// Level 1 costs the base price and the price grows by roughly 7.5 percent a level: 53.75
    /// becomes 54, and with half off 26.875 becomes 27.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 0, 50)]
    [InlineData(2, 50, 0, 54)]
    [InlineData(10, 50, 0, 96)]
    [InlineData(2, 50, 0.5, 27)]
    public void Level_prices_round_half_away(int lv, double baseCost, double reduction, double expected) =>
        Assert.Equal(expected, Formulas.GoldToUpgradeCharacterToLevel(lv, baseCost, reduction));

    [Theory]
    [InlineData(0, 0.7, 1.5, 1)]
    [InlineData(1, 0.7, 1.5, 2)]
    public void Artifact_relic_prices(int lv, double x, double y, int expected) =>
        Assert.Equal(expected, Formulas.GoldToUpgradeArtifactForLevel(lv, x, y));

    /// <summary>
    /// Hero levels pay one relic per full thousand. The stage part fits n(n+1)/2, where n counts
    /// steps of 15 stages above 75: stage 120 gives n = 3 and 6 relics, or 9 with the 0.5 bonus;
    /// stage 600 gives n = 35 and 630.
    /// </summary>
    [Theory]
    [InlineData(999, 75, 0, 0, 0)]
    [InlineData(1000, 90, 0, 1, 1)]
    [InlineData(2500, 120, 0.5, 3, 9)]
    [InlineData(12345, 600, 0, 12, 630)]
    public void Prestige_relics(int heroLevels, int stage, double bonus, int fromLevels, int fromStage) =>
        Assert.Equal([fromLevels, fromStage], Formulas.PrestigeRelic(heroLevels, stage, bonus));

    [Fact]
    public void Damage_and_skill_formulas()
    {
        Assert.Equal(1.05, DamageFormulas.AvatarBaseDamageForLevel(1), 12);
        // Level times 1.05 to the power of the level: 2 * 1.1025 = 2.205.
        Assert.Equal(2.205, DamageFormulas.AvatarBaseDamageForLevel(2), 12);
        Assert.Equal(1.5, DamageFormulas.ActiveSkillWarCryIncreaseForSkillLevel(1));
        Assert.Equal(0.7, DamageFormulas.ActiveSkillBerserkerRageIncreaseForSkillLevel(1));
        Assert.Equal(0.15, DamageFormulas.ActiveSkillHandOfMidasForSkillLevel(1));
        Assert.Equal(7, DamageFormulas.ActiveSkillShadowCloneTapsPerSecondForSkillLevel(1));
        // the cap of 15 applies to the base of the hero factor, not to its exponent
        Assert.Equal(Math.Pow(1 - 0.019 * 15, 20) / Math.Pow(1 - 0.019 * 15, 19),
            DamageFormulas.HeroBaseDPS(20, 1, 100) / DamageFormulas.HeroBaseDPS(19, 1, 100), 10);
        Assert.Equal(100 * 0.1 * Math.Pow(1 - 0.019, 1), DamageFormulas.HeroBaseDPS(1, 1, 100), 10);
    }
}
