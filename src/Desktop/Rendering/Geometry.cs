using System.Collections.Immutable;
using System.Numerics;
using Raylib_cs;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Puts the built-in meshes into rlgl's batch, transformed to world space here so one batch holds many
/// objects. Texture coordinates follow the game's convention: (0, 0) is the bottom left of a picture, and a
/// material's scale and offset apply before the flip to raylib's top-down rows.
/// </summary>
internal static class Geometry
{
    // A fixed light from above and in front, so boxes and balls read as solid without a lighting pass.
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.35f, 0.65f, 0.7f));

    /// <summary>
    /// A material's texture offset, kept to its fraction when the texture repeats: the same picture, texture
    /// coordinates that stay precise however long it has scrolled, and clear of those that mark glyph quads.
    /// </summary>
    public static Vector2 OffsetOf(WordSplash.Platform.Material m)
    {
        ArgumentNullException.ThrowIfNull(m);
        Vector2 o = m.TextureOffset;
        return m.MainTexture is { Repeat: true } ? o - new Vector2(MathF.Floor(o.X), MathF.Floor(o.Y)) : o;
    }

    public static void Quad(in Matrix4x4 world, uint texture, Color color, Vector2 uvScale, Vector2 uvOffset)
    {
        Vector3 p0 = Vector3.Transform(new Vector3(-0.5f, -0.5f, 0f), world);
        Vector3 p1 = Vector3.Transform(new Vector3(0.5f, -0.5f, 0f), world);
        Vector3 p2 = Vector3.Transform(new Vector3(0.5f, 0.5f, 0f), world);
        Vector3 p3 = Vector3.Transform(new Vector3(-0.5f, 0.5f, 0f), world);
        Corners(p0, p1, p2, p3, texture, color, uvScale, uvOffset);
    }

    /// <summary>
    /// A part of a quad, <paramref name="region"/> of it (left, top, right, bottom, as shares of its width and
    /// height from its top left corner), with the texture coordinates the whole quad has there: the part its
    /// texture shows (<see cref="GpuTexture.Covered"/>), or a band of a solid that is not hidden.
    /// </summary>
    public static void QuadRegion(in Matrix4x4 world, uint texture, Color color, Vector2 uvScale, Vector2 uvOffset, Vector4 region)
    {
        float l = region.X - 0.5f, r = region.Z - 0.5f, t = 0.5f - region.Y, b = 0.5f - region.W;
        Region(Vector3.Transform(new Vector3(l, b, 0f), world), Vector3.Transform(new Vector3(r, b, 0f), world),
            Vector3.Transform(new Vector3(r, t, 0f), world), Vector3.Transform(new Vector3(l, t, 0f), world), texture, color, uvScale, uvOffset, region);
    }

    /// <summary>The same for a camera-facing quad.</summary>
    public static void BillboardRegion(Vector3 center, Vector3 halfRight, Vector3 halfUp, uint texture, Color color, Vector2 uvScale, Vector2 uvOffset, Vector4 region)
    {
        float l = region.X * 2f - 1f, r = region.Z * 2f - 1f, t = 1f - region.Y * 2f, b = 1f - region.W * 2f;
        Region(center + halfRight * l + halfUp * b, center + halfRight * r + halfUp * b, center + halfRight * r + halfUp * t,
            center + halfRight * l + halfUp * t, texture, color, uvScale, uvOffset, region);
    }

    // Corners from the region's bottom left round anticlockwise; the texture coordinates as Corners gives the whole quad.
    private static void Region(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, uint texture, Color color, Vector2 uvScale, Vector2 uvOffset, Vector4 region)
    {
        float u0 = uvOffset.X + uvScale.X * region.X, u1 = uvOffset.X + uvScale.X * region.Z;
        float tTop = 1f - uvScale.Y - uvOffset.Y + uvScale.Y * region.Y, tBottom = 1f - uvScale.Y - uvOffset.Y + uvScale.Y * region.W;
        Textured(p0, p1, p2, p3, texture, color, u0, u1, tBottom, tTop);
    }

    public static void Billboard(Vector3 center, Vector3 halfRight, Vector3 halfUp, uint texture, Color color, Vector2 uvScale, Vector2 uvOffset) =>
        Corners(center - halfRight - halfUp, center + halfRight - halfUp, center + halfRight + halfUp, center - halfRight + halfUp, texture, color, uvScale, uvOffset);

    /// <summary>A textured quad from its bottom-left corner round anticlockwise.</summary>
    public static void Corners(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, uint texture, Color color, Vector2 uvScale, Vector2 uvOffset)
    {
        float u0 = uvOffset.X, u1 = uvScale.X + uvOffset.X;
        float t0 = 1f - uvOffset.Y, t1 = 1f - (uvScale.Y + uvOffset.Y);
        Textured(p0, p1, p2, p3, texture, color, u0, u1, t0, t1);
    }

    // One quad from its bottom-left corner round anticlockwise, u from left to right and t from bottom to top.
    private static void Textured(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, uint texture, Color color, float u0, float u1, float tBottom, float tTop)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(p0, u0, tBottom);
        Vertex(p1, u1, tBottom);
        Vertex(p2, u1, tTop);
        Vertex(p3, u0, tTop);
        Rlgl.End();
    }

    public static void Box(in Matrix4x4 world, uint texture, Color4 color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Face(world, color, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(world, color, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(world, color, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(world, color, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(world, color, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(world, color, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Rlgl.End();
    }

    private static void Face(in Matrix4x4 world, Color4 color, Vector3 normal, Vector3 right, Vector3 up)
    {
        Vector3 c = normal * 0.5f, r = right * 0.5f, u = up * 0.5f;
        SetShade(color, Vector3.TransformNormal(normal, world));
        Vertex(Vector3.Transform(c - r - u, world), 0f, 1f);
        Vertex(Vector3.Transform(c + r - u, world), 1f, 1f);
        Vertex(Vector3.Transform(c + r + u, world), 1f, 0f);
        Vertex(Vector3.Transform(c - r + u, world), 0f, 0f);
    }

    public static void Sphere(in Matrix4x4 world, uint texture, Color4 color)
    {
        ImmutableArray<Vector3> pts = UnitSphere.Points;
        const int row = UnitSphere.Slices + 1;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int r = 0; r < UnitSphere.Rings; r++)
        {
            float v0 = (float)r / UnitSphere.Rings, v1 = (float)(r + 1) / UnitSphere.Rings;
            for (int s = 0; s < UnitSphere.Slices; s++)
            {
                float u0 = (float)s / UnitSphere.Slices, u1 = (float)(s + 1) / UnitSphere.Slices;
                int a = r * row + s, b = a + row;
                SphereVertex(world, color, pts[b], u0, v1);
                SphereVertex(world, color, pts[b + 1], u1, v1);
                SphereVertex(world, color, pts[a + 1], u1, v0);
                SphereVertex(world, color, pts[a], u0, v0);
            }
        }
        Rlgl.End();
    }

    // Each point of the unit sphere is also its normal, so shading per vertex makes the ball smooth.
    private static void SphereVertex(in Matrix4x4 world, Color4 color, Vector3 point, float u, float v)
    {
        SetShade(color, Vector3.TransformNormal(point, world));
        Vertex(Vector3.Transform(point, world), u, v);
    }

    /// <summary>Glyph quads laid out in the text's plane, moved to the world.</summary>
    public static void Glyphs(in Matrix4x4 world, List<GlyphQuad> quads, uint texture, Color color)
    {
        if (quads.Count == 0) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < quads.Count; i++)
        {
            GlyphQuad q = quads[i];
            Vertex(Vector3.Transform(new Vector3(q.Left, q.Bottom, 0f), world), q.U0, q.V1);
            Vertex(Vector3.Transform(new Vector3(q.Right, q.Bottom, 0f), world), q.U1, q.V1);
            Vertex(Vector3.Transform(new Vector3(q.Right, q.Top, 0f), world), q.U1, q.V0);
            Vertex(Vector3.Transform(new Vector3(q.Left, q.Top, 0f), world), q.U0, q.V0);
        }
        Rlgl.End();
    }

    /// <summary>Glyph quads of a distance-field atlas for one pass (<see cref="GlyphPass"/>), moved to the world.</summary>
    public static void FieldGlyphs(in Matrix4x4 world, List<GlyphQuad> quads, uint texture, Color color, in GlyphPass pass) =>
        FieldGlyphs(world, quads, texture, color, pass, new Vector4(pass.Trim));

    /// <summary>The same with each side of the quads trimmed apart, in atlas pixels: left, top, right, bottom.</summary>
    public static void FieldGlyphs(in Matrix4x4 world, List<GlyphQuad> quads, uint texture, Color color, in GlyphPass pass, Vector4 trims)
    {
        if (quads.Count == 0) return;
        float l = trims.X * pass.UnitsPerPixel, t = trims.Y * pass.UnitsPerPixel, r = trims.Z * pass.UnitsPerPixel, b = trims.W * pass.UnitsPerPixel;
        float ul = trims.X * pass.TexelU, vt = trims.Y * pass.TexelV, ur = trims.Z * pass.TexelU, vb = trims.W * pass.TexelV;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < quads.Count; i++)
        {
            GlyphQuad q = quads[i];
            pass.Vertex(Vector3.Transform(new Vector3(q.Left + l, q.Bottom + b, 0f), world), q.U0 + ul, q.V1 - vb);
            pass.Vertex(Vector3.Transform(new Vector3(q.Right - r, q.Bottom + b, 0f), world), q.U1 - ur, q.V1 - vb);
            pass.Vertex(Vector3.Transform(new Vector3(q.Right - r, q.Top - t, 0f), world), q.U1 - ur, q.V0 + vt);
            pass.Vertex(Vector3.Transform(new Vector3(q.Left + l, q.Top - t, 0f), world), q.U0 + ul, q.V0 + vt);
        }
        Rlgl.End();
    }

    /// <summary>Every live particle as a camera-facing square of its size and colour.</summary>
    public static void Particles(ParticleEmitter emitter, Vector3 cameraRight, Vector3 cameraUp, uint texture)
    {
        ReadOnlySpan<Particle> particles = emitter.Particles;
        if (particles.Length == 0) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            float half = emitter.SizeAt(p) * 0.5f;
            Color c = RaylibColors.From(emitter.ColorAt(p));
            Vector3 r = cameraRight * half, u = cameraUp * half;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(p.Position - r - u, 0f, 1f);
            Vertex(p.Position + r - u, 1f, 1f);
            Vertex(p.Position + r + u, 1f, 0f);
            Vertex(p.Position - r + u, 0f, 0f);
        }
        Rlgl.End();
    }

    private static void SetShade(Color4 color, Vector3 worldNormal)
    {
        float len = worldNormal.Length();
        float lambert = len > 1e-6f ? MathF.Max(0f, Vector3.Dot(worldNormal / len, Light)) : 1f;
        Color c = RaylibColors.Shaded(color, 0.55f + 0.45f * lambert);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
