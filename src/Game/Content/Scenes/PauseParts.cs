using System.Numerics;
using WordSplash.Game.Access;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>
/// The play screen's pause: a button under the right end of the status band (a plate with two bars), and,
/// hidden until the game pauses, a dim cover over the whole window with a plate over the keys that says so and
/// which keys go on.
/// </summary>
internal static class PauseParts
{
    /// <summary>Where the button stands: under the status band at the right, clear of the scores and the keys.</summary>
    public static Vector3 ButtonAt => TextLayout.PauseButton;

    // Over the keys, which take nothing while paused; the question to leave has the middle of the screen.
    private const float PanelY = 0.3f;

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

        SceneObject shown = SceneKit.Empty(scene, "Paused", panel);
        ScreenImage cover = SceneKit.Empty(scene, "Cover", shown, new Vector3(0.5f, 0.5f, 0f)).AddComponent(new ScreenImage
        {
            Texture = SceneKit.Texture(scene, "White"), Color = new Color4(0f, 0f, 0.02f, 0.3f), PixelRect = new RectF(-400f, -240f, 800f, 480f),
        });
        cover.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides | BarEdges.Up | BarEdges.Down });
        ScreenImage plate = SceneKit.Empty(scene, "Plate", shown, new Vector3(0.5f, PanelY, 0f)).AddComponent(new ScreenImage
        {
            Texture = SceneKit.Texture(scene, "Button"), Color = Palette.Plate with { A = 0.47f }, PixelRect = TextLayout.Plate(new RectF(-250f, -58f, 500f, 116f)),
        });
        ScreenLabel heading = SceneKit.Label(scene, "Heading", shown, 0.5f, PanelY, string.Empty, 30, TextAnchor.MiddleCenter, new Vector2(0f, 17f), Palette.Gold)
            .Says(content, t => t[TextRows.PausePaused]);
        ScreenLabel keys = SceneKit.Label(scene, "Keys", shown, 0.5f, PanelY, string.Empty, 16, TextAnchor.MiddleCenter, new Vector2(0f, -28f), Palette.Hint)
            .Says(content, t => t[TextRows.PauseHint]);
        return new PausePanel { button = button, cover = cover, plate = plate, texts = [heading, keys] };
    }
}
