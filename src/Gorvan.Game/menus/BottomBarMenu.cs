/*
 * Keeps two badges in step with the player's gold by listening to the gold price and gold balance
 * events while the component lives. Each event recomputes both badges from scratch, with one pass
 * over the avatar's active skills and one over the heroes, and may trigger tutorial steps 1 and 3
 * on the way. The events are static, so the handlers must come off when the component is
 * destroyed.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>
/// The bottom bar's two badges: a skill that can be bought for the first time, a hero that can be hired. The same
/// check announces the first tutorial steps.
/// </summary>
public class BottomBarMenu : Component
{
    public SceneObject? newSkillLabel;
    public SceneObject? newHeroLabel;

    protected override void OnCreated()
    {
        // Removing first keeps one subscription per event even if creation runs twice.
        Unsubscribe();
        EventManager.OnGoldPriceUpdated += RefreshMenu;
        EventManager.OnGoldBalanceUpdated += RefreshMenu;
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        EventManager.OnGoldPriceUpdated -= RefreshMenu;
        EventManager.OnGoldBalanceUpdated -= RefreshMenu;
    }

    public void RefreshMenu()
    {
        var tutorial = TutorialManager.Instance;
        var avatar = VYXAssets.AvatarLevelVG;
        if (avatar != null && avatar.CanAffordOne() && tutorial != null && !tutorial.CheckTutorialCompletedById(1))
            tutorial.TriggerTutorial(1);

        var newSkill = false;
        foreach (var skill in VYXAssets.AvatarActiveSkillVGs)
        {
            // A zero balance limits the badge to a first purchase; one match settles it, so the
            // loop stops.
            if (skill.CanBuy() && skill.GetBalance() == 0 && skill.CanAffordOne())
            {
                newSkill = true;
                break;
            }
        }
        SetShown(newSkillLabel, newSkill);

        var newHero = false;
        foreach (var hero in HeroAssets.Heroes)
        {
            if (hero.GetBalance() != 0 || !hero.CanAffordOne()) continue;
            newHero = true;
            if (tutorial != null && !tutorial.CheckTutorialCompletedById(3)) tutorial.TriggerTutorial(3);
            break;
        }
        SetShown(newHeroLabel, newHero);
    }

    private static void SetShown(SceneObject? badge, bool shown)
    {
        if (badge != null && badge.ActiveSelf != shown) badge.SetActive(shown);
    }
}
