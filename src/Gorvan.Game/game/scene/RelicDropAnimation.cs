using System.Numerics;
using Gorvan.Engine.Scene;
using static Brisel.VYX.CurrencyDropScene;

namespace Brisel.VYX;

/// <summary>A one-second straight curve flight of a relic bundle that credits its amount on arrival (or when the scene ends first).</summary>
public class RelicDropAnimation : Component
{
    public float startX;
    public float startY;
    public float endX;
    public float endY;
    public float curveX;
    public float curveY;
    public float controlPointX;
    public float controlPointY;
    public float bezierTime;
    public float speed = 2f;
    public int dropAmount;

    // Set by StartDrop and cleared at arrival, so a flight credits once.
    private bool _flying;

    public void StartDrop(float dropStartPointX, float dropStartPointY, float dropControlPointX, float dropControlPointY,
        float dropEndPointX, float dropEndPointY, int dropAmount)
    {
        startX = dropStartPointX;
        startY = dropStartPointY;
        controlPointX = dropControlPointX;
        controlPointY = dropControlPointY;
        endX = dropEndPointX;
        endY = dropEndPointY;
        this.dropAmount = dropAmount;
        bezierTime = 0;
        _flying = true;
    }

    public virtual void AfterReturn()
    {
        GiveRelics(dropAmount);
        Owner.Destroy();
    }

    protected override void OnFrame()
    {
        if (!_flying) return;
        curveX = Bezier(bezierTime, startX, controlPointX, endX);
        curveY = Bezier(bezierTime, startY, controlPointY, endY);
        Owner.Position = new Vector3(curveX, curveY, Owner.Position.Z);
        bezierTime += Time.DeltaTime;
        if (bezierTime < 1) return;
        _flying = false;
        AfterReturn();
    }

    protected override void OnDestroyed()
    {
        if (!_flying) return;
        _flying = false;
        AfterReturn();
    }

    protected override void OnAppQuit() => OnDestroyed();
}

/// <summary>The same flight for a bundle of gems.</summary>
public class DiamondDropAnimation : RelicDropAnimation
{
    public override void AfterReturn()
    {
        if (dropAmount > 0) GiveGems(dropAmount, null);
        Owner.SetActive(false);
        Destroy();
    }
}
