/*
 * Checks that hero, avatar, artifact and skill rule objects neither pile up nor leave behind
 * handlers on the static EventManager. xUnit builds a new instance per test, so each test works on
 * its own HeroCoresState. Two tests read the subscriptions by reflection, and the third raises a
 * real event and counts the result that follows.
 */
using System.Reflection;
using Brisel.VYX;
using Brisel.VYX.Event;
using static Gorvan.Game.Tests.Rules.HeroCoresState;

namespace Gorvan.Game.Tests.Rules;

// Every battle start subscribes the rule objects again; each handler must still run once per raise.
public sealed class HeroCoresSubscriptionTests : IDisposable
{
    private readonly HeroCoresState _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Keys pair the event field with the handler's type and method, and the value is how often
    /// that pair is subscribed. Filtering on the target instance leaves out handlers that belong to
    /// other objects.
    /// </summary>
    private Dictionary<string, int> HandlersOfTheCores()
    {
        var cores = new object[] { _s.Heroes, _s.Avatar, _s.Artifacts, _s.Skills };
        var counts = new Dictionary<string, int>();
        foreach (var field in typeof(EventManager).GetFields(BindingFlags.Static | BindingFlags.NonPublic))
        {
            // An event without subscribers holds null and is skipped here, as is a field that is
            // not a delegate.
            if (field.GetValue(null) is not Delegate handlers) continue;
            foreach (var h in handlers.GetInvocationList())
                if (cores.Contains(h.Target))
                    counts[$"{field.Name} {h.Target!.GetType().Name}.{h.Method.Name}"] =
                        counts.GetValueOrDefault($"{field.Name} {h.Target.GetType().Name}.{h.Method.Name}") + 1;
        }
        return counts;
    }

    [Fact]
    public void After_several_battle_starts_every_handler_is_subscribed_once()
    {
        _s.BuildBattleScene();
        _s.BuildBattleScene();
        _s.BuildBattleScene();
        // BuildBattleScene does not touch the skills, so their repeated subscription has to be
        // provoked separately.
        _s.Skills.Initialize();

        var counts = HandlersOfTheCores();
        Assert.Equal(7 + 4 + 1 + 1, counts.Count); // heroes, avatar, artifacts, skills
        Assert.All(counts, kv => Assert.Equal(1, kv.Value));
    }

    [Fact]
    public void After_several_battle_starts_a_raise_recalculates_once()
    {
        // The level is set without events before the handlers are exercised.
        Level(HeroAssets.Heroes[0], 10);
        _s.BuildBattleScene();
        _s.BuildBattleScene();
        _s.BuildBattleScene();
        var totals = 0;
        ArtifactAllDamageBuffTotalChangeHandler count = _ => totals++;
        EventManager.OnArtifactAllDamageBuffTotalChange += count;
        try
        {
            ArtifactAssets.Artifact001.Give(1, true);
        }
        finally
        {
            EventManager.OnArtifactAllDamageBuffTotalChange -= count;
        }
        Assert.Equal(1, totals);
    }

    [Fact]
    public void Disposing_removes_every_handler()
    {
        _s.BuildBattleScene();
        _s.Heroes.Dispose();
        _s.Avatar.Dispose();
        _s.Artifacts.Dispose();
        _s.Skills.Dispose();
        Assert.Empty(HandlersOfTheCores());
    }
}
