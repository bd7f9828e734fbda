/*
 * Plays whole stretches of the game through PlayFixture and checks both what the screen shows and
 * what the cores and the store hold. Each test writes its starting state as stored preferences and
 * owned goods before the start-up, since the game reads them as a returning player's. EnterBattle
 * must come first, because the panels, tables and enemy used afterwards exist only once the battle
 * is ready.
 */
using System.Globalization;
using Brisel.VYX;
using Gorvan.Engine.Input;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Play;

/// <summary>What a player does on the battle screen, through the pointer and the keys, on the real start-up.</summary>
public class PlayerPathTests
{
    /// <summary>
    /// Has to equal the starting time of PlayFixture.Clock, or the hours given to Timestamp would
    /// not be hours from the start of the run.
    /// </summary>
    private static readonly DateTime Start = new(2026, 7, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Gives the stored form of a moment on the fixture's clock: Timestamp(1.5) stands for 10:30
    /// UTC. The invariant culture keeps the text the same on every machine.
    /// </summary>
    private static string Timestamp(double hoursFromStart) =>
        UnitConverter.ConvertToTimestamp(Start.ToLocalTime().AddHours(hoursFromStart)).ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void A_dead_heros_row_shows_its_grave_and_countdown_and_its_revive_button_pays_diamonds_and_brings_it_back()
    {
        // The stored list has a comma on both sides of each entry, and an entry is the hero's
        // index, an underscore and the revive time; index 0 is the hero checked below.
        using var p = new PlayFixture(prefs => prefs.SetString(HeroCore.PP_HERO_REVIVE_TIME, "," + "0_" + Timestamp(1.5) + ","),
            new Dictionary<string, int> { ["HE001"] = 20, [VYXStoreConstant.DIAMOND_CURRENCY_ID] = 100 });
        p.EnterBattle();
        var cell = (HeroTableCell)p.OpenTab(1).GetCellAtRow(0)!;
        p.RunFor(1.2f);

        Assert.True(cell.graveIcon.ActiveInHierarchy);
        // The clock moves with the frames, so a little less than 90 minutes is left. The seconds
        // are left open, as the number of frames spent loading varies.
        Assert.StartsWith("01:29:", cell.reviveTimeLabel.Text);
        var price = int.Parse(cell.revivePrice.Text, CultureInfo.InvariantCulture);
        Assert.True(price > 0);

        p.Press(p.Centre(cell.reviveBtn));
        p.RunFor(0.5f);

        Assert.True(p.Launcher.Container.Resolve<HeroCore>().HeroAlive[0]);
        Assert.Equal(100 - price, VYXStoreInventory.GetDiamondBalance());
        Assert.False(cell.graveIcon.ActiveInHierarchy);
    }

    [Fact]
    public void A_hero_still_dead_from_the_last_run_adds_nothing_to_the_heroes_damage_the_battle_shows()
    {
        // Hero 0 has the higher level, so counting it by mistake would clearly lift the total
        // above hero 1's damage.
        using var p = new PlayFixture(prefs => prefs.SetString(HeroCore.PP_HERO_REVIVE_TIME, "," + "0_" + Timestamp(3) + ","),
            new Dictionary<string, int> { ["HE001"] = 40, ["HE002"] = 20 });
        p.EnterBattle();
        var heroes = p.Launcher.Container.Resolve<HeroCore>();

        Assert.False(heroes.HeroAlive[0]);
        Assert.Equal(heroes.HeroDPS[1], heroes.TotalHeroDPS);
        Assert.Equal(UnitConverter.ConverterDoubleToString(heroes.HeroDPS[1]), CurrentPlayerValuePanel.Instance!.heroDPS!.Text);
    }

    [Fact]
    public void A_skill_levelled_on_the_avatar_tab_can_be_fired_at_once_and_its_clock_shows_the_running_time()
    {
        // Gold is kept as text among the preferences, while levels and diamonds go into the store
        // file as integers.
        using var p = new PlayFixture(prefs => prefs.SetString(VYXStoreConstant.GOLD_CURRENCY_ID, "1000000000"),
            new Dictionary<string, int> { [VYXAssets.AvatarLevelVG.ItemId] = 100 });
        p.EnterBattle();
        var table = p.OpenTab(0);
        var row = (AvatarTableCell)table.GetCellAtRow(2)!;
        Assert.Same(VYXAssets.ShadowCloneASVG, row.item);
        p.Press(row.levelUpButton!);
        Assert.Equal(1, VYXAssets.ShadowCloneASVG.GetBalance());
        // Closes the bottom panel. One press only: with the panel already closed, the back key
        // quits the game.
        p.Key(Key.Escape);
        p.RunFor(0.5f);

        var skills = ActiveSkillPanel.instance!;
        Assert.True(skills.shadowCloneButton!.Owner.ActiveInHierarchy, "the bought skill has no button");
        p.Press(skills.shadowCloneButton);
        p.RunFor(1f);

        Assert.True(Avatar.instance!.isUsingShadowClone);
        Assert.Matches(@"^00:[0-5]\d$", skills.timer_Text[1]!.Text);
        Assert.False(skills.shadowCloneButton.Enabled);
    }

    [Fact]
    public void The_new_mark_of_a_skill_that_can_be_bought_shows_its_word_on_one_line()
    {
        using var p = new PlayFixture(prefs => prefs.SetString(VYXStoreConstant.GOLD_CURRENCY_ID, "1000000000"),
            new Dictionary<string, int> { [VYXAssets.AvatarLevelVG.ItemId] = 60 });
        p.EnterBattle();
        var row = (AvatarTableCell)p.OpenTab(0).GetCellAtRow(1)!;

        Assert.True(row.newLabel!.ActiveInHierarchy);
        var word = row.newLabel.FindChild("txt")!.GetComponent<Label>()!;
        Assert.Equal("NEW", word.Text);
        // The line count means something because the fixture measures text with the shipped fonts.
        Assert.Single(word.CurrentLayout.Lines);
    }

    [Fact]
    public void Quitting_and_starting_again_keeps_the_stage_the_gold_and_the_hired_heros_level()
    {
        using var p = new PlayFixture(prefs => prefs.SetString(VYXStoreConstant.GOLD_CURRENCY_ID, "1000"));
        p.EnterBattle();
        var row = (HeroTableCell)p.OpenTab(1).GetCellAtRow(0)!;
        p.Press(row.levelUpButton);
        Assert.Equal(1, HeroAssets.Heroes[0].GetBalance());
        p.Key(Key.Escape);
        for (var kills = 0; kills < 12; kills++)
        {
            var enemy = p.Enemy!;
            // A hit worth all the remaining health kills at once, so each pass is one kill. The
            // wait then asks for a different object, so the dying enemy is not taken for the next
            // one.
            enemy.TakeDamage(enemy.CurrentHp, true, true);
            Assert.True(p.RunUntil(() => p.Enemy != null && !ReferenceEquals(p.Enemy, enemy), 10f), "no next enemy came");
        }
        var stages = p.Launcher.Container.Resolve<EnemyCore>();
        var (stage, wave) = (stages.Stage, stages.Wave);
        Assert.True(stage >= 2);
        // Gold still on the screen could change the balance after it is read, so the drops must be
        // gone before the amount is noted.
        Assert.True(p.RunUntil(() => p.Runtime.Roots.All(r => r.GetComponentInChildren<GoldDrop>() is not { Owner.ActiveInHierarchy: true }), 10f));
        p.RunFor(1f);
        var gold = VYXStoreInventory.GetGoldBalance();

        p.Restart();
        p.EnterBattle();

        // The restart built a new launcher with its own container; the EnemyCore resolved earlier
        // belongs to the ended run.
        stages = p.Launcher.Container.Resolve<EnemyCore>();
        Assert.Equal((stage, wave), (stages.Stage, stages.Wave));
        Assert.Equal(gold, VYXStoreInventory.GetGoldBalance());
        Assert.Equal(1, HeroAssets.Heroes[0].GetBalance());
    }

    [Fact]
    public void After_a_lost_boss_fight_the_hint_is_asked_for_once_and_not_again_at_every_wave()
    {
        var asked = 0;
        // Counts the log lines that name the hint's view. It is added before the fixture so that
        // requests made during start-up count too.
        using var sink = Gorvan.Engine.Diagnostics.Log.AddThreadSink((_, line) => asked += line.Contains(UIViewNames.BossFailedMenuView) ? 1 : 0);
        using var p = new PlayFixture(prefs =>
        {
            prefs.SetInt(EnemyCore.PP_STAGE, 3);
            prefs.SetInt(EnemyCore.PP_IS_INFINITY_LOOP, 1);
            // The fixture marks the tutorial as completed before it calls this delegate, so the
            // deletion takes effect.
            prefs.DeleteKey(TutorialManager.USER_TUTORIAL_COMPLETED);
        });
        p.EnterBattle();
        for (var kills = 0; kills < 4; kills++)
        {
            var enemy = p.Enemy!;
            enemy.TakeDamage(enemy.CurrentHp, true, true);
            Assert.True(p.RunUntil(() => p.Enemy != null && !ReferenceEquals(p.Enemy, enemy), 10f), "no next enemy came");
        }

        Assert.True(p.Game.bossFightButton!.Owner.ActiveInHierarchy);
        Assert.Equal(1, asked);
    }
}
