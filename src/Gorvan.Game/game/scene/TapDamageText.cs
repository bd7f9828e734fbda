/*
 * Prepares a reusable number and retires it when its animation ends. Spawn and SpawnForMoneyText
 * both go through Ready, then place the object and record its local height. The second component
 * is stepped in order: InitOutline, StartInvisible, RunInvisible, EndInvisible, which switches the
 * object off.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>A pooled floating number: a tap's damage above the enemy or a coin's gold at the coin.</summary>
public class TapDamageText : Component
{
    public const float OUTLINE_ALPHA = 0.60784316f;
    private const float DAMAGE_HEIGHT = 300f;

    public Label? textObject;
    public float startY;
    public float yTimer;
    public float yTime = 0.15f;
    public float aTimer;
    public float aTime = 0.15f;

    protected override void OnStart()
    {
        yTimer = yTime;
        aTimer = aTime;
    }

    private TextShadow? Outline => textObject?.Owner.GetComponent<TextShadow>();

    public void Spawn()
    {
        Ready(Color.White);
        Owner.LocalPosition = new Vector3(Runtime.Random.Range(-16, 15), DAMAGE_HEIGHT, 0f);
        startY = Owner.LocalPosition.Y;
    }

    /// <summary>Places the number at a world point seen through the main camera.</summary>
    public void SpawnForMoneyText(Vector2 pos)
    {
        Ready(Color.Black);
        var camera = Camera2D.MainOf(Runtime);
        if (Owner.GetComponent<UIRect>() is { } rect && camera != null) rect.CanvasPosition = camera.WorldToCanvas(pos);
        else Owner.Position = new Vector3(pos, 0f);
        // Read back after placing, because the position was set in canvas or world coordinates
        // while startY is local.
        startY = Owner.LocalPosition.Y;
    }

    /// <summary>
    /// Restores the text's opacity, the outline and the scale, so nothing left from an earlier use
    /// shows; only the outline's colour differs between callers.
    /// </summary>
    private void Ready(Color outline)
    {
        if (textObject != null) textObject.Color = textObject.Color.WithAlpha(1f);
        if (Outline is { } shadow) shadow.Color = outline.WithAlpha(OUTLINE_ALPHA);
        Owner.LocalScale = Vector3.One;
    }
}

/// <summary>Events of the number's animation: the outline fades out and the number goes back to its pool.</summary>
public class TapDamageText_Animation : Component
{
    public SceneObject? textOutline;
    public Color c;
    public float t1;
    public float t2;

    private TextShadow? Outline => textOutline?.GetComponent<TextShadow>();

    public void InitOutline(float endTime)
    {
        t1 = endTime;
        if (Outline is not { } outline) return;
        // Keeps the outline's colour for the later steps, which vary only its alpha.
        c = outline.Color;
        outline.Color = c.WithAlpha(1f);
    }

    public void StartInvisible(float currentTime) => t2 = currentTime;

    public void RunInvisible(float inputTime)
    {
        // Alpha falls to 0 as inputTime reaches t1: with t1 = 1 and t2 = 0.5, a time of 0.75 gives
        // 0.5. The check on t2 avoids dividing by zero.
        if (Outline is { } outline && t2 != 0) outline.Color = c.WithAlpha((t1 - inputTime) / t2);
    }

    public void EndInvisible()
    {
        if (Outline is { } outline) outline.Color = c.WithAlpha(0f);
        Owner.SetActive(false);
    }
}
