/*
 * Moves a pick-up through phases held in flags that OnFrame reads: StartDrop sets dropping, which
 * leads to bouncing and then returning, while CallToReturn enters directReturning without a fall.
 * The phases share the start, control and end points and bezierTime, so a change of phase must
 * overwrite the points and restart the time at 0. Subclasses supply what happens when the flight
 * begins, when it arrives, and when a pick-up stays on the ground instead.
 */
using System.Numerics;
using Gorvan.Engine.Scene;
using static Brisel.VYX.CurrencyDropScene;

namespace Brisel.VYX;

/// <summary>
/// The flight of one coin or gem: a falling arc to just above the ground line, one small bounce, a rest that a
/// tap cuts short, and a flight to its counter, each phase a quadratic curve. Credited on arrival.
/// </summary>
public abstract class CurrencyDrop : Component
{
    public float startPointX;
    public float startPointY = 3f;
    public float controlPointX;
    public float controlPointY = 4f;
    public float endPointX;
    /// <summary>
    /// Has two meanings: an offset above the ground line while dropping and bouncing, an absolute
    /// height during a flight to the counter.
    /// </summary>
    public float endPointY;
    public float curveX;
    public float curveY;
    /// <summary>
    /// The counter's position, kept here because the end point fields hold the landing point until
    /// StartReturning.
    /// </summary>
    public float targetX;
    public float targetY;
    public float bezierTime;
    public float speed = 2f;
    public float bouncingSpeed = 8f;
    public bool dropping;
    public bool bouncing;
    public bool returning;
    public bool directReturning;
    public float waitForReturn = 4f;
    /// <summary>
    /// Runs from the start of the bounce, so the bounce is part of the waitForReturn seconds.
    /// </summary>
    public float waitingTimer;
    public double dropAmount;
    protected ObjectPool? textObjectPool;
    /// <summary>
    /// Turns true as the flight to the counter starts, not on arrival, so that OnCollect runs once
    /// per flight.
    /// </summary>
    public bool collected;
    public float maxLimit = 2.65f;
    public float minLimit = -2.65f;
    public bool dropRotation;
    public bool returnToEndPoint;
    public bool customFeatureRun;

    public ObjectPool? TextObjectPool
    {
        get => textObjectPool;
        set => textObjectPool = value;
    }

    /// <summary>The start point raised by a new random 0.15 to 0.45 at every read.</summary>
    public Vector2 StartPoint => new(startPointX, startPointY + GameRandom.Range(0.15f, 0.45f));

    public abstract void PauseReturn();

    /// <summary>The pick-up reached its counter.</summary>
    public abstract void AfterReturn();

    public virtual void CustomFeature() { }

    /// <summary>The flight to the counter begins.</summary>
    public abstract void OnCollect();

    public void StartDrop(float dropStartPointX, float dropStartPointY, float dropControlPointXLeft, float dropControlPointXRight,
        float dropControlPointYUp, float dropControlPointYDown, float dropEndPointX, float dropEndPointY, double dropAmount,
        bool isRotate, bool isReturnToEndPoint)
    {
        startPointX = dropStartPointX;
        startPointY = dropStartPointY;
        targetX = dropEndPointX;
        targetY = dropEndPointY;
        Place(dropStartPointX, dropStartPointY);
        controlPointX = Between(dropControlPointXLeft, dropControlPointXRight);
        controlPointY = Between(dropControlPointYUp, dropControlPointYDown);
        dropRotation = isRotate;
        returnToEndPoint = isReturnToEndPoint;
        // Lands 0.5 beyond the control point, away from the centre and held inside the walls: a
        // control point at 1.2 gives 1.7, one at 2.4 gives 2.65 and not 2.9. Exactly 0 counts as
        // left and gives -0.5.
        endPointX = controlPointX > 0 ? MathF.Min(controlPointX + 0.5f, maxLimit) : MathF.Max(controlPointX - 0.5f, minLimit);
        endPointY = endPointX > -1.75f && endPointX < 1.75f ? GameRandom.Range(0.4f, 0.6f) : GameRandom.Range(0.4f, 0.75f);
        dropping = true;
        bouncing = returning = collected = false;
        waitingTimer = 0;
        bezierTime = 0;
        // Rounded up to whole units, so 12.3 becomes 13.
        this.dropAmount = Math.Ceiling(dropAmount);
    }

    /// <summary>A direct one-second flight to the counter that credits nothing (the offline-gold burst).</summary>
    public void CallToReturn(float dropStartPointX, float dropStartPointY, float dropControlPointX, float dropControlPointY,
        float dropEndPointX, float dropEndPointY)
    {
        startPointX = dropStartPointX;
        startPointY = dropStartPointY;
        Place(dropStartPointX, dropStartPointY);
        targetX = endPointX = dropEndPointX;
        targetY = endPointY = dropEndPointY;
        controlPointX = dropControlPointX;
        controlPointY = dropControlPointY;
        dropping = bouncing = returning = collected = false;
        waitingTimer = 0;
        bezierTime = 0;
        directReturning = true;
        dropAmount = 0;
    }

