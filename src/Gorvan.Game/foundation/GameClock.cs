using Gorvan.Engine;

namespace Brisel.VYX;

/// <summary>The wall clock of the rules: the running game's clock, or the system's when rules run alone.</summary>
public static class GameClock
{
    public static TimeProvider Provider => Runtime.Current?.Clock ?? TimeProvider.System;

    /// <summary>The current local date-time.</summary>
    public static DateTime Now => Provider.GetUtcNow().UtcDateTime.ToLocalTime();

    /// <summary>Seconds since 1970 of <see cref="Now"/>.</summary>
    public static double NowTimestamp => UnitConverter.ConvertToTimestamp(Now);
}
