/*
 * Checks raycasts against box colliders and the parent-child transforms that place them. The
 * raycast tests build a scene through Box, then cast either a ray made by hand or one through a
 * camera pixel, and compare the collider that was hit. The transform tests compare WorldRotation
 * and SetParent with the world matrix, using AssertClose to allow for float rounding.
 */
using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class PickingTests
{
    /// <summary>
    /// Leaves the collider at its default size, which the distances below show to reach 0.5 from
    /// its centre along z.
    /// </summary>
    private static BoxCollider Box(Scene scene, string name, float z, string layer)
    {
        SceneObject o = scene.CreateObject(name);
        o.LocalPosition = new Vector3(0f, 0f, z);
        o.Layer = layer;
        return o.AddComponent<BoxCollider>();
    }

    [Fact]
    public void Raycast_gives_the_nearest_enabled_collider_on_an_active_object_of_the_layer()
    {
        BoxCollider? near = null, far = null;
        HeadlessHost host = TestScene.Start(scene =>
        {
            // Far is created before Near, so taking the first match instead of the nearest would
            // fail.
            far = Box(scene, "Far", -5f, "Keys");
            near = Box(scene, "Near", 0f, "Keys");
            // This box and the next three stand at z 1 to 4, between Near and the ray's start at z
            // 10. If the layer, active or enabled check let one through, it would be hit before
            // Near.
            Box(scene, "Other layer", 3f, "Default");
            Box(scene, "Inactive", 2f, "Keys").SceneObject.ActiveSelf = false;
            Box(scene, "Disabled", 1f, "Keys").Enabled = false;
            SceneObject parent = scene.CreateObject("Hidden parent");
            parent.ActiveSelf = false;
            // This object stays active itself; only its parent is off, so the raycast has to look
            // up the hierarchy.
            BoxCollider child = Box(scene, "Inactive parent", 4f, "Keys");
            child.SceneObject.SetParent(parent);
        }).Host;
        var ray = new Ray(new Vector3(0f, 0f, 10f), -Vector3.UnitZ);

        Assert.True(Physics.Raycast(host.Scene!, ray, "Keys", out RayHit hit));
        Assert.Same(near, hit.Collider);
        // The ray starts at z 10 and meets Near's front face at z 0.5, hence 9.5.
        Assert.Equal(9.5f, hit.Distance, 1e-4f);
        Assert.Equal(0.5f, hit.Point.Z, 1e-4f);

        near!.SceneObject.ActiveSelf = false;
        Assert.True(Physics.Raycast(host.Scene!, ray, "Keys", out hit));
        Assert.Same(far, hit.Collider);
        Assert.False(Physics.Raycast(host.Scene!, ray, "Nothing here", out _));
    }

    [Fact]
    public void Raycast_from_the_main_camera_through_a_pixel()
    {
        BoxCollider? key = null;
        HeadlessHost host = TestScene.Start(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>().SceneObject.LocalPosition = new Vector3(0f, 0f, 10f);
            key = Box(scene, "Key", 0f, "Keys");
            key.SceneObject.LocalPosition = new Vector3(3f, 0f, 0f);
        }).Host;
        Camera camera = host.Scene!.MainCamera!;
        // Projects the middle of the key's front face, so the ray cast back through that pixel
        // must meet the key.
        Vector3 onScreen = camera.WorldToScreenPoint(new Vector3(3f, 0f, 0.5f));

        Assert.True(Physics.Raycast(camera, new Vector2(onScreen.X, onScreen.Y), "Keys", out RayHit hit));
        Assert.Same(key, hit.Collider);
        // The key spans x 2.5 to 3.5, so a ray along x = 0 through the middle of an 800 by 480
        // view misses it.
        Assert.False(Physics.Raycast(camera, new Vector2(400f, 240f), "Keys", out _));
    }

    [Fact]
    public void WorldRotation_agrees_with_the_world_matrix_under_a_turned_parent()
    {
        SceneObject? child = null;
        TestScene.Start(scene =>
        {
            SceneObject parent = scene.CreateObject("Parent");
            // The order of the two turns shows in the result. Child pitch first takes -Z to +Y,
            // which the parent's yaw leaves alone; yaw first would give -X.
            parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
            child = parent.CreateChild("Camera");
            child.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
            child.AddComponent<Camera>();
        });

        Vector3 byMatrix = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, child!.WorldMatrix));

        AssertClose(byMatrix, Vector3.Transform(-Vector3.UnitZ, child.WorldRotation));
        AssertClose(byMatrix, child.GetComponent<Camera>()!.Forward);
    }

    [Fact]
    public void SetParent_keeping_world_keeps_world_position_rotation_and_scale()
    {
        SceneObject? parent = null, child = null;
        TestScene.Start(scene =>
        {
            parent = scene.CreateObject("Parent");
            parent.LocalPosition = new Vector3(1f, 2f, 3f);
            parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, -0.4f);
            parent.LocalScale = new Vector3(2f);
            child = scene.CreateObject("Child");
            child.LocalPosition = new Vector3(-4f, 0.5f, 6f);
            child.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.3f, 1.1f, 0.25f);
            child.LocalScale = new Vector3(0.5f);
        });
        Matrix4x4 before = child!.WorldMatrix;
        Quaternion rotationBefore = child.WorldRotation;

        child.SetParent(parent, keepWorld: true);

        Assert.Same(parent, child.Parent);
        AssertClose(new Vector3(-4f, 0.5f, 6f), child.WorldPosition);
        // A world scale of 0.5 under a parent scaled by 2 needs a local scale of 0.25.
        Assert.Equal(0.25f, child.LocalScale.X, 1e-4f);
        // Compares turned axes rather than quaternions, since q and -q are the same rotation but
        // differ in their components.
        foreach (Vector3 axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            AssertClose(Vector3.TransformNormal(axis, before), Vector3.TransformNormal(axis, child.WorldMatrix));
            AssertClose(Vector3.Transform(axis, rotationBefore), Vector3.Transform(axis, child.WorldRotation));
        }

        // Without a parent, local and world position must be the same.
        child.SetParent(null, keepWorld: false);
        AssertClose(child.LocalPosition, child.WorldPosition);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
}
