using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class RayMathTests
{
    private static readonly Vector3 CameraAt = new(0f, 0f, 10f);
    private static readonly RectF FullView = new(0f, 0f, 800f, 480f);
    private static readonly RectF Letterboxed = new(40f, 0f, 800f, 480f);
    private static readonly Quaternion Yaw90 = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);

    // The same rays as raylib's GetScreenToWorldRayEx(point, camera, 800, 480) for the camera at (0,0,10)
    // looking at (0,0,9), up (0,1,0), fovy 60, perspective. Worked by hand: raylib maps the point to
    // x = 2·px/800 − 1, y = 1 − 2·py/480 (its y runs top-down), unprojects it on the near plane (0.01) and
    // the far plane (1000) of MatrixPerspective(60°, 800/480) and normalises far − near; the ray starts at
    // the camera. Centre (400,240) → (0,0,−1). Top-right corner (800,0) → near (0.0096225, 0.0057735, 9.99),
    // far (962.25, 577.35, −990) → (0.640184, 0.384111, −0.665299), which is (tan30·800/480, tan30, −1)
    // normalised. Bottom-left (0,480) → (−0.640184, −0.384111, −0.665299). Letterboxed by 40 px the host
    // passes (px − 40, py) with the viewport's size, so our pixel (440,240) is raylib's centre and (400,240)
    // is raylib's (360,240) → x = −0.1 → (−0.095783, 0, −0.995402). With the camera turned to look at
    // (−1,0,10), raylib's view basis is right (0,0,−1), up (0,1,0), back (1,0,0): the centre gives (−1,0,0)
    // and the top-right corner (−0.665299, 0.384111, −0.640184).
    public static TheoryData<string, float, float, float, float, float> KnownRays => new()
    {
        { "centre", 400f, 240f, 0f, 0f, -1f },
        { "top right", 800f, 480f, 0.640184f, 0.384111f, -0.665299f },
        { "bottom left", 0f, 0f, -0.640184f, -0.384111f, -0.665299f },
        { "letterboxed centre", 440f, 240f, 0f, 0f, -1f },
        { "letterboxed, left of centre", 400f, 240f, -0.095783f, 0f, -0.995402f },
        { "letterboxed top right", 840f, 480f, 0.640184f, 0.384111f, -0.665299f },
        { "turned, centre", 400f, 240f, -1f, 0f, 0f },
        { "turned, top right", 800f, 480f, -0.665299f, 0.384111f, -0.640184f },
    };

    private static (Quaternion Rotation, RectF Viewport) Setup(string name) =>
        (name.StartsWith("turned", StringComparison.Ordinal) ? Yaw90 : Quaternion.Identity,
         name.StartsWith("letterboxed", StringComparison.Ordinal) ? Letterboxed : FullView);

    [Theory]
    [MemberData(nameof(KnownRays))]
    public void ScreenPointToRay_matches_raylibs_rays(string name, float px, float py, float x, float y, float z)
    {
        (Quaternion rotation, RectF viewport) = Setup(name);

        Ray ray = RayMath.ScreenPointToRay(CameraAt, rotation, 60f, viewport, new Vector2(px, py));

        Assert.Equal(CameraAt, ray.Origin);
        AssertClose(new Vector3(x, y, z), ray.Direction, 1e-5f);
    }

    [Theory]
    [InlineData("centre", 400f, 240f)]
    [InlineData("turned", 12f, 470f)]
    [InlineData("letterboxed", 45f, 3f)]
    [InlineData("letterboxed turned", 700f, 100f)]
    public void WorldToScreenPoint_is_the_inverse_of_screen_point_to_ray(string name, float px, float py)
    {
        RectF viewport = name.StartsWith("letterboxed", StringComparison.Ordinal) ? Letterboxed : FullView;
        Quaternion rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.1f);
        if (name.EndsWith("turned", StringComparison.Ordinal)) rotation = Yaw90 * rotation;
        var pixel = new Vector2(px, py);

        Ray ray = RayMath.ScreenPointToRay(CameraAt, rotation, 60f, viewport, pixel);
        Vector3 back = RayMath.WorldToScreenPoint(CameraAt, rotation, 60f, viewport, ray.PointAt(7.5f));

        Assert.InRange(back.X, pixel.X - 1e-3f, pixel.X + 1e-3f);
        Assert.InRange(back.Y, pixel.Y - 1e-3f, pixel.Y + 1e-3f);
        Assert.Equal(7.5f * Vector3.Dot(ray.Direction, Vector3.Transform(-Vector3.UnitZ, rotation)), back.Z, 1e-4f);
    }

    [Fact]
    public void WorldToScreenPoint_of_a_point_behind_the_camera_is_not_on_the_screen()
    {
        Vector3 p = RayMath.WorldToScreenPoint(CameraAt, Quaternion.Identity, 60f, FullView, new Vector3(0f, 0f, 12f));

        Assert.True(float.IsNaN(p.X) && float.IsNaN(p.Y));
    }

    // A unit box scaled by 2 and turned 45° about z: a diamond in the x-y plane reaching ±√2 on both axes.
    [Theory]
    [InlineData(-10f, 0f, 1f, 8.585786f)]
    [InlineData(-10f, 1.3f, 1f, 9.885786f)]
    [InlineData(-10f, 1.5f, 1f, null)]
    [InlineData(10f, 0f, 1f, null)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(10f, 0.5f, -1f, 9.085786f)]
    public void IntersectBox_against_a_turned_scaled_box(float x, float y, float dirX, float? expected)
    {
        Matrix4x4 world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 0f, -3f);
        var ray = new Ray(new Vector3(x, y, -3f), new Vector3(dirX, 0f, 0f));

        float? t = RayMath.IntersectBox(ray, world, Vector3.Zero, Vector3.One);

        if (expected is null) Assert.Null(t);
        else Assert.Equal(expected.Value, t!.Value, 1e-4f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + ", got " + actual);

    [Theory]
    [InlineData(1f, 1f, 0f, 0f)] // part of the way, along the line
    [InlineData(5f, 5f, 0f, 0f)] // exactly there
    [InlineData(9f, 5f, 0f, 0f)] // never past the target
    [InlineData(-1f, 0f, 0f, 0f)] // a negative step does not move away
    [InlineData(0f, 0f, 0f, 0f)]
    public void MoveTowards_by_at_most_the_distance_never_past(float maxDistance, float x, float y, float z)
    {
        Vector3 moved = RayMath.MoveTowards(Vector3.Zero, new Vector3(5f, 0f, 0f), maxDistance);
        Assert.Equal(new Vector3(x, y, z), moved);
        Assert.Equal(new Vector3(2f, 3f, 4f), RayMath.MoveTowards(new Vector3(2f, 3f, 4f), new Vector3(2f, 3f, 4f), maxDistance));
    }
}
