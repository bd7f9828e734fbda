/*
 * Reads and writes doubles as text that ignores the device's culture.
 */
using System.Globalization;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>Doubles kept in the preference store as invariant decimal text.</summary>
public static class StoredNumbers
{
    /// <summary>
    /// Unparsable text gives 0, not the default.
    /// </summary>
    public static double GetDouble(Preferences prefs, string key, string defaultText = "0") =>
        double.TryParse(prefs.GetString(key, defaultText), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>
    /// "R" writes digits that parse back to the same double.
    /// </summary>
    public static void SetDouble(Preferences prefs, string key, double value) =>
        prefs.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));
}
