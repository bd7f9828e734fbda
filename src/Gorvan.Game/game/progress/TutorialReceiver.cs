using Brisel.VYX.Event;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>
/// The tutorial marker of one control: shows the control's child "TutorialNotify_Symbol" while the control's step
/// is the announced one, and hides it for good once the step is done.
/// </summary>
public class TutorialReceiver : Component
{
    public const string SYMBOL_NAME = "TutorialNotify_Symbol";

    public int tutorialId;
    public SceneObject? tutorialNotify_Symbol;
    public bool isTriggered;
    public bool isCompleted;
    private bool _listening;

    public void TutorialEventSetup(int givenTutorialId)
    {
        tutorialId = givenTutorialId;
        tutorialNotify_Symbol = Owner.FindChild(SYMBOL_NAME);
        if (givenTutorialId > 0 && tutorialNotify_Symbol != null) AddListener();
        var done = TutorialManager.Instance?.CheckTutorialCompletedById(givenTutorialId) ?? false;
        isCompleted = done;
        isTriggered = done;
        tutorialNotify_Symbol?.SetActive(false);
    }

    public void AddListener()
    {
        RemoveListener();
        EventManager.OnTriggerTutorial += OnTutorialTriggered;
        EventManager.OnTutorialCompleted += OnTutorialFinished;
        _listening = true;
    }

    public void RemoveListener()
    {
        EventManager.OnTriggerTutorial -= OnTutorialTriggered;
        EventManager.OnTutorialCompleted -= OnTutorialFinished;
        _listening = false;
    }

    public void OnTutorialTriggered(int triggeredTutorialId)
    {
        isTriggered = triggeredTutorialId == tutorialId;
        if (tutorialNotify_Symbol.Exists()) tutorialNotify_Symbol!.SetActive(isTriggered);
    }

    public void OnTutorialFinished(int finishedTutorialId)
    {
        if (finishedTutorialId != tutorialId || !isTriggered || isCompleted) return;
        isCompleted = true;
        if (tutorialNotify_Symbol.Exists()) tutorialNotify_Symbol!.SetActive(false);
        RemoveListener();
    }

    /// <summary>A marker dies with its control; its hub handlers go with it.</summary>
    protected override void OnDestroyed()
    {
        if (_listening) RemoveListener();
    }
}
