/*
 * Maps a scene name to a builder callback and returns the registry that holds the pair. The
 * callback receives a Scene and fills it with a camera and a title label. Both public methods
 * throw on a null argument before doing anything else.
 */
using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Game;

/// <summary>Everything the host needs to run the game: the scene list and the resources.</summary>
public static class GameSetup
{
    public const string SCENE_DIAGNOSTIC = "Diagnostic";

    public static SceneRegistry CreateScenes(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var scenes = new SceneRegistry();
        scenes.Add(SCENE_DIAGNOSTIC, scene => BuildDiagnostic(scene));
        return scenes;
    }

    public static void RegisterResources(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
    }

    private static void BuildDiagnostic(Scene scene)
    {
        SceneObject cam = scene.CreateObject("Main Camera");
        cam.LocalPosition = new Vector3(0f, 0f, 10f);
        cam.AddComponent(new Camera { Background = new Color4(0.45f, 0.7f, 0.95f, 1f) });
        SceneObject title = scene.CreateObject("Title");
        title.LocalPosition = new Vector3(0.5f, 0.6f, 0f);
        // The colour tag has all its channels at ff, opaque white, so the title's colour travels
        // inside the string.
        title.AddComponent(new ScreenLabel { Text = "<color=#ffffffff>Word Splash</color>", FontSize = 48, Anchor = TextAnchor.MiddleCenter });
    }
}
