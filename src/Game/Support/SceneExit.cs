using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>How the faded scenes leave: a scene name loads that scene; a name that is blank quits.</summary>
internal static class SceneExit
{
    public static void LoadOrQuit(Engine engine, string sceneToLoad)
    {
        if (sceneToLoad.Trim().Length == 0) engine.Quit();
        else engine.LoadScene(sceneToLoad);
    }
}
