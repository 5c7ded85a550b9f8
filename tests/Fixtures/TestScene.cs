using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>
/// A headless game of one scene that the test builds itself (and, for tests of scene changes, the other
/// scenes it may load). <see cref="Start(Action{Scene}, ResourceRegistry?, int, int)"/> loads it at once, so
/// on return every creation hook and then every first-frame hook of the scene has run; frames follow with
/// <see cref="Host"/>. The whole game has its own fixture, <see cref="GameHost"/>.
/// </summary>
public sealed class TestScene
{
    public const string SceneName = "Test";

    private TestScene(HeadlessHost host, ResourceRegistry resources)
    {
        Host = host;
        Resources = resources;
    }

    public HeadlessHost Host { get; }
    public ResourceRegistry Resources { get; }
    public Scene Scene => Host.Scene ?? throw new InvalidOperationException("the test scene did not load");
    public CaptureLog Log => Host.Log;
    public Clock Clock => Host.Engine.Clock;

    public static TestScene Start(Action<Scene> build, ResourceRegistry? resources = null, int width = 800, int height = 480)
    {
        ArgumentNullException.ThrowIfNull(build);
        var scenes = new SceneRegistry();
        scenes.Add(SceneName, build);
        resources ??= new ResourceRegistry();
        var host = new HeadlessHost(scenes, resources, width: width, height: height);
        host.Start(SceneName);
        return new TestScene(host, resources);
    }

    /// <summary>The test's scene first, then other scenes by name that it may load.</summary>
    public static TestScene Start(Action<Scene> build, params (string Name, Action<Scene> Build)[] others)
    {
        ArgumentNullException.ThrowIfNull(build);
        ArgumentNullException.ThrowIfNull(others);
        var scenes = new SceneRegistry();
        scenes.Add(SceneName, build);
        foreach ((string name, Action<Scene> other) in others) scenes.Add(name, other);
        var resources = new ResourceRegistry();
        var host = new HeadlessHost(scenes, resources);
        host.Start(SceneName);
        return new TestScene(host, resources);
    }

    /// <summary>A sound object with a silent clip named after it, so the recorded events name it.</summary>
    public static SoundSource AddSound(Scene scene, SceneObject audio, string name, float volume = 1f, float seconds = 5f)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject obj = scene.CreateObject(name, audio);
        return obj.AddComponent(new SoundSource { Clip = new AudioClip(name, 100, new float[(int)(100 * seconds)]), Volume = volume });
    }

    /// <summary>A main camera at a position, looking down −z, on an optional part of the screen.</summary>
    public static Camera AddCamera(Scene scene, Vector3 position, RectF? viewport = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject o = scene.CreateObject("Main Camera");
        o.LocalPosition = position;
        return o.AddComponent(new Camera { Viewport = viewport ?? new RectF(0f, 0f, 1f, 1f) });
    }

    /// <summary>A one-pixel white texture.</summary>
    public static Texture2D Texture(string name) => new(name, 1, 1, [255, 255, 255, 255]);

    /// <summary>Where a world point lands through the main camera, in pixels from the bottom left.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        Camera camera = Scene.MainCamera ?? throw new InvalidOperationException("the test scene has no main camera");
        Vector3 p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ScreenPoint(SceneObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        return ScreenPoint(o.WorldPosition);
    }

    /// <summary>Puts the finger down (or moves it) at a pixel and runs one frame.</summary>
    public void DownAt(Vector2 pixel)
    {
        Host.Down(pixel.X, pixel.Y);
        Host.Step();
    }

    /// <summary>Lifts the finger at a pixel and runs one frame.</summary>
    public void UpAt(Vector2 pixel)
    {
        Host.Up(pixel.X, pixel.Y);
        Host.Step();
    }

    public void TapAt(Vector2 pixel)
    {
        DownAt(pixel);
        UpAt(pixel);
    }
}
