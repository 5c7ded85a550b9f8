namespace WordSplash.Game.Screens;

/// <summary>Loads a scene at once, without a fade (the menu has no fader).</summary>
public sealed class SceneEntry(string sceneToLoad) : MenuAction
{
    public string SceneToLoad { get; } = sceneToLoad;

    public override void Act(WordMenu menu)
    {
        menu.Engine.LoadScene(SceneToLoad);
    }
}
