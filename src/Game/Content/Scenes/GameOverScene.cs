using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>The results "WordGameOver": score and words large, the notice for a new best, an animal bobbing up from the water.</summary>
internal static class GameOverScene
{
    public static void Build(Scene scene, GameContent content)
    {
        ScreenKit screen = ScreenKit.Begin(scene, content);
        SceneObject world = screen.Backdrop(-1.9f);

        // The animal of the game that was lost surfaces from behind the water once, then floats there bobbing:
        // the surfacing clip moves the float and stops at the top, the animal bobs on it in a loop of its own.
        SceneObject swim = SceneKit.Empty(scene, "Swim Anim", world);
        SceneObject floater = SceneKit.Empty(scene, "Float", swim, new Vector3(3.4f, -3.2f, 0.1f));
        string texture = Globals.GLOBAL_PLAYER_TEXTURE is string fell && Constants.RES_PLAYER_TEXTURES.Contains(fell)
            ? fell
            : Constants.RES_PLAYER_TEXTURES[scene.Engine.Random.Range(0, Constants.RES_PLAYER_TEXTURES.Count)];
        MeshRenderer animal = SceneKit.Quad(scene, "Animal", floater, Vector3.Zero, 1.6f, 1.6f, texture);
        var surface = new AnimationClip("Surface", false,
            new ClipTrack("Float", ClipProperty.Position,
                new Keyframe(0f, new Vector3(3.4f, -3.2f, 0.1f), true), new Keyframe(1.1f, new Vector3(3.4f, -1.62f, 0.1f), true),
                new Keyframe(1.6f, new Vector3(3.4f, -1.68f, 0.1f))));
        var anim = swim.AddComponent(new ClipAnimation { DefaultClip = surface });
        anim.AddClip(surface);
        var bob = new AnimationClip("Bob", true,
            new ClipTrack("", ClipProperty.Position,
                new Keyframe(0f, Vector3.Zero, true), new Keyframe(0.9f, new Vector3(0f, 0.12f, 0f), true),
                new Keyframe(1.8f, Vector3.Zero, true), new Keyframe(2.7f, new Vector3(0f, 0.12f, 0f), true), new Keyframe(3.6f, Vector3.Zero)),
            new ClipTrack("", ClipProperty.Rotation,
                new Keyframe(0f, new Vector3(0f, 0f, 0f), true), new Keyframe(0.9f, new Vector3(0f, 0f, 6f), true),
                new Keyframe(2.7f, new Vector3(0f, 0f, -6f), true), new Keyframe(3.6f, new Vector3(0f, 0f, 0f))));
        var bobbing = animal.SceneObject.AddComponent(new ClipAnimation { DefaultClip = bob });
        bobbing.AddClip(bob);
        if (!Access.AccessSettings.CalmMotion.On) bobbing.Play();

        // A new best's moment: golden rays from behind the notice over the whole window, and confetti.
        MeshRenderer burst = SceneKit.Quad(scene, "Best Burst", world, new Vector3(0f, -1f, 0.3f), 26f, 26f, "Burst", new Color4(1f, 0.98f, 0.86f, 0.32f));
        burst.SceneObject.AddComponent(new BarFill());
        ParticleEmitter[] confetti = BestConfetti(scene, world);

        screen.Heading(t => t.ResultsHeading, 0.86f, 54, 3f);
        // A rounded card under the results keeps the light-blue words readable and hides the sky behind them;
        // its plate covers what the flat panel did, the rest of the picture holds its rim and shadow.
        screen.Image("Panel", new Vector3(0.5f, 0.555f, 0f), "Card", Palette.Card, new RectF(-229f, -96f, 458f, 202f));
        SceneObject ui = screen.Ui;
        ScreenLabel score = SceneKit.Label(scene, "Score", ui, 0.5f, 0.66f, "", 38);
        ScreenLabel words = SceneKit.Label(scene, "Words", ui, 0.5f, 0.55f, "", 38);
        // The best score always fills the panel's third line; a new high score is announced under the panel.
        ScreenLabel bestScore = SceneKit.Label(scene, "Best Score", ui, 0.5f, 0.44f, "", 30);
        ScreenLabel best = screen.Label("High Score", 0.5f, 0.315f, t => "<color=#ffe04aff>" + t.ResultsNewHighScore + "</color>", 30);
        // The prompt blinks on its own, so it has no shadow label that would stay behind.
        ScreenLabel tap = screen.Label("Tap", 0.5f, 0.2f, t => t.ResultsTap, 28);
        screen.HintLine(t => t.ResultsHint);
        (ScreenLabel summary, ScreenLabel summaryShadow) = SceneKit.ShadowedLabel(scene, "Summary", ui, 0.5f, 0.118f, string.Empty, 15, TextAnchor.MiddleCenter,
            Palette.Hint, Palette.Shadow, 1.5f);
        // The list in play, when it is not the built-in list, in the top left corner; the panel's best is that list's.
        string? listName = content.PlaysRunList ? Path.GetFileNameWithoutExtension(content.Options.WordsFile) : content.Chosen?.Name;
        if (listName != null && !content.LastWasOwnWord)
        {
            string line = content.Language.Texts[TextRows.ListsInPlayList] + " " + ListChoice.Shortened(listName);
            SceneKit.Label(scene, "List In Play", ui, 0.015f, 0.965f, line, 17, TextAnchor.MiddleLeft, default, Palette.Hint);
        }

        WordGameOver controller = screen.Controller("Game Over Logic", new WordGameOver
        {
            texts = content.Language.Texts,
            gameOverAnim = anim, highScoreText = best, bestScoreText = bestScore, scoreText = score, wordsText = words, tapText = tap,
            bestBurst = burst, bestConfetti = confetti, bestSound = Fanfare,
        }, 0.7f, (Constants.AUDIO_GAME_OVER, 0.8f, false), (Fanfare, 0.75f, false));
        controller.SceneObject.AddComponent(new Progress.ResultsSummary { summaryText = summary, summaryShadow = summaryShadow, texts = content.Language.Texts });
    }

    private const string Fanfare = Access.CaptionLine.FanfareSound;

    // Rained from above the top edge and thrown up from both sides of the notice, in front of the water.
    private static ParticleEmitter[] BestConfetti(Scene scene, SceneObject world)
    {
        SceneObject particles = SceneKit.Empty(scene, "Particles", world);
        var all = new List<ParticleEmitter>();
        SceneKit.ConfettiRain(scene, particles, 3f, 0.5f, all);
        Texture2D? scrap = SceneKit.Texture(scene, "Confetti");
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -2.2f : 2.2f;
            all.Add(SceneKit.Confetti(scene, particles, "Confetti " + (all.Count + 1), new Vector3(x, -1.1f, 0.5f), Palette.Confetti(side * 2), scrap, 34,
                Vector3.Normalize(new Vector3(side == 0 ? -0.35f : 0.35f, 1f, 0f)), 28f, 3.8f, 5.8f, 2f, 2.9f));
        }
        return [.. all];
    }
}
