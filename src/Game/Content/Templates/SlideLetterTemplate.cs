using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Slider;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Templates;

/// <summary>
/// "Templates/Scene/Slide Letter": a <see cref="WordSlideLetter"/> with a cream letter and a dark shadow
/// just behind and below it, standing upright in the x-y plane so it faces the camera at +z.
/// </summary>
public static class SlideLetterTemplate
{
    public const float CharacterSize = 0.45f;

    // Cream reads well on the wooden platform; the shadow is a dark wood brown.
    public static readonly Color4 TextColor = new(1f, 0.96f, 0.86f, 1f);
    public static readonly Color4 ShadowColor = new(0.16f, 0.09f, 0.04f, 0.55f);
    public static readonly Vector3 ShadowOffset = new(0.02f, -0.02f, -0.01f);

    // Slide letters are placed at the animal's height, which is its middle; this stands them on the deck.
    public static readonly Vector3 StandOffset = new(0f, -0.48f, 0f);

    public static ObjectTemplate Create() => new(Constants.OBJECT_SLIDELETTER, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<WordSlideLetter>();
        // The cream letter in a dark brown outline reads over sky and cloud behind the platform alike.
        AddText(root, Constants.OBJECT_SLIDELETTER_TEXT, StandOffset, TextColor).OutlineColor = new Color4(0.12f, 0.06f, 0.02f, 1f);
        AddText(root, Constants.OBJECT_SLIDELETTER_TEXT_SHADOW, StandOffset + ShadowOffset, ShadowColor);
    }

    private static TextMesh AddText(SceneObject root, string name, Vector3 position, Color4 color) =>
        TemplateText.Add(root, name, position, CharacterSize, TextAnchor.LowerCenter, color, Material.QueueTransparent);
}
