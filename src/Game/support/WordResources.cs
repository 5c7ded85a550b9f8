using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only; resource loading is being written on its own branch.
public sealed class WordResources : Component
{
    public ObjectTemplate? templateKey;
    public ObjectTemplate? templateLetter;
    public ObjectTemplate? templateSlideLetter;
    public List<Texture2D> playerTextures = [];
}
