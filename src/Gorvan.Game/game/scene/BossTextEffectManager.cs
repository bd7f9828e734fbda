using Gorvan.Engine.Animation;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>The banner at the start and failure of a boss fight, chosen by "AnimeSelect".</summary>
public class BossTextEffectManager : Component
{
    public const string ANIME_SELECT = "AnimeSelect";
    public const string STAY_STATE = "BossTextEffect_Stay";

    /// <summary>"AnimeSelect" values: 3 heroine fight, 1 mini-boss fight, 4 heroine failed, 2 mini-boss failed, 0 off.</summary>
    public const int SYLVET_FIGHT = 3, MINI_BOSS_FIGHT = 1, SYLVET_FAILED = 4, MINI_BOSS_FAILED = 2, OFF = 0;

    public SceneObject? effectTarget;
    public Animator? effectAnimator;

    public void EffectPlay(int animeSelect)
    {
        if (effectAnimator == null) return;
        effectAnimator.SetInteger(ANIME_SELECT, animeSelect);
        effectAnimator.Play(STAY_STATE);
    }

    /// <summary>The banner animation's end event.</summary>
    public void EffectOff() => effectAnimator?.SetInteger(ANIME_SELECT, OFF);
}
