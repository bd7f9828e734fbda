using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Services;
using Gorvan.Engine.Storage;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The treasure fairy: she crosses the field carrying a chest; a tap makes her drop it, and the landed chest pays
/// gold at once or offers a bigger reward for a rewarded video.
/// </summary>
public class TreasureController : Component
{
    public const string ANIME_SELECT = "AnimeSelect";
    public const string FAIRY_TRIG = "FairyTrig";
    public static readonly Vector3 BoxParkPoint = new(0f, 12f, 0f);

    private UIViewLoader? _uiViewLoader;
    private EnemyCore? _enemyCore;
    private GalleryCore? _galleryCore;

    public SceneObject? fairy;
    public SceneObject? box;
    public SceneObject? box_display;
    public SceneObject? showADMenu;
    public bool treasureTrigger;
    public Sprite? spriteBoxClose, spriteBoxOpen;
    public bool fairyTrigger;
    public bool isboxDrop;
    public bool boxShouldDisappear;
    public float boxSpeed;
    public Vector3 boxDropPos;
    public float boxGoalPosY;

    private bool _offerSubscribed;
    // Kept as a float: a byte alpha would stop fading at high frame rates.
    private float _boxAlpha = 1f;

    /// <summary>Whether a rewarded video can be shown now; the ad service's readiness.</summary>
    public static Func<bool> CheckRewardedAdReady { get; set; } = static () =>
        FairyAdViewController.Videos?.IsReady(IRewardedVideo.RewardedPlacement) ?? false;

    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader, EnemyCore enemyCore, GalleryCore galleryCore)
    {
        _uiViewLoader = uiViewLoader;
        _enemyCore = enemyCore;
        _galleryCore = galleryCore;
    }

    protected override void OnStart()
    {
        fairy?.SetActive(false);
        box?.SetActive(false);
        EventManager.OnHiddenMenuShow -= ChangeFairyPosition;
        EventManager.OnHiddenMenuShow += ChangeFairyPosition;
        EventManager.OnIgnoredReward -= ClearCollectReward;
        EventManager.OnIgnoredReward += ClearCollectReward;
    }

    protected override void OnDestroyed()
    {
        EventManager.OnHiddenMenuShow -= ChangeFairyPosition;
        EventManager.OnIgnoredReward -= ClearCollectReward;
        ClearCollectReward();
    }

    public void ChangeFairyPosition(bool isShow)
    {
        var move = Background.instance.Exists() ? Background.instance!.mountainAMove : 0f;
        Owner.LocalPosition = isShow ? new Vector3(0f, -move, 0f) : Vector3.Zero;
        boxGoalPosY = isShow ? move : 0f;
    }

    // The controller's origin sits where the fairy flies from; its local position is what the bottom panel shifts.
    public void FairyStart()
    {
        if (box != null) box.Position = BoxParkPoint;
        isboxDrop = false;
        fairy?.SetActive(true);
        fairy?.GetComponent<Animator>()?.SetInteger(ANIME_SELECT, 1);
    }

    /// <summary>The tap on the fairy: drops the chest once per flight.</summary>
    public void DropTreasureBox()
    {
        if (fairyTrigger) return;
        fairyTrigger = true;
        SoundManager.Instance?.PlaySoundWithType(SoundType.TreasureCollect_1);
        GamePlayStatManager.Instance.FairyPresent();
        box_display?.SetActive(false);
        fairy?.GetComponent<Animator>()?.CrossFade(FAIRY_TRIG, 0.3f);
        if (box == null) return;
        box.SetActive(true);
        boxSpeed = 0;
        isboxDrop = true;
        SetBoxAlpha(1f);
        var at = fairy?.Position ?? Owner.Position;
        box.Position = at - new Vector3(0f, 0.5f, 0f);
    }

    private SpriteRenderer? BoxRenderer => box?.GetComponent<SpriteRenderer>();

    private void SetBoxAlpha(float alpha)
    {
        _boxAlpha = alpha;
        if (BoxRenderer is { } r) r.Tint = r.Tint.WithAlpha(alpha);
    }

    protected override void OnFrame()
    {
        if (boxShouldDisappear && BoxRenderer is { } r)
        {
            SetBoxAlpha(Math.Max(0f, _boxAlpha - 0.8f * Time.DeltaTime));
            if (_boxAlpha <= 0)
            {
                boxShouldDisappear = false;
                r.Sprite = spriteBoxClose;
                box!.SetActive(false);
                box.Position = BoxParkPoint;
            }
        }
        if (isboxDrop) BoxDropping();
    }

    private void BoxDropping()
    {
        if (box == null) return;
        if (box.LocalPosition.Y > boxGoalPosY + 0.6f)
        {
            boxSpeed += -0.125f * Time.DeltaTime;
            box.LocalPosition += new Vector3(0f, boxSpeed, 0f);
            return;
        }
        isboxDrop = false;
        EventManager.FairyLeave(false);
        BoxDrop();
    }

    private EnemyType CurrentType => _enemyCore?.CurrentEnemyType ?? EnemyType.Normal;

    /// <summary>Gold of a normal enemy of the current stage with no bonus.</summary>
    private double NormalGold() =>
        Formulas.EnemyGoldDropForLevel(_enemyCore?.Stage ?? 1, EnemyType.Normal, 0, 0, 0, 0, 0, 0, 0, 0);

    private static double FairyGoldBonus => 1 + ArtifactAssets.ZuvSpirit005.EffectValue + ArtifactAssets.ZuvSpirit020.EffectValue;

    /// <summary>How many outcomes the chest can roll: gold only during a boss fight or without a video.</summary>
    public int OutcomeCount()
    {
        var n = ArtifactAssets.ZuvSpirit026.GetBalance() > 0 ? 5 : 4;
        if (!CheckRewardedAdReady()) n = 1;
        if (CurrentType is EnemyType.BigBoss or EnemyType.MiniBoss) n = 1;
        return n;
    }

    private void BoxDrop()
    {
        if (BoxRenderer is { } r) r.Sprite = spriteBoxOpen;
        boxShouldDisappear = true;
        boxDropPos = box?.Position ?? Owner.Position;
        var roll = GameRandom.Range(0, OutcomeCount());
        switch (roll)
        {
            case 0: DropGold(NormalGold() * 10 * FairyGoldBonus); break;
            case 1: ShowVideoADMenu(VideoAdRewardType.UltimateGold); break;
            case 2: ShowVideoADMenu(VideoAdRewardType.UltimateDiamond); break;
            case 3: ShowVideoADMenu(VideoAdRewardType.UltimateRubQuota); break;
            case 4: DropGold(NormalGold() * 15 * FairyGoldBonus); break;
        }
    }

    private void DropGold(double amount) =>
        CurrencyDropScene.GoldPool()?.GoldDropFromFairy(amount, boxDropPos.X, boxDropPos.Y);

    public void ShowVideoADMenu(VideoAdRewardType type)
    {
        // Keeps game time as it is: a chest landing under a paused view must not restart the battle.
        var paused = Time.TimeScale == 0f;
        var view = _uiViewLoader?.LoadOverlayView(UIViewNames.FairyADMenuView, null, false, paused);
        view?.GetComponent<FairyAdViewController>()?.SetFairyRewardType(type);
        // One subscription however many offers are open, so one collect pays once.
        if (_offerSubscribed) EventManager.OnCollectReward -= OnCollectReward;
        EventManager.OnCollectReward += OnCollectReward;
        _offerSubscribed = true;
    }

    /// <summary>What a video reward of this type pays; the reward screen shows the same amounts.</summary>
    public double RewardAmount(VideoAdRewardType type, bool doubleReward) => type switch
    {
        VideoAdRewardType.UltimateGold => NormalGold() * 50 * FairyGoldBonus * (doubleReward ? 2 : 1),
        VideoAdRewardType.UltimateDiamond => (int)((ArtifactAssets.ZuvSpirit017.EffectValue + 1) * 5),
        VideoAdRewardType.UltimateRubQuota => ((int)(ArtifactAssets.ZuvSpirit008.EffectValue * 100) + 2) * (doubleReward ? 2 : 1),
        _ => 0,
    };

    public void OnCollectReward(VideoAdRewardType type, bool doubleReward)
    {
        // Dropped first: a handler that raises the event again cannot pay twice.
        ClearCollectReward();
        switch (type)
        {
            case VideoAdRewardType.UltimateGold:
                DropGold(RewardAmount(type, doubleReward));
                break;
            case VideoAdRewardType.UltimateDiamond:
                CurrencyDropScene.DiamondPool()?.DiamondDropFromFairy((int)RewardAmount(type, false), boxDropPos.X, -3f);
                break;
            case VideoAdRewardType.UltimateRubQuota:
                PayRubCredits((int)RewardAmount(type, doubleReward));
                break;
        }
    }

    private static void PayRubCredits(int k)
    {
        GalleryCore.RechargingTouchCredit(k, true);
        var gm = GameManager.Instance;
        gm?.UpdateTouchCredit();
        var credit = Preferences.Default.GetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT, 5);
        var max = Preferences.Default.GetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT_MAX, 5);
        var anime = gm?.rechargeAnime;
        if (anime == null) return;
        var label = anime.Find("Point/Text")?.GetComponent<Label>() ?? anime.GetComponentInChildren<Label>();
        if (label != null) label.Text = credit < max ? "+" + k : "Max";
        anime.SetActive(true);
    }

    public void ClearCollectReward()
    {
        EventManager.OnCollectReward -= OnCollectReward;
        _offerSubscribed = false;
    }

    /// <summary>The end of her flight (an animation event on the fairy).</summary>
    public void FairyLeave()
    {
        fairy?.GetComponent<Animator>()?.SetInteger(ANIME_SELECT, 0);
        fairy?.SetActive(false);
        box_display?.SetActive(true);
        fairyTrigger = false;
        EventManager.FairyLeave(false);
    }
}

/// <summary>On the fairy herself: receives the tap and the end of her flight.</summary>
public class TreasureController_Child : Component
{
    public TreasureController? treasureController;

    public void OnTap() => treasureController?.DropTreasureBox();

    public void FairyLeave() => treasureController?.FairyLeave();
}
