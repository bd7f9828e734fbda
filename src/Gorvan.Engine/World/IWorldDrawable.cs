using System.Numerics;
using Gorvan.Engine.Rendering;

namespace Gorvan.Engine.World;

/// <summary>
/// A live component that draws into the world (sprites, particles). The draw list sorts every one by layer
/// and order in layer (hierarchy order breaks ties) and lets it add its commands.
/// </summary>
public interface IWorldDrawable
{
    string SortingLayer { get; }
    int OrderInLayer { get; }
    void DrawWorld(WorldDrawContext context);
}

/// <summary>The camera and the list a world drawable draws into.</summary>
public sealed class WorldDrawContext(Camera2D camera, DrawList list)
{
    public Camera2D Camera { get; } = camera;
    public DrawList List { get; } = list;
    public Matrix3x2 WorldToScreen { get; } = camera.WorldToScreenMatrix;
    public float PixelsPerUnit { get; } = camera.PixelsPerUnit;
}
