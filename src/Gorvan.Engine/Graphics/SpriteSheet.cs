/*
 * Indexes the sprites by name once, at construction, where a repeated name makes ToDictionary
 * throw; Find returns null for an unknown name.
 */
namespace Gorvan.Engine.Graphics;

/// <summary>Named sprites cut from one texture.</summary>
public sealed class SpriteSheet(string name, IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> _byName = sprites.ToDictionary(s => s.Name);

    public string Name { get; } = name;
    public IReadOnlyCollection<Sprite> Sprites => _byName.Values;

    public Sprite? Find(string spriteName) => _byName.GetValueOrDefault(spriteName);
}
