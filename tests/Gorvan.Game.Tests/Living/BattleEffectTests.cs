/*
 * Tests the short-lived visuals of a battle: damage and gold numbers, particle effects, the soul
 * that recharges a gallery credit, attack hits, boss banners and the end-of-world animation. Most
 * tests build a small scene on a LivingStage, trigger one effect, run the host for part of its
 * length and check the middle, then run past the end and check that it cleaned up after itself.
 * Effects made from templates come from the container's EffectController factory, and pooled
 * numbers from a pool that NumberPool sets up. Gallery credits live in static state, which is
 * reloaded before and after each test.
 */
using System.Numerics;
using Brisel.VYX;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Living;

public sealed class BattleEffectTests : IDisposable
{
    private readonly LivingStage _s = new();

    /// <summary>
    /// GalleryCore is static, so credits set by an earlier test would otherwise carry over. Dispose
    /// reloads it again, after the stage has gone.
    /// </summary>
    public BattleEffectTests() => GalleryCore.ReloadState();

    public void Dispose()
    {
        _s.Dispose();
        GalleryCore.ReloadState();
    }

    private EffectController.Factory Effects => _s.Container.Resolve<EffectController.Factory>();

    /// <summary>
    /// Puts the pool under a canvas of its own and keeps it from growing, so a pool of size 1
    /// returns null while its object is in use. The step at the end comes before tests read
    /// objectPool or ask for an object.
    /// </summary>
    private ObjectPool NumberPool(string template, int size)
    {
        var holder = new SceneObject(_s.Runtime, "NumberPool");
        holder.AddComponent<UIRect>();
        holder.AddComponent<UICanvas>();
        var pool = holder.AddComponent<ObjectPool>();
        pool.pooledObject = _s.Runtime.Templates.Find(template);
        pool.poolSize = size;
        pool.autoIncrease = false;
        _s.Host.Step();
        return pool;
    }

    [Fact]
    public void A_damage_number_starts_above_its_pool_floats_and_goes_back_to_the_pool()
    {
        var pool = NumberPool(EffectTemplates.DamageTextPath, 1);
        var number = pool.GetPooledObject()!;
        var text = number.GetComponent<TapDamageText>()!;
        var outline = text.textObject!.Owner.GetComponent<TextShadow>()!;

        number.SetActive(true);
        text.Spawn();

        Assert.Equal(300f, number.LocalPosition.Y);
        // The horizontal offset is a whole number from -16 to 14; the Floor comparison on the next
        // line rejects fractions.
        Assert.InRange(number.LocalPosition.X, -16f, 14f);
        Assert.Equal(MathF.Floor(number.LocalPosition.X), number.LocalPosition.X);
        Assert.Equal(300f, text.startY);
        Assert.Equal(Color.White.WithAlpha(TapDamageText.OUTLINE_ALPHA), outline.Color);
        // The only number is out, so the pool has nothing to give; getting the same object back at
        // the end shows that it was returned.
        Assert.Null(pool.GetPooledObject());

        _s.Host.RunFor(EffectTemplates.NumberSeconds * 0.5f);
        Assert.True(number.ActiveSelf);
        Assert.True(text.textObject.Owner.LocalPosition.Y > 0f);
        // Half the lifetime and then 0.6 of it make 1.1, safely past the moment the number
        // switches itself off.
        _s.Host.RunFor(EffectTemplates.NumberSeconds * 0.6f);

        Assert.False(number.ActiveSelf);
        Assert.Equal(0, outline.Color.A);
        Assert.Same(number, pool.GetPooledObject());
    }

    /// <summary>
    /// The range from -16 to 14 holds 31 values. With even odds, 400 draws miss one of them in
    /// roughly 1 run in 16,000, so a failure almost surely means the range has changed.
    /// </summary>
    [Fact]
    public void Damage_numbers_spread_over_the_whole_offset_range()
    {
        var pool = NumberPool(EffectTemplates.DamageTextPath, 1);
        var number = pool.objectPool[0];
        var xs = new HashSet<float>();
        for (var i = 0; i < 400; i++)
        {
            // Spawn is called again on the same object without returning it to the pool, because
            // only the newly drawn X matters here.
            number.GetComponent<TapDamageText>()!.Spawn();
            xs.Add(number.LocalPosition.X);
        }
        Assert.Equal(Enumerable.Range(-16, 31).Select(x => (float)x).ToHashSet(), xs);
    }

