/*
 * Slides the backdrop's layers and the enemy container between a resting and a raised position,
 * and swaps the world's sprites. OnStart records the resting positions and subscribes to the menu
 * event; HiddenMenuShow then turns them into end points and starts the clock, OnFrame moves the
 * objects while action is set, and EndSlide clears it. ChangeBackground is independent of the
 * slide and touches only the renderers. The layers must be assigned before OnStart, which
 * BackgroundScene.Build ensures by wiring the root while it is inactive.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The layered backdrop (sky and three ground layers with walls) and the enemy's container: shows the world's
/// sprites and slides up while the bottom panel is open so the battle stays visible above it.
/// </summary>
public class Background : Component
{
    public const string BACKGROUND_BUNDLE = "background-bundle";
    public const string SKY_PREFIX = "bg";
    public const string WALL_PREFIX = "bg_wall";

    public static Background? instance;

    public SceneObject? sky;
    public SceneObject? mountainA;
    public SpriteRenderer? wall_a;
    public SceneObject? mountainB;
    public SpriteRenderer? wall_b1, wall_b2;
    public SceneObject? mountainC;
    public SpriteRenderer? wall_c1, wall_c2;
    public SceneObject? enemyPool;
    /// <summary>
    /// Resting positions, read in OnStart; end points are built from these and not from the current
    /// position, so repeated opening does not add up the shifts.
    /// </summary>
    public Vector2 skyOP, mountainAOP, mountainBOP, mountainCOP, enemyPoolOP;
    public Vector2 skyEndPoint, mountainAEndPoint, mountainBEndPoint, mountainCEndPoint, enemyPoolEndPoint;
    public float duration = 0.3f;
    /// <summary>
    /// Upward shift of each object in local units. Build gives nearer layers larger values, from
    /// 1.2 for the sky to 2.6 for mountainA, so the front moves further than the back.
    /// </summary>
    public float skyMove, mountainAMove, mountainBMove, mountainCMove, enemyPoolMove;
    public float startTime;
    public bool action;

    /// <summary>"bg" + the world number with at least three digits.</summary>
    public static string SkyName(int bgId) => SKY_PREFIX + bgId.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Number 7 with the ending "_b1" gives "bg_wall007_b1".
    /// </summary>
    public static string WallName(int fgId, string ending) => WALL_PREFIX + fgId.ToString("000", CultureInfo.InvariantCulture) + ending;

    protected override void OnCreated()
    {
        instance = this;
    }

    protected override void OnStart()
    {
        // Build leaves enemyPool unset, so it comes from the game manager; if that is missing too,
        // the slide skips it.
        enemyPool ??= GameManager.Instance?.enemyPool?.Owner;
        skyOP = LocalXY(sky);
        mountainAOP = LocalXY(mountainA);
        mountainBOP = LocalXY(mountainB);
        mountainCOP = LocalXY(mountainC);
        enemyPoolOP = LocalXY(enemyPool);
        EventManager.OnHiddenMenuShow -= HiddenMenuShow;
        EventManager.OnHiddenMenuShow += HiddenMenuShow;
    }

    protected override void OnDestroyed()
    {
        EventManager.OnHiddenMenuShow -= HiddenMenuShow;
        // Another backdrop may hold the field by now, so it is cleared only when it still points
        // here.
        if (instance == this) instance = null;
    }

    private static Vector2 LocalXY(SceneObject? obj) => obj == null ? Vector2.Zero : new Vector2(obj.LocalPosition.X, obj.LocalPosition.Y);

    public void HiddenMenuShow(bool showing)
    {
        skyEndPoint = Target(skyOP, skyMove, showing);
        mountainAEndPoint = Target(mountainAOP, mountainAMove, showing);
        mountainBEndPoint = Target(mountainBOP, mountainBMove, showing);
        mountainCEndPoint = Target(mountainCOP, mountainCMove, showing);
        enemyPoolEndPoint = Target(enemyPoolOP, enemyPoolMove, showing);
        startTime = (float)Time.Time;
        action = true;
        StartRoutine(EndSlide());
    }

    private static Vector2 Target(Vector2 recorded, float shift, bool showing) => showing ? recorded + new Vector2(0, shift) : recorded;

    // An earlier slide's wait may end a newer slide early, as the panel's quick open-and-close allows.
    private IEnumerator EndSlide()
    {
        yield return new WaitSeconds(duration);
        action = false;
    }

    protected override void OnFrame()
    {
        if (!action) return;
        // A duration of zero or less goes straight to the end point and avoids a division by zero.
        var t = duration <= 0 ? 1f : Math.Clamp(((float)Time.Time - startTime) / duration, 0f, 1f);
        Slide(sky, skyEndPoint, t);
        Slide(mountainA, mountainAEndPoint, t);
        Slide(mountainB, mountainBEndPoint, t);
        Slide(mountainC, mountainCEndPoint, t);
        Slide(enemyPool, enemyPoolEndPoint, t);
    }

    private static void Slide(SceneObject? obj, Vector2 end, float t)
    {
        if (!obj.Exists()) return;
        // The lerp starts from the current position, not the resting one, so t is a share of the
        // remaining distance: 0.15 s into a 0.3 s slide, one frame covers half of what is left.
        // The target's z is 0, so depth is drawn to 0 as well.
        obj!.LocalPosition = Vector3.Lerp(obj.LocalPosition, new Vector3(end, 0f), t);
    }

    /// <summary>Six independent loads; a sprite the bundle lacks leaves the layer's old one.</summary>
    public void ChangeBackground(int bgId, int fgId)
    {
        Load(SkyName(bgId), sky?.GetComponent<SpriteRenderer>());
        Load(WallName(fgId, "_a"), wall_a);
        Load(WallName(fgId, "_b1"), wall_b1);
        Load(WallName(fgId, "_b2"), wall_b2);
        Load(WallName(fgId, "_c1"), wall_c1);
        Load(WallName(fgId, "_c2"), wall_c2);
    }

    private static void Load(string asset, SpriteRenderer? target)
    {
        if (target != null) BattleAssets.LoadSpriteAsset(BACKGROUND_BUNDLE, asset, target, static () => { });
    }
}
