using System.Numerics;
using System.Runtime.CompilerServices;

namespace WordSplash.Platform;

/// <summary>
/// A 64-bit digest of everything the drawing model shows: each visible camera, renderer, particle, screen
/// label and screen image with what a renderer reads of it (where it stands, its colours, texture and text),
/// in order, and the window's size. Two frames with the same digest draw the same picture, so a host may
/// keep the one on the screen instead of drawing it again. Allocates nothing.
/// </summary>
public static class PictureSignature
{
    private const ulong Seed = 14695981039346656037UL;

    /// <summary>The digest of <paramref name="scene"/> drawn in a window of this size (no scene: the size alone).</summary>
    public static ulong Of(Scene? scene, int width, int height)
    {
        ulong h = Mix(Mix(Seed, (uint)width), (uint)height);
        if (scene == null) return h;
        IReadOnlyList<Component> all = scene.Components;
        for (int i = 0; i < all.Count; i++) h = Add(h, all[i]);
        return h;
    }

    /// <summary>
    /// The digest of what one component shows (0 for one that shows nothing: hidden, destroyed or not drawn
    /// at all). Equal digests of the same component in two frames mean it is drawn the same in both.
    /// </summary>
    public static ulong Of(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        ulong h = Add(Seed, component);
        return h == Seed ? 0 : h;
    }

    private static ulong Add(ulong h, Component component)
    {
        switch (component)
        {
            case Camera cam when !cam.IsDestroyed && cam.SceneObject.ActiveInHierarchy:
                h = Add(h, 1, cam.SceneObject.WorldMatrix);
                h = Add(Add(h, cam.Viewport), cam.Background);
                return Add(Add(Add(h, cam.FieldOfView), cam.NearClip), cam.FarClip);
            case Renderer r when r.IsVisible:
                h = Add(h, 2, r.SceneObject.WorldMatrix);
                h = Add(h, r.Material);
                return r switch
                {
                    MeshRenderer mesh => Mix(h, (uint)mesh.Shape),
                    TextMesh text => Add(text, h),
                    ParticleEmitter emitter => Add(emitter, h),
                    _ => h,
                };
            case ScreenLabel label when label.IsVisible:
                // Where it stands on the screen comes from its object's local position.
                h = Add(Mix(Mix(h, 3), (uint)label.Text.GetHashCode(StringComparison.Ordinal)), label.SceneObject.LocalPosition);
                h = Mix(Mix(h, (uint)label.FontSize), (uint)label.Anchor);
                h = Add(Add(Add(h, label.PixelOffset), label.OutlineColor), label.OutlineWidth);
                return Add(h, label.Material);
            case ScreenImage image when image.IsVisible:
                h = Add(Mix(Mix(h, 4), Identity(image.Texture)), image.SceneObject.LocalPosition);
                return Add(Add(h, image.Color), image.PixelRect);
            default:
                return h;
        }
    }

    private static ulong Add(TextMesh text, ulong h)
    {
        h = Mix(h, (uint)text.Text.GetHashCode(StringComparison.Ordinal));
        h = Add(Add(h, text.CharacterSize), text.OutlineWidth);
        h = Mix(Mix(h, (uint)text.Anchor), (uint)text.Layers);
        return Add(Add(Add(h, text.OutlineColor), text.LayerStep), text.FarLayerColor);
    }

    private static ulong Add(ParticleEmitter emitter, ulong h)
    {
        h = Add(Add(Add(Add(h, emitter.StartColor), emitter.EndColor), emitter.StartSize), emitter.EndSize);
        ReadOnlySpan<Particle> live = emitter.Particles;
        h = Mix(h, (uint)live.Length);
        for (int i = 0; i < live.Length; i++) h = Add(Add(Add(h, live[i].Position), live[i].Progress), live[i].SizeScale);
        return h;
    }

    private static ulong Add(ulong h, Material m)
    {
        h = Mix(Mix(h, Identity(m.MainTexture)), (uint)m.RenderQueue);
        return Add(Add(Add(h, m.Color), m.TextureOffset), m.TextureScale);
    }

    private static ulong Add(ulong h, uint kind, in Matrix4x4 m)
    {
        h = Mix(h, kind);
        h = Add(Add(Add(Add(h, m.M11), m.M12), m.M13), m.M14);
        h = Add(Add(Add(Add(h, m.M21), m.M22), m.M23), m.M24);
        h = Add(Add(Add(Add(h, m.M31), m.M32), m.M33), m.M34);
        return Add(Add(Add(Add(h, m.M41), m.M42), m.M43), m.M44);
    }

    private static ulong Add(ulong h, Color4 c) => Add(Add(Add(Add(h, c.R), c.G), c.B), c.A);

    private static ulong Add(ulong h, RectF r) => Add(Add(Add(Add(h, r.X), r.Y), r.Width), r.Height);

    private static ulong Add(ulong h, Vector2 v) => Add(Add(h, v.X), v.Y);

    private static ulong Add(ulong h, Vector3 v) => Add(Add(Add(h, v.X), v.Y), v.Z);

    private static ulong Add(ulong h, float f) => Mix(h, (uint)BitConverter.SingleToInt32Bits(f));

    // The same texture object is the same picture; no texture at all counts as one more.
    private static uint Identity(object? o) => o == null ? 0x9e3779b9u : (uint)RuntimeHelpers.GetHashCode(o);

    /// <summary>A digest with one more value folded in, as every digest here is made.</summary>
    public static ulong Mix(ulong h, uint value)
    {
        h ^= value;
        h *= 1099511628211UL;
        return h ^ (h >> 29);
    }
}
