/*
 * Connects battle events to the hero figures in the scene and drives the timed revivals. OnCreated
 * registers the instance and finds the camera, and init subscribes the handlers and draws the
 * first state. Levels come from HeroAssets and life or death from HeroCore, so the figures only
 * display that state. Every fixed step adds to a timer that, about once per period, asks HeroCore
 * to revive heroes that are due; the resulting event comes back through OnHeroRevive.
 */
using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The battle scene's 33 hero figures: shows them by level, plays their death, revival, level-up and skill
/// effects, shakes the camera when a boss kills a hero and revives heroes whose time has come.
/// </summary>
public class HeroManager : Component
{
    public const string HERO_REVIVE_MENU_VIEW = "HeroReviveMenuView";
    public const string HERO_SKILL_MENU_VIEW = "HeroSkillMenuView";
    private const float DEATH_SHAKE = 0.3f;
    private const float SHAKE_INTERVAL = 0.01f;
    private const float SHAKE_TIME = 0.3f;
    private const float REVIVE_CHECK_PERIOD = 1f;

    public static HeroManager? instance;

    /// <summary>
    /// Taken once in OnCreated; StopShaking puts the camera back here after each shake.
    /// </summary>
    public Vector3 originalCameraPosition;
    public float shakeAmt = 3.0f;
    public Camera2D? mainCamera;
    public SceneObject[] heros = [];
    public float timer;
    /// <summary>
    /// -1 means that no death is waiting for its menu.
    /// </summary>
    public int heroIdxForDeadMenu = -1;

    private UIViewLoader? _uiViewLoader;
    private HeroCore? _heroCore;

