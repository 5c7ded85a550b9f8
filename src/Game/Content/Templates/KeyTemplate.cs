using System.Numerics;
using WordSplash.Game.Content.Art;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Templates;

/// <summary>
/// The key template ("Templates/UI/Key"): a rounded tile on a soft drop shadow, the letter in front with its
/// own offset shadow, the two marks of a used key (a tick and a cross on a badge at the top right corner,
/// hidden until the key shows its outcome), and a collider child on the "GUI" layer that the keyboard's ray
/// test finds. The key's look is set by <see cref="WordKey"/> from its state; textures are looked up each time
/// a key is built, and a missing one leaves a plain quad.
/// </summary>
public static class KeyTemplate
{
    public const string RES_TEXTURE_KEY_TILE = "Textures/Key Tile";
    public const string RES_TEXTURE_SOFT_SHADOW = "Textures/Soft Shadow";
    public const string RES_TEXTURE_HIT_MARK = "Textures/Key Tick";
    public const string RES_TEXTURE_MISS_MARK = "Textures/Key Cross";
    public const string OBJECT_KEY_SHADOW = "Shadow";
    public const string OBJECT_KEY_COLLIDER = "Collider";

    /// <summary>The tile's side; keys stand 0.5 apart by default, which leaves a small gap.</summary>
    public const float TileSize = 0.46f;

    public const float LetterSize = 0.32f;

    /// <summary>The badge of a used key's mark, centred near the tile's top right corner, clear of the letter.</summary>
    public const float MarkSize = 0.17f;
    private static readonly Vector3 MarkPlace = new(0.19f, 0.19f, 0.03f);

    public static ObjectTemplate Create() => new(Constants.OBJECT_KEY, Build);

    private static void Build(SceneObject root)
    {
        ResourceRegistry resources = root.Scene.Engine.Resources;
        root.AddComponent<WordKey>();

        SceneObject shadow = root.CreateChild(OBJECT_KEY_SHADOW);
        shadow.LocalPosition = new Vector3(0.02f, -0.03f, -0.02f);
        shadow.LocalScale = new Vector3(TileSize * 1.2f, TileSize * 1.2f, 1f);
        shadow.AddComponent(new MeshRenderer
        {
            Shape = MeshShape.Quad,
            Material = new Material
            {
                Color = new Color4(0f, 0f, 0f, 0.3f),
                MainTexture = resources.Load<Texture2D>(RES_TEXTURE_SOFT_SHADOW),
                RenderQueue = Material.QueueTransparent - 1,
            },
        });

        SceneObject background = root.CreateChild(Constants.OBJECT_KEY_BG);
        background.LocalScale = new Vector3(TileSize, TileSize, 1f);
        background.AddComponent(new MeshRenderer
        {
            Shape = MeshShape.Quad,
            Material = new Material
            {
                MainTexture = resources.Load<Texture2D>(RES_TEXTURE_KEY_TILE),
                RenderQueue = Material.QueueTransparent,
            },
        });

        TemplateText.Add(root, Constants.OBJECT_KEY_TEXT_SHADOW, new Vector3(0.015f, -0.015f, 0.01f), LetterSize, TextAnchor.MiddleCenter, Color4.White, Material.QueueTransparent + 1);
        // The white letter of an Enabled key has a dark outline of its own: the light tile alone would not carry it.
        TemplateText.Add(root, Constants.OBJECT_KEY_TEXT, new Vector3(0f, 0f, 0.02f), LetterSize, TextAnchor.MiddleCenter, Color4.White, Material.QueueTransparent + 2).OutlineColor = new Color4(0f, 0.01f, 0.04f, 1f);

        Mark(root, WordKey.OBJECT_HIT_MARK, resources.Load<Texture2D>(RES_TEXTURE_HIT_MARK));
        Mark(root, WordKey.OBJECT_MISS_MARK, resources.Load<Texture2D>(RES_TEXTURE_MISS_MARK));

        // The keyboard takes the key from the parent of the collider it hits: it must be a direct child.
        SceneObject collider = root.CreateChild(OBJECT_KEY_COLLIDER);
        collider.Layer = Constants.LAYER_GUI;
        collider.AddComponent(new BoxCollider { Size = new Vector3(TileSize + 0.02f, TileSize + 0.02f, 0.1f) });
    }

    private static void Mark(SceneObject root, string name, Texture2D? texture)
    {
        SceneObject mark = root.CreateChild(name);
        mark.LocalPosition = MarkPlace;
        mark.LocalScale = new Vector3(MarkSize, MarkSize, 1f);
        mark.AddComponent(new MeshRenderer
        {
            Shape = MeshShape.Quad,
            Material = new Material { MainTexture = texture, RenderQueue = Material.QueueTransparent + 3 },
            Enabled = false,
        });
    }
}
