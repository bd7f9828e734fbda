using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>Shows one tip of a loading screen, the next one at each switch, and remembers it across runs.</summary>
public class TipsManager : Component
{
    public const string PP_TIPS = "tips";

    public List<SceneObject> contents = new();
    public int tipsNum = -1;

    protected override void OnStart() => ChangeTips(Preferences.Default.GetInt(PP_TIPS, -1));

    public void ChangeTips(int followTips)
    {
        if (contents.Count == 0) return;
        if (followTips == -1)
        {
            followTips = tipsNum + 1;
            if (followTips >= contents.Count) followTips = 0;
        }
        tipsNum = followTips;
        Preferences.Default.SetInt(PP_TIPS, tipsNum);
        for (var i = 0; i < contents.Count; i++)
            if (contents[i].Exists()) contents[i].SetActive(i == tipsNum);
    }
}

/// <summary>Opens and closes one panel of a scene.</summary>
public class MenuManager : Component
{
    public SceneObject? menuPanel;

    public void ShowMenu()
    {
        menuPanel?.SetActive(true);
        SoundManager.Instance?.PlaySoundWithType(SoundType.PopupShow_1);
    }

    /// <summary>Closes silently whatever the flag says.</summary>
    public void HideMenu(bool haveSFX) => menuPanel?.SetActive(false);
}

/// <summary>Switches its own object off at the end of a one-shot animation (an animation event calls it).</summary>
public class AnimationManager : Component
{
    public void EndAnime() => Owner.SetActive(false);
}
