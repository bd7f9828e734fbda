/*
 * Exercises TutorialManager through the events it raises and the preferences it reads and writes.
 * The constructor hooks two recorders to the static EventManager and then creates a manager in a
 * fresh RulesState, so _events holds triggers and completions in the order they were raised. The
 * tests cover the order of waiting steps, repeated calls, stored progress and a second manager
 * standing in for a restart. Dispose unhooks the recorders before the world is taken down.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;

namespace Gorvan.Game.Tests.Rules;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly RulesState _state = new();
    private readonly List<string> _events = new();
    private readonly SceneObject _holder;

    public TutorialManagerTests()
    {
        // Subscribing comes before the manager exists, so nothing it might raise while being
        // created is missed.
        EventManager.OnTriggerTutorial += Triggered;
        EventManager.OnTutorialCompleted += Completed;
        _holder = new SceneObject(_state.Runtime, "Tutorial");
        Manager = _holder.AddComponent<TutorialManager>();
    }

    public void Dispose()
    {
        EventManager.OnTriggerTutorial -= Triggered;
        EventManager.OnTutorialCompleted -= Completed;
        _holder.Destroy();
        // One step runs after Destroy and before the state goes, so work the runtime leaves for
        // the next frame still finds this test's preferences.
        _state.Runtime.Step(0.02f);
        _state.Dispose();
    }

    private TutorialManager Manager { get; set; }

    private void Triggered(int id) => _events.Add($"trigger {id}");
    private void Completed(int id) => _events.Add($"done {id}");

    [Fact]
    public void The_manager_is_the_instance_once_made()
    {
        Assert.Same(Manager, TutorialManager.Instance);
    }

    [Fact]
    public void A_step_waiting_behind_a_lower_one_is_announced_when_that_one_is_done()
    {
        Manager.TriggerTutorial(1);
        // Step 3 joins the list silently because step 1 is still at its head; completing 1 removes
        // it and announces 3.
        Manager.TriggerTutorial(3);
        Assert.Equal(new[] { "trigger 1" }, _events);

        Manager.UpdateTutorialProgress(1);
        Assert.Equal(new[] { "trigger 1", "done 1", "trigger 3" }, _events);
        Assert.Equal(1, _state.Prefs.GetInt("UserTutorialProgress_1"));
    }

    [Fact]
    public void A_lower_step_triggered_meanwhile_comes_first()
    {
        Manager.TriggerTutorial(1);
        Manager.TriggerTutorial(3);
        // The waiting list is kept in ascending order, not in order of arrival: 1, 3, 2 becomes 1,
        // 2, 3, so finishing 1 brings up 2.
        Manager.TriggerTutorial(2);
        Manager.UpdateTutorialProgress(1);

        Assert.Equal(new[] { "trigger 1", "done 1", "trigger 2" }, _events);
        Assert.Equal(new[] { 2, 3 }, Manager.TriggeredTutorialList);
    }

    [Fact]
    public void Triggering_the_first_waiting_step_again_announces_it_again_without_a_duplicate()
    {
        Manager.TriggerTutorial(4);
        Manager.TriggerTutorial(4);
        Assert.Equal(new[] { "trigger 4", "trigger 4" }, _events);
        Assert.Equal(new[] { 4 }, Manager.TriggeredTutorialList);
    }

    [Fact]
    public void Triggering_a_done_step_does_nothing_and_completing_it_again_raises_both_events()
    {
        // Step 5 is completed without ever having been triggered, which is enough to store it as
        // done.
        Manager.UpdateTutorialProgress(5);
        Manager.TriggerTutorial(6);
        _events.Clear();

        Manager.TriggerTutorial(5);
        Assert.Empty(_events);
        Assert.Equal(new[] { 6 }, Manager.TriggeredTutorialList);

        // Completing step 5 again also announces the head of the list again, although step 6 was
        // announced before.
        Manager.UpdateTutorialProgress(5);
        Assert.Equal(new[] { "done 5", "trigger 6" }, _events);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_step_counts_as_done_when_stored_or_when_the_whole_tutorial_is(int storedStep, bool completed)
    {
        // A storedStep of 0 means that no single step is stored.
        if (storedStep > 0) _state.Prefs.SetInt("UserTutorialProgress_" + storedStep, 1);
        _state.Prefs.SetInt("UserTutorialCompleted", completed ? 1 : 0);

        for (var id = 1; id <= 9; id++)
            Assert.Equal(completed || id == storedStep, Manager.CheckTutorialCompletedById(id));
    }

    [Fact]
    public void The_completed_flag_is_kept_once_read()
    {
        _state.Prefs.SetInt("UserTutorialCompleted", 1);
        Assert.True(Manager.CheckTutorialCompletedById(7));
        // Clearing the stored flag has no effect, since the manager answers from the true value it
        // read before.
        _state.Prefs.SetInt("UserTutorialCompleted", 0);
        Assert.True(Manager.CheckTutorialCompletedById(7));
        Manager.TriggerTutorial(7);
        Assert.Empty(_events);
    }

    [Fact]
    public void After_a_restart_no_step_waits_until_it_is_triggered_again()
    {
        for (var id = 1; id <= 4; id++) Manager.UpdateTutorialProgress(id);
        Manager.TriggerTutorial(6);

        // The new manager shares the preferences but not the waiting list: steps 1 to 4 stay done,
        // while the triggered step 6 is forgotten.
        var restarted = new SceneObject(_state.Runtime, "Tutorial2").AddComponent<TutorialManager>();
        Assert.Same(restarted, TutorialManager.Instance);
        Assert.Empty(restarted.TriggeredTutorialList);
        // With nothing waiting, the current step counts as completed.
        Assert.True(restarted.CheckCurrentTutorialCompleted());
        Assert.True(restarted.CheckTutorialCompletedById(4));
        Assert.False(restarted.CheckTutorialCompletedById(5));
        // Dispose destroys _holder alone, so this second holder is removed here.
        restarted.Owner.Destroy();
    }

    [Fact]
    public void The_current_step_is_unfinished_while_the_first_waiting_step_is_not_stored()
    {
        Manager.TriggerTutorial(2);
        Assert.False(Manager.CheckCurrentTutorialCompleted());
        // Writing the preference directly leaves step 2 in the list, which shows that the check
        // looks at stored progress and not at whether the list is empty.
        _state.Prefs.SetInt("UserTutorialProgress_2", 1);
        Assert.True(Manager.CheckCurrentTutorialCompleted());
    }
}
