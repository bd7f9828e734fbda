using Gorvan.Engine.Audio;
using Gorvan.Engine.Graphics;

namespace Gorvan.Engine.Content;

/// <summary>A template entry: the code template to build and the bundle sprites it receives by role.</summary>
public sealed record BundleTemplate(string Name, string CodePath, IReadOnlyDictionary<string, string> SpritesByRole);

/// <summary>A loaded bundle: its assets by name, all decoded to engine data.</summary>
public sealed class ContentBundle
{
    internal ContentBundle(string name, int version,
        Dictionary<string, Sprite> sprites, Dictionary<string, SpriteSheet> sheets,
        Dictionary<string, AudioClip> sounds, Dictionary<string, BundleTemplate> templates)
    {
        Name = name;
        Version = version;
        Sprites = sprites;
        Sheets = sheets;
        Sounds = sounds;
        Templates = templates;
    }

    public string Name { get; }
    public int Version { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites { get; }
    public IReadOnlyDictionary<string, SpriteSheet> Sheets { get; }
    public IReadOnlyDictionary<string, AudioClip> Sounds { get; }
    public IReadOnlyDictionary<string, BundleTemplate> Templates { get; }

    /// <summary>A sprite asset, or else a region of a sprite sheet with that name.</summary>
    public Sprite? FindSprite(string name)
    {
        if (Sprites.TryGetValue(name, out var sprite)) return sprite;
        foreach (var sheet in Sheets.Values)
            if (sheet.Find(name) is { } region) return region;
        return null;
    }

    public SpriteSheet? FindSheet(string name) => Sheets.GetValueOrDefault(name);
    public AudioClip? FindSound(string name) => Sounds.GetValueOrDefault(name);
    public BundleTemplate? FindTemplate(string name) => Templates.GetValueOrDefault(name);

    public bool Contains(string name) =>
        Sprites.ContainsKey(name) || Sheets.ContainsKey(name) || Sounds.ContainsKey(name) || Templates.ContainsKey(name);
}
