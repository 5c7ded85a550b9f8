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

        // The animal surfaces from behind the water and floats there, bobbing.
        SceneObject swim = SceneKit.Empty(scene, "Swim Anim", world);
        string texture = Constants.RES_PLAYER_TEXTURES[scene.Engine.Random.Range(0, Constants.RES_PLAYER_TEXTURES.Count)];
        SceneKit.Quad(scene, "Animal", swim, new Vector3(3.4f, -3.2f, 0.1f), 1.6f, 1.6f, texture);
        var surface = new AnimationClip("Surface", true,
            new ClipTrack("Animal", ClipProperty.Position,
                new Keyframe(0f, new Vector3(3.4f, -3.2f, 0.1f), true), new Keyframe(1.1f, new Vector3(3.4f, -1.55f, 0.1f), true),
                new Keyframe(2.0f, new Vector3(3.4f, -1.8f, 0.1f), true), new Keyframe(2.9f, new Vector3(3.4f, -1.55f, 0.1f), true),
                new Keyframe(3.8f, new Vector3(3.4f, -1.8f, 0.1f), true), new Keyframe(4.7f, new Vector3(3.4f, -1.55f, 0.1f))),
            new ClipTrack("Animal", ClipProperty.Rotation,
                new Keyframe(0f, new Vector3(0f, 0f, 0f), true), new Keyframe(1.6f, new Vector3(0f, 0f, 6f), true),
                new Keyframe(3.2f, new Vector3(0f, 0f, -6f), true), new Keyframe(4.7f, new Vector3(0f, 0f, 0f))));
        var anim = swim.AddComponent(new ClipAnimation { DefaultClip = surface });
        anim.AddClip(surface);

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
        ScreenLabel best = SceneKit.Label(scene, "High Score", ui, 0.5f, 0.44f, "", 30).Says(content, t => "<color=#ffe04aff>" + t.ResultsNewHighScore + "</color>");
        // The prompt blinks on its own, so it has no shadow label that would stay behind.
        ScreenLabel tap = SceneKit.Label(scene, "Tap", ui, 0.5f, 0.3f, "", 28).Says(content, t => t.ResultsTap);
        SceneKit.ShadowedLabel(scene, "Hint", ui, 0.5f, 0.045f, "Esc: title", 16, TextAnchor.MiddleCenter, new Color4(0.92f, 0.96f, 1f, 1f), shadow, 1.5f).Says(content, t => t.ResultsHint);
        ScreenImage cover = SceneKit.FaderCover(scene, ui);

        SceneKit.Sounds(scene, (Constants.AUDIO_GAME_OVER, 0.8f, false));

        SceneObject logic = SceneKit.ScreenLogic(scene, "Game Over Logic", cover, 0.7f);
        logic.AddComponent(new WordGameOver
        {
            texts = content.Language.Texts,
            mainCamera = camera, gameOverAnim = anim, highScoreText = best, scoreText = score, wordsText = words, tapText = tap,
        });
    }
}
