/*
 * Tests the panel of six active skills: which buttons appear, what a press starts, and how running
 * time and cooldown are shown and ended. MenuFixture builds the panel with a controlled clock, and
 * WithSkills sets skill levels before that build. A press starts the skill, then Run lets time
 * pass, and the tests compare the timer display with the effects on the avatar and hero cores.
 * Prestige events reach the panel through the static EventManager, so it must also let go of them
 * when destroyed.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;

namespace Gorvan.Game.Tests.Menus;

public class ActiveSkillPanelTests
{
    /// <summary>
    /// Tint expected on a skill's icon while its button is blocked; it returns to white when the
    /// button is free.
    /// </summary>
    private static readonly Gorvan.Engine.Graphics.Color Grey = new(75, 75, 75, 255);

    /// <summary>
    /// Levels are set in the setup callback because the panel picks its visible buttons when it is
    /// built. A level set afterwards stays hidden until a prestige completes.
    /// </summary>
    private static MenuFixture WithSkills(params (AvatarActiveSkillVG Skill, int Level)[] levels) =>
        new(p =>
        {
            MenuFixture.NoTutorial(p);
            foreach (var (skill, level) in levels) MenuFixture.Level(skill, level);
        });

    /// <summary>
    /// The cast cuts off fractions, so 59.9 gives 00:59 and 0.5 gives 00:00. Minutes do not roll
    /// over into hours: 3600 reads 60:00.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(3600f, "60:00")]
    [InlineData(61f, "01:01")]
    [InlineData(0.5f, "00:00")]
    public void Clock_text_shows_whole_minutes_and_seconds(float remaining, string text) =>
        Assert.Equal(text, ActiveSkillPanel.ClockText((int)remaining));

    [Fact]
    public void Only_skills_of_level_one_or_more_have_a_button()
    {
        using var f = WithSkills((VYXAssets.WarCryASVG, 1), (VYXAssets.HandOfMidasASVG, 3));
        var shown = f.Skills.Buttons.Select(b => b!.Owner.ActiveSelf).ToArray();
        // Slots are fixed by skill, not packed: war cry is index 3 and hand of Midas index 5, with
        // the hidden buttons keeping their places.
        Assert.Equal(new[] { false, false, false, true, false, true }, shown);

        // A first level bought later shows its button only after the next prestige completes.
        MenuFixture.Level(VYXAssets.HeavenlyStrikeASVG, 1);
        f.Host.Step();
        Assert.False(f.Skills.heavenlyStrikeButton!.Owner.ActiveSelf);
        EventManager.PrestigeComplete();
        Assert.True(f.Skills.heavenlyStrikeButton.Owner.ActiveSelf);
    }

    [Fact]
    public void War_cry_shows_its_running_time_then_its_cooldown_and_frees_the_button_at_the_end()
    {
        using var f = WithSkills((VYXAssets.WarCryASVG, 1));
        var button = f.Skills.warCryButton!;
        // Index 3 is the war cry slot in all three timer arrays, matching its place in Buttons.
        var text = f.Skills.timer_Text[3]!;
        var cooldown = f.Skills.timer_RemainCD[3]!;
        var duration = f.Skills.timer_RemainDuration[3]!;
        // The icon is reached as the image on the parent of the cooldown overlay, so this line
        // depends on that nesting.
        var icon = cooldown.Owner.Parent!.GetComponent<Gorvan.Engine.UI.ImageView>()!;

        f.Skills.WarCryButtonPressed();
        Assert.Equal(DamageFormulas.ActiveSkillWarCryIncreaseForSkillLevel(1), f.HeroCore.BoostSpeed);
        Assert.Contains("trigger", f.Sounds);
        // Leaves 19.9 of 30 seconds, shown as 00:19 with a fill of about 0.66. The extra tenth
        // keeps the check away from a whole second, where one frame could change the text.
        f.Run(10.1);

        Assert.False(button.Enabled);
        Assert.Equal("00:19", text.Text);
        Assert.True(duration.Owner.ActiveSelf);
        Assert.False(cooldown.Owner.ActiveSelf);
        Assert.Equal(19.9f / 30f, duration.FillAmount, 2);
        Assert.Equal(Grey, icon.Tint);

        // Now 30.6 seconds after the press. The cooldown counts from the press, not from the end
        // of the effect: 1800 - 30.6 = 1769.4, shown as 29:29.
        f.Run(20.5);
        Assert.Equal(1, f.HeroCore.BoostSpeed);
        Assert.False(duration.Owner.ActiveSelf);
        Assert.True(cooldown.Owner.ActiveSelf);
        Assert.Equal("29:29", text.Text);
        Assert.Equal(1769.4f / 1800f, cooldown.FillAmount, 2);

        // More than the 1769.4 seconds left, so a single frame afterwards is enough for the panel
        // to free the button.
        f.Advance(1800);
        f.Host.Step();
        Assert.True(button.Enabled);
        Assert.False(text.Owner.ActiveSelf);
        Assert.False(cooldown.Owner.ActiveSelf);
        Assert.Equal(Gorvan.Engine.Graphics.Color.White, icon.Tint);
    }

    [Fact]
    public void A_press_during_the_cooldown_changes_nothing()
    {
        using var f = WithSkills((VYXAssets.CriticalStrikeASVG, 1));
        f.Skills.CriticalStrikeButtonPressed();
        // Past the 30 seconds of running time but far inside the cooldown.
        f.Run(31);
        Assert.False(f.AvatarCore.CriticalStrikeASEnabled);

        f.Skills.criticalStrikeButton!.Enabled = true; // as if the button were reachable
        // Drops the sound of the accepted press, so an empty list proves that the second press
        // made none.
        f.ClearSounds();
        f.Skills.CriticalStrikeButtonPressed();
        Assert.False(f.AvatarCore.CriticalStrikeASEnabled);
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void A_refused_shadow_clone_does_not_start_the_clone()
    {
        // No skill has a level, so the core refuses the activation and the handler must stop
        // before it starts the clone.
        using var f = WithSkills();
        f.Skills.ShadowCloneButtonPressed();
        Assert.False(f.Avatar.isUsingShadowClone);
        Assert.DoesNotContain("trigger", f.Sounds);
    }

    [Fact]
    public void Shadow_clone_ends_with_its_running_time_and_the_cooldown_display_starts_on_that_frame()
    {
        using var f = WithSkills((VYXAssets.ShadowCloneASVG, 1));
        f.Skills.ShadowCloneButtonPressed();
        Assert.True(f.Avatar.isUsingShadowClone);

        f.Run(29.9);
        Assert.True(f.Avatar.isUsingShadowClone);
        Assert.True(f.Skills.timer_RemainDuration[1]!.Owner.ActiveSelf);
        // Crosses the 30 second mark, from 29.9 to 30.1. Clone and display are checked at the same
        // moment, so neither may lag behind the other.
        f.Run(0.2);
        Assert.False(f.Avatar.isUsingShadowClone);
        Assert.True(f.Skills.timer_RemainCD[1]!.Owner.ActiveSelf);
    }

    [Fact]
    public void Critical_strike_and_berserker_rage_switch_their_flags_with_the_running_time()
    {
        using var f = WithSkills((VYXAssets.CriticalStrikeASVG, 1), (VYXAssets.BerserkerRageASVG, 1), (VYXAssets.HandOfMidasASVG, 1));
        // Both baselines are read before any press, since the end of the test expects exactly
        // these values back.
        var chance = f.AvatarCore.CriticalChance;
        var tap = f.AvatarCore.TapDamage;

        f.Skills.CriticalStrikeButtonPressed();
        f.Skills.BerserkerRageButtonPressed();
        f.Skills.HandOfMidasButtonPressed();
        // The skill adds its effect to the chance instead of multiplying it; nine decimals allow
        // for rounding in the sum.
        Assert.Equal(chance + VYXAssets.CriticalStrikeASVG.EffectValue, f.AvatarCore.CriticalChance, 9);
        Assert.True(f.AvatarCore.TapDamage > tap);
        Assert.True(f.Avatar.isUsingHandOfMidas);

        f.Run(31);
        Assert.Equal(chance, f.AvatarCore.CriticalChance, 9);
        Assert.Equal(tap, f.AvatarCore.TapDamage);
        Assert.False(f.Avatar.isUsingHandOfMidas);
    }

    [Fact]
    public void A_prestige_ends_every_running_effect_at_once()
    {
        using var f = WithSkills((VYXAssets.CriticalStrikeASVG, 1), (VYXAssets.WarCryASVG, 1), (VYXAssets.HandOfMidasASVG, 1),
            (VYXAssets.ShadowCloneASVG, 1));
        f.Skills.CriticalStrikeButtonPressed();
        f.Skills.WarCryButtonPressed();
        f.Skills.HandOfMidasButtonPressed();
        f.Skills.ShadowCloneButtonPressed();

        // No time passes between the presses and this event, so only the prestige can have ended
        // the effects.
        EventManager.Prestige();

        Assert.False(f.AvatarCore.CriticalStrikeASEnabled);
        Assert.Equal(1, f.HeroCore.BoostSpeed);
        Assert.False(f.Avatar.isUsingHandOfMidas);
        Assert.False(f.Avatar.isUsingShadowClone);
    }

    [Fact]
    public void Effects_of_skills_still_running_come_back_when_the_panel_starts_again()
    {
        using var f = new MenuFixture(p =>
        {
            MenuFixture.NoTutorial(p);
            MenuFixture.Level(VYXAssets.CriticalStrikeASVG, 1);
        }, build: false);
        // The skill is started on the core while no panel exists, and 5 seconds later it is still
        // running when the panel is built. The panel must then restore the effect and block the
        // button from the core's state alone.
        f.SkillCore.ActivateCriticalStrike();
        f.Advance(5);

        f.Build();

        Assert.True(f.AvatarCore.CriticalStrikeASEnabled);
        Assert.False(f.Skills.criticalStrikeButton!.Enabled);
    }

    // Spirit 098 adds one strike per 0.01 of its effect; the n-th lands 1.5 + 1.65 (n - 1) s after the press.
    [Theory]
    [InlineData(0, new[] { 1.5 })]
    [InlineData(3, new[] { 1.5, 3.15, 4.8, 6.45 })]
    public void Heavenly_strike_hits_the_current_enemy_on_its_schedule(int spiritLevel, double[] times)
    {
        using var f = WithSkills((VYXAssets.HeavenlyStrikeASVG, 1));
        // Set after the panel was built, so the number of strikes must not be fixed at build time.
        MenuFixture.Level(ArtifactAssets.ZuvSpirit098, spiritLevel);
        var enemyHolder = new SceneObject(f.Runtime, "Enemy");
        enemyHolder.SetActive(false);
        var enemy = enemyHolder.AddComponent<Enemy>();
        // The final damage check subtracts from the same 1e9, so change both together.
        enemy.currentHp = enemy.maxHp = 1e9;
        enemy.isDamageable = true;
        var gmHolder = new SceneObject(f.Runtime, "GameManager");
        gmHolder.SetActive(false);
        var gm = gmHolder.AddComponent<GameManager>();
        gm.enemy = enemy;
        f.Skills.gameManager = gm;

        f.Skills.HeavenlyStrikeButtonPressed();
        var hits = new List<double>();
        var hp = enemy.currentHp;
        const float step = 0.01f;
        for (var t = step; t < 8.0; t += step)
        {
            f.Run(step, step);
            // A drop in hit points between two frames counts as one hit. Two strikes in the same
            // frame would count once here, but the damage total below would still include both.
            if (enemy.currentHp < hp) hits.Add(Math.Round(t, 2));
            hp = enemy.currentHp;
        }

        Assert.Equal(times.Length, hits.Count);
        // Each wait ends on a frame, so a link of the chain may land a frame or two late.
        for (var i = 0; i < times.Length; i++) Assert.InRange(hits[i], times[i] - 0.01, times[i] + 0.02 * (i + 1));
        Assert.Equal(times.Length * f.AvatarCore.HeavenlyStrikeDamage, 1e9 - enemy.currentHp, 6);
    }

    [Fact]
    public void A_strike_shakes_the_camera_and_puts_it_back()
    {
        using var f = WithSkills((VYXAssets.HeavenlyStrikeASVG, 1));
        var camera = new SceneObject(f.Runtime, "Camera").AddComponent<Gorvan.Engine.World.Camera2D>();
        f.Skills.mainCamera = camera;
        // Set by hand because the camera is attached after the panel was built; the shake returns
        // to this position.
        f.Skills.originalCameraPosition = camera.Owner.Position;

        f.Skills.HeavenlyStrikeButtonPressed();
        // The strike lands at 1.5 s, so the shake is under way at 1.6 s and must be over by 2.1 s.
        // X must not change, so the movement is on another axis.
        f.Run(1.6, 0.01f);
        Assert.NotEqual(f.Skills.originalCameraPosition, camera.Owner.Position);
        Assert.Equal(f.Skills.originalCameraPosition.X, camera.Owner.Position.X);
        f.Run(0.5, 0.01f);
        Assert.Equal(f.Skills.originalCameraPosition, camera.Owner.Position);
    }

    [Fact]
    public void Step_6_is_announced_for_a_shown_button_and_completed_by_its_press()
    {
        // NoTutorial is left out here so that the tutorial steps can still trigger.
        using var f = new MenuFixture(p => MenuFixture.Level(VYXAssets.WarCryASVG, 1));
        Assert.Contains(6, f.Tutorial.TriggeredTutorialList);
        Assert.True(f.Skills.warCryButton!.Owner.GetComponent<TutorialReceiver>()!.isTriggered);

        f.Skills.WarCryButtonPressed();

        Assert.True(f.Tutorial.CheckTutorialCompletedById(6));
    }

    [Fact]
    public void A_destroyed_panel_leaves_its_hub_events()
    {
        using var f = WithSkills();
        var panel = f.Skills;
        // Finding one handler first shows that the count works, so the zeros after the destruction
        // mean something.
        Assert.Equal(1, HubHandlers.Of("OnPrestige", panel));
        panel.Owner.Destroy();
        f.Host.Step();
        Assert.Equal(0, HubHandlers.Of("OnPrestige", panel));
        Assert.Equal(0, HubHandlers.Of("OnSuperPrestige", panel));
        Assert.Equal(0, HubHandlers.Of("OnPrestigeComplete", panel));
    }
}
