using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The settings menu "WordMenu": a heading and six entries on bands across the screen.</summary>
internal static class MenuScene
{
    public static void Build(Scene scene, GameContent content)
    {
        Camera camera = SceneKit.Camera(scene, new Color4(0.55f, 0.78f, 0.95f, 1f));
        Backdrop.Build(scene, -2.4f);
        SceneObject ui = SceneKit.Empty(scene, Constants.OBJECT_UI);
        var shadow = new Color4(0.03f, 0.12f, 0.25f, 0.85f);
        SceneKit.ShadowedLabel(scene, "Heading", ui, 0.5f, 0.935f, "Settings", 44, TextAnchor.MiddleCenter, new Color4(1f, 0.86f, 0.25f, 1f), shadow, 2.5f)
            .Says(content, t => t.MenuHeading);

        // In the menu's places: an entry's id names it for label updates, its action runs when it is chosen.
        // The language entry comes last in place, so the places of the others stay as they always were, and
        // stands first on the screen, under the heading. An entry whose action shows its setting has no text of its own.
        (string id, Func<LanguageTexts, string>? text, MenuAction action, float y)[] entries =
        [
            (Constants.PREF_SOUND_EFFECTS, null, new SoundEffectsEntry(), 0.7f),
            (Constants.PREF_KEYBOARD_LAYOUT, null, new KeyboardLayoutEntry(), 0.575f),
            (ResetHighScoreEntry.ID, t => t.MenuResetHighScore, new ResetHighScoreEntry(), 0.45f),
            ("Back", t => t.MenuBack, new SceneEntry(Constants.SCENE_TITLE), 0.325f),
            ("Quit", t => t.MenuQuit, new QuitEntry(), 0.2f),
            (LanguageEntry.ID, null, new LanguageEntry(), 0.825f),
        ];
        var items = new WordMenuItem[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            float y = entries[i].y;
            // The rim is drawn first, so the band covers all of it but a yellow edge above and below.
            SceneObject rim = SceneKit.Empty(scene, "Focus " + (i + 1), ui, new Vector3(0.5f, y, 0f));
            ScreenImage focusRim = rim.AddComponent(new ScreenImage
            {
                Texture = SceneKit.Texture(scene, "White"),
                Color = new Color4(0.5f, 0.43f, 0.12f, 0.5f),
                PixelRect = new RectF(-400f, -27f, 800f, 54f),
                Enabled = false,
            });
            SceneObject band = SceneKit.Empty(scene, "Band " + (i + 1), ui, new Vector3(0.5f, y, 0f));
            ScreenImage image = band.AddComponent(new ScreenImage
            {
                Texture = SceneKit.Texture(scene, "White"),
                Color = new Color4(0.04f, 0.12f, 0.24f, 0.16f),
                PixelRect = new RectF(-400f, -24f, 800f, 48f),
            });
            // The menu rewrites an entry's label when its setting changes, so entries carry no shadow label
            // that would go on showing the old words.
            ScreenLabel label = SceneKit.Label(scene, "Entry " + (i + 1), ui, 0.5f, y, string.Empty, 28);
            if (entries[i].text is Func<LanguageTexts, string> text) label.Says(content, text);
            items[i] = new WordMenuItem { id = entries[i].id, text = label, texture = image, action = entries[i].action, focusRim = focusRim };
        }
        SceneKit.ShadowedLabel(scene, "Hint", ui, 0.5f, 0.045f, "Click or Enter: choose  ·  Up, Down, Tab: move  ·  Esc or F1: back", 16, TextAnchor.MiddleCenter,
            new Color4(0.92f, 0.96f, 1f, 1f), shadow, 1.5f).Says(content, t => t.MenuHint);
        SceneKit.Label(scene, "Version", ui, 0.99f, 0.02f, "v" + GameVersion.Text, 13, TextAnchor.LowerRight, default, new Color4(0.9f, 0.95f, 1f, 0.6f));

        scene.CreateObject("Menu Logic").AddComponent(new WordMenu { mainCamera = camera, menuItems = items, languages = content.Languages });
    }
}
