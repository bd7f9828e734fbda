using System.Globalization;
using System.Text;

namespace Brisel.VYX;

/// <summary>Display texts of big numbers and durations, and points in time as seconds since 1970. Culture-invariant.</summary>
public static class UnitConverter
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static readonly string[] units = BuildUnits();
    private static readonly StringBuilder sb = new();

    private static string[] BuildUnits()
    {
        var list = new List<string> { "", "K", "M", "B", "T" };
        for (var c = 'a'; c <= 'z'; c++) list.Add(new string(c, 2));
        return list.ToArray();
    }

    public static string ConverterDoubleToString(double value)
    {
        // The thousands loop below would never end on an infinity.
        if (double.IsNaN(value)) return "NaN";
        if (double.IsPositiveInfinity(value)) return "Infinity";
        if (double.IsNegativeInfinity(value)) return "-Infinity";

        var a = Math.Abs(value);
        var i = 0;
        while (a / 1000 >= 1)
        {
            a /= 1000;
            i++;
        }

        sb.Clear();
        var negative = value < 0;
        if (negative) sb.Append('-');
        if (i == 0)
        {
            sb.Append(a == Math.Floor(a) ? a.ToString(Invariant) : TruncateToHundredths(a).ToString("F2", Invariant));
        }
        else if (i < units.Length)
        {
            // Positive values go to the nearest hundredth through single precision; negative ones are truncated.
            var shown = negative ? (decimal)TruncateToHundredths(a) : RoundSingleToHundredths((float)a);
            sb.Append(shown.ToString("F2", Invariant)).Append(units[i]);
        }
        else
        {
            sb.Append(Math.Abs(value).ToString("E2", Invariant));
        }
        return sb.ToString();
    }

    private static double TruncateToHundredths(double a) => Math.Floor(a * 100) / 100;

    /// <summary>The single-precision value taken to 7 significant digits, then to two decimals, halves away from zero.</summary>
    private static decimal RoundSingleToHundredths(float f)
    {
        var exact = ExactValue(f);
        var integerDigits = exact >= 1 ? (int)Math.Floor(Math.Log10((double)exact)) + 1 : 1;
        // Log10 can land just below a power of ten; correct by comparing with the power itself.
        if (exact >= Pow10(integerDigits)) integerDigits++;
        var sevenDigits = Math.Round(exact, Math.Max(0, 7 - integerDigits), MidpointRounding.AwayFromZero);
        return Math.Round(sevenDigits, 2, MidpointRounding.AwayFromZero);
    }

    private static decimal Pow10(int n)
    {
        decimal p = 1;
        for (var k = 0; k < n; k++) p *= 10;
        return p;
    }

    // A float below 1000 has at most 23 binary fraction digits, so decimal holds its value exactly.
    private static decimal ExactValue(float f)
    {
        var bits = BitConverter.SingleToInt32Bits(f);
        var exponent = (bits >> 23) & 0xFF;
        var mantissa = bits & 0x7FFFFF;
        if (exponent == 0) return 0; // subnormals never reach here (a >= 1)
        var shift = exponent - 127 - 23;
        decimal m = mantissa | 0x800000;
        return shift >= 0 ? m * Pow2(shift) : m / Pow2(-shift);
    }

    private static decimal Pow2(int n)
    {
        decimal p = 1;
        for (var k = 0; k < n; k++) p *= 2;
        return p;
    }

    public static string SecondsToTime(double totalSeconds)
    {
        var n = (int)totalSeconds;
        return string.Format(Invariant, "{0:D2}:{1:D2}:{2:D2}", n / 3600, n % 3600 / 60, n % 60);
    }

    public static string SecondsToMinsAndSeconds(double totalSeconds)
    {
        var n = (int)totalSeconds;
        return string.Format(Invariant, "{0:D2}:{1:D2}", n % 3600 / 60, n % 60);
    }

    /// <summary>Unix time in seconds (with fraction) of a date-time; an unspecified kind counts as local time.</summary>
    public static double ConvertToTimestamp(DateTime dateTime) =>
        (dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The local date-time of a Unix time in seconds.</summary>
    public static DateTime ConvertToDateTime(double timeStamp) =>
        DateTime.UnixEpoch.AddTicks((long)Math.Round(timeStamp * TimeSpan.TicksPerSecond)).ToLocalTime();
}

public static class VYXStringBuilderExtensions
{
    /// <summary>Empties a builder and releases its storage.</summary>
    public static void Clear(StringBuilder builder)
    {
        builder.Length = 0;
        builder.Capacity = 0;
    }
}