    [Fact]
    public void A_gold_number_starts_at_the_coins_spot_with_a_dark_outline()
    {
        var pool = NumberPool(EffectTemplates.CoinTextPath, 1);
        var number = pool.GetPooledObject()!;
        var text = number.GetComponent<TapDamageText>()!;

        // The spot is given in world units and the number sits on a canvas, so the checks convert
        // it with the camera. Unlike the damage number above, this one is placed before it is
        // switched on.
        text.SpawnForMoneyText(new Vector2(1.2f, -0.5f));
        number.SetActive(true);

        var canvas = number.GetComponent<UIRect>()!.CanvasPosition;
        Assert.Equal(_s.Camera.WorldToCanvas(new Vector2(1.2f, -0.5f)).X, canvas.X, 2);
        Assert.Equal(_s.Camera.WorldToCanvas(new Vector2(1.2f, -0.5f)).Y, canvas.Y, 2);
        Assert.Equal(number.LocalPosition.Y, text.startY);
        Assert.Equal(Color.Black.WithAlpha(TapDamageText.OUTLINE_ALPHA), text.textObject!.Owner.GetComponent<TextShadow>()!.Color);
    }

    /// <summary>
    /// With an end at 1.0 and a fade of 0.5, the outline is still solid at 0.5 and gone at 1.0.
    /// Input 0.75 lies half-way, which gives 127.5 and is expected as 128.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.5f, 1.0f, 0)]
    [InlineData(1.0f, 0.5f, 0.5f, 255)]
    [InlineData(1.0f, 0.5f, 0.75f, 128)]
    public void The_outline_fades_by_the_animations_times(float endTime, float fadeTime, float input, int alpha)
    {
        var pool = NumberPool(EffectTemplates.DamageTextPath, 1);
        var number = pool.objectPool[0];
        var fade = number.GetComponent<TapDamageText_Animation>()!;
        // Starts with alpha 40 so that InitOutline has to raise it to 255; the odd red, green and
        // blue values show that fading leaves the colour alone.
        fade.textOutline!.GetComponent<TextShadow>()!.Color = new Color(10, 20, 30, 40);

        fade.InitOutline(endTime);
        Assert.Equal(new Color(10, 20, 30, 255), fade.textOutline.GetComponent<TextShadow>()!.Color);
        fade.StartInvisible(fadeTime);
        fade.RunInvisible(input);

        Assert.Equal(new Color(10, 20, 30, (byte)alpha), fade.textOutline.GetComponent<TextShadow>()!.Color);
    }

    [Fact]
    public void A_particle_effect_reports_alive_then_dead_and_switches_itself_off()
    {
        var effect = Effects.Create(EffectTemplates.EnemyExplosionPath)!;
        var emitter = effect.Owner.GetComponent<ParticleEmitter>()!;
        _s.Host.Step();
        Assert.True(effect.Owner.ActiveSelf);
        Assert.True(emitter.IsAlive(withChildren: false));

        // With game time stopped, three seconds of host time must not age the particles or switch
        // the effect off.
        _s.Runtime.Time.TimeScale = 0f;
        _s.Host.RunFor(3f);
        Assert.True(effect.Owner.ActiveSelf);

        _s.Runtime.Time.TimeScale = 1f;
        // Both loops below share this counter, so together they stop after about 600 frames and a
        // stuck effect fails the test instead of hanging it.
        var frames = 0;
        while (emitter.IsAlive(withChildren: false) && frames++ < 600) _s.Host.Step();
        var died = _s.Runtime.Time.Time;
        while (effect.Owner.ActiveSelf && frames++ < 600) _s.Host.Step();
        Assert.False(effect.Owner.ActiveSelf);
        // The effect may notice the dead emitter up to 0.05 seconds late, plus one frame for the
        // step in which it happens.
        Assert.InRange(_s.Runtime.Time.Time - died, 0.0, 0.05 + _s.Host.FrameSeconds);

        // Switched on again it plays anew.
        effect.Owner.SetActive(true);
        _s.Host.Step();
        Assert.True(emitter.IsAlive(withChildren: false));
    }

