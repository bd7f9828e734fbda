namespace Gorvan.Engine.Text;

/// <summary>Sizes of a font's glyphs at a given pixel size; a drawing backend supplies real ones.</summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after the codepoint; 0 for marks that sit on the previous glyph.</summary>
    float Advance(int codepoint, float size);

    float LineHeight(float size);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(float size);
}

/// <summary>
/// A font by resource name ("Fonts/en"). The engine lays text out with <see cref="Metrics"/>;
/// the drawing backend keeps its loaded font in <see cref="BackendHandle"/> and may replace the metrics with exact ones.
/// </summary>
public sealed class FontFace(string name, IGlyphMetrics? metrics = null)
{
    public string Name { get; } = name;
    public IGlyphMetrics Metrics { get; set; } = metrics ?? ApproximateGlyphMetrics.Instance;
    public object? BackendHandle { get; set; }

    /// <summary>Font file bytes, when the face came from a file or resource.</summary>
    public byte[]? FileData { get; init; }

    public override string ToString() => Name;
}

/// <summary>
/// Faces by name, shared by every label that asks for the same name. An unknown name gets an approximate face,
/// so text still lays out; a backend can register real faces or a loader.
/// </summary>
public sealed class FontLibrary
{
    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.Ordinal);

    public static FontLibrary Shared { get; } = new();

    /// <summary>Makes a face for a name not registered yet; null falls back to an approximate face.</summary>
    public Func<string, FontFace?>? Loader { get; set; }

    public const string DefaultName = "Fonts/en";

    public FontFace Default => Get(DefaultName);

    public void Register(FontFace face)
    {
        lock (_faces) _faces[face.Name] = face;
    }

    public bool Contains(string name)
    {
        lock (_faces) return _faces.ContainsKey(name);
    }

    public FontFace Get(string name)
    {
        lock (_faces)
        {
            if (_faces.TryGetValue(name, out var face)) return face;
            face = Loader?.Invoke(name) ?? new FontFace(name);
            _faces[name] = face;
            return face;
        }
    }

    public void Clear()
    {
        lock (_faces) _faces.Clear();
    }
}
