/*
 * Runs one treasure rain from start to clean-up. FairyGroupStart activates the group and starts
 * its clip, whose events call FairyDropBox for each fairy and FairyGroupLeave at the end.
 * Meanwhile OnFrame takes each dropped chest through falling, opening with payment, fading and
 * finished. Once every chest is finished and the flight is over, it resets the chests and
 * deactivates the group for the next run.
 */
using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The treasure rain of the Make It Rain item: a group of fairies flies over, each dropping a chest of gold when
/// the group's animation reaches her; every chest falls, opens, pays and fades.
/// </summary>
public class TreasureGroupController : Component
{
    public const string STAY_STATE = "FairyTreasureRain_Stay";
    /// <summary>
    /// Comes to 312.5, so each chest pays that many times the gold of a normal enemy at the current
    /// stage.
    /// </summary>
    public const double RAIN_GOLD_FACTOR = 5000 * 0.0625;

    private EnemyCore? _enemyCore;

    public Sprite? spriteBoxClose, spriteBoxOpen;
    public List<SceneObject> boxList = null!;
    public List<SceneObject> boxList_Opened = null!;
    public List<SceneObject> boxDisplayList = null!;
    /// <summary>
    /// Runs parallel to boxList: index i in both is the same chest, so they must be added to and
    /// cleared together.
    /// </summary>
    public List<float> boxSpeed = null!;
    public bool endAnime;
    public float boxGoalPosY;

    public void ConstructorSafeAttribute(EnemyCore enemyCore) => _enemyCore = enemyCore;

    protected override void OnCreated()
    {
        boxList = new();
        boxList_Opened = new();
        boxDisplayList = new();
        boxSpeed = new();
    }

    protected override void OnStart()
    {
        Owner.SetActive(false);
        // Removing the handler first keeps it subscribed once even if this runs again. The
        // subscription outlasts the deactivation above, so the group's height is still adjusted
        // while it is hidden.
        EventManager.OnHiddenMenuShow -= ChangeFairyPosition;
        EventManager.OnHiddenMenuShow += ChangeFairyPosition;
    }

    protected override void OnDestroyed() => EventManager.OnHiddenMenuShow -= ChangeFairyPosition;

    public void ChangeFairyPosition(bool isShow)
    {
        var move = Background.instance.Exists() ? Background.instance!.mountainAMove : 0f;
        // The shift of the group and boxGoalPosY cancel out: with a move of 2 the group sits at -2
        // and chests stop at local 2.6, which is 0.6 in the parent's space, the same as with the
        // menu closed.
        Owner.LocalPosition = isShow ? new Vector3(Owner.LocalPosition.X, -move, 0f) : new Vector3(Owner.LocalPosition.X, 0f, 0f);
        boxGoalPosY = isShow ? move : 0f;
    }

    private Animator? Animator => Owner.GetComponent<Animator>();

    public void FairyGroupStart()
    {
        Owner.SetActive(true);
        Animator?.SetInteger(TreasureController.ANIME_SELECT, 1);
        endAnime = false;
    }

    /// <summary>An animation event: the fairy <paramref name="boxID"/> ("L1", "R2", ...) drops her chest.</summary>
    public void FairyDropBox(string boxID)
    {
        if (string.IsNullOrEmpty(boxID)) return;
        SoundManager.Instance?.PlaySoundWithType(SoundType.TreasureCollect_1);
        var side = boxID[0];
        var fairy = Owner.Find("FairyGroup/Side_" + side + "/Fairy_" + boxID);
        var box = Owner.Find("BoxGroup/Box_" + boxID);
        if (fairy == null || box == null) return;
        if (fairy.FindChild("Box_Display") is { } display)
        {
            // Remembered so that FairyGroupLeave can show the carried chests again.
            boxDisplayList.Add(display);
            display.SetActive(false);
        }
        if (box.GetComponent<SpriteRenderer>() is { } r && r.Sprite != spriteBoxClose) r.Sprite = spriteBoxClose;
        box.SetActive(true);
        var p = fairy.LocalPosition;
        // Chests hang under BoxGroup, which is not mirrored, so the left side's x is negated here:
        // L1 hovering at local 0.6 drops her chest at -0.6.
        box.LocalPosition = new Vector3(side == 'L' ? -p.X : p.X, p.Y - 0.5f, p.Z);
        if (!boxList.Contains(box))
        {
            boxList.Add(box);
            boxSpeed.Add(0f);
        }
    }

    /// <summary>An animation event at the end of the group's flight.</summary>
    public void FairyGroupLeave()
    {
        // The integer goes to 0 before the stay state is played; left at 1, its transition would
        // start the rain again.
        Animator?.SetInteger(TreasureController.ANIME_SELECT, 0);
        Animator?.Play(STAY_STATE);
        foreach (var display in boxDisplayList) display.SetActive(true);
        endAnime = true;
    }

    private double NormalGold() =>
        Formulas.EnemyGoldDropForLevel(_enemyCore?.Stage ?? 1, EnemyType.Normal, 0, 0, 0, 0, 0, 0, 0, 0);

    protected override void OnFrame()
    {
        for (var i = 0; i < boxList.Count; i++)
        {
            var box = boxList[i];
            if (boxList_Opened.Contains(box)) continue;
            var r = box.GetComponent<SpriteRenderer>();
            // A landed chest takes one branch per frame: open and pay, then fade, then finished.
            // One without a renderer is finished at once, unpaid.
            if (box.LocalPosition.Y > boxGoalPosY + 0.6f)
            {
                boxSpeed[i] += -0.125f * Time.DeltaTime;
                box.LocalPosition += new Vector3(0f, boxSpeed[i], 0f);
            }
            else if (r != null && r.Sprite != spriteBoxOpen)
            {
                // The swapped sprite also marks the chest as paid, so the payment happens only
                // once. Without a gold pool the chest still opens, but nothing is dropped.
                r.Sprite = spriteBoxOpen;
                var at = box.Position;
                CurrencyDropScene.GoldPool()?.GoldDropFromFairy(NormalGold() * RAIN_GOLD_FACTOR, at.X, at.Y);
            }
            else if (r != null && r.Tint.Alpha > 0f)
            {
                // At 0.8 per second a full fade takes 1.25 s; the clamp to 0 lets the next frame
                // count the chest as finished.
                r.Tint = r.Tint.WithAlpha(Math.Max(0f, r.Tint.Alpha - 0.8f * Time.DeltaTime));
            }
            else
            {
                boxList_Opened.Add(box);
            }
        }
        // Before the first drop both counts are 0, so it is endAnime that keeps the group active
        // then.
        if (boxList_Opened.Count != boxList.Count || !endAnime) return;
        Owner.SetActive(false);
        foreach (var box in boxList)
        {
            if (box.GetComponent<SpriteRenderer>() is { } r)
            {
                r.Tint = r.Tint.WithAlpha(1f);
                r.Sprite = spriteBoxClose;
            }
            box.Position = TreasureController.BoxParkPoint;
            box.SetActive(false);
        }
        boxList.Clear();
        boxList_Opened.Clear();
        boxDisplayList.Clear();
        boxSpeed.Clear();
    }
}