    /// <summary>Ends the rest at once; the flight begins on the next frame.</summary>
    public void OnTap()
    {
        // OnFrame starts the flight only once the timer exceeds the wait, so the next time step
        // above zero tips it over.
        waitingTimer = waitForReturn;
        StartReturning();
    }

    /// <summary>Pays out a pick-up that is about to be reused.</summary>
    public virtual void ForceReturnDroppedGold()
    {
        if (collected) return;
        AfterReturn();
        collected = true;
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        var ground = GroundLine();
        if (dropping || bouncing)
        {
            curveX = Bezier(bezierTime, startPointX, controlPointX, endPointX);
            curveY = Bezier(bezierTime, startPointY, controlPointY, ground + endPointY);
            if (curveX > maxLimit) ReflectAt(maxLimit);
            if (curveX < minLimit) ReflectAt(minLimit);
        }
        else if (returning || directReturning)
        {
            curveX = Bezier(bezierTime, startPointX, controlPointX, endPointX);
            curveY = Bezier(bezierTime, startPointY, controlPointY, endPointY);
        }

        if (dropping)
        {
            // At speed 2 the fall lasts half a second; the bounce, at 8, takes an eighth.
            bezierTime += dt * speed;
            if (bezierTime >= 1) StartBouncing();
            else Place(curveX, curveY);
        }
        else if (bouncing)
        {
            waitingTimer += dt;
            bezierTime += dt * bouncingSpeed;
            if (bezierTime >= 1) StartReturning();
            else Place(curveX, curveY);
        }
        else if (returning)
        {
            waitingTimer += dt;
            if (waitingTimer > waitForReturn)
            {
                bezierTime += dt * 1.5f;
                if (bezierTime >= 1)
                {
                    // The returning flag stays set here, so ending the pick-up's frames is up to
                    // the AfterReturn override.
                    AfterReturn();
                    collected = true;
                }
                else
                {
                    if (!collected)
                    {
                        OnCollect();
                        collected = true;
                    }
                    Place(curveX, curveY);
                }
            }
        }
        else if (directReturning)
        {
            Place(curveX, curveY);
            bezierTime += dt;
            if (bezierTime >= 1)
            {
                AfterReturn();
                collected = true;
            }
        }

        if (dropRotation)
        {
            // A new random angle every frame while falling or bouncing; a resting pick-up keeps
            // the last one until its flight starts, then stands upright.
            if (!returning && !directReturning) Owner.LocalRotation = GameRandom.Range(360, 720);
            else if (waitingTimer > waitForReturn) Owner.LocalRotation = 0;
        }

        if (customFeatureRun) CustomFeature();
    }

    // The path mirrors at the wall; this frame's point keeps the unreflected x.
    private void ReflectAt(float limit)
    {
        // The control point is worked out from the old end point, so it must be set before the end
        // point is mirrored. With the limit at 2.65 and an end at 2.85, the control point becomes
        // 2.55 and the end 2.45; the same formula serves the left wall.
        startPointX = limit;
        controlPointX = limit - 0.5f * (endPointX - limit);
        endPointX = limit - (endPointX - limit);
    }

    private void StartBouncing()
    {
        var ground = GroundLine();
        Place(endPointX, ground + endPointY);
        startPointX = endPointX;
        startPointY = ground + endPointY;
        // The hop carries on in the direction of the fall: a landing at 1.0 with the control point
        // at 0.5 gives d = 0.15, so the new control point is 1.15 and the new end 1.3.
        var d = startPointX > controlPointX ? 0.15f : -0.15f;
        if (startPointX + 2 * d > maxLimit) d = -d;
        else if (startPointX - 2 * d < minLimit) d = -d;
        controlPointX = startPointX + d;
        // The hop starts and ends at the same height, so a control point 0.8 above it lifts the
        // curve by 0.4 at its top.
        controlPointY = ground + endPointY + 0.8f;
        endPointX = controlPointX + d;
        dropping = false;
        bouncing = true;
        returning = false;
        collected = false;
        bezierTime = 0;
    }

    private void StartReturning()
    {
        if (!returnToEndPoint)
        {
            directReturning = dropping = bouncing = dropRotation = false;
            PauseReturn();
            return;
        }
        var position = Owner.Position;
        // Saved before endPointY is overwritten with the counter's height; the last line needs the
        // landing offset to set the pick-up on the ground.
        var landingHeight = endPointY;
        startPointX = position.X;
        startPointY = position.Y;
        // The curve bends on the side the pick-up lies on; an x of exactly 0 counts as left.
        controlPointX = position.X > 0 ? GameRandom.Range(0f, 2.5f) : GameRandom.Range(-2.5f, 0f);
        controlPointY = 2.5f;
        endPointX = targetX;
        endPointY = targetY;
        bezierTime = 0;
        returning = true;
        dropping = bouncing = directReturning = false;
        Owner.Position = new Vector3(position.X, GroundLine() + landingHeight, position.Z);
    }

    private void Place(float x, float y) => Owner.Position = new Vector3(x, y, 0f);
}