    [Fact]
    public void The_factory_builds_nothing_for_an_unknown_path()
    {
        // Two ways to get null: a path with no template, and a template that builds an object
        // without an EffectController on it.
        Assert.Null(Effects.Create("Monster/Prefab/Nothing/here"));
        _s.Runtime.Templates.Register("Test/NoController", rt => new SceneObject(rt, "plain"));
        Assert.Null(Effects.Create("Test/NoController"));
    }

    [Fact]
    public void A_level_up_effect_cut_off_by_its_figure_does_not_replay_when_the_figure_comes_back()
    {
        var manager = _s.BuildHeroes();
        _s.Hire(0, 2);
        var hero = LivingStage.Figure(manager, 0);
        hero.PlayLevelUpEffect();
        hero.PlayUnlockSkillEffect();
        _s.Host.Step();

        // Switching the figure off and on cuts both effects short. The level-up effect must end up
        // inactive, while the skill effect keeps its active flag.
        hero.Owner.SetActive(false);
        hero.Owner.SetActive(true);

        Assert.False(hero.levelUpEffect!.ActiveSelf);
        Assert.True(hero.unlockSkillEffect!.ActiveSelf);
    }

    /// <summary>
    /// Builds what the soul needs before creating it: a gallery button as its goal and a recharge
    /// label under "Point/Text", the path that RechargeText reads. Calling EndEffect and stepping
    /// leaves the soul inactive, so a test starts the flight itself with Wake.
    /// </summary>
    private SoulAnimationEffect Soul()
    {
        var canvas = new SceneObject(_s.Runtime, "Canvas");
        canvas.AddComponent<UIRect>();
        canvas.AddComponent<UICanvas>();
        var gallery = new SceneObject(_s.Runtime, "GalleryButton", canvas);
        gallery.AddComponent<UIRect>().CanvasPosition = new Vector2(100, 1200);
        _s.Game.galleryButton = gallery.AddComponent<Button>();
        var anime = new SceneObject(_s.Runtime, "RechargeAnime", gallery);
        new SceneObject(_s.Runtime, "Text", new SceneObject(_s.Runtime, "Point", anime)).AddComponent<Label>();
        anime.SetActive(false);
        _s.Game.rechargeAnime = anime;

        var soul = (SoulAnimationEffect)Effects.Create(EffectTemplates.SoulEffectPath)!;
        soul.EndEffect();
        _s.Host.Step();
        return soul;
    }

