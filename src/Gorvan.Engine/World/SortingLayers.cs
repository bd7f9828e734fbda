using Gorvan.Engine.Diagnostics;

namespace Gorvan.Engine.World;

/// <summary>
/// The ordered names of the world's sorting layers, back to front. "Default" always exists; an unknown name draws
/// in "Default" and is reported once.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly object Gate = new();
    private static List<string> _names = [DefaultName];
    private static readonly HashSet<string> Reported = new();

    public static IReadOnlyList<string> Names
    {
        get { lock (Gate) return _names.ToArray(); }
    }

    /// <summary>Sets the layer order, back to front; "Default" is put first when the list leaves it out.</summary>
    public static void Define(params string[] backToFront)
    {
        var names = backToFront.Distinct().ToList();
        if (!names.Contains(DefaultName)) names.Insert(0, DefaultName);
        lock (Gate)
        {
            _names = names;
            Reported.Clear();
        }
    }

    public static bool Contains(string name)
    {
        lock (Gate) return _names.Contains(name);
    }

    public static int IndexOf(string? name)
    {
        lock (Gate)
        {
            var index = _names.IndexOf(name ?? DefaultName);
            if (index >= 0) return index;
            if (Reported.Add(name!)) Log.Warning($"Sorting layer \"{name}\" is not defined; drawing it in \"{DefaultName}\".");
            return _names.IndexOf(DefaultName);
        }
    }
}
