using System.Runtime.InteropServices;
using Raylib_cs;
using WordSplash.Game.Content;
using WordSplash.Game.Content.Art;
using static Raylib_cs.Raylib;
using Texture2D = WordSplash.Platform.Texture2D;

namespace WordSplash.Desktop;

/// <summary>
/// The window's icon, painted from the game's own art on a worker thread while the window opens, and handed
/// to the window by the frame loop once it is ready, so start-up never waits for it.
/// </summary>
internal sealed unsafe class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    private readonly Task<Texture2D[]> painting;
    private bool applied;

    private WindowIcon() => painting = Task.Run(Paint);

    /// <summary>Starts painting the icon; call before the window opens.</summary>
    public static WindowIcon PaintInBackground() => new();

    /// <summary>The painting, which reads the animal's pixels until it is over.</summary>
    public Task Painting => painting;

    /// <summary>Gives the window its icon on the first call after the painting is done; cheap otherwise.</summary>
    public void ApplyWhenReady()
    {
        if (applied || !painting.IsCompleted) return;
        applied = true;
        if (!painting.IsCompletedSuccessfully) return;
        Texture2D[] icons = painting.Result;
        var handles = new GCHandle[icons.Length];
        Image* images = stackalloc Image[icons.Length];
        try
        {
            for (int i = 0; i < icons.Length; i++)
            {
                handles[i] = GCHandle.Alloc(icons[i].Pixels, GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pixels during the call.
            SetWindowIcons(images, icons.Length);
        }
        finally
        {
            foreach (var h in handles) if (h.IsAllocated) h.Free();
        }
    }

    private static Texture2D[] Paint()
    {
        Texture2D animal = GeneratedContent.Texture(GameIcon.ANIMAL_TEXTURE)
            ?? throw new InvalidOperationException("no texture " + GameIcon.ANIMAL_TEXTURE);
        return Array.ConvertAll(Sizes, size => GameIcon.Paint(size, animal));
    }
}
