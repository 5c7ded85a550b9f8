using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The settings menu "WordMenu": a heading and five entries on bands across the screen.</summary>
internal static class MenuScene
{
    public static void Build(Scene scene, GameContent content)
    {
        Camera camera = SceneKit.Camera(scene, new Color4(0.55f, 0.78f, 0.95f, 1f));
        Backdrop.Build(scene, -2.4f);
        SceneObject ui = SceneKit.Empty(scene, Constants.OBJECT_UI);
        var shadow = new Color4(0.03f, 0.12f, 0.25f, 0.85f);
        SceneKit.ShadowedLabel(scene, "Heading", ui, 0.5f, 0.88f, "Settings", 44, TextAnchor.MiddleCenter, new Color4(1f, 0.86f, 0.25f, 1f), shadow, 2.5f);

        (string id, string text)[] entries =
        [
            (Constants.PREF_SOUND_EFFECTS, Constants.MENU_TEXT_SOUND_EFFECTS),
            (Constants.PREF_KEYBOARD_LAYOUT, Constants.MENU_TEXT_KEYBOARD_LAYOUT),
            ("Reset High Score", "Reset the high score"),
            ("Back", "Back to the title"),
            ("Quit", "Quit"),
        ];
        var items = new WordMenuItem[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            float y = 0.7f - i * 0.125f;
            SceneObject band = SceneKit.Empty(scene, "Band " + (i + 1), ui, new Vector3(0.5f, y, 0f));
            ScreenImage image = band.AddComponent(new ScreenImage
            {
                Texture = SceneKit.Texture(scene, "White"),
                Color = new Color4(0.04f, 0.12f, 0.24f, 0.16f),
                PixelRect = new RectF(-400f, -24f, 800f, 48f),
            });
            // The menu rewrites an entry's label when its setting changes, so entries carry no shadow label
            // that would go on showing the old words.
            ScreenLabel label = SceneKit.Label(scene, "Entry " + (i + 1), ui, 0.5f, y, entries[i].text, 28);
            items[i] = new WordMenuItem { id = entries[i].id, text = label, texture = image };
        }
        SceneKit.ShadowedLabel(scene, "Hint", ui, 0.5f, 0.045f, "Click an entry  ·  Esc or Tab: back", 16, TextAnchor.MiddleCenter,
            new Color4(0.92f, 0.96f, 1f, 1f), shadow, 1.5f);

        scene.CreateObject("Menu Logic").AddComponent(new WordMenu { mainCamera = camera, menuItems = items, languages = content.Languages });
    }
}
