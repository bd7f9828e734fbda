/*
 * Checks how a single enemy reacts to damage: its hit sounds, its animation and damage number, the
 * boss's attack on heroes, and the sprites it wears. Most tests take the enemy from a loaded
 * battle and call TakeDamage directly, with the simulated clock moving only when the host is
 * stepped or run. The sound tests share TapAndListen, which records the tap number and time of
 * each sound. The last test builds enemies from templates and hands them sprites itself.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Game.Tests.Sound;

namespace Gorvan.Game.Tests.BattleScene;

public class EnemyTests
{
    /// <summary>
    /// Delivers the taps and returns each sound heard with the tap that caused it. With stepBetween
    /// false the whole series falls into one frame, so only tap counts mean anything; with it true
    /// each tap is followed by a frame and the times can be compared.
    /// </summary>
    private static List<(int Tap, double Time, string Sound)> TapAndListen(BattleSceneFixture f, Enemy enemy, int taps, bool stepBetween)
    {
        var heard = new List<(int, double, string)>();
        // Declared outside the loop because the listener captures the variable and reads its
        // current value, which is the number of the tap being delivered when a sound plays.
        var tap = 0;
        using (new HeardSounds(s => heard.Add((tap, f.Runtime.Time.Time, s))))
        {
            for (tap = 1; tap <= taps; tap++)
            {
                // Zero damage keeps the enemy alive however many taps follow.
                enemy.TakeDamage(0, true, true);
                if (stepBetween) f.Host.Step();
            }
        }
        return heard;
    }

    [Fact]
    public void A_normal_enemy_plays_a_hit_sound_every_16th_to_80th_tap()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var enemy = f.Enemy!;
        var hitSounds = enemy.BossOnHitSound.Select(s => s.ToString()).ToHashSet();
        // Other sounds may play during the taps, so only those from the enemy's own hit sound list
        // are kept.
        var heard = TapAndListen(f, enemy, 600, stepBetween: false).Where(h => hitSounds.Contains(h.Sound)).ToList();
        // With at most 80 taps between sounds, 600 taps must bring at least 7, since 7 times 80 is
        // 560.
        Assert.True(heard.Count >= 7);
        // A draw of n (15..79) is followed by n counting taps: the sound comes on the tap after them.
        Assert.InRange(heard[0].Tap, 16, 80);
        for (var k = 1; k < heard.Count; k++) Assert.InRange(heard[k].Tap - heard[k - 1].Tap, 16, 80);
    }

    [Fact]
    public void A_heroine_boss_never_plays_two_hit_sounds_within_0_6_seconds()
    {
        using var f = new BattleSceneFixture(p =>
        {
            // Stage 5 at wave 9 is one kill before a heroine boss.
            p.SetInt(EnemyCore.PP_STAGE, 5);
            p.SetInt(EnemyCore.PP_WAVE, 9);
        });
        f.LoadBattle();
        var boss = f.KillAndAwaitNext();
        Assert.Equal(EnemyType.BigBoss, boss.currentEnemyType);
        var hitSounds = boss.BossOnHitSound.Select(s => s.ToString()).ToHashSet();
        var heard = TapAndListen(f, boss, 1500, stepBetween: true).Where(h => hitSounds.Contains(h.Sound)).ToList();
        // At least two sounds are needed, or the loop below would compare nothing and pass.
        Assert.True(heard.Count >= 2);
        // The small tolerance absorbs rounding in the frame times.
        for (var k = 1; k < heard.Count; k++) Assert.True(heard[k].Time - heard[k - 1].Time >= 0.6 - 1e-6);
    }

    [Fact]
    public void A_hero_hit_moves_the_bar_without_a_number_or_the_hit_animation()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var enemy = f.Enemy!;
        // The enemy must have settled in Idle first, otherwise the second Idle check would not
        // show that the hero hit left the animation alone.
        f.Host.RunFor(1f);
        Assert.Equal("Idle", enemy.monsterAnim!.CurrentStateName);
        // The second argument is what differs between this hit and the one below. Even half of the
        // hit points lost leaves the state at Idle and no number object active.
        enemy.TakeDamage(enemy.MaxHp / 2, false, false);
        Assert.Equal("Idle", enemy.monsterAnim.CurrentStateName);
        Assert.DoesNotContain(f.Manager.dmgTextObjectPool!.objectPool, o => o.ActiveSelf);
        // A tiny amount with the second argument true starts the hit animation, so the flag
        // decides and not the size of the damage.
        enemy.TakeDamage(1e-9, true, false);
        Assert.Equal("Hit", enemy.monsterAnim.CurrentStateName);
    }

    [Fact]
    public void Without_living_heroes_a_boss_never_kills_one()
    {
        using var f = new BattleSceneFixture(p =>
        {
            p.SetInt(EnemyCore.PP_STAGE, 61);
            p.SetInt(EnemyCore.PP_WAVE, 9);
        });
        var deaths = 0;
        HeroDeadHandler onDead = (_, _) => deaths++;
        // Subscribed before the load, so that a death at any time from the scene's start is
        // counted.
        EventManager.OnHeroDead += onDead;
        try
        {
            f.LoadBattle();
            var boss = f.KillAndAwaitNext();
            Assert.False(boss.willKillHero);
            // The boss is left alive for 26 simulated seconds, so an attack that comes later in
            // the fight would show up in the count.
            f.Host.RunFor(26f);
            Assert.Equal(0, deaths);
        }
        finally
        {
            EventManager.OnHeroDead -= onDead;
        }
    }

    /// <summary>
    /// The 16 bytes cover 2 by 2 pixels at four bytes each. The tests compare sprites by reference,
    /// so the picture itself does not matter.
    /// </summary>
    private static Sprite Art(string name) => Sprite.Whole(Texture.FromPixels(name, 2, 2, new byte[16]));

    [Fact]
    public void Bundle_art_goes_to_the_body_the_hit_frame_shows_briefly_and_a_heroine_wears_her_break_level()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var (body, hit, second, eye) = (Art("body"), Art("hit"), Art("body_1"), Art("eye"));

        var normal = f.Runtime.Instantiate(EnemyTemplates.EnemyPath)!.GetComponent<Enemy>()!;
        // The sprites are handed over before Spawn, and the check right after it expects the body
        // sprite to be worn already.
        normal.ReceiveSprites(new Dictionary<string, Sprite> { ["body"] = body, ["hit"] = hit });
        normal.Owner.SetParent(f.Manager.enemyPool!.Owner);
        normal.Spawn();
        Assert.Same(body, normal.spriteRenderer!.Sprite);
        // A tenth of the hit points shows the hit frame without killing the enemy, which would
        // change its look in other ways.
        normal.TakeDamage(normal.MaxHp / 10, true, false);
        Assert.Same(hit, normal.spriteRenderer.Sprite);
        f.Host.RunFor(0.3f);
        Assert.Same(body, normal.spriteRenderer.Sprite);

        var heroine = f.Runtime.Instantiate(EnemyTemplates.BossPath)!.GetComponent<Enemy>()!;
        heroine.ReceiveSprites(new Dictionary<string, Sprite> { ["body"] = body, ["body_1"] = second, ["eye"] = eye });
        // The break level is set before Spawn. Level 1 selects the sprite "body_1" instead of
        // "body".
        heroine.breakLevel = 1;
        heroine.Spawn();
        Assert.Same(second, heroine.spriteRenderer!.Sprite);
        Assert.Same(eye, heroine.enemyEye!.GetComponent<Gorvan.Engine.World.SpriteRenderer>()!.Sprite);
        Assert.All(heroine.Owner.GetComponentsInChildren<Gorvan.Engine.World.SpriteRenderer>(), r => Assert.Equal(Enemy.SORTING_LAYER, r.SortingLayer));
    }
}
