/*
 * Checks the conversion between screen pixels and world units, and the point queries of circle,
 * box and polygon colliders. Screen y runs down from the top edge while world y runs up, so the
 * expected values flip sign between the two. The tests create their own headless runtime and place
 * scene objects in it; camera tests go through MakeCamera, collider tests through the Add helpers,
 * which attach a component and set its shape. The results are then read from the component itself
 * or, for a whole runtime, from Collider.OverlapAll.
 */
using System.Numerics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Gorvan.Engine.Tests.World;

public class CameraAndColliderTests
{
    /// <summary>
    /// The display is resized before the camera component is added, and the camera's x and y come
    /// from its owner's position; the z of -10 plays no part in the expected values.
    /// </summary>
    private static (Runtime runtime, Camera2D camera) MakeCamera(int width, int height, Vector2 position)
    {
        var runtime = new HeadlessHost().Runtime;
        runtime.Display.Resize(width, height);
        var obj = new SceneObject(runtime, "Main Camera") { LocalPosition = new Vector3(position, -10f) };
        return (runtime, obj.AddComponent<Camera2D>());
    }

    /// <summary>
    /// The expected wx and wy are relative to the camera. A 540x960 window shows 10 units of
    /// height, so 96 pixels make a unit and the left edge lies at -270 / 96 = -2.8125. In a
    /// 1024x768 window the 9:16 area is 432 pixels wide and starts at (1024 - 432) / 2 = 296, which
    /// again gives -216 / 76.8 = -2.8125.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 270f, 480f, 0f, 0f)]      // centre
    [InlineData(540, 960, 270f, 0f, 0f, 5f)]        // top edge
    [InlineData(540, 960, 0f, 960f, -2.8125f, -5f)] // bottom-left corner
    [InlineData(1024, 768, 512f, 384f, 0f, 0f)]     // centre of a landscape window
    [InlineData(1024, 768, 296f, 768f, -2.8125f, -5f)] // bottom-left of the letterboxed area
    [InlineData(1024, 768, 512f, 0f, 0f, 5f)]
    public void ScreenToWorldUsesTheLetterboxedArea(int width, int height, float sx, float sy, float wx, float wy)
    {
        var (_, camera) = MakeCamera(width, height, new Vector2(1f, 2f));

        var world = camera.ScreenToWorld(new Vector2(sx, sy));

        Assert.Equal(wx + 1f, world.X, 3);
        Assert.Equal(wy + 2f, world.Y, 3);
        // Going back to pixels must undo the letterbox margin as well as the scale, so the round
        // trip catches an offset applied in one direction only.
        var back = camera.WorldToScreen(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void HalfHeightSetsTheZoom()
    {
        var (_, camera) = MakeCamera(720, 1280, Vector2.Zero);
        camera.HalfHeight = 10f;

        // 1280 pixels over 2 * 10 units gives 64 pixels per unit, and screen y 0 is then 10 units
        // above the centre.
        Assert.Equal(64f, camera.PixelsPerUnit, 3);
        Assert.Equal(10f, camera.ScreenToWorld(new Vector2(360, 0)).Y, 3);
    }

    /// <summary>
    /// Points are offsets from the collider's owner. (0.36, 0.36) lies inside the circle's bounding
    /// square but about 0.509 from its centre, beyond the radius of 0.5, so a bounds check alone
    /// would fail here.
    /// </summary>
    public static TheoryData<string, float, float, bool> Hits => new()
    {
        { "circle", 0.4f, 0f, true },
        { "circle", 0.36f, 0.36f, false },
        { "box", 0.99f, 0.49f, true },
        { "box", 0.5f, 0.6f, false },
        { "polygon", 0.1f, 0.5f, true },   // inside the triangle
        { "polygon", 0.9f, 0.9f, false },  // outside the hypotenuse
        { "polygon", 0.5f, 0.5f, true },   // on the edge
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void EachColliderAnswersPointQueries(string shape, float x, float y, bool hit)
    {
        var runtime = new HeadlessHost().Runtime;
        // The owner stands away from the origin so that a collider which ignored its position
        // would miss the expected hits.
        var obj = new SceneObject(runtime, shape) { LocalPosition = new Vector3(10f, 20f, 0f) };
        Collider collider = shape switch
        {
            "circle" => AddCircle(obj, 0.5f),
            "box" => AddBox(obj, new Vector2(2f, 1f)),
            _ => AddPolygon(obj, [new(0, 0), new(1, 0), new(0, 1)]),
        };

        Assert.Equal(hit, collider.OverlapsPoint(new Vector2(10f + x, 20f + y)));
    }

    [Fact]
    public void CollidersFollowScaleRotationAndOffset()
    {
        var runtime = new HeadlessHost().Runtime;
        var obj = new SceneObject(runtime, "box") { LocalScale = new Vector3(2f, 2f, 1f), LocalRotation = 90f };
        var box = AddBox(obj, new Vector2(2f, 1f));
        box.Offset = new Vector2(1f, 0f);

        // Offset (1,0) scaled by 2 and turned a quarter lands at (0,2); the long side then lies along y.
        Assert.True(box.OverlapsPoint(new Vector2(0f, 3.9f)));
        // The scaled box measures 4 by 2 and, once turned, covers x from -1 to 1 and y from 0 to
        // 4. Without the rotation it would miss (0, 3.9), and without the scale (1.1, 2) would not
        // be such a near miss.
        Assert.False(box.OverlapsPoint(new Vector2(1.1f, 2f)));
    }

    [Fact]
    public void APointQueryReturnsEveryLiveColliderUnderThePoint()
    {
        var runtime = new HeadlessHost().Runtime;
        var coin = AddCircle(new SceneObject(runtime, "coin"), 0.5f);
        var fairy = AddBox(new SceneObject(runtime, "fairy"), new Vector2(3f, 3f));
        var hidden = AddCircle(new SceneObject(runtime, "hidden"), 1f);
        // The hidden and disabled circles do cover the queried point, so only their state keeps
        // them out: one through its inactive owner, the other through its own Enabled flag.
        hidden.Owner.SetActive(false);
        var disabled = AddCircle(new SceneObject(runtime, "disabled"), 1f);
        disabled.Enabled = false;
        AddCircle(new SceneObject(runtime, "far") { LocalPosition = new Vector3(5f, 0f, 0f) }, 0.5f);

        var hits = Collider.OverlapAll(runtime, new Vector2(0.1f, 0.1f));

        // The comparison is ordered, so the query must also return the hits in the order the
        // colliders were created.
        Assert.Equal(new Collider[] { coin, fairy }, hits);
    }

    private static CircleCollider AddCircle(SceneObject obj, float radius)
    {
        var c = obj.AddComponent<CircleCollider>();
        c.Radius = radius;
        return c;
    }

    private static BoxCollider AddBox(SceneObject obj, Vector2 size)
    {
        var c = obj.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    /// <summary>
    /// Points are relative to the owner: with the owner at (10, 20), the triangle's corner (1, 0)
    /// lies at (11, 20) in the world.
    /// </summary>
    private static PolygonCollider AddPolygon(SceneObject obj, Vector2[] points)
    {
        var c = obj.AddComponent<PolygonCollider>();
        c.Points = points;
        return c;
    }
}
