using WordSplash.Game.Access;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The line of captions, made only while captions are on, so the screens stay as they were otherwise.</summary>
internal static class CaptionParts
{
    public const string Path = Constants.OBJECT_UI + "/Captions";

    /// <summary>The caption line at height <paramref name="y"/> (a fraction of the picture), centred, in the hint's pale ink.</summary>
    public static void Build(Scene scene, GameContent content, float y)
    {
        if (!AccessSettings.Captions.On) return;
        SceneObject ui = scene.Find(Constants.OBJECT_UI) ?? SceneKit.Empty(scene, Constants.OBJECT_UI);
        ScreenLabel label = SceneKit.Label(scene, "Captions", ui, 0.5f, y, string.Empty, 18, TextAnchor.MiddleCenter, default, Palette.Hint);
        label.Enabled = false;
        label.SceneObject.AddComponent(new CaptionLine { label = label, languages = content.Languages });
    }
}
