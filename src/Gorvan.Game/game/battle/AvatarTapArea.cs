using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The press on the battle area: a press that reaches the world here (the interface in front takes its own)
/// is the avatar's tap, its release ends a long hold.
/// </summary>
public sealed class AvatarTapArea : Component, IWorldPointerHandler
{
    /// <summary>The battle field of the world view, used when there is no interface rectangle to fit.</summary>
    public static readonly Vector2 DEFAULT_SIZE = new(5.6f, 5.5f);

    /// <summary>An interface rectangle whose place on screen the area takes when it starts.</summary>
    public SceneObject? fitTo;

    private BoxCollider? _box;

    protected override void OnCreated()
    {
        _box = GetComponent<BoxCollider>();
        if (_box != null) return;
        _box = Owner.AddComponent<BoxCollider>();
        _box.Size = DEFAULT_SIZE;
    }

    protected override void OnStart()
    {
        if (fitTo?.GetComponent<UIRect>() is not { } rect || Camera2D.MainOf(Runtime) is not { } camera || _box == null) return;
        var bounds = rect.CanvasBounds;
        var a = camera.CanvasToWorld(new Vector2(bounds.Left, bounds.Top));
        var b = camera.CanvasToWorld(new Vector2(bounds.Right, bounds.Bottom));
        Owner.Position = new Vector3((a + b) / 2f, Owner.Position.Z);
        _box.Size = Vector2.Abs(b - a);
    }

    public void OnWorldPress(WorldPointerEvent pointer)
    {
        if (Avatar.instance.Exists()) Avatar.instance!.AttackEnemy();
    }

    public void OnWorldRelease(WorldPointerEvent pointer)
    {
        if (Avatar.instance.Exists()) Avatar.instance!.ResetAutoTap();
    }
}
