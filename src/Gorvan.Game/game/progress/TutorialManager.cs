using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// Tutorial progress: done steps in the preference store, waiting steps in memory; only the lowest waiting step
/// is announced, so markers appear one at a time in step order. Kept across scene loads.
/// </summary>
public class TutorialManager : Component
{
    public const string USER_TUTORIAL_PROGRESS = "UserTutorialProgress_";
    public const string USER_TUTORIAL_COMPLETED = "UserTutorialCompleted";

    private static TutorialManager? _instance;

    private readonly List<int> triggeredTutorialList = new();
    private bool tutorialCompleted;

    /// <summary>The one manager; null before it is made.</summary>
    public static TutorialManager? Instance => _instance.Exists() ? _instance : null;

    private static Preferences Prefs => Preferences.Default;

    protected override void OnCreated()
    {
        _instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The waiting steps, ascending.</summary>
    public IReadOnlyList<int> TriggeredTutorialList => triggeredTutorialList;

    public bool CheckTutorialCompletedById(int tutorialId)
    {
        if (TutorialCompleted()) return true;
        return Prefs.GetInt(USER_TUTORIAL_PROGRESS + tutorialId) > 0;
    }

    private bool TutorialCompleted()
    {
        if (!tutorialCompleted && Prefs.GetInt(USER_TUTORIAL_COMPLETED) > 0) tutorialCompleted = true;
        return tutorialCompleted;
    }

    public void TriggerTutorial(int tutorialId)
    {
        if (CheckTutorialCompletedById(tutorialId)) return;
        if (!triggeredTutorialList.Contains(tutorialId))
        {
            triggeredTutorialList.Add(tutorialId);
            triggeredTutorialList.Sort();
        }
        if (triggeredTutorialList[0] == tutorialId) EventManager.TriggerTutorial(tutorialId);
    }

    public void UpdateTutorialProgress(int tutorialId)
    {
        triggeredTutorialList.Remove(tutorialId);
        EventManager.CompleteTutorial(tutorialId);
        Prefs.SetInt(USER_TUTORIAL_PROGRESS + tutorialId, 1);
        if (triggeredTutorialList.Count > 0) EventManager.TriggerTutorial(triggeredTutorialList[0]);
    }

    public bool CheckCurrentTutorialCompleted()
    {
        if (TutorialCompleted() || triggeredTutorialList.Count == 0) return true;
        return Prefs.GetInt(USER_TUTORIAL_PROGRESS + triggeredTutorialList[0]) > 0;
    }
}
