/*
 * Holds two separate pieces of camera maths to the same answer: the matrices used for drawing and
 * the RayMath used for picking. One test sends a world point to the screen both ways, the other
 * sends a pixel out as a ray and projects a point of it back. If the two drifted apart, clicks
 * would miss what is seen. The last test fixes the depth range of the projection.
 */
using System.Numerics;
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class CameraMatricesTests
{
    /// <summary>
    /// The viewports include offset and tall ones, so a mix-up of origin, width or height shows.
    /// The last camera is turned -90 degrees to look along +X, with its point 10 units ahead.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, RectF, Vector3> Cameras => new()
    {
        // Position, yaw/pitch/roll in degrees, field of view, viewport in pixels, a world point in view.
        { new Vector3(0f, 1.5f, 10f), new Vector3(0f, -8.5f, 0f), 60f, new RectF(0, 0, 1280, 768), new Vector3(2f, -1f, 0.5f) },
        { new Vector3(0f, 1.5f, 10f), new Vector3(0f, -8.5f, 0f), 60f, new RectF(0, 100, 1000, 600), new Vector3(-3f, 2f, -1f) },
        { new Vector3(3f, -2f, 4f), new Vector3(35f, 20f, 10f), 45f, new RectF(160, 0, 800, 480), new Vector3(0f, 0f, 0f) },
        { new Vector3(-5f, 0f, 0f), new Vector3(-90f, 0f, 0f), 30f, new RectF(0, 0, 640, 960), new Vector3(5f, 0.7f, 0.3f) },
    };

    private static Quaternion Rotation(Vector3 ypr)
    {
        const float deg = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(ypr.X * deg, ypr.Y * deg, ypr.Z * deg);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_point_is_drawn_where_the_picking_maths_expects_it(Vector3 position, Vector3 ypr, float fov, RectF viewport, Vector3 world)
    {
        Quaternion rotation = Rotation(ypr);
        Matrix4x4 view = CameraMatrices.View(position, rotation);
        Matrix4x4 projection = CameraMatrices.Projection(fov, viewport.Width / viewport.Height, 0.1f, 200f);

        Vector2 drawn = CameraMatrices.Project(view, projection, viewport, world);
        Vector3 expected = RayMath.WorldToScreenPoint(position, rotation, fov, viewport, world);

        // The tolerance is a hundredth of a pixel; the third component of the expected point is
        // not compared.
        Assert.InRange(Vector2.Distance(drawn, new Vector2(expected.X, expected.Y)), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_pick_ray_runs_through_what_is_drawn_under_the_pointer(Vector3 position, Vector3 ypr, float fov, RectF viewport, Vector3 world)
    {
        _ = world;
        Quaternion rotation = Rotation(ypr);
        Matrix4x4 view = CameraMatrices.View(position, rotation);
        Matrix4x4 projection = CameraMatrices.Projection(fov, viewport.Width / viewport.Height, 0.1f, 200f);
        // Off centre by different amounts on each axis, so a flipped or swapped axis cannot pass
        // unnoticed.
        var pixel = new Vector2(viewport.X + viewport.Width * 0.8f, viewport.Y + viewport.Height * 0.3f);

        Ray ray = RayMath.ScreenPointToRay(position, rotation, fov, viewport, pixel);

        // Every point on the ray in front of the camera falls on the same pixel, so the distance 7
        // is arbitrary within the near and far planes.
        Assert.InRange(Vector2.Distance(pixel, CameraMatrices.Project(view, projection, viewport, ray.PointAt(7f))), 0f, 0.01f);
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        Matrix4x4 p = CameraMatrices.Projection(60f, 1.5f, 0.5f, 100f);
        // The camera looks down -Z in view space, so the near plane is at z = -0.5. Depth is only
        // meaningful after the division by W.
        Vector4 near = Vector4.Transform(new Vector4(0f, 0f, -0.5f, 1f), p);
        Vector4 far = Vector4.Transform(new Vector4(0f, 0f, -100f, 1f), p);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }
}
