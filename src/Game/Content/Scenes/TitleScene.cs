using System.Numerics;
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Game.Progress;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The title "WordTitle": the name set large with depth, animals on a jetty, water, drifting clouds.</summary>
internal static class TitleScene
{
    public static void Build(Scene scene, GameContent content)
    {
        ScreenKit screen = ScreenKit.Begin(scene, content);
        SceneObject world = screen.Backdrop();

        SceneObject jetty = SceneKit.Empty(scene, "Jetty", world);
        const float deckTop = -1.4f;
        MeshRenderer deck = SceneKit.Quad(scene, "Deck", jetty, new Vector3(0f, deckTop - 0.15f, 0f), 9.6f, 0.3f, "Platform", queue: Material.QueueOpaque);
        deck.Material.TextureScale = new Vector2(4.5f, 1f);
        // The jetty runs on past the picture to the window's sides, so at a wide window it never stops short over the water.
        deck.SceneObject.AddComponent(new BarFill { Stretch = BarEdges.Sides });
        string[] animals = ["Player Penguin", "Player Pig", "Player Cow", "Player Owl", "Player Zebra"];
        for (int i = 0; i < animals.Length; i++)
        {
            float x = -3.4f + i * 1.7f;
            Backdrop.Animal(scene, jetty, "Animal " + (i + 1), animals[i], new Vector3(x, deckTop, 0.05f), 1.15f, i * 0.37f);
        }

        SceneObject title = SceneKit.Empty(scene, "Title", world, new Vector3(0f, TitleY(1.45f), 1f));
        // Ten layers of darker copies behind the name give it depth, lighter the farther back.
        TextMesh depth = SceneKit.Text(scene, "Depth", title, new Vector3(0.012f, -0.016f, -0.004f), "Word Splash", 1.05f, DepthColor(1));
        depth.Layers = 10;
        depth.LayerStep = new Vector2(0.012f, -0.016f);
        depth.FarLayerColor = DepthColor(10);
        SceneKit.Text(scene, "Face", title, Vector3.Zero, "Word Splash", 1.05f, Palette.Gold, outline: Palette.OutlineInk)
            .OutlineWidth = 0.035f;
        var sway = new AnimationClip("Sway", true,
            new ClipTrack("", ClipProperty.Position, new Keyframe(0f, new Vector3(0f, TitleY(1.45f), 1f), true), new Keyframe(1.6f, new Vector3(0f, TitleY(1.56f), 1f), true),
                new Keyframe(3.2f, new Vector3(0f, TitleY(1.45f), 1f))),
            new ClipTrack("", ClipProperty.Rotation, new Keyframe(0f, new Vector3(0f, 0f, -1.5f), true), new Keyframe(2.4f, new Vector3(0f, 0f, 1.5f), true), new Keyframe(4.8f, new Vector3(0f, 0f, -1.5f))));
        var titleAnim = title.AddComponent(new ClipAnimation { DefaultClip = sway });
        titleAnim.AddClip(sway);
        if (!Access.AccessSettings.CalmMotion.On) titleAnim.Play();

        (ScreenLabel tap, ScreenLabel tapShadow) = SceneKit.ShadowedLabel(scene, "Tap", screen.Ui, 0.5f, Access.AccessSettings.TextScale > 1f ? 0.52f : 0.56f, "Click to play", 32, TextAnchor.MiddleCenter,
            Color4.White, Palette.PromptShadow, 2.5f).Says(content, t => t.TitleTap);
        screen.HintLine(t => t.TitleHint, Palette.TitleHintShadow);
        // The settings button in the top right corner, for a mouse; Tab and F1 open the menu too.
        ScreenImage plate = screen.Image("Settings Button", new Vector3(0.985f, 0.965f, 0f), "Button", Palette.Plate, Access.TextLayout.CornerPlate(new RectF(-150f, -38f, 150f, 38f)));
        ScreenLabel settings = screen.Label("Settings", 0.985f, 0.965f, t => t.TitleSettings, 20, TextAnchor.MiddleCenter, new Vector2(-75f, -19f));

        (ScreenImage continuePlate, ScreenLabel continueText, ScreenImage dailyPlate, ScreenLabel dailyText) = ProgressButtons(screen);

        // Word lists and a word of the players' own: a button in the top left corner; over the water above Continue and the word of the day,
        // the list in play, or the notice that a chosen list gave way (never both).
        ScreenImage ownPlate = screen.Image("Own Word Button", new Vector3(0.015f, 0.965f, 0f), "Button", Palette.Plate, new RectF(0f, -38f, 150f, 38f));
        ScreenLabel ownText = screen.Label("Own Word", 0.015f, 0.965f, t => t[TextRows.OwnButton], 20, TextAnchor.MiddleCenter, new Vector2(75f, -19f));
        ScreenLabel listLine = SceneKit.Label(scene, "List In Play", screen.Ui, 0.5f, 0.182f, string.Empty, 18, TextAnchor.MiddleCenter, default, Palette.Hint);
        ScreenLabel listNotice = SceneKit.Label(scene, "List Notice", screen.Ui, 0.5f, 0.182f, string.Empty, 16, TextAnchor.MiddleCenter, default, Palette.Gold);
        listLine.Enabled = listNotice.Enabled = false;
        SceneObject buttons = SceneKit.Empty(scene, "Title Buttons");
        TitleButton ownWord = buttons.AddComponent(new TitleButton { plate = ownPlate, label = ownText, sceneToLoad = ListScenes.SCENE_OWN_WORD });
        buttons.AddComponent(new TitleListLine { content = content, line = listLine, notice = listNotice });
        buttons.AddComponent(new ListDropTaker { content = content });

        WordTitle controller = screen.Controller("Title Logic", new WordTitle
        {
            tapText = tap, tapTextShadow = tapShadow, tapBlinkTime = 0.7f,
            settingsText = settings, settingsPlate = plate,
            languages = content.Languages, systemLanguage = content.Options.SystemLanguage,
            buttons = [ownWord],
        }, 0.8f, (Constants.AUDIO_TITLE_MUSIC, 0.55f, true));
        controller.SceneObject.AddComponent(new TitleProgressButtons
        {
            continuePlate = continuePlate, continueText = continueText, dailyPlate = dailyPlate, dailyText = dailyText,
            played = () => (content.Words(content.Language)?.Text ?? string.Empty, content.Language.Id, content.Language.Texts),
        });
    }

