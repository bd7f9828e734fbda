/*
 * Runs a small state machine in OnFrame, driven by two flags and by whether eff_2 and eff_3 are
 * active. Wake rewinds the timer and PlayEffect shows eff_1 and eff_2. The flight moves eff_2
 * until the timer reaches 1, then switches it off, which sends the next frame to Arrive. Arrive
 * shows eff_3 at the goal and adds the credit, and EndEffect resets everything once eff_3 is
 * inactive.
 */
using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The soul of a defeated heroine boss: flies from the centre to the gallery button in one second and
/// recharges one rub credit on arrival.
/// </summary>
public class SoulAnimationEffect : EffectController
{
    private const float CONTROL = 1.5f;
    public const string RECHARGE_TEXT_PATH = "Point/Text";

    private GalleryCore? _galleryCore;

    public SceneObject? eff_1, eff_2, eff_3;
    public Vector3 goalPoint;
    public float timer;
    public float curveX, curveY;
    public bool isPlayingEffect;
    public bool isEndEffect;

    public void ConstructorSafeAttribute(GalleryCore galleryCore) => _galleryCore = galleryCore;

    public void Wake()
    {
        Owner.SetActive(true);
        // PlayEffect leaves the timer alone, so it is rewound here; a leftover value of 1 or more
        // would end the flight on its first frame.
        timer = 0;
        PlayEffect();
    }

    public void PlayEffect()
    {
        eff_1?.SetActive(true);
        eff_2?.SetActive(true);
        isPlayingEffect = true;
        isEndEffect = false;
        SoundManager.Instance?.PlaySoundWithType(SoundType.BossDead_1);
    }

    protected override void OnFrame()
    {
        var flying = eff_2 != null && eff_2.ActiveSelf;
        if (isPlayingEffect && flying)
        {
            timer += Time.DeltaTime;
            // Quadratic curve whose start is the origin, so the start term drops out. With timer
            // 0.5 and a goal X of -2 it gives 0.25 * -2 + 0.5 * 1.5 = 0.25.
            curveX = timer * timer * goalPoint.X + 2 * timer * (1 - timer) * CONTROL;
            curveY = timer * timer * goalPoint.Y + 2 * timer * (1 - timer) * CONTROL;
            if (timer < 1) eff_2!.Position = new Vector3(curveX, curveY, 0);
            else
            {
                eff_2!.SetActive(false);
                // isPlayingEffect is still true here, so the next frame takes the Arrive branch
                // before EndEffect can run; Arrive clears that flag, which keeps the credit to one
                // per flight.
                isEndEffect = true;
            }
        }
        else if (isPlayingEffect)
        {
            Arrive();
        }
        else if (isEndEffect && (eff_3 == null || !eff_3.ActiveSelf))
        {
            EndEffect();
        }
    }

    // The label reads the credit before it is added, so "+1" shows exactly when a credit was granted.
    private void Arrive()
    {
        if (eff_3 != null)
        {
            eff_3.Position = goalPoint;
            eff_3.SetActive(true);
        }
        isPlayingEffect = false;
        var prefs = Preferences.Default;
        // Both keys fall back to 5, so with nothing stored the credit counts as full and the label
        // reads "Max".
        var belowMax = prefs.GetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT, 5) < prefs.GetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT_MAX, 5);
        GalleryCore.RechargingTouchCredit(1, false);
        if (GameManager.Instance is { } scene)
        {
            scene.UpdateTouchCredit();
            if (scene.rechargeAnime is { } anime)
            {
                if (anime.Find(RECHARGE_TEXT_PATH)?.GetComponent<Label>() is { } text) text.Text = belowMax ? "+1" : "Max";
                anime.SetActive(true);
            }
        }
        SoundManager.Instance?.PlaySoundWithType(SoundType.BossDead_2);
    }

    public void EndEffect()
    {
        isPlayingEffect = false;
        isEndEffect = false;
        eff_1?.SetActive(false);
        eff_2?.SetActive(false);
        eff_3?.SetActive(false);
        if (eff_2 != null) eff_2.Position = Vector3.Zero;
        if (eff_3 != null) eff_3.Position = Vector3.Zero;
        // Aims the next flight at the button's present position; without a button the previous
        // goal is kept.
        if (GameManager.Instance?.galleryButton?.Owner.GetComponent<UIRect>() is { } rect)
            goalPoint = new Vector3(rect.WorldPosition(), 0);
        Owner.SetActive(false);
    }
}
