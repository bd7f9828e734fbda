using Gorvan.Engine;
using Gorvan.Engine.Time;

namespace Brisel.VYX;

/// <summary>The one random source of the game's rules: the running game's, or a private one when rules run alone.</summary>
public static class GameRandom
{
    private static readonly RandomSource Fallback = new();

    public static RandomSource Source => Runtime.Current?.Random ?? Fallback;

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>An int from <paramref name="min"/> (included) to <paramref name="max"/> (excluded).</summary>
    public static int Range(int min, int max) => Source.Range(min, max);
}
