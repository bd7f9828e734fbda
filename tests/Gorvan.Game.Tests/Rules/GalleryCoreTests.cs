/*
 * Exercises GalleryCore, which keeps a fixed list of heroine records and a pool of touch credits
 * that refills with time. The record tests go through static members and compare the value in
 * memory with the key in the preferences. The credit tests set the static count, maximum and
 * period start, move the clock of RulesState, and then call an instance method such as
 * RecalTouchCredit to settle what was earned. A period start of 0 means that no period is running.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.Rules;

public sealed class GalleryCoreTests : IDisposable
{
    private readonly RulesState _state = new();
    private readonly GalleryCore _core = new();
    private int _newGallery;

    public GalleryCoreTests() => EventManager.OnNewGalleryReach += NewGallery;

    public void Dispose()
    {
        // The event is static, so a handler left behind would keep this instance reachable and go
        // on counting in later tests.
        EventManager.OnNewGalleryReach -= NewGallery;
        _state.Dispose();
    }

    private void NewGallery() => _newGallery++;

    /// <summary>
    /// Reads the clock at each use, so a test that needs the time before an advance has to copy it
    /// first.
    /// </summary>
    private double T => _state.NowTimestamp;

    private static void Credits(int count, int max, double lastTouch)
    {
        GalleryCore.TouchCredit = count;
        GalleryCore.MaxTouchCredit = max;
        GalleryCore.LastTouch = lastTouch;
    }

    /// <summary>
    /// Position matters because records can be fetched by index: 097 and 098 sit at 27 and 28,
    /// ahead of 028 to 030 at 29 to 31. Sorting by id would move all five.
    /// </summary>
    [Fact]
    public void The_records_keep_their_fixed_order()
    {
        var ids = GalleryCore.Girls.Select(g => g.girlId).ToArray();
        var expected = Enumerable.Range(1, 27).Select(i => i.ToString("000")).Concat(new[] { "097", "098", "028", "029", "030" });
        Assert.Equal(expected, ids);
        Assert.Equal(new[] { 5, 20, 80 }, GalleryCore.Girl001.BreakLevel);
        Assert.Equal(new[] { -1, 0, 0 }, GalleryCore.Girls[27].BreakLevel);
        Assert.All(GalleryCore.Girls, g => Assert.Equal(g.bgId, g.fgId));
    }

    /// <summary>
    /// An expected position of -1 asks for null. The lookup does not pad the id, so 97 misses
    /// although 097 exists.
    /// </summary>
    [Theory]
    [InlineData("097", 27)]
    [InlineData("030", 31)]
    [InlineData("001", 0)]
    [InlineData("099", -1)]
    [InlineData("0", -1)]
    [InlineData("97", -1)]
    [InlineData("Boss_001", -1)]
    public void A_record_is_found_only_by_its_exact_id(string id, int position)
    {
        var girl = GalleryCore.GetGirlWithID(id);
        if (position < 0) Assert.Null(girl);
        else Assert.Same(GalleryCore.GetGirlWithIndex(position), girl);
    }

    /// <summary>
    /// Levels 2 to 5 start at totals of 5, 40, 100 and 200, and CalExp is what lies above the last
    /// one passed: 39 gives 39 - 5 = 34, while 40 begins level 3 at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(4, 1, 4)]
    [InlineData(5, 2, 0)]
    [InlineData(39, 2, 34)]
    [InlineData(40, 3, 0)]
    [InlineData(45, 3, 5)]
    [InlineData(100, 4, 0)]
    [InlineData(199, 4, 99)]
    [InlineData(200, 5, 0)]
    public void The_intimacy_level_follows_the_running_totals(int exp, int level, int calExp)
    {
        var girl = GalleryCore.Girl003;
        girl.Exp = exp;
        Assert.Equal((level, calExp), (girl.Level(), girl.CalExp));
    }

    [Fact]
    public void Experience_is_capped_at_200()
    {
        var girl = GalleryCore.Girl004;
        girl.Exp = 198;
        girl.Exp += 5;
        Assert.Equal(200, girl.Exp);
        Assert.Equal(200, _state.Prefs.GetInt("PP_GALLERY_GIRL_EXP_004"));
    }

    /// <summary>
    /// Of the three starting points, only Showed sets the mark and raises the event. A girl never
    /// shown, or already killed, ends with the stored status 2 and nothing more.
    /// </summary>
    [Theory]
    [InlineData(MonsterGirlStatus.Showed, 1, 1)]
    [InlineData(MonsterGirlStatus.NeverShow, 0, 0)]
    [InlineData(MonsterGirlStatus.Killed, 0, 0)]
    public void Defeating_a_met_heroine_marks_her_new(MonsterGirlStatus before, int newMark, int events)
    {
        var girl = GalleryCore.Girl012;
        girl.Status = before;
        _newGallery = 0;

        girl.Status = MonsterGirlStatus.Killed;

        Assert.Equal(newMark, _state.Prefs.GetInt("PP_GALLERY_GIRL_REACHED_BREAK_LEVEL_012_NEW"));
        Assert.Equal(events, _newGallery);
        Assert.Equal(2, _state.Prefs.GetInt("PP_GALLERY_GIRL_STATUS_012"));
        Assert.Equal(newMark == 1, girl.CheckNewGallery());
        girl.ReachedNewGallery();
        Assert.False(girl.CheckNewGallery());
    }

    /// <summary>
    /// The lower-case field keeps the raw 7, while the Status property maps it to NeverShow.
    /// ReloadState is needed because the test writes the preference directly, past the record.
    /// </summary>
    [Fact]
    public void A_stored_status_out_of_range_reads_as_never_shown()
    {
        _state.Prefs.SetInt("PP_GALLERY_GIRL_STATUS_002", 7);
        GalleryCore.ReloadState();
        Assert.Equal(MonsterGirlStatus.NeverShow, GalleryCore.Girl002.Status);
        Assert.Equal(7, GalleryCore.Girl002.status);
    }

    [Fact]
    public void The_reached_break_level_announces_and_stores_only_a_change()
    {
        // A record starts at break level 1 without a stored key, so assigning 1 again is no
        // change: no event and no write.
        var girl = GalleryCore.Girl005;
        Assert.Equal(1, girl.ReachedBreakLevel);
        girl.ReachedBreakLevel = 1;
        Assert.Equal(0, _newGallery);
        Assert.False(_state.Prefs.HasKey("PP_GALLERY_GIRL_REACHED_BREAK_LEVEL_005"));

        girl.ReachedBreakLevel = 3;
        Assert.Equal(1, _newGallery);
        Assert.Equal(3, _state.Prefs.GetInt("PP_GALLERY_GIRL_REACHED_BREAK_LEVEL_005"));
    }

    /// <summary>
    /// Experience meets its usual cap here, 250 becoming 200, and the unknown status 9 is stored as
    /// NeverShow, not as 9.
    /// </summary>
    [Theory]
    [InlineData(2, MonsterGirlStatus.Killed)]
    [InlineData(1, MonsterGirlStatus.Showed)]
    [InlineData(0, MonsterGirlStatus.NeverShow)]
    [InlineData(9, MonsterGirlStatus.NeverShow)]
    public void A_cloud_restore_sets_status_experience_and_break_level(int status, MonsterGirlStatus expected)
    {
        var girl = GalleryCore.Girl020;
        girl.RestoreGirlsStatus(status, 250, 3);
        Assert.Equal((expected, 200, 3), (girl.Status, girl.Exp, girl.ReachedBreakLevel));
        Assert.Equal((int)expected, _state.Prefs.GetInt("PP_GALLERY_GIRL_STATUS_020"));
    }

    [Fact]
    public void Owning_a_heroine_means_one_is_defeated()
    {
        Assert.False(GalleryCore.OwnedGirls());
        GalleryCore.Girl098.Status = MonsterGirlStatus.Showed;
        Assert.False(GalleryCore.OwnedGirls());
        GalleryCore.Girl098.Status = MonsterGirlStatus.Killed;
        Assert.True(GalleryCore.OwnedGirls());
    }

    [Fact]
    public void Whole_periods_recharge_credits_and_move_the_period_start()
    {
        var start = T;
        Credits(0, 5, start);
        // 10,900 seconds hold three whole periods of 3,600, so three credits arrive and the start
        // moves by 10,800. The 100 seconds left over leave 3,500 to wait, shown as 58:20.
        _state.Clock.Advance(TimeSpan.FromSeconds(3 * 3600 + 100));

        Assert.Equal("58:20", _core.RecalTouchCredit());
        Assert.Equal(3, GalleryCore.TouchCredit);
        Assert.Equal(start + 10800, GalleryCore.LastTouch);

        // A second call at the same moment must add nothing, which holds because the start has
        // already moved past the paid periods.
        Assert.Equal("58:20", _core.RecalTouchCredit());
        Assert.Equal(3, GalleryCore.TouchCredit);
        Assert.Equal(3, _state.Prefs.GetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT));
    }

    [Fact]
    public void Recharging_stops_at_the_maximum_and_ends_the_period()
    {
        // Two periods would bring 4 to 6. The count stops at 5 and the start becomes 0, so time
        // spent at the maximum is not saved up.
        Credits(4, 5, T);
        _state.Clock.Advance(TimeSpan.FromSeconds(2 * 3600));
        _core.RecalTouchCredit();
        Assert.Equal((5, 0d), (GalleryCore.TouchCredit, GalleryCore.LastTouch));
        Assert.Equal("0", _state.Prefs.GetString(GalleryCore.PP_GALLERY_GIRL_LAST_TOUCH));
    }

    [Fact]
    public void Without_a_running_period_nothing_recharges()
    {
        Credits(2, 5, 0);
        _state.Clock.Advance(TimeSpan.FromHours(5));
        _core.RecalTouchCredit();
        Assert.Equal((2, 0d), (GalleryCore.TouchCredit, GalleryCore.LastTouch));
    }

    [Fact]
    public void Spending_at_the_maximum_starts_a_period_and_a_running_one_keeps_its_start()
    {
        Credits(5, 5, 0);
        GalleryCore.Touch();
        Assert.Equal((4, T), (GalleryCore.TouchCredit, GalleryCore.LastTouch));

        // Moving the start on this later spend would throw away the 600 seconds already waited.
        var start = T - 600;
        Credits(3, 5, start);
        GalleryCore.Touch();
        Assert.Equal((2, start), (GalleryCore.TouchCredit, GalleryCore.LastTouch));
    }

    [Fact]
    public void Spending_with_no_credit_does_nothing()
    {
        Credits(0, 5, 123);
        GalleryCore.Touch();
        Assert.Equal((0, 123d), (GalleryCore.TouchCredit, GalleryCore.LastTouch));
    }

    /// <summary>
    /// Gems take 2 to 32 although the maximum is 5. Earned credits are refused at 5, but from 4 a
    /// gift of 3 is added whole and reaches 7. The period start is cleared when the count ends at
    /// or above the maximum, the refused case included.
    /// </summary>
    [Theory]
    [InlineData(2, 30, true, 32, true)]
    [InlineData(5, 1, false, 5, true)]
    [InlineData(4, 3, false, 7, true)]
    [InlineData(1, 1, false, 2, false)]
    public void Bought_credits_have_no_cap_and_earned_ones_come_only_below_the_maximum(int count, int add, bool byGems, int expected, bool periodCleared)
    {
        Credits(count, 5, 500);
        GalleryCore.RechargingTouchCredit(add, byGems);
        Assert.Equal(expected, GalleryCore.TouchCredit);
        Assert.Equal(periodCleared ? 0 : 500, GalleryCore.LastTouch);
        Assert.Equal(expected, _state.Prefs.GetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 8)]
    public void The_maximum_is_5_plus_the_credit_artifact(int level, int max)
    {
        // The leftover 9 shows that the maximum is rebuilt from the base of 5, not added to.
        GalleryCore.MaxTouchCredit = 9;
        RulesState.Level(ArtifactAssets.Artifact031, level);
        _core.RecalAll();
        Assert.Equal(max, GalleryCore.MaxTouchCredit);
    }

    /// <summary>
    /// The two reductions multiply: 3600 x 0.9 x 0.9 = 2916, where adding them would give 2880.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3600)]
    [InlineData(2, 0, 3240)]
    [InlineData(2, 1, 2916)]
    [InlineData(0, 1, 3240)]
    public void The_period_is_the_same_at_every_battle_start(int artifactLevel, int spiritLevel, int period)
    {
        RulesState.Level(ArtifactAssets.Artifact030, artifactLevel);
        RulesState.Level(ArtifactAssets.ZuvSpirit013, spiritLevel);
        // Repeating the call would expose a reduction applied to the already shortened period
        // instead of to 3600.
        for (var i = 0; i < 3; i++)
        {
            _core.RecalAll();
            Assert.Equal(period, _core.CreditRechargeTime);
        }
    }

    [Fact]
    public void The_credit_count_is_reloaded_and_defaults_to_the_maximum()
    {
        _core.RecalAll();
        Assert.Equal(5, GalleryCore.TouchCredit);

        _state.Prefs.SetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT, 2);
        _state.Prefs.SetString(GalleryCore.PP_GALLERY_GIRL_LAST_TOUCH, "1234.5");
        _core.RecalAll();
        Assert.Equal((2, 1234.5), (GalleryCore.TouchCredit, GalleryCore.LastTouch));
    }

    [Fact]
    public void The_maximum_and_period_changes_are_stored()
    {
        _core.RecalMaxTouchCredit(2);
        _core.RecalCreditRechargeTime(0.5f);
        Assert.Equal(7, _state.Prefs.GetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT_MAX));
        Assert.Equal(1800, _core.CreditRechargeTime);
    }

    [Fact]
    public void A_period_shortened_to_nothing_recharges_one_credit_a_second_instead_of_failing()
    {
        // A factor of 0 would leave a period of no length. Three seconds giving three credits
        // shows a floor of one second.
        _core.RecalCreditRechargeTime(0f);
        Credits(0, 5, T);
        _state.Clock.Advance(TimeSpan.FromSeconds(3));
        _core.RecalTouchCredit();
        Assert.Equal(3, GalleryCore.TouchCredit);
    }
}
