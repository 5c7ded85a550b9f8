using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The sky, the drifting clouds and the moving water that the title, menu and results share.</summary>
internal static class Backdrop
{
    public const float WaterTop = -1.6f;

    public static SceneObject Build(Scene scene, float waterTop = WaterTop)
    {
        SceneObject world = SceneKit.Empty(scene, Constants.OBJECT_SCENE);
        Sky(scene, world);
        for (int i = 0; i < 3; i++) Cloud(scene, world, i);
        float height = waterTop + 3.3f;
        MeshRenderer water = Water(scene, world, waterTop, height);
        water.Material.TextureScale = new Vector2(4.5f, height / 2.8f);
        return world;
    }

    /// <summary>The sky behind everything; at window shapes other than 15:9 it goes on above and beside the picture.</summary>
    public static MeshRenderer Sky(Scene scene, SceneObject world)
    {
        MeshRenderer sky = SceneKit.Quad(scene, "Sky", world, new Vector3(0f, 0.4f, -3f), 14f, 8f, "Sky", queue: 1000);
        sky.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides | BarEdges.Up | BarEdges.Down });
        return sky;
    }

    /// <summary>
    /// Scrolling water from its top edge down, going on beside the picture; under it, out of the picture's
    /// sight, deep water in the colour of its lowest band goes on below the picture on a tall window.
    /// </summary>
    public static MeshRenderer Water(Scene scene, SceneObject world, float waterTop, float height)
    {
        MeshRenderer water = SceneKit.Quad(scene, "Water", world, new Vector3(0f, waterTop - height * 0.5f, 0.2f), 12f, height, "Water", queue: Material.QueueOpaque);
        water.SceneObject.AddComponent(new TextureScroll { scrollSpeed = 0.04f });
        water.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides });
        // A hair in front and over the water's lowest edge, which filtering blends with its top row.
        MeshRenderer deep = SceneKit.Quad(scene, "Deep Water", world, new Vector3(0f, waterTop - height - 0.46f, 0.21f), 12f, 1f, null,
            DeepWater, Material.QueueOpaque);
        deep.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides | BarEdges.Down });
        return water;
    }

    private static readonly Color4 DeepWater = new(0x21 / 255f, 0x6d / 255f, 0xb3 / 255f, 1f);

    private static void Cloud(Scene scene, SceneObject parent, int i)
    {
        float y = 1.75f + (i % 2) * 0.6f;
        float width = 2.2f - i * 0.35f;
        MeshRenderer cloud = SceneKit.Quad(scene, "Cloud " + (i + 1), parent, new Vector3(0f, y, -1.5f + i * 0.1f), width, width * 0.5f, "Cloud",
            new Color4(1f, 1f, 1f, 0.9f));
        cloud.SceneObject.AddComponent(new BarFill());
        // Each cloud crosses the sky at its own pace and starts at its own point of the crossing.
        float duration = 70f + i * 25f;
        var clip = new AnimationClip("Drift", true, new ClipTrack("", ClipProperty.Position,
            new Keyframe(0f, new Vector3(-7.5f, y, -1.5f + i * 0.1f)), new Keyframe(duration, new Vector3(7.5f, y, -1.5f + i * 0.1f))));
        var anim = cloud.SceneObject.AddComponent(new ClipAnimation { DefaultClip = clip });
        anim.AddClip(clip);
        anim.Play();
        anim["Drift"]!.Time = duration * (0.15f + 0.33f * i);
    }

    /// <summary>An animal standing, bobbing gently on the spot.</summary>
    public static MeshRenderer Animal(Scene scene, SceneObject parent, string name, string texture, Vector3 feet, float size, float phase)
    {
        SceneObject holder = SceneKit.Empty(scene, name, parent, feet);
        MeshRenderer body = SceneKit.Quad(scene, "Body", holder, new Vector3(0f, size * 0.5f, 0f), size, size, texture);
        var bob = new AnimationClip("Bob", true,
            new ClipTrack("Body", ClipProperty.Position,
                new Keyframe(0f, new Vector3(0f, size * 0.5f, 0f), true), new Keyframe(0.6f, new Vector3(0f, size * 0.5f + 0.12f, 0f), true),
                new Keyframe(1.2f, new Vector3(0f, size * 0.5f, 0f))),
            new ClipTrack("Body", ClipProperty.Rotation,
                new Keyframe(0f, new Vector3(0f, 0f, 3f), true), new Keyframe(1.2f, new Vector3(0f, 0f, -3f), true), new Keyframe(2.4f, new Vector3(0f, 0f, 3f))));
        var anim = holder.AddComponent(new ClipAnimation { DefaultClip = bob });
        anim.AddClip(bob);
        if (!Access.AccessSettings.CalmMotion.On) anim.Play();
        anim["Bob"]!.Time = phase;
        return body;
    }
}