    private string RechargeText => _s.Game.rechargeAnime!.Find("Point/Text")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The label depends on the credit before the recharge: 4 of 5 becomes 5 and still shows "+1",
    /// while 5 of 5 stays at 5 and shows "Max".
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4, "+1")]
    [InlineData(5, 5, 5, "Max")]
    [InlineData(4, 5, 5, "+1")]
    public void The_soul_flies_to_the_gallery_button_and_recharges_a_credit_below_the_maximum(int credit, int max, int after, string label)
    {
        GalleryCore.MaxTouchCredit = max;
        GalleryCore.TouchCredit = credit;
        var soul = Soul();
        Assert.False(soul.Owner.ActiveSelf);
        var goal = _s.Camera.CanvasToWorld(new Vector2(100, 1200));
        Assert.Equal(goal.X, soul.goalPoint.X, 3);
        Assert.Equal(goal.Y, soul.goalPoint.Y, 3);

        soul.Wake();
        Assert.Contains("BossDead_1", _s.Sounds);
        _s.Host.RunFor(0.5f);
        Assert.True(soul.eff_2!.ActiveSelf);
        // The credit is unchanged in mid-flight; it rises only once the soul has arrived.
        Assert.Equal(credit, GalleryCore.TouchCredit);
        // Half-way along the curve from the origin over (1.5, 1.5).
        var t = soul.timer;
        // This is a quadratic curve whose start term drops out because it begins at the origin. At
        // t = 0.5 it gives a quarter of the goal's X plus 0.75.
        Assert.Equal(t * t * soul.goalPoint.X + 2 * t * (1 - t) * 1.5f, soul.eff_2.Position.X, 3);

        // Brings the flight to 1.1 seconds, by which time eff_3 has taken over from eff_2 at the
        // goal.
        _s.Host.RunFor(0.6f);
        Assert.False(soul.eff_2.ActiveSelf);
        Assert.True(soul.eff_3!.ActiveSelf);
        Assert.Equal(soul.goalPoint, soul.eff_3.Position);
        Assert.Equal(after, GalleryCore.TouchCredit);
        // The new credit must also be in the stored preferences, not just in memory.
        Assert.Equal(after, Preferences.Default.GetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT));
        Assert.Equal(label, RechargeText);
        Assert.True(_s.Game.rechargeAnime!.ActiveSelf);
        Assert.Contains("BossDead_2", _s.Sounds);

        _s.Host.RunFor(2f);
        Assert.False(soul.Owner.ActiveSelf);
        Assert.False(soul.eff_1!.ActiveSelf);
        // The burst was moved to the goal, so it has to be back at the origin before the effect is
        // used again.
        Assert.Equal(Vector3.Zero, soul.eff_3.Position);
        Assert.False(soul.isPlayingEffect || soul.isEndEffect);
    }

    /// <summary>
    /// The start of the name selects the kind of pool and its last number, counted from one,
    /// selects the pool: "pl_atk_sp02_2" leads to index 1 of the clone pools.
    /// </summary>
    [Theory]
    [InlineData("pl_atk_sp02_2", "clone", 1)]
    [InlineData("poh_effect_1", "hold", 0)]
    [InlineData("attack_effect_3", "attack", 2)]
    public void An_attack_state_fires_from_the_pool_its_particles_name_selects(string name, string kind, int index)
    {
        var avatar = new SceneObject(_s.Runtime, "Avatar").AddComponent<Avatar>();
        // Makes three pools of two plain objects for one kind, so that an active object can be
        // traced back to its pool.
        ObjectPool[] Pools(string prefix) => Enumerable.Range(0, 3).Select(i =>
        {
            var holder = new SceneObject(_s.Runtime, prefix + i);
            var pool = holder.AddComponent<ObjectPool>();
            pool.pooledObject = new Gorvan.Engine.Scene.Template("hit", rt => new SceneObject(rt, "hit"));
            pool.poolSize = 2;
            return pool;
        }).ToArray();
        var pools = new Dictionary<string, ObjectPool[]> { ["clone"] = Pools("clone"), ["hold"] = Pools("hold"), ["attack"] = Pools("attack") };
        avatar.shadowCloneEffectPools = pools["clone"];
        avatar.powerOfHoldingPools = pools["hold"];
        avatar.attackEffectPools = pools["attack"];
        var animator = new SceneObject(_s.Runtime, "AvatarBody").AddComponent<Animator>();
        var state = animator.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        var attack = animator.AddState("atk", new AnimationClip("atk", 0.3f));
        // Attached to the attack state and not to idle, so nothing fires until Play enters "atk".
        // The step before that lets the pools and the animator start up.
        var spawner = Effect01.Attach(attack, new SceneObject(_s.Runtime, name));
        _s.Host.Step();

        animator.Play("atk");

        Assert.Same(pools[kind][index], spawner.pool);
        // Looks through the pools of all three kinds, so a hit fired from a wrong pool, or a
        // second one, fails the test too.
        var fired = pools.SelectMany(p => p.Value).SelectMany(p => p.objectPool).Where(o => o.ActiveSelf).ToList();
        Assert.Single(fired);
        Assert.Contains(fired[0], pools[kind][index].objectPool);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(0)]
    public void A_banner_sets_the_animation_selector_and_its_end_clears_it(int select)
    {
        var banner = new SceneObject(_s.Runtime, "BossTextEffect").AddComponent<BossTextEffectManager>();
        banner.effectAnimator = banner.Owner.AddComponent<Animator>();
        // The animator gets the stay state alone, so this test covers the selector value and not
        // the banner's look.
        banner.effectAnimator.AddState(BossTextEffectManager.STAY_STATE, new AnimationClip("stay", 1f, loop: true));
        _s.Host.Step();

        banner.EffectPlay(select);
        Assert.Equal(select, banner.effectAnimator.GetInteger(BossTextEffectManager.ANIME_SELECT));
        Assert.True(banner.effectAnimator.IsInState(BossTextEffectManager.STAY_STATE));
        banner.EffectOff();
        Assert.Equal(0, banner.effectAnimator.GetInteger(BossTextEffectManager.ANIME_SELECT));
    }

    [Theory]
    [InlineData(BossTextEffectManager.SYLVET_FIGHT, "banner_swords")]
    [InlineData(BossTextEffectManager.MINI_BOSS_FAILED, "banner_shield")]
    public void A_built_banner_shows_its_picture_for_a_while_and_hides_itself(int select, string picture)
    {
        var holder = new SceneObject(_s.Runtime, "Canvas");
        holder.AddComponent<UIRect>();
        holder.AddComponent<UICanvas>();
        var banner = BossTextEffectScene.AttachTo(new SceneObject(_s.Runtime, "BossTextEffect", holder));
        // Attaching twice to the same object must return the existing banner and not add another.
        Assert.Same(banner, BossTextEffectScene.AttachTo(banner.Owner));
        var plate = banner.Owner.FindChild("Plate")!.GetComponent<ImageView>()!;
        var icon = banner.Owner.FindChild("Icon")!.GetComponent<ImageView>()!;
        _s.Host.Step();
        // A banner is transparent until it is played; the same alpha of 0 marks its end below.
        Assert.Equal(0, plate.Tint.A);

        banner.EffectPlay(select);
        _s.Host.RunFor(0.5f);
        Assert.Equal(255, plate.Tint.A);
        Assert.Equal(picture, icon.Sprite!.Name);

        // With the half second already run, this passes the banner's full length; the selector
        // must then be back at 0 without a call to EffectOff.
        _s.Host.RunFor(BossTextEffectScene.BannerSeconds);
        Assert.Equal(0, banner.effectAnimator!.GetInteger(BossTextEffectManager.ANIME_SELECT));
        Assert.Equal(0, plate.Tint.A);
        Assert.Equal(0, icon.Tint.A);
    }

    [Fact]
    public void The_end_of_world_animation_waits_for_its_skip_button_and_then_removes_itself()
    {
        var parent = new SceneObject(_s.Runtime, "EndOfWorld");
        var manager = parent.AddComponent<EndOfWorldManager>();
        manager.parentObj = parent;
        manager.stopAnimeBtn = new SceneObject(_s.Runtime, "Skip", parent);
        manager.stopAnimeBtn.SetActive(false);
        manager.eowAnimator = parent.AddComponent<Animator>();
        // The clip events call the manager's methods by name: WaitingPress half-way through the
        // play clip, and EndOffAnime at the end of the fade.
        manager.eowAnimator.AddState("play", new AnimationClip("play", 1f).Event(0.5f, nameof(EndOfWorldManager.WaitingPress)));
        manager.eowAnimator.AddState(EndOfWorldManager.FADE_OUT_STATE, new AnimationClip("fade", 0.5f).Event(0.5f, nameof(EndOfWorldManager.EndOffAnime)));

        _s.Host.RunFor(0.6f);
        Assert.True(manager.timerOn && manager.stopAnimeBtn.ActiveSelf);
        // Ten more seconds without a press must not remove the animation; only the fade-out leads
        // to that.
        _s.Host.RunFor(10f);
        Assert.False(parent.IsDestroyed);

        // Called directly in place of a button press. The fade's event comes at 0.5 seconds, so
        // 0.6 is enough for the parent to be destroyed.
        manager.FadeOutAnimation();
        Assert.False(manager.timerOn || manager.stopAnimeBtn.ActiveSelf);
        _s.Host.RunFor(0.6f);
        Assert.True(parent.IsDestroyed);
    }
}
