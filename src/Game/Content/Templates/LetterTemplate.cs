using System.Numerics;
using WordSplash.Game.Content.Art;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Letters;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Templates;

/// <summary>
/// The letter slot template ("Templates/UI/Letter"): a large white letter over a dark translucent shadow, and
/// below it a rounded bar with its own shadow. Each of the four children carries a text mesh, as the slot
/// expects; the underline's text is empty and its bar is a quad on the same child, which the slot switches
/// together with the text mesh. Textures are looked up each time a slot is built.
/// </summary>
public static class LetterTemplate
{
    public const string RES_TEXTURE_UNDERLINE = "Textures/Underline";

    public const float LetterSize = 0.5f;

    /// <summary>Slots stand 0.5 apart by default; the bar leaves a gap between neighbours.</summary>
    public const float UnderlineWidth = 0.4f;

    public const float UnderlineHeight = 0.08f;

    /// <summary>How far below the letter's centre the bar runs.</summary>
    public const float UnderlineDrop = 0.3f;

    private static readonly Vector3 ShadowOffset = new(0.02f, -0.02f, -0.01f);

    public static ObjectTemplate Create() => new(Constants.OBJECT_LETTER, Build);

    private static void Build(SceneObject root)
    {
        Texture2D? bar = root.Scene.Engine.Resources.Load<Texture2D>(RES_TEXTURE_UNDERLINE);
        root.AddComponent<WordLetter>();

        AddText(root, Constants.OBJECT_LETTER_TEXT_SHADOW, ShadowOffset, new Color4(0f, 0f, 0f, 0.35f), Material.QueueTransparent);
        AddText(root, Constants.OBJECT_LETTER_TEXT, Vector3.Zero, Color4.White, Material.QueueTransparent + 1)
            .OutlineColor = Outline;

        var under = new Vector3(0f, -UnderlineDrop, 0f);
        AddUnderline(root, Constants.OBJECT_LETTER_UNDERLINE_SHADOW, under + ShadowOffset * 0.75f, new Color4(0f, 0f, 0f, 0.3f), bar, Material.QueueTransparent);
        // High contrast: a deep navy bar, which stands out against sky and cloud alike.
        Color4 barColor = Access.HighContrast.On ? new Color4(0.04f, 0.08f, 0.2f, 1f) : new Color4(0.96f, 0.97f, 1f, 0.95f);
        AddUnderline(root, Constants.OBJECT_LETTER_UNDERLINE, under, barColor, bar, Material.QueueTransparent + 1);
    }

    // The letter's outline: it reads over a cloud as well as over the sky, in white and in the orange of a missed letter.
    private static readonly Color4 Outline = new(0f, 0.01f, 0.04f, 1f);

    private static TextMesh AddText(SceneObject root, string name, Vector3 position, Color4 color, int renderQueue) =>
        TemplateText.Add(root, name, position, LetterSize, TextAnchor.MiddleCenter, color, renderQueue);

    private static void AddUnderline(SceneObject root, string name, Vector3 position, Color4 color, Texture2D? texture, int renderQueue)
    {
        SceneObject child = root.CreateChild(name);
        child.LocalPosition = position;
        child.LocalScale = new Vector3(UnderlineWidth, UnderlineHeight, 1f);
        // The text stays empty: the bar is drawn by the quad, and the text mesh is what the slot switches.
        child.AddComponent(new TextMesh { Text = string.Empty, Material = new Material { Color = color, RenderQueue = renderQueue } });
        child.AddComponent(new MeshRenderer
        {
            Shape = MeshShape.Quad,
            Material = new Material { Color = color, MainTexture = texture, RenderQueue = renderQueue },
        });
    }
}
