using Gorvan.Engine.Scene;

namespace Brisel.VYX;

// The battle controller's own tutorial markers (boss fight, gallery) are tutorial receivers.
public partial class GameManager
{
    partial void AddTutorialReceiver(SceneObject button, int step) =>
        (button.GetComponent<TutorialReceiver>() ?? button.AddComponent<TutorialReceiver>()).TutorialEventSetup(step);

    partial void TutorialReceiverTriggered(SceneObject? button, ref bool? triggered) =>
        triggered = button?.GetComponent<TutorialReceiver>()?.isTriggered;
}
