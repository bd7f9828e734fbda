/*
 * Follows the marker that a TutorialReceiver shows on its control, from the announcement of a step
 * to its completion, and checks when the receiver's event handlers go. Marked builds the control,
 * the symbol and the receiver; the tests then announce or complete steps through the fixture's
 * Tutorial, or destroy the control.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;

namespace Gorvan.Game.Tests.Menus;

public class TutorialReceiverTests
{
    private static (TutorialReceiver Receiver, SceneObject Symbol) Marked(MenuFixture f, int step)
    {
        var control = new SceneObject(f.Runtime, "Control");
        // The receiver is never handed this object, so it has to come upon it in the scene: the
        // name and the parent both matter.
        var symbol = new SceneObject(f.Runtime, TutorialReceiver.SYMBOL_NAME, control);
        var receiver = control.AddComponent<TutorialReceiver>();
        receiver.TutorialEventSetup(step);
        return (receiver, symbol);
    }

    [Fact]
    public void The_marker_shows_only_while_its_step_is_announced_and_hides_for_good_when_done()
    {
        using var f = new MenuFixture(build: false);
        var (receiver, symbol) = Marked(f, 6);
        Assert.False(symbol.ActiveSelf);
        Assert.False(receiver.isTriggered);

        f.Tutorial.TriggerTutorial(6);
        Assert.True(symbol.ActiveSelf);
        f.Tutorial.TriggerTutorial(5); // a lower step now heads the queue
        Assert.False(receiver.isTriggered);
        Assert.False(symbol.ActiveSelf);

        f.Tutorial.UpdateTutorialProgress(5);
        // Step 6 has stayed queued since its announcement, so completing 5 brings the marker back
        // without a second trigger.
        Assert.True(symbol.ActiveSelf);
        f.Tutorial.UpdateTutorialProgress(6);
        Assert.False(symbol.ActiveSelf);
        Assert.True(receiver.isCompleted);
        Assert.Equal(0, HubHandlers.Of("OnTriggerTutorial", receiver));
    }

    [Fact]
    public void A_receiver_of_a_done_step_reports_triggered_and_keeps_its_marker_hidden()
    {
        // The key is the constant followed by the step number, written before the receiver is set
        // up.
        using var f = new MenuFixture(p => p.SetInt(TutorialManager.USER_TUTORIAL_PROGRESS + 2, 1), build: false);
        var (receiver, symbol) = Marked(f, 2);
        Assert.True(receiver.isTriggered);
        Assert.True(receiver.isCompleted);
        Assert.False(symbol.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_control_takes_its_receivers_handlers_with_it()
    {
        using var f = new MenuFixture(build: false);
        var (receiver, _) = Marked(f, 3);
        Assert.Equal(1, HubHandlers.Of("OnTutorialCompleted", receiver));
        receiver.Owner.Destroy();
        // The handlers are counted only after a full frame has followed Destroy.
        f.Host.Step();
        Assert.Equal(0, HubHandlers.Of("OnTriggerTutorial", receiver));
        Assert.Equal(0, HubHandlers.Of("OnTutorialCompleted", receiver));
    }
}
