using System.Numerics;
using Brisel.VYX.Skin;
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

    /// <summary>
    /// Puts the game's tips on a loading screen: one localised line per tip near its bottom, one shown at a time.
    /// </summary>
    public static TipsManager AddTo(SceneObject loadingScreen)
    {
        var manager = loadingScreen.AddComponent<TipsManager>();
        foreach (var key in TextKeys.LOADING_TIPS)
        {
            var tip = SkinFactory.Text(loadingScreen, key, new Vector2(0.5f, 0.15f), new Vector2(640f, 120f), Vector2.Zero, 30);
            // Inactive first, so the listener wakes with its key in place.
            tip.Owner.SetActive(false);
            tip.Owner.AddComponent<ChangeLanguageListener>().id = key;
            manager.contents.Add(tip.Owner);
        }
        return manager;
    }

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
