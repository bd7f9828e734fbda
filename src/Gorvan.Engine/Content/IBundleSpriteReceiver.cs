using Gorvan.Engine.Graphics;

namespace Gorvan.Engine.Content;

/// <summary>
/// A component of a code template that takes its art from the bundle that names the template.
/// Called once per instance, right after the tree is built and before injection and start.
/// </summary>
public interface IBundleSpriteReceiver
{
    void ReceiveSprites(IReadOnlyDictionary<string, Sprite> spritesByRole);
}
