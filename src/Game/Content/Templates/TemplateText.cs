using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Templates;

/// <summary>The text child the letter, slide letter and key templates each build for a letter and its shadow.</summary>
internal static class TemplateText
{
    /// <summary>Adds a child named <paramref name="name"/> at <paramref name="position"/> carrying a text mesh.</summary>
    public static TextMesh Add(SceneObject root, string name, Vector3 position, float characterSize, TextAnchor anchor, Color4 color, int renderQueue)
    {
        SceneObject child = root.CreateChild(name);
        child.LocalPosition = position;
        return child.AddComponent(new TextMesh
        {
            CharacterSize = characterSize,
            Anchor = anchor,
            Material = new Material { Color = color, RenderQueue = renderQueue },
        });
    }
}
