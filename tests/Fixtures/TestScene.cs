using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>A headless host running one scene built by the test.</summary>
internal static class TestScene
{
    public const string Name = "Test";

    public static HeadlessHost Start(Action<Scene> build, int width = 800, int height = 480)
    {
        var scenes = new SceneRegistry();
        scenes.Add(Name, build);
        var host = new HeadlessHost(scenes, width: width, height: height);
        host.Start(Name);
        return host;
    }

    /// <summary>A sound object with a silent clip named after it, so the recorded events name it.</summary>
    public static SoundSource AddSound(Scene scene, SceneObject audio, string name, float volume = 1f, float seconds = 5f)
    {
        SceneObject obj = scene.CreateObject(name, audio);
        return obj.AddComponent(new SoundSource { Clip = new AudioClip(name, 100, new float[(int)(100 * seconds)]), Volume = volume });
    }
}
