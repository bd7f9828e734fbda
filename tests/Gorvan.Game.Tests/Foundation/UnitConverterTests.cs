/*
 * Tables of inputs and expected texts for UnitConverter's number, duration and time stamp
 * conversions, plus one check of a StringBuilder helper. The conversions are called directly and
 * share no state between tests.
 */
using System.Text;
using Brisel.VYX;

namespace Gorvan.Game.Tests.Foundation;

public sealed class UnitConverterTests
{
    /// <summary>
    /// Below 1000, decimals are cut, not rounded: 12.345 gives 12.34, and 0.29 gives 0.28 because
    /// 0.29 * 100 is just under 29 in binary. From 1000 on, positive values round (1239 gives
    /// 1.24K) and negative ones are cut towards zero (-1239 gives -1.23K). The suffix is picked
    /// before rounding, so 999995 prints as 1000.00K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(12.345, "12.34")]
    [InlineData(0.5, "0.50")]
    [InlineData(0.29, "0.28")]
    [InlineData(1000, "1.00K")]
    [InlineData(1239, "1.24K")]
    [InlineData(1500.5, "1.50K")]
    [InlineData(1005, "1.01K")]
    [InlineData(999995, "1000.00K")]
    [InlineData(999999, "1000.00K")]
    [InlineData(1e6, "1.00M")]
    [InlineData(2.5e9, "2.50B")]
    [InlineData(1e12, "1.00T")]
    [InlineData(1e15, "1.00aa")]
    [InlineData(123.456e18, "123.46bb")]
    [InlineData(1e45, "1000.00jj")]
    [InlineData(1e90, "1.00zz")]
    [InlineData(1e93, "1.00E+093")]
    [InlineData(1.234e95, "1.23E+095")]
    [InlineData(double.MaxValue, "1.80E+308")]
    [InlineData(-7, "-7")]
    [InlineData(-12.345, "-12.34")]
    [InlineData(-1239, "-1.23K")]
    [InlineData(-999999, "-999.99K")]
    [InlineData(-1e93, "-1.00E+093")]
    public void Big_numbers_print_with_thousands_suffixes(double value, string text) =>
        Assert.Equal(text, UnitConverter.ConverterDoubleToString(value));

    [Theory]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    [InlineData(double.NaN, "NaN")]
    public void Values_that_are_not_numbers_print_a_text(double value, string text) =>
        Assert.Equal(text, UnitConverter.ConverterDoubleToString(value));

    /// <summary>
    /// Fractions of a second are dropped. The full form lets hours pass 24 (90061.9 s is 25:01:01),
    /// while the short form leaves whole hours out.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(59.99, "00:00:59", "00:59")]
    [InlineData(3725, "01:02:05", "02:05")]
    [InlineData(90061.9, "25:01:01", "01:01")]
    [InlineData(360000, "100:00:00", "00:00")]
    public void Durations_print_as_hours_minutes_and_seconds(double seconds, string full, string minutes)
    {
        Assert.Equal(full, UnitConverter.SecondsToTime(seconds));
        Assert.Equal(minutes, UnitConverter.SecondsToMinsAndSeconds(seconds));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1767225600.25)]
    [InlineData(-86400)]
    public void Time_stamps_are_unix_seconds_both_ways(double stamp)
    {
        var utc = DateTime.UnixEpoch.AddTicks((long)(stamp * TimeSpan.TicksPerSecond));
        Assert.Equal(stamp, UnitConverter.ConvertToTimestamp(utc), 6);
        Assert.Equal(stamp, UnitConverter.ConvertToTimestamp(utc.ToLocalTime()), 6);
        Assert.Equal(utc.ToLocalTime(), UnitConverter.ConvertToDateTime(stamp));
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, UnitConverter.ConvertToDateTime(stamp).Kind);
    }

    [Fact]
    public void A_local_time_comes_back_from_its_stamp()
    {
        var now = new DateTime(2026, 12, 29, 11, 30, 15, 123, DateTimeKind.Local);
        Assert.Equal(now, UnitConverter.ConvertToDateTime(UnitConverter.ConvertToTimestamp(now)));
    }

    [Fact]
    public void Clearing_a_builder_releases_its_storage()
    {
        var builder = new StringBuilder("some text", 64);
        // Called through its class on purpose: builder.Clear() would bind to StringBuilder's own
        // method, which keeps the capacity.
        VYXStringBuilderExtensions.Clear(builder);
        Assert.Equal(0, builder.Length);
        Assert.Equal(0, builder.Capacity);
    }
}