    /// <summary>
    /// Until this has run, every hero counts as alive, no menu opens and no revival is checked.
    /// </summary>
    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader, HeroCore heroCore)
    {
        _uiViewLoader = uiViewLoader;
        _heroCore = heroCore;
    }

    protected override void OnCreated()
    {
        instance = this;
        mainCamera ??= Camera2D.MainOf(Runtime);
        if (mainCamera != null) originalCameraPosition = mainCamera.Owner.Position;
    }

    public void init()
    {
        // Subscribed once however often the start-up runs.
        Unsubscribe();
        EventManager.OnGoldPriceUpdated += RenderHero;
        EventManager.OnPrestigeComplete += RenderHero;
        EventManager.OnHeroDead += OnHeroDead;
        EventManager.OnHeroRevive += OnHeroRevive;
        EventManager.OnEnemyTypeChange += ShowHeroDeadMenu;
        EventManager.OnHeroLevelUp += OnHeroLevelUp;
        EventManager.OnHeroUnlockSkill += OnHeroUnlockSkill;
        RenderHero();
    }

    protected override void OnDestroyed()
    {
        // The events are static and would otherwise keep calling into a destroyed component.
        Unsubscribe();
        // A newer manager may already have registered itself, and its reference must survive.
        if (instance == this) instance = null;
    }

    private void Unsubscribe()
    {
        EventManager.OnGoldPriceUpdated -= RenderHero;
        EventManager.OnPrestigeComplete -= RenderHero;
        EventManager.OnHeroDead -= OnHeroDead;
        EventManager.OnHeroRevive -= OnHeroRevive;
        EventManager.OnEnemyTypeChange -= ShowHeroDeadMenu;
        EventManager.OnHeroLevelUp -= OnHeroLevelUp;
        EventManager.OnHeroUnlockSkill -= OnHeroUnlockSkill;
    }

    /// <summary>
    /// Gives null for an index outside the array, a destroyed object or one without a Hero, so
    /// callers need just a null check.
    /// </summary>
    private Hero? FigureAt(int idx) =>
        idx >= 0 && idx < heros.Length && heros[idx].Exists() ? heros[idx].GetComponent<Hero>() : null;

    private bool IsAlive(int idx) => _heroCore == null || idx < 0 || idx >= _heroCore.HeroAlive.Length || _heroCore.HeroAlive[idx];

    /// <summary>Switches figures on and off by level; never revives one (only the revival event does).</summary>
    public void RenderHero()
    {
        var heroes = HeroAssets.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            var figure = FigureAt(i);
            if (figure == null) continue;
            var lv = heroes[i].GetBalance();
            figure.SetLevel(lv);
            if (lv <= 0)
            {
                figure.Owner.SetActive(false);
                continue;
            }
            // The attack starts only when a figure is switched on, so the frequent gold-price
            // events do not restart it.
            if (!figure.Owner.ActiveInHierarchy)
            {
                figure.Owner.SetActive(true);
                figure.StartAttack(heroes[i].ItemId, heroes[i].BaseCost);
            }
            // Comes after StartAttack, so a hero who was already dead when the scene opened ends
            // up dead and not attacking.
            if (!IsAlive(i)) figure.Die();
        }
    }

    public void OnHeroDead(int heroIdx, DateTime reviveTime)
    {
        shakeAmt = DEATH_SHAKE;
        // The first shake happens at once; the repeats follow until StopShaking cancels them.
        CameraShake();
        CallRepeating(nameof(CameraShake), SHAKE_INTERVAL, SHAKE_INTERVAL);
        CallLater(nameof(StopShaking), SHAKE_TIME);
        if (FigureAt(heroIdx) is { } figure)
        {
            figure.Die();
            figure.PlayDeadEffect();
        }
        heroIdxForDeadMenu = heroIdx;
    }

    public void OnHeroRevive(int heroIdx) => FigureAt(heroIdx)?.Revive();

    public void OnHeroLevelUp(string heroId, int level)
    {
        if (FigureAt(HeroCore.HeroIndex(heroId)) is not { } figure) return;
        // Reaching level 1 means the hero has just been hired.
        if (level == 1) figure.PlaySpawnEffect();
        else figure.PlayLevelUpEffect();
    }

    public void OnHeroUnlockSkill(string heroId, string skillId) =>
        FigureAt(HeroCore.HeroIndex(heroId))?.PlayUnlockSkillEffect();

    /// <summary>Once, at the first enemy-type change after a death, for the last hero that died and is still dead.</summary>
    public void ShowHeroDeadMenu(EnemyType t)
    {
        // HeroCore changes the flag before it raises the death event, so a hero found alive here
        // has been revived since, and no menu is needed.
        if (heroIdxForDeadMenu == -1 || IsAlive(heroIdxForDeadMenu)) return;
        var view = _uiViewLoader?.LoadOverlayView(HERO_REVIVE_MENU_VIEW, null, false, false);
        view?.SendMessage("SetHeroIdx", heroIdxForDeadMenu);
        heroIdxForDeadMenu = -1;
    }

    public void CameraShake()
    {
        if (shakeAmt <= 0 || mainCamera == null || !mainCamera.Exists()) return;
        var p = mainCamera.Owner.Position;
        var r = Runtime.Random.Range(0f, 1f);
        // r from 0 to 1 maps to an offset from -shakeAmt to +shakeAmt: at 0.3, r = 0 gives -0.3
        // and r = 0.5 gives 0. Offsets add to the current position and can drift, which is why
        // StopShaking restores the saved one.
        mainCamera.Owner.Position = new Vector3(p.X, p.Y + r * shakeAmt * 2 - shakeAmt, p.Z);
    }

    public void StopShaking()
    {
        CancelCalls(nameof(CameraShake));
        if (mainCamera != null && mainCamera.Exists()) mainCamera.Owner.Position = originalCameraPosition;
    }

    public void SetHeroesIdel()
    {
        foreach (var obj in heros)
            if (obj.Exists() && obj.ActiveInHierarchy) obj.GetComponent<Hero>()?.Idle();
    }

    public void DisplayHeroSkillMenu(int idx)
    {
        var view = _uiViewLoader?.LoadOverlayView(HERO_SKILL_MENU_VIEW, null, false, false);
        view?.SendMessage("SetHero", idx);
    }

    /// <summary>Fixed steps stop with game time, so a revival that came due meanwhile is acted on soon after.</summary>
    protected override void OnFixedStep()
    {
        timer += FrameTime.FixedStep;
        if (timer < REVIVE_CHECK_PERIOD || _heroCore == null) return;
        var now = GameClock.Now;
        // The keys are copied because a revival removes its entry from this dictionary during the
        // loop. The second lookup skips entries that an earlier revival's handlers have already
        // removed.
        foreach (var idx in _heroCore.HeroReviveTime.Keys.ToList())
            if (_heroCore.HeroReviveTime.TryGetValue(idx, out var at) && (at - now).TotalSeconds <= 0)
                _heroCore.ReviveHero(idx, 0);
        timer = 0;
    }
}
