/*
 * Picks the backdrop from the next heroine boss and keeps the choice in bgId and fgId, which
 * OnBGSwitch and UpdateWorldName read later. ChangeStageWorld either starts the overlay and leaves
 * the switch to the OnBGSwitch event, or hides the overlay and switches directly. A language
 * change only rewrites the world's name from the stored bgId. OnCreated subscribes to both events
 * and OnDestroyed must undo it.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>Which world the backdrop shows: that of the heroine boss who comes next.</summary>
public class StageManager : Component
{
    public const string BOSS_PREFIX = "Boss_";

    public static StageManager? Instance;

    private UIViewLoader? _uiViewLoader;
    private GalleryCore? _galleryCore;
    private EnemyCore? _enemyCore;

    public string nextSylvetId = "";
    public int bgId = 1;
    public int fgId = 1;
    public BGEffectOverlayController? bgEffectOverlay;

    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader, GalleryCore galleryCore, EnemyCore enemyCore)
    {
        _uiViewLoader = uiViewLoader;
        _galleryCore = galleryCore;
        _enemyCore = enemyCore;
    }

    public int currentStage => _enemyCore?.Stage ?? 0;
    public int currentWave => _enemyCore?.Wave ?? 0;

    protected override void OnCreated()
    {
        Instance = this;
        // Removing before adding leaves one subscription per handler even if this runs twice.
        EventManager.OnBGSwitch -= OnBGSwitch;
        EventManager.OnLanguageChange -= UpdateWorldName;
        EventManager.OnBGSwitch += OnBGSwitch;
        EventManager.OnLanguageChange += UpdateWorldName;
    }

    protected override void OnStart() => bgEffectOverlay ??= FindOverlay();

    protected override void OnDestroyed()
    {
        EventManager.OnBGSwitch -= OnBGSwitch;
        EventManager.OnLanguageChange -= UpdateWorldName;
        // Cleared only if it still points here, so a manager created later stays registered.
        if (Instance == this) Instance = null;
    }

    private BGEffectOverlayController? FindOverlay()
    {
        // Inactive objects are searched too, since the overlay may be switched off when it is
        // looked for.
        foreach (var root in Runtime.Roots)
            if (root.GetComponentInChildren<BGEffectOverlayController>(includeInactive: true) is { } found) return found;
        return null;
    }

    /// <summary>After a heroine boss the new world is announced and switched at the overlay's cue; otherwise at once.</summary>
    public void ChangeStageWorld(bool sylvetDefeated)
    {
        // With no next boss the ids keep their values, yet the overlay and switch steps below
        // still run with them.
        var next = GameManager.Instance?.enemyPool?.GetNextSylvet(sylvetDefeated);
        if (next == null)
        {
            Log.Warning("StageManager - no heroine boss comes next; the world stays");
        }
        else
        {
            nextSylvetId = next.bossId;
            var girl = GalleryCore.GetGirlWithID(nextSylvetId.Replace(BOSS_PREFIX, ""));
            var recordBg = girl?.bgId ?? 0;
            // A missing record or a bgId of 0 selects world 1 with foreground 1; a record with 3
            // and 2 is used as it stands. A non-zero value also proves that girl is not null.
            bgId = recordBg == 0 ? 1 : recordBg;
            fgId = recordBg == 0 ? 1 : girl!.fgId;
        }

        bgEffectOverlay ??= FindOverlay();
        if (sylvetDefeated)
        {
            bgEffectOverlay?.OverlayEnable(Background.SkyName(bgId));
            return;
        }
        bgEffectOverlay?.OverlayDisable();
        OnBGSwitch();
    }

    public void OnBGSwitch()
    {
        Background.instance?.ChangeBackground(bgId, fgId);
        UpdateWorldName();
    }

    public void UpdateWorldName()
    {
        if (GameManager.Instance?.currentWorldNameText is { } label) label.Text = GameTexts.TextOrSelf(Background.SkyName(bgId));
    }
}
