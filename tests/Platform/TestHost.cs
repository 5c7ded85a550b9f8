using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

/// <summary>A headless host over scenes given as build functions; the first one is loaded.</summary>
internal static class TestHost
{
    public static HeadlessHost Start(Action<Scene> main, params (string Name, Action<Scene> Build)[] others)
    {
        var scenes = new SceneRegistry();
        scenes.Add("Main", main);
        foreach ((string name, Action<Scene> build) in others) scenes.Add(name, build);
        var host = new HeadlessHost(scenes);
        host.Start();
        return host;
    }
}
