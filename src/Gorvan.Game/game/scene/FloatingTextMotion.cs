using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>Floats a pooled text up and fades it, then puts it back in its pool (inactive).</summary>
public class FloatingTextMotion : Component
{
    public float duration = 0.7f;
    public float rise = 90f;
    public float spread = 60f;

    private float _elapsed;
    private Vector2 _start;

    /// <summary>Starts the float from the holder's origin, a little to either side.</summary>
    public void Spawn()
    {
        _elapsed = 0f;
        _start = new Vector2(GameRandom.Range(-spread, spread), 0f);
        Apply(0f);
    }

    protected override void OnFrame()
    {
        _elapsed += Time.DeltaTime;
        var t = duration > 0 ? Math.Clamp(_elapsed / duration, 0f, 1f) : 1f;
        Apply(t);
        if (t >= 1f) Owner.SetActive(false);
    }

    private void Apply(float t)
    {
        if (Owner.GetComponent<UIRect>() is { } rect) rect.AnchoredPosition = _start + new Vector2(0f, rise * t);
        if (Owner.GetComponent<Label>() is { } label) label.Color = label.Color.WithAlpha(1f - t * t);
    }
}
