namespace Gorvan.Engine.Graphics;

/// <summary>A drawn component whose colour (with alpha) an animation or tween may drive.</summary>
public interface ITintTarget
{
    Color Tint { get; set; }
}

/// <summary>A drawn component whose sprite an animation may swap, frame by frame.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
