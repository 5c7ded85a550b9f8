/*
 * Puts together a fixed test scene in code, with no game data behind it. Register hands the
 * registry the Build method of one instance, and Build fills whatever Scene it is given from top
 * to bottom: camera, music, world meshes, title, clickable tiles, particles, then screen overlays.
 * Mesh, Text and Label each create one object with one drawable. Movement, sound and click
 * handling come from components attached afterwards, which look up what they need on their own
 * object, so what sits together on an object matters.
 */
using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// A scene of the host's own for looking at the renderer: every kind of drawable, a letterboxed camera, and
/// tiles that log what a click hits. Not part of the game; start it with <c>--scene RenderCheck</c>.
/// </summary>
internal sealed class RenderCheckScene
{
    public const string Name = "RenderCheck";

    // Made on the first load of the scene and kept by the registration for the loads after it.
    private Texture2D? checker, tile, dot, water;
    private AudioClip? blip, chord;

    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        // The delegate holds the new instance, so its texture and clip fields live as long as the
        // registration does.
        scenes.Add(Name, new RenderCheckScene().Build);
    }

    private void Build(Scene scene)
    {
        checker ??= CheckTextures.Checker(64, 8);
        tile ??= CheckTextures.RoundedTile(128);
        dot ??= CheckTextures.SoftDot(64);
        water ??= CheckTextures.Water(64);
        blip ??= CheckSounds.Blip();
        chord ??= CheckSounds.Chord();

        SceneObject cam = scene.CreateObject("Main Camera");
        cam.LocalPosition = new Vector3(0f, 1.5f, 10f);
        // Pitches the camera down by atan(1.5 / 10), about 8.5 degrees, so from (0, 1.5, 10) it
        // looks straight at the origin. Moving the camera means changing both numbers here too.
        cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(1.5f, 10f));
        cam.AddComponent(new Camera { FieldOfView = 60f, Background = new Color4(0.45f, 0.7f, 0.95f, 1f) });
        cam.AddComponent<LetterboxViewport>();
        cam.AddComponent<TouchProbe>();
        // TouchProbe plays the SoundSource it finds on its own object, so the blip has to sit on
        // the camera beside it.
        cam.AddComponent(new SoundSource { Clip = blip, Volume = 0.6f });

        SceneObject music = scene.CreateObject("Music");
        music.AddComponent(new SoundSource { Clip = chord, Loop = true, Volume = 0.25f });
        music.AddComponent<PlayOnStart>();

        SceneObject sea = Mesh(scene, "Water", MeshShape.Quad, new Vector3(0f, -3.4f, -2f), new Vector3(40f, 16f, 1f), Color4.White, Material.QueueOpaque, water);
        // A quarter turn lays the upright quad flat, facing up; its height of 16 then runs in
        // depth, from z = -10 to z = 6.
        sea.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // Ten repeats over 40 units and four over 16 keep each repeat a 4 by 4 square.
        sea.GetComponent<MeshRenderer>()!.Material.TextureScale = new Vector2(10f, 4f);
        sea.AddComponent<ScrollTexture>();

        Mesh(scene, "Checker", MeshShape.Quad, new Vector3(-6.2f, 1.2f, 0f), new Vector3(3f, 3f, 1f), Color4.White, Material.QueueOpaque, checker);
        SceneObject box = Mesh(scene, "Box", MeshShape.Box, new Vector3(6.2f, 1.6f, 0f), new Vector3(2f, 2f, 2f), new Color4(0.95f, 0.55f, 0.2f, 1f), Material.QueueOpaque, null);
        // The tilt survives the turning, because Spin applies its step about the vertical axis
        // after the rotation already there.
        box.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.35f, 0f);
        box.AddComponent<Spin>();
        Mesh(scene, "Ball", MeshShape.Sphere, new Vector3(6.4f, -1.4f, 1f), new Vector3(1.4f, 1.4f, 1.4f), new Color4(0.3f, 0.8f, 0.35f, 1f), Material.QueueOpaque, null);
        Mesh(scene, "Sun", MeshShape.Billboard, new Vector3(-7.5f, 4.6f, -3f), new Vector3(2f, 2f, 1f), new Color4(1f, 0.9f, 0.3f, 1f), Material.QueueTransparent, dot);

        // Set 0.08 right, 0.08 down and 0.05 further back than the title, so the white letters
        // stand in front of it.
        Text(scene, "Title Shadow", null, "HELLO 3D", new Vector3(0.08f, 3.22f, -0.05f), 1.6f, new Color4(0f, 0f, 0f, 0.45f));
        Text(scene, "Title", null, "HELLO 3D", new Vector3(0f, 3.3f, 0f), 1.6f, Color4.White);

        SceneObject tiles = scene.CreateObject("Tiles");
        tiles.LocalPosition = new Vector3(0f, -1.2f, 0f);
        const string letters = "WORD·ZQ";
        for (int i = 0; i < letters.Length; i++)
        {
            // Seven letters at a step of 1.3 run from x = -3.9 to 3.9, with index 3 at the centre;
            // a string of another length needs another middle index. Tiles 1.15 wide leave gaps of
            // 0.15.
            SceneObject key = Mesh(scene, "Key " + letters[i], MeshShape.Quad, new Vector3((i - 3) * 1.3f, 0f, 0f), new Vector3(1.15f, 1.15f, 1f),
                new Color4(0.93f, 0.96f, 1f, 1f), Material.QueueTransparent, tile, tiles);
            // TouchProbe casts its ray against this layer alone, then recolours the mesh on the
            // collider's own object, so layer, collider and renderer belong together on the key.
            key.Layer = TouchProbe.Layer;
            key.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.2f) });
            // Raised 0.02 towards the camera so the letter does not share the tile's plane.
            Text(scene, "Text", key, letters[i].ToString(), new Vector3(0f, 0.02f, 0.02f), 0.75f, new Color4(0.12f, 0.22f, 0.45f, 1f));
        }

        SceneObject bubbles = scene.CreateObject("Bubbles");
        bubbles.LocalPosition = new Vector3(0f, -2.6f, 1.5f);
        // Room for 128 particles holds three overlapping bursts of 40; the end colour's zero alpha
        // fades each one out before it goes.
        bubbles.AddComponent(new ParticleEmitter
        {
            BurstCount = 40,
            MaxParticles = 128,
            StartSize = 0.45f,
            EndSize = 0.12f,
            SpeedMin = 2f,
            SpeedMax = 5f,
            Spread = 40f,
            Gravity = new Vector3(0f, -3f, 0f),
            LifeMin = 1.2f,
            LifeMax = 1.8f,
            StartColor = new Color4(1f, 1f, 1f, 0.95f),
            EndColor = new Color4(0.6f, 0.85f, 1f, 0f),
            Material = new Material { MainTexture = dot, RenderQueue = Material.QueueTransparent },
        });
        bubbles.AddComponent<BurstEvery>();

        // Repeats the score text without its two colours, so a change to one string has to be made
        // in both.
        Label(scene, "Score Shadow", "<color=#00000060>Score: 120</color>", new Vector3(0.02f, 0.97f, 0f), new Vector2(2f, -2f), 40, TextAnchor.UpperLeft);
        Label(scene, "Score", "<color=#ffcc00ff>Score:</color> <color=#ffffffff>120</color>", new Vector3(0.02f, 0.97f, 0f), Vector2.Zero, 40, TextAnchor.UpperLeft);
        Label(scene, "Info", "Render check · Word Splash\n<color=#1a3366ff>two lines, centred</color>", new Vector3(0.5f, 0.06f, 0f), Vector2.Zero, 22, TextAnchor.LowerCenter);

        SceneObject fader = scene.CreateObject("Fader");
        fader.LocalPosition = new Vector3(0.06f, 0f, 0f);
        // Only a quarter opaque, so the scene stays visible through the strip.
        fader.AddComponent(new ScreenImage { Color = new Color4(0.05f, 0.05f, 0.25f, 0.25f), PixelRect = new RectF(0f, 0f, 90f, 4000f) });
    }

    /// <summary>
    /// Each call makes its own Material, so tinting a hit tile or scaling the water's texture
    /// changes that object alone, while textures are shared. Position and scale are relative to the
    /// parent when one is given.
    /// </summary>
    private static SceneObject Mesh(Scene scene, string name, MeshShape shape, Vector3 at, Vector3 scale, Color4 color, int queue, Texture2D? texture, SceneObject? parent = null)
    {
        SceneObject o = scene.CreateObject(name, parent);
        o.LocalPosition = at;
        o.LocalScale = scale;
        o.AddComponent(new MeshRenderer { Shape = shape, Material = new Material { Color = color, RenderQueue = queue, MainTexture = texture } });
        return o;
    }

    private static void Text(Scene scene, string name, SceneObject? parent, string text, Vector3 at, float size, Color4 color)
    {
        SceneObject o = scene.CreateObject(name, parent);
        o.LocalPosition = at;
        o.AddComponent(new TextMesh { Text = text, CharacterSize = size, Anchor = TextAnchor.MiddleCenter, Material = new Material { Color = color } });
    }

    /// <summary>
    /// Takes no colour, unlike Text: callers put it in the string as color tags.
    /// </summary>
    private static void Label(Scene scene, string name, string text, Vector3 at, Vector2 offset, int size, TextAnchor anchor)
    {
        SceneObject o = scene.CreateObject(name);
        o.LocalPosition = at;
        o.AddComponent(new ScreenLabel { Text = text, FontSize = size, PixelOffset = offset, Anchor = anchor });
    }
}
