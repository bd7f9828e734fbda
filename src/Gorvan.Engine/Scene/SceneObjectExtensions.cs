namespace Gorvan.Engine.Scene;

public static class SceneObjectExtensions
{
    /// <summary>False for null and for an object already destroyed; use it on every kept reference.</summary>
    public static bool Exists(this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    /// <summary>False for null, for a destroyed component and for one whose object was destroyed.</summary>
    public static bool Exists(this Component? component) =>
        component is { IsDestroyed: false } && component.Owner.Exists();
}
