using System.Numerics;
using WordSplash.Game.Gameplay;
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
        bobbing.Play();

        screen.Heading(t => t.ResultsHeading, 0.86f, 54, 3f);
        // A dark panel under the results keeps the light-blue words readable over the sky.
        screen.Image("Panel", new Vector3(0.5f, 0.555f, 0f), "White", Palette.Panel, new RectF(-215f, -85f, 430f, 170f));
        SceneObject ui = screen.Ui;
        ScreenLabel score = SceneKit.Label(scene, "Score", ui, 0.5f, 0.66f, "", 38);
        ScreenLabel words = SceneKit.Label(scene, "Words", ui, 0.5f, 0.55f, "", 38);
        // The best score always fills the panel's third line; a new high score is announced under the panel.
        ScreenLabel bestScore = SceneKit.Label(scene, "Best Score", ui, 0.5f, 0.44f, "", 30);
        ScreenLabel best = screen.Label("High Score", 0.5f, 0.315f, t => "<color=#ffe04aff>" + t.ResultsNewHighScore + "</color>", 30);
        // The prompt blinks on its own, so it has no shadow label that would stay behind.
        ScreenLabel tap = screen.Label("Tap", 0.5f, 0.2f, t => t.ResultsTap, 28);
        screen.HintLine(t => t.ResultsHint);

        screen.Controller("Game Over Logic", new WordGameOver
        {
            texts = content.Language.Texts,
            gameOverAnim = anim, highScoreText = best, bestScoreText = bestScore, scoreText = score, wordsText = words, tapText = tap,
        }, 0.7f, (Constants.AUDIO_GAME_OVER, 0.8f, false));
    }
}
