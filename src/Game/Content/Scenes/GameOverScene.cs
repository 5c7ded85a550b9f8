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
        Camera camera = SceneKit.Camera(scene, new Color4(0.55f, 0.78f, 0.95f, 1f));
        SceneObject world = Backdrop.Build(scene, -1.9f);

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

        SceneObject ui = SceneKit.Empty(scene, Constants.OBJECT_UI);
        var shadow = new Color4(0.03f, 0.12f, 0.25f, 0.85f);
        SceneKit.ShadowedLabel(scene, "Heading", ui, 0.5f, 0.86f, "Game Over", 54, TextAnchor.MiddleCenter, new Color4(1f, 0.86f, 0.25f, 1f), shadow, 3f).Says(content, t => t.ResultsHeading);
        // A dark panel under the results keeps the light-blue words readable over the sky.
        SceneKit.Empty(scene, "Panel", ui, new Vector3(0.5f, 0.555f, 0f)).AddComponent(new ScreenImage
        {
            Texture = SceneKit.Texture(scene, "White"),
            Color = new Color4(0.02f, 0.07f, 0.18f, 0.36f),
            PixelRect = new RectF(-215f, -85f, 430f, 170f),
        });
        ScreenLabel score = SceneKit.Label(scene, "Score", ui, 0.5f, 0.66f, "", 38);
        ScreenLabel words = SceneKit.Label(scene, "Words", ui, 0.5f, 0.55f, "", 38);
        // The best score always fills the panel's third line; a new high score is announced under the panel.
        ScreenLabel bestScore = SceneKit.Label(scene, "Best Score", ui, 0.5f, 0.44f, "", 30);
        ScreenLabel best = SceneKit.Label(scene, "High Score", ui, 0.5f, 0.315f, "", 30).Says(content, t => "<color=#ffe04aff>" + t.ResultsNewHighScore + "</color>");
        // The prompt blinks on its own, so it has no shadow label that would stay behind.
        ScreenLabel tap = SceneKit.Label(scene, "Tap", ui, 0.5f, 0.2f, "", 28).Says(content, t => t.ResultsTap);
        SceneKit.ShadowedLabel(scene, "Hint", ui, 0.5f, 0.045f, "Esc: title", 16, TextAnchor.MiddleCenter, new Color4(0.92f, 0.96f, 1f, 1f), shadow, 1.5f).Says(content, t => t.ResultsHint);
        ScreenImage cover = SceneKit.FaderCover(scene, ui);

        SceneKit.Sounds(scene, (Constants.AUDIO_GAME_OVER, 0.8f, false));

        SceneObject logic = SceneKit.ScreenLogic(scene, "Game Over Logic", cover, 0.7f);
        logic.AddComponent(new WordGameOver
        {
            texts = content.Language.Texts,
            mainCamera = camera, gameOverAnim = anim, highScoreText = best, bestScoreText = bestScore, scoreText = score, wordsText = words, tapText = tap,
        });
    }
}
