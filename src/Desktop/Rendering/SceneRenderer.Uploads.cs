using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// A new scene's textures handed to the GL in the frame that built it, which is not drawn (the covering fade
/// stays on the screen): its first picture then only draws, rather than adding every upload to its cost.
/// </summary>
internal sealed partial class SceneRenderer
{
    /// <summary>Uploads the textures of what the scene shows now: its visible renderers' and screen images'.</summary>
    public void UploadShown(Scene? scene)
    {
        if (scene == null) return;
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++)
        {
            switch (all[i])
            {
                case Renderer { IsVisible: true, Material.MainTexture: Platform.Texture2D t }:
                    textures.Get(t);
                    break;
                case ScreenImage { IsVisible: true, Texture: Platform.Texture2D t }:
                    textures.Get(t);
                    break;
            }
        }
    }
}
