using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>
/// The play screen's hint parts, laid out for 800 × 480 where nothing else stands: the Hint button in the
/// lower right corner beside the keys, the hint's plate where the solved banner springs up (free while a word
/// is played), and the meaning card over the keyboard, which rests while a word's end is shown.
/// </summary>
internal static class PlayHints
{
    public static HintCard Card(Scene scene, SceneObject root, GameContent content)
    {
        SceneObject panel = SceneKit.Empty(scene, "Hints", root);
        ScreenImage buttonPlate = Plate(scene, panel, "Hint Button", 0.985f, 0.03f, new RectF(-128f, 0f, 128f, 36f), "Button", Palette.Plate with { A = 0.5f });
        ScreenLabel buttonLabel = SceneKit.Label(scene, "Hint Button Text", panel, 0.985f, 0.03f, string.Empty, 17, TextAnchor.MiddleCenter, new Vector2(-64f, 18f))
            .Says(content, t => t[TextRows.PlayHintButton]);

        ScreenImage hintPlate = Plate(scene, panel, "Hint Plate", 0.5f, 0.7f, new RectF(-300f, -28f, 600f, 56f), "Button", Palette.Plate with { A = 0.47f });
        ScreenLabel hintText = SceneKit.Label(scene, "Hint", panel, 0.5f, 0.7f, string.Empty, 19, TextAnchor.MiddleCenter, default, Palette.Gold);

        // Over the whole keyboard, clear of the Hint button.
        ScreenImage meaningPlate = Plate(scene, panel, "Meaning Plate", 0.5f, 0.165f, new RectF(-264f, -90f, 528f, 176f), "Card", Palette.Card);
        ScreenLabel meaningWord = SceneKit.Label(scene, "Meaning Word", panel, 0.5f, 0.165f, string.Empty, 24, TextAnchor.MiddleCenter, new Vector2(0f, 42f), Palette.Gold);
        ScreenLabel meaningText = SceneKit.Label(scene, "Meaning", panel, 0.5f, 0.165f, string.Empty, 19, TextAnchor.MiddleCenter, new Vector2(0f, -10f));

        return new HintCard
        {
            buttonPlate = buttonPlate, buttonLabel = buttonLabel, hintPlate = hintPlate, hintText = hintText,
            meaningPlate = meaningPlate, meaningWord = meaningWord, meaningText = meaningText, hintLines = 2, meaningLines = 4,
        };
    }

    private static ScreenImage Plate(Scene scene, SceneObject panel, string name, float x, float y, RectF rect, string texture, Color4 color) =>
        SceneKit.Empty(scene, name, panel, new Vector3(x, y, 0f)).AddComponent(new ScreenImage
        {
            Texture = SceneKit.Texture(scene, texture),
            Color = color,
            PixelRect = rect,
        });
}
