/*
 * Converts an engine colour to Raylib's, passing its four channels unchanged.
 */
namespace Gorvan.Engine.Raylib;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Graphics.Color c) => new(c.R, c.G, c.B, c.A);
}
