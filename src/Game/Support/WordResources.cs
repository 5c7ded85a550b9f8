using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>
/// Loads, once on creation, the templates of keys, letter slots and slide letters and the player textures
/// that are present, in the order of their names. Readers take them in their first-frame hooks or later,
/// after every creation hook of the scene. Nothing missing is an error: a field stays empty, a texture is
/// left out.
/// </summary>
public sealed class WordResources : Component
{
    public ObjectTemplate? templateKey;
    public ObjectTemplate? templateLetter;
    public ObjectTemplate? templateSlideLetter;
    public List<Texture2D> playerTextures = [];

    protected override void OnCreate()
    {
        LoadTextures();
        LoadTemplates();
    }

    private void LoadTextures()
    {
        // The fields are ours to fill, whatever a scene stored in them.
        playerTextures.Clear();
        foreach (string name in Constants.RES_PLAYER_TEXTURES)
        {
            Texture2D? texture = Engine.Resources.Load<Texture2D>(Constants.RES_TEXTURES + "/" + name);
            if (texture != null) playerTextures.Add(texture);
        }
    }

    private void LoadTemplates()
    {
        templateKey = Engine.Resources.Load<ObjectTemplate>(Constants.RES_TEMPLATE_UI_KEY);
        templateLetter = Engine.Resources.Load<ObjectTemplate>(Constants.RES_TEMPLATE_UI_LETTER);
        templateSlideLetter = Engine.Resources.Load<ObjectTemplate>(Constants.RES_TEMPLATE_SCENE_SLIDELETTER);
    }
}
