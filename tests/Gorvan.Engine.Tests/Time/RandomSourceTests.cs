/*
 * Checks the bounds and the repeatability of random draws, using fixed seeds so that a failure can
 * be reproduced.
 */
using Gorvan.Engine.Time;

namespace Gorvan.Engine.Tests.Time;

public class RandomSourceTests
{
    [Fact]
    public void Integer_draws_include_the_lower_bound_and_exclude_the_upper()
    {
        var random = new RandomSource(7);
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(0, 3)).ToHashSet();
        // Comparing the whole set catches both faults at once: a drawn 3 would add a member, and a
        // bound that is never drawn would leave one out.
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void Float_draws_stay_within_both_ends_and_an_empty_range_gives_its_bound()
    {
        var random = new RandomSource(7);
        Assert.All(Enumerable.Range(0, 2000).Select(_ => random.Range(-1f, 1f)), v => Assert.InRange(v, -1f, 1f));
        // With equal ends the exclusive upper bound leaves no integer to draw, so the bound itself
        // is returned.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new RandomSource(99);
        var b = new RandomSource(99);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }
}