    // Continue and the word of the day, side by side over the water, below everything the title has always shown.
    private static (ScreenImage, ScreenLabel, ScreenImage, ScreenLabel) ProgressButtons(ScreenKit screen)
    {
        var rect = new RectF(-135f, -20f, 270f, 40f);
        ScreenImage continuePlate = screen.Image("Continue Button", new Vector3(0.31f, 0.125f, 0f), "Button", Palette.Plate, rect);
        ScreenLabel continueText = screen.Label("Continue", 0.31f, 0.125f, t => t[TextRows.ProgressContinue], 18);
        ScreenImage dailyPlate = screen.Image("Daily Button", new Vector3(0.69f, 0.125f, 0f), "Button", Palette.Plate, rect);
        // Its words change with the day's result, so the buttons write them themselves.
        ScreenLabel dailyText = SceneKit.Label(screen.Scene, "Daily", screen.Ui, 0.69f, 0.125f, string.Empty, 18);
        continuePlate.Enabled = continueText.Enabled = false;
        return (continuePlate, continueText, dailyPlate, dailyText);
    }

    // Larger text: the game's name stands lower, clear of the larger settings button in the corner.
    private static float TitleY(float y) => Access.AccessSettings.TextScale > 1f ? y - 0.25f : y;

    /// <summary>
    /// Layer 1 gives (0.06, 0.22, 0.432) and layer 10 gives (0.15, 0.4, 0.54).
    /// </summary>
    private static Color4 DepthColor(int layer) => new(0.05f + 0.01f * layer, 0.2f + 0.02f * layer, 0.42f + 0.012f * layer, 1f);
}
