using System.Numerics;
using Gorvan.Engine.Scene;
using static Brisel.VYX.CurrencyDropScene;

namespace Brisel.VYX;

/// <summary>
/// The one relic a stage-80 heroine boss leaves: shown with her, collectable at her death, then flies to the
/// relic counter after a rest that a tap cuts short. An unlocked relic is credited even if the scene ends first.
/// </summary>
public class Relic : Component
{
    public float startX = 0.59f;
    public float startY = 0.77f;
    public float CurveX;
    public float CurveY;
    public float ControlPointX;
    public float ControlPointY = 2.5f;
    public float BezierTime;
    public float speed = 3f;
    public float waitForReturn = 4f;
    public float waitingTimer;
    public bool collected;
    public bool canCollect;

    public void Appear()
    {
        Owner.SetActive(true);
        Owner.LocalPosition = new Vector3(startX, startY, Owner.LocalPosition.Z);
    }

    public void Unlock() => canCollect = true;

    public void Disappear()
    {
        BezierTime = 0;
        canCollect = false;
        waitingTimer = 0;
        Owner.SetActive(false);
    }

    public void OnTap()
    {
        if (!canCollect) return;
        waitingTimer = waitForReturn;
        ControlPointX = GameRandom.Range(-2.5f, 2.5f);
        ControlPointY = 2.5f;
    }

    public void OnCollect() { }

    public void AfterReturn()
    {
        Disappear();
        GiveRelics(1);
    }

    protected override void OnFrame()
    {
        if (!canCollect) return;
        var end = RelicCounter();
        CurveX = Bezier(BezierTime, startX, ControlPointX, end.X);
        CurveY = Bezier(BezierTime, startY, ControlPointY, end.Y);
        waitingTimer += Time.DeltaTime;
        if (waitingTimer <= waitForReturn) return;
        BezierTime += Time.DeltaTime * speed;
        if (BezierTime >= 1) AfterReturn();
        else
        {
            collected = true;
            Owner.Position = new Vector3(CurveX, CurveY, Owner.Position.Z);
        }
    }

    protected override void OnDestroyed() => CreditIfEarned();

    protected override void OnAppQuit() => CreditIfEarned();

    private void CreditIfEarned()
    {
        if (!canCollect) return;
        canCollect = false;
        GiveRelics(1);
    }
}
