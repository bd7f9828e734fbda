/*
 * Connects the shared font library to the fonts embedded in the game assembly. Install must run
 * before fonts are asked for; Load then answers each request by resource name.
 */
using System.Reflection;
using Gorvan.Engine.Raylib.Text;
using Gorvan.Engine.Text;

namespace Gorvan;

/// <summary>Serves the game's font resources ("Fonts/ja" ...) from the game assembly, with exact metrics.</summary>
internal static class GameFonts
{
    private static readonly Assembly Game = Assembly.Load("Gorvan.Game");

    public static void Install(FontLibrary library) => library.Loader = Load;

    /// <summary>
    /// Returns null both for a name without a resource and for a damaged font; only the damaged one
    /// is logged.
    /// </summary>
    private static FontFace? Load(string name)
    {
        using var stream = Game.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        try
        {
            return FontFileMetrics.Face(name, copy.ToArray());
        }
        catch (InvalidDataException e)
        {
            Engine.Diagnostics.Log.Warning($"Font \"{name}\" is damaged ({e.Message}); its text is measured approximately.");
            return null;
        }
    }
}
