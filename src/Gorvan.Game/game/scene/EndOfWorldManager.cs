using Gorvan.Engine.Animation;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>The controls of the end-of-world animation: a skip button that fades it out, and its removal at the end.</summary>
public class EndOfWorldManager : Component
{
    public const string FADE_OUT_STATE = "EndOfWorldAnimator_FadeOut";

    public Animator? eowAnimator;
    public SceneObject? stopAnimeBtn;
    public SceneObject? parentObj;
    public bool timerOn;
    public float timer;
    public float time = 5;

    /// <summary>Animation event: the animation waits for the skip button.</summary>
    public void WaitingPress()
    {
        timerOn = true;
        stopAnimeBtn?.SetActive(true);
    }

    /// <summary>The skip button.</summary>
    public void FadeOutAnimation()
    {
        timerOn = false;
        stopAnimeBtn?.SetActive(false);
        eowAnimator?.Play(FADE_OUT_STATE);
    }

    /// <summary>Animation event at the end of the fade-out.</summary>
    public void EndOffAnime()
    {
        if (parentObj.Exists()) parentObj!.Destroy();
    }
}
