/*
 * Plays the built battle scene with simulated pointer input and frame steps, and checks how gold
 * travels from a drop to the stored balance. A drop is first owed by the gold pool and reaches
 * VYXStoreInventory later, or when the scene is left. Battle loads the scene for the tests, which
 * dispose the fixture at their end. The last test rebuilds the scene to check that event handlers
 * do not pile up.
 */
using System.Numerics;
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Game.Tests.BattleScene;

namespace Gorvan.Game.Tests.TapsCoins;

public class TapsCoinsSceneTests
{
    /// <summary>The battle scene, which builds the avatar and the pick-ups into itself.</summary>
    private static BattleSceneFixture Battle()
    {
        var f = new BattleSceneFixture();
        f.LoadBattle();
        return f;
    }

    /// <summary>
    /// Press and release get a frame of their own, so a click costs two frames and the game sees
    /// the pointer down before it goes up.
    /// </summary>
    private static void Click(BattleSceneFixture f, Vector2 window)
    {
        f.Host.PressPointer(window);
        f.Host.Step();
        f.Host.ReleasePointer();
        f.Host.Step();
    }

    [Fact]
    public void Clicks_tap_the_enemy_down_and_its_coins_bring_the_gold_through_the_buffer()
    {
        using var f = Battle();
        var gm = f.Manager;
        var enemy = f.Enemy!;
        var pool = gm.goldPool!.GetComponent<GoldPool>()!;
        Assert.Same(gm.relic, gm.Owner.Parent!.FindChild("World")!.GetComponentInChildren<Relic>(true));
        var onEnemy = f.Runtime.Display.CanvasToWindow(new Vector2(360f, 640f - 40f));
        var expectedGold = Math.Ceiling(gm.GoldDropCore!.CurrentEnemyGoldDrop);

        var clicks = 0;
        // The cap of 500 clicks ends the loop if the enemy cannot be beaten, so the assertion
        // after it fails instead of the test hanging.
        while (enemy.IsDamageable && clicks < 500)
        {
            Click(f, onEnemy);
            clicks++;
        }
        Assert.False(enemy.IsDamageable);
        Assert.Equal(clicks, f.Stat(StatType.Tap));

        Assert.True(f.RunUntil(() => pool.OwedGold > 0, 3f));
        var owed = pool.OwedGold;
        Assert.True(owed >= expectedGold);
        // The gold is owed but not yet stored; a balance above 0 here would mean it skipped the
        // buffer.
        Assert.Equal(0, VYXStoreInventory.GetGoldBalance());

        Assert.True(f.RunUntil(() => VYXStoreInventory.GetGoldBalance() == owed, 7f));
        Assert.Equal(UnitConverter.ConverterDoubleToString(owed), gm.goldText!.Text);
    }

    [Fact]
    public void Coins_on_the_field_are_paid_when_the_battle_scene_is_left()
    {
        using var f = Battle();
        var gm = f.Manager;
        var pool = gm.goldPool!.GetComponent<GoldPool>()!;
        pool.GoldDrop(40);
        f.Host.StepFrames(30);

        f.Runtime.Scenes.Register("Elsewhere", rt => _ = new SceneObject(rt, "Elsewhere"));
        f.Runtime.Scenes.LoadScene("Elsewhere");
        f.Host.StepFrames(2);
        Assert.Null(GameManager.Instance);
        Assert.Equal(40, VYXStoreInventory.GetGoldBalance());
    }

    [Fact]
    public void Building_the_battle_scene_again_leaves_one_subscription_of_the_avatar_and_the_gold_pool()
    {
        using var f = Battle();
        f.Runtime.Scenes.Register("Elsewhere", rt => _ = new SceneObject(rt, "Elsewhere"));
        for (var k = 0; k < 2; k++)
        {
            f.Runtime.Scenes.LoadScene("Elsewhere");
            f.Host.StepFrames(2);
            f.LoadBattle();
        }
        // Three builds have run by now, one in Battle and two in the loop, so handlers left behind
        // would push these counts above 1.
        Assert.Equal(1, HubHandlers.OfType<GoldPool>(nameof(Brisel.VYX.Event.EventManager.OnPrestige)));
        Assert.Equal(1, HubHandlers.OfType<Avatar>(nameof(Brisel.VYX.Event.EventManager.OnPrestige)));
        Assert.Equal(1, HubHandlers.OfType<Avatar>(nameof(Brisel.VYX.Event.EventManager.OnDoomItemActive)));
    }
}
