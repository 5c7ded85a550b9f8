using System.Numerics;
using WordSplash.Game.Access;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>
/// The play screen's pause: a button under the right end of the status band (a plate with two bars), and,
/// hidden until the game pauses, a dim cover over the whole window. The panel that says so is the one the
/// question to leave uses, which never stands at the same time.
/// </summary>
internal static class PauseParts
{
    /// <summary>Where the button stands: under the status band at the right, clear of the scores and the keys.</summary>
    public static Vector3 ButtonAt => TextLayout.PauseButton;

    public static PausePanel Build(Scene scene, SceneObject root, GameContent content)
    {
        SceneObject panel = SceneKit.Empty(scene, "Pause", root);
        ScreenImage button = SceneKit.Empty(scene, "Button", panel, ButtonAt).AddComponent(new ScreenImage
        {
            Texture = SceneKit.Texture(scene, "Button"), Color = Palette.Plate, PixelRect = new RectF(-20f, -16f, 40f, 32f),
        });
        for (int i = 0; i < 2; i++)
        {
            SceneKit.Empty(scene, "Bar " + (i + 1), panel, ButtonAt).AddComponent(new ScreenImage
            {
                Texture = SceneKit.Texture(scene, "White"), Color = new Color4(0.5f, 0.5f, 0.5f, 0.5f), PixelRect = new RectF(i == 0 ? -8f : 2f, -9f, 6f, 18f),
            });
        }

        ScreenImage cover = SceneKit.Empty(scene, "Cover", panel, new Vector3(0.5f, 0.5f, 0f)).AddComponent(new ScreenImage
        {
            Texture = SceneKit.Texture(scene, "White"), Color = new Color4(0f, 0f, 0.02f, 0.3f), PixelRect = new RectF(-400f, -240f, 800f, 480f),
        });
        cover.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides | BarEdges.Up | BarEdges.Down });
        return new PausePanel { button = button, cover = cover, languages = content.Languages };
    }
}
