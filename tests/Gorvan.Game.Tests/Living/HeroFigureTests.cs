/*
 * Checks the hero figures of a battle: when they strike, how they show a death or a revival, and
 * which effects, sounds and overlays they trigger. Each test sets up a fresh LivingStage, builds
 * the figures with BuildHeroes, changes levels or raises events, then steps the headless host so
 * that waiting routines can run. Strikes are not observed directly: the Strikes helper infers them
 * from the enemy's falling hit points. Hire matters for order, because it sets the level,
 * recalculates the rules and only then raises the price event that the figures follow.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Animation;

namespace Gorvan.Game.Tests.Living;

public sealed class HeroFigureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case shares a stage, and
    /// Dispose tears it down afterwards.
    /// </summary>
    private readonly LivingStage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>Runs frames and notes each strike's game time and damage.</summary>
    private List<(double Time, double Damage)> Strikes(float seconds)
    {
        // A strike is a frame in which the enemy's damage total grew, so hits landing in the same
        // frame count as one entry with their damage added together. The frame count is rounded
        // up, so the run covers at least the requested time.
        var strikes = new List<(double, double)>();
        var frames = (int)MathF.Ceiling(seconds / _s.Host.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            var taken = _s.Taken;
            _s.Host.Step();
            if (_s.Taken > taken) strikes.Add((_s.Runtime.Time.Time, _s.Taken - taken));
        }
        return strikes;
    }

    /// <summary>
    /// The interval is 2 s divided by the speed factor: 1.0 gives 2 s, 2.0 gives 1 s and 3.5 gives
    /// about 0.57 s.
    /// </summary>
    [Theory]
    [InlineData(1.0, 2.0)]
    [InlineData(2.0, 1.0)]
    [InlineData(3.5, 2.0 / 3.5)]
    public void A_hired_hero_strikes_first_within_two_seconds_then_at_the_speed_factors_cadence(double speed, double interval)
    {
        var manager = _s.BuildHeroes();
        _s.Rules.Heroes.UpdateBoostSpeed(speed);
        _s.Hire(0, 10);
        // Read after Hire, because hiring recalculates the heroes and this value must already
        // include the speed factor.
        var dps = _s.Rules.Heroes.HeroDPS[0];
        Assert.True(dps > 0);

        var strikes = Strikes(9f);

        Assert.True(LivingStage.Figure(manager, 0).Owner.ActiveSelf);
        // Strikes can only be seen at whole frames, so the times get a slack of 0.02 s.
        Assert.True(strikes[0].Time <= 2.0 + 0.02);
        for (var i = 1; i < strikes.Count; i++) Assert.Equal(interval, strikes[i].Time - strikes[i - 1].Time, 0.02);
        // Faster heroes strike more often for the same damage per strike: the damage per second already has the factor.
        Assert.All(strikes, s => Assert.Equal(dps * (2.0 / speed), s.Damage, 3));
        // The first strike may take up to 2 s, which leaves 7 s of steady striking: at least 3
        // strikes at speed 1, 7 at speed 2 and 12 at speed 3.5.
        Assert.True(strikes.Count >= (int)((9 - 2) / interval));
    }

    [Fact]
    public void The_first_level_switches_the_figure_on_with_its_spawn_effect_and_sound()
    {
        var manager = _s.BuildHeroes();
        var hero = LivingStage.Figure(manager, 4);
        Assert.False(hero.Owner.ActiveSelf);

        // The level is set without Hire, so the test controls which events are raised. The hero at
        // index 4 has the id HE005, since ids count from one.
        HeroAssets.Heroes[4].ResetBalance(1, false);
        EventManager.HeroLevelUp("HE005", 1);
        EventManager.GoldPriceUpdated();
        _s.Host.Step();

        Assert.True(hero.Owner.ActiveInHierarchy);
        Assert.True(hero.spawnEffect!.ActiveInHierarchy);
        // The whole list is compared, so the first level must play the spawn sound alone, without
        // the level-up sound.
        Assert.Equal(["HeroSpawn_1"], _s.Sounds);
        Assert.Equal(5, hero.heroId);

        EventManager.HeroLevelUp("HE005", 2);
        Assert.True(hero.levelUpEffect!.ActiveSelf);
        Assert.Equal(["HeroSpawn_1", "HeroLvUp_1"], _s.Sounds);
    }

    [Fact]
    public void Figures_only_play_and_strike_while_the_battle_runs_but_keep_their_routines()
    {
        // The battle is stopped before the figures are built, so their routines begin while
        // striking is not allowed.
        _s.Game.gameStarted = false;
        var manager = _s.BuildHeroes();
        _s.Hire(2, 5);
        var hero = LivingStage.Figure(manager, 2);

        Assert.Empty(Strikes(5f));
        Assert.NotEqual(Hero.ATTACK_STATE, hero.heroAnimator!.CurrentStateName);

        _s.Game.gameStarted = true;
        // The wait is 2 s, so a routine that kept running must strike within 2.1 s, wherever in
        // its wait it was when the battle started.
        Assert.NotEmpty(Strikes(2.1f));
    }

    [Fact]
    public void No_damage_reaches_an_enemy_that_is_not_damageable_or_during_a_prestige()
    {
        _s.BuildHeroes();
        _s.Hire(0, 5);
        _s.Enemy.isDamageable = false;
        // 4.5 s spans at least two full waits, so a strike that was let through would show up
        // here.
        Assert.Empty(Strikes(4.5f));
        _s.Enemy.isDamageable = true;
        _s.Game.inPrestige = true;
        Assert.Empty(Strikes(4.5f));
        _s.Game.inPrestige = false;
        Assert.NotEmpty(Strikes(2.1f));
    }

    [Fact]
    public void A_dead_hero_shows_its_grave_and_stops_striking_and_a_revival_restores_it()
    {
        var manager = _s.BuildHeroes();
        _s.Hire(1, 8);
        var hero = LivingStage.Figure(manager, 1);
        // Kept from before the death, so that the revival can be checked to restore this very
        // sprite object.
        var alivePicture = LivingStage.Picture(hero);
        Assert.NotEmpty(Strikes(2.5f));

        // The revival time lies an hour ahead, far beyond the seconds run below, so only the
        // explicit HeroRevive call brings the hero back.
        _s.Rules.Heroes.HeroDead(1, _s.Rules.Now.AddHours(1));

        Assert.Same(HeroFigureArt.Grave, LivingStage.Picture(hero));
        Assert.False(hero.heroAnimator!.Enabled);
        Assert.True(hero.deadEffect!.ActiveSelf);
        Assert.Contains("hero_killed", _s.Sounds);
        Assert.Empty(Strikes(6f));
        // A price event does not bring it back.
        EventManager.GoldPriceUpdated();
        Assert.Same(HeroFigureArt.Grave, LivingStage.Picture(hero));

        _s.Rules.Heroes.HeroRevive(1);

        Assert.Same(alivePicture, LivingStage.Picture(hero));
        Assert.True(hero.heroAnimator.Enabled);
        Assert.True(hero.spawnEffect!.ActiveSelf);
        Assert.NotEmpty(Strikes(2.1f));
    }

    [Fact]
    public void A_death_and_revival_within_one_wait_leaves_one_striker()
    {
        var manager = _s.BuildHeroes();
        _s.Hire(0, 8);
        var first = Strikes(2.1f);
        Assert.Single(first);

        _s.Rules.Heroes.HeroDead(0, _s.Rules.Now.AddHours(1));
        // One frame is much shorter than the 2 s wait, so the wait begun before the death is still
        // pending when the hero revives. If that routine lived on beside a new one, there would be
        // two strikers.
        _s.Host.Step();
        _s.Rules.Heroes.HeroRevive(0);

        // Every 2 s, not twice as often.
        Assert.InRange(Strikes(10f).Count, 4, 6);
    }

    [Fact]
    public void A_revival_time_that_passes_revives_the_hero_within_a_second_but_not_while_game_time_is_stopped()
    {
        var manager = _s.BuildHeroes();
        _s.Hire(3, 4);
        var hero = LivingStage.Figure(manager, 3);
        _s.Rules.Heroes.HeroDead(3, _s.Rules.Now.AddMinutes(10));
        // Moves the rules' clock 11 minutes on, so the revival set for 10 minutes is already due
        // by a minute.
        _s.Rules.Advance(11 * 60);

        // With game time stopped, frames still pass but the figure's periodic check must not fire,
        // even though the revival is overdue.
        _s.Runtime.Time.TimeScale = 0f;
        _s.Host.RunFor(3f);
        Assert.False(hero.alive);

        _s.Runtime.Time.TimeScale = 1f;
        // Just over one second of game time, enough for one check to come round.
        _s.Host.RunFor(1.05f);
        Assert.True(hero.alive);
        Assert.True(_s.Rules.Heroes.HeroAlive[3]);
        Assert.Empty(_s.Rules.Heroes.HeroReviveTime);
    }

    [Fact]
    public void A_hero_reset_by_a_prestige_while_dead_comes_back_alive_and_strikes_when_hired_again()
    {
        var manager = _s.BuildHeroes();
        _s.Hire(0, 20);
        var hero = LivingStage.Figure(manager, 0);
        var alivePicture = LivingStage.Picture(hero);
        _s.Rules.Heroes.HeroDead(0, _s.Rules.Now.AddHours(3));

        // The two prestige events are raised by hand while the hero is still dead, and its revival
        // time is three hours off, so the return to life can only come from the reset or the new
        // hire.
        EventManager.Prestige();
        EventManager.PrestigeComplete();
        _s.Host.Step();
        Assert.False(hero.Owner.ActiveSelf);

        _s.Hire(0, 1);

        Assert.True(hero.alive);
        Assert.Same(alivePicture, LivingStage.Picture(hero));
        var strikes = Strikes(6.5f);
        // With one strike every 2 s, 6.5 s hold 3 strikes if the first comes at 2 s (2, 4, 6) and
        // 4 if it comes at 0.4 s (0.4, 2.4, 4.4, 6.4). More would mean a routine left over from
        // before the prestige.
        Assert.InRange(strikes.Count, 3, 4);
    }

    [Fact]
    public void A_revival_that_reaches_a_switched_off_figure_only_leaves_the_grave()
    {
        var manager = _s.BuildHeroes();
        _s.Hire(6, 3);
        var hero = LivingStage.Figure(manager, 6);
        _s.Rules.Heroes.HeroDead(6, _s.Rules.Now.AddHours(3));
        // Level 0 followed by a price event switches the figure off while its hero is still dead.
        HeroAssets.Heroes[6].ResetBalance(0, false);
        EventManager.GoldPriceUpdated();
        Assert.False(hero.Owner.ActiveSelf);
        // Drops the sounds of the hire and the death, so the empty list below speaks for the
        // revival alone.
        _s.Sounds.Clear();

        _s.Rules.Heroes.HeroRevive(6);

        Assert.True(hero.alive);
        Assert.Empty(_s.Sounds);
        Assert.False(hero.spawnEffect!.ActiveSelf);
        _s.Hire(6, 1);
        // Hiring again must start exactly one striker, hence the same 3 to 4 strikes in 6.5 s.
        Assert.InRange(Strikes(6.5f).Count, 3, 4);
    }

    [Fact]
    public void The_dead_hero_overlay_opens_once_at_the_next_enemy_type_change_for_the_last_hero_still_dead()
    {
        _s.BuildHeroes();
        _s.Hire(2, 3);
        _s.Hire(5, 3);
        _s.Rules.Heroes.HeroDead(2, _s.Rules.Now.AddHours(1));
        _s.Rules.Heroes.HeroDead(5, _s.Rules.Now.AddHours(1));

        // The event is raised twice to show that the first one uses up the pending overlay.
        EventManager.EnemyTypeChange(EnemyType.Normal);
        EventManager.EnemyTypeChange(EnemyType.Normal);
        _s.Host.Step();

        var overlay = Assert.Single(_s.OpenOverlays);
        // Both heroes are still dead, and the overlay gets index 5 because that hero died last.
        Assert.Equal([5], overlay.Indices);
    }

    [Fact]
    public void A_hero_revived_before_the_enemy_type_changes_gets_no_overlay()
    {
        _s.BuildHeroes();
        _s.Hire(2, 3);
        _s.Rules.Heroes.HeroDead(2, _s.Rules.Now.AddHours(1));
        _s.Rules.Heroes.HeroRevive(2);

        EventManager.EnemyTypeChange(EnemyType.Normal);
        _s.Host.Step();

        Assert.Empty(_s.OpenOverlays);
    }

    [Fact]
    public void A_death_shakes_the_camera_which_returns_to_where_it_was()
    {
        var manager = _s.BuildHeroes();
        _s.Hire(0, 3);
        var start = _s.Camera.Owner.Position;
        _s.Rules.Heroes.HeroDead(0, _s.Rules.Now.AddHours(1));

        // The height is sampled on every frame, since a single reading could catch the camera as
        // it passes its starting point.
        var heights = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            _s.Host.Step();
            heights.Add(_s.Camera.Owner.Position.Y);
        }
        Assert.Contains(heights, y => MathF.Abs(y - start.Y) > 1e-4f);
        Assert.All(heights, y => Assert.InRange(y, start.Y - 3f, start.Y + 3f));
        // After the ten sampled frames, another 0.4 s lets the shake finish before the exact
        // comparison of positions.
        _s.Host.RunFor(0.4f);
        Assert.Equal(start, _s.Camera.Owner.Position);
        Assert.Equal(0.3f, manager.shakeAmt);
    }

    [Fact]
    public void Idle_figures_stop_striking_for_good()
    {
        var manager = _s.BuildHeroes();
        _s.Hire(0, 3);
        _s.Hire(1, 3);
        manager.SetHeroesIdel();
        Assert.False(LivingStage.Figure(manager, 0).heroAnimator!.GetBool(Hero.ATTACK_BOOL));
        Assert.Empty(Strikes(5f));
        // A price event normally refreshes the figures, so it must not set idle ones striking
        // again.
        EventManager.GoldPriceUpdated();
        Assert.Empty(Strikes(3f));
    }

    [Fact]
    public void Figures_stand_on_the_two_platforms_at_the_edges()
    {
        var manager = _s.BuildHeroes();
        for (var i = 0; i < manager.heros.Length; i++) HeroAssets.Heroes[i].ResetBalance(1, false);
        EventManager.GoldPriceUpdated();
        _s.Host.Step();

        var halfWidth = _s.Camera.HalfWidth;
        for (var i = 0; i < manager.heros.Length; i++)
        {
            var x = manager.heros[i].Position.X;
            // Even indices stand in the outer half of the left side and odd ones in the outer half
            // of the right. With a half width of 4, that is -4 to -2 and 2 to 4.
            if (i % 2 == 0) Assert.InRange(x, -halfWidth, -halfWidth * 0.5f);
            else Assert.InRange(x, halfWidth * 0.5f, halfWidth);
        }
        // Every hero has a picture of its own, not just a name of its own.
        var pictures = manager.heros.Select(h => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            h.GetComponent<Hero>()!.figure!.Sprite!.Texture.RgbaPixels!))).ToList();
        // The hashes cover the pixel bytes, so two separate textures with equal pixels would count
        // as one. The number has to change along with the number of heroes.
        Assert.Equal(33, pictures.Distinct().Count());
    }

    [Fact]
    public void The_skill_overlay_is_handed_its_hero()
    {
        var manager = _s.BuildHeroes();
        manager.DisplayHeroSkillMenu(7);
        _s.Host.Step();
        Assert.Equal([7], Assert.Single(_s.OpenOverlays).Indices);
    }

    [Fact]
    public void A_strike_event_shows_a_pooled_effect_for_its_duration()
    {
        // With the battle stopped the figure does not strike by itself, so the only active effect
        // in the pool is the one triggered below.
        _s.Game.gameStarted = false;
        var manager = _s.BuildHeroes();
        _s.Hire(0, 3);
        _s.Host.Step();
        var hero = LivingStage.Figure(manager, 0);
        var pool = hero.effectPool!;

        hero.TriggerAttack(0.2f);
        var shown = Assert.Single(pool.objectPool, o => o.ActiveSelf);
        _s.Host.RunFor(0.25f);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_strike_effect_ends_by_itself_when_its_figure_is_switched_off_meanwhile()
    {
        _s.Game.gameStarted = false;
        var manager = _s.BuildHeroes();
        _s.Hire(0, 3);
        _s.Host.Step();
        var hero = LivingStage.Figure(manager, 0);
        hero.TriggerAttack(0.35f);
        var shown = Assert.Single(hero.effectPool!.objectPool, o => o.ActiveSelf);

        // Switches the figure off while the 0.35 s effect is still showing. The effect must not
        // depend on its figure to end, or it would stay visible in the pool.
        HeroAssets.Heroes[0].ResetBalance(0, false);
        EventManager.GoldPriceUpdated();
        _s.Host.RunFor(0.7f);

        Assert.False(hero.Owner.ActiveSelf);
        Assert.False(shown.ActiveSelf);
    }
}
