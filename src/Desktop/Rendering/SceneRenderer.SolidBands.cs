using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// A solid quad that a nearer solid quad hides right across, from one of its edges in (the sky behind the
/// water), is drawn only down to where the nearer one begins, and not at all when nearer ones hide all of it.
/// What it would have drawn there fails the depth test anyway; a software GL still spends a good part of a
/// pixel's cost finding that out. Only quads square to the camera and upright on screen are trimmed.
/// </summary>
internal sealed partial class SceneRenderer
{
    // Each solid's rectangle on screen in pixels (left, bottom, right, top), clipped to the picture; NaN when
    // it is not an upright rectangle there. And the unclipped bottom and top, with the quad's local end at each.
    private readonly List<Vector4> solidRects = new(64);
    private readonly List<Vector3> solidSpans = new(64);
    private readonly List<float> solidDepths = new(64);

    private void DrawSolids(Vector3 right, Vector3 up, in Matrix4x4 view, in Matrix4x4 projection, int width, int height)
    {
        MeasureSolids(view, projection, width, height);
        for (int j = 0; j < solid.Count; j++)
        {
            Renderer r = solid[j].Renderer;
            if (!inPass(r)) continue;
            Vector4 rect = solidRects[j];
            if (float.IsNaN(rect.X) || r is not MeshRenderer mesh)
            {
                DrawRenderer(r, right, up);
                continue;
            }
            (float bottom, float top) = VisibleRows(solidRects, solidDepths, j);
            if (bottom >= top) continue;
            if (bottom <= rect.Y && top >= rect.W)
            {
                DrawRenderer(r, right, up);
                continue;
            }
            // The band's rows as a share of the quad's height, from its local bottom edge.
            Vector3 span = solidSpans[j];
            float from = (bottom - span.X) / (span.Y - span.X), to = (top - span.X) / (span.Y - span.X);
            if (span.Z < 0f) (from, to) = (1f - to, 1f - from);
            Material m = mesh.Material;
            Geometry.QuadRegion(mesh.SceneObject.WorldMatrix, TextureOf(m.MainTexture), RaylibColors.From(m.Color), m.TextureScale, Geometry.OffsetOf(m),
                new Vector4(0f, 1f - Math.Clamp(to, 0f, 1f), 1f, 1f - Math.Clamp(from, 0f, 1f)));
        }
    }

    private void MeasureSolids(in Matrix4x4 view, in Matrix4x4 projection, int width, int height)
    {
        solidRects.Clear();
        solidSpans.Clear();
        solidDepths.Clear();
        var viewport = new RectF(0, 0, width, height);
        for (int i = 0; i < solid.Count; i++)
        {
            Vector4 rect = new(float.NaN);
            Vector3 span = default;
            if (solid[i].Renderer is MeshRenderer { Shape: MeshShape.Quad } mesh)
            {
                Matrix4x4 world = mesh.SceneObject.WorldMatrix;
                Vector2 p0 = CameraMatrices.Project(view, projection, viewport, Vector3.Transform(new Vector3(-0.5f, -0.5f, 0f), world));
                Vector2 p1 = CameraMatrices.Project(view, projection, viewport, Vector3.Transform(new Vector3(0.5f, -0.5f, 0f), world));
                Vector2 p2 = CameraMatrices.Project(view, projection, viewport, Vector3.Transform(new Vector3(0.5f, 0.5f, 0f), world));
                Vector2 p3 = CameraMatrices.Project(view, projection, viewport, Vector3.Transform(new Vector3(-0.5f, 0.5f, 0f), world));
                // Upright: the local bottom edge level on screen, the sides plumb (a quad seen square on).
                const float Level = 0.01f;
                if (MathF.Abs(p0.Y - p1.Y) < Level && MathF.Abs(p3.Y - p2.Y) < Level && MathF.Abs(p0.X - p3.X) < Level && MathF.Abs(p1.X - p2.X) < Level
                    && MathF.Abs(p3.Y - p0.Y) > 1f && float.IsFinite(p0.X + p1.X + p2.Y + p3.Y))
                {
                    float l = MathF.Min(p0.X, p1.X), r = MathF.Max(p0.X, p1.X), b = MathF.Min(p0.Y, p3.Y), t = MathF.Max(p0.Y, p3.Y);
                    rect = new Vector4(MathF.Max(l, 0f), MathF.Max(b, 0f), MathF.Min(r, width), MathF.Min(t, height));
                    span = new Vector3(b, t, p3.Y >= p0.Y ? 1f : -1f);
                }
            }
            solidRects.Add(rect);
            solidSpans.Add(span);
            // Distance along the view: the same at every point of a quad square to the camera.
            solidDepths.Add(Vector4.Transform(new Vector4(solid[i].Renderer.SceneObject.WorldPosition, 1f), view * projection).W);
        }
    }

    /// <summary>
    /// The rows of solid j (in pixels) that no nearer solid hides right across, worked inwards from its edges:
    /// <paramref name="rects"/> are the solids' upright rectangles on screen (left, bottom, right, top; NaN for
    /// one that is not), nearest first, and <paramref name="depths"/> their distances along the view.
    /// </summary>
    internal static (float Bottom, float Top) VisibleRows(List<Vector4> rects, List<float> depths, int j)
    {
        Vector4 rect = rects[j];
        float bottom = rect.Y, top = rect.W;
        bool moved = true;
        while (moved && bottom < top)
        {
            moved = false;
            for (int i = 0; i < j; i++)
            {
                Vector4 near = rects[i];
                if (float.IsNaN(near.X) || near.X > rect.X || near.Z < rect.Z || !(depths[i] < depths[j] - 1e-4f)) continue;
                // A pixel's overlap is kept, so the two edges never leave a seam between them.
                if (near.Y <= bottom && near.W - 1f > bottom)
                {
                    bottom = near.W - 1f;
                    moved = true;
                }
                if (near.W >= top && near.Y + 1f < top)
                {
                    top = near.Y + 1f;
                    moved = true;
                }
            }
        }
        return (bottom, top);
    }
}
