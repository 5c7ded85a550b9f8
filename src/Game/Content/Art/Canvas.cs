using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>
/// A float RGBA painting surface. Pixels are stored premultiplied so "source over" is one
/// multiply-add per channel; they are turned back into straight alpha bytes at the end.
/// A picture is drawn in design units (the size it was first drawn at) and painted at a finer
/// resolution, <see cref="ScaleX"/> × <see cref="ScaleY"/> pixels per unit: shapes, brushes and
/// edge widths are all in design units, so the same drawing comes out sharper, not different.
/// <see cref="Set"/> and <see cref="Blend"/> address pixels.
/// The floats (16 bytes a pixel, 9 MB for the water) live outside the managed heap and are freed the moment
/// the picture is packed (<see cref="ToTexture"/>), so the pictures painted one after another at start-up reuse
/// that memory instead of leaving canvases behind for the collector.
/// </summary>
internal sealed unsafe class Canvas
{
    private float* _px;
    private readonly float _edge;

    public Canvas(int width, int height, float scaleX = 1f, float scaleY = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(scaleX, 1f);
        ArgumentOutOfRangeException.ThrowIfLessThan(scaleY, 1f);
        DesignWidth = width;
        DesignHeight = height;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Width = (int)MathF.Round(width * scaleX);
        Height = (int)MathF.Round(height * scaleY);
        // Distances are measured in pixels along the finer axis, so an edge stays about a pixel wide there.
        _edge = MathF.Min(scaleX, scaleY);
        // Zeroed by writing: a large block comes fresh from the system, where calloc leaves it unwritten, and the
        // painting's first look at each page (a read, to blend) then maps the shared zero page, so its first write
        // takes a copy-on-write fault that stops every core the game runs on to flush its address cache.
        nuint bytes = (nuint)Width * (nuint)Height * 4 * sizeof(float);
        _px = (float*)NativeMemory.Alloc(bytes);
        NativeMemory.Clear(_px, bytes);
    }

    // A canvas that was never packed still gives its memory back (a packed one has nothing left to free).
    ~Canvas() => Free();

    private void Free()
    {
        NativeMemory.Free(_px);
        _px = null;
    }

    /// <summary>Size in pixels.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Size in design units.</summary>
    public int DesignWidth { get; }
    public int DesignHeight { get; }

    public float ScaleX { get; }
    public float ScaleY { get; }

    /// <summary>The design-unit position of a pixel's centre.</summary>
    public float DesignX(int x) => (x + 0.5f) / ScaleX;

    public float DesignY(int y) => (y + 0.5f) / ScaleY;

    /// <summary>Composites a colour over one pixel with the given coverage (0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Blend(int x, int y, ArtColor c, float coverage)
    {
        float a = c.A * coverage;
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float k = 1f - a;
        _px[i] = c.R * a + _px[i] * k;
        _px[i + 1] = c.G * a + _px[i + 1] * k;
        _px[i + 2] = c.B * a + _px[i + 2] * k;
        _px[i + 3] = a + _px[i + 3] * k;
    }

    /// <summary>Overwrites a pixel (used for full-frame backgrounds).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(int x, int y, ArtColor c)
    {
        int i = (y * Width + x) * 4;
        _px[i] = c.R * c.A;
        _px[i + 1] = c.G * c.A;
        _px[i + 2] = c.B * c.A;
        _px[i + 3] = c.A;
    }

    /// <summary>Fills a shape with one colour.</summary>
    public void Fill(Shape shape, ArtColor color) => Paint(shape, Brush.Flat(color), 0.5f, 0.5f);

    /// <summary>
    /// Fills a shape, brightening its top and darkening its bottom by <paramref name="shade"/>
    /// so flat parts get a little roundness.
    /// </summary>
    public void Fill(Shape shape, ArtColor color, float shade)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Paint(shape, Brush.Shaded(color, shade, shape.Bounds), 0.5f, 0.5f);
    }

    /// <summary>Fills a shape with a colour computed per pixel (gradients, textures).</summary>
    public void Fill(Shape shape, Func<float, float, ArtColor> colorAt)
    {
        ArgumentNullException.ThrowIfNull(colorAt);
        Paint(shape, Brush.Of(colorAt), 0.5f, 0.5f);
    }

    /// <summary>
    /// Fills a shape with a soft edge: alpha falls from full at <paramref name="inner"/> px
    /// inside the edge to nothing at <paramref name="outer"/> px outside (glows, shadows).
    /// </summary>
    public void Soft(Shape shape, ArtColor color, float inner, float outer) =>
        Paint(shape, Brush.Flat(color), MathF.Max(inner, 0.5f), MathF.Max(outer, 0.5f), 0f, default);

    /// <summary>
    /// Fills a shape with a shaded colour inside an ink outline <paramref name="width"/> px wide.
    /// Both come out of one pass, so each edge pixel needs only one distance.
    /// </summary>
    public void FillOutlined(Shape shape, ArtColor color, float shade, ArtColor ink, float width)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Paint(shape, Brush.Shaded(color, shade, shape.Bounds), 0.5f, 0.5f, width, ink);
    }

    private const int Tile = 16;
    private const int Block = 4;

    private void Paint(Shape shape, Brush paint, float inner, float outer) =>
        Paint(shape, paint, inner, outer, 0f, default);

    /// <summary>
    /// Rasterises hierarchically: one distance at the centre of a 16 px tile, then of each 4 px
    /// block, says whether the area is clearly outside (skipped) or clearly inside (no
    /// per-pixel distances); only blocks along an edge pay for a distance per pixel.
    /// A ring of <paramref name="ink"/> can be laid under the edge in the same pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Paint(Shape shape, Brush paint, float inner, float outer, float ring, ArtColor ink)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var b = shape.Bounds.Grow(outer + ring);
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX * ScaleX - 1f));
        int y0 = Math.Max(0, (int)MathF.Floor(b.MinY * ScaleY - 1f));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(b.MaxX * ScaleX + 1f));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(b.MaxY * ScaleY + 1f));
        // Widths in pixels from here on: a soft band or an outline keeps its design width, while the half
        // pixel either side of a hard edge stays half a pixel, so a finer canvas has crisper edges.
        var edge = new Edge(Pixels(inner), Pixels(outer), ring * _edge, ink);
        for (int ty = y0; ty <= y1; ty += Tile)
            for (int tx = x0; tx <= x1; tx += Tile)
            {
                int txe = Math.Min(tx + Tile - 1, x1), tye = Math.Min(ty + Tile - 1, y1);
                var state = Classify(shape, tx, ty, txe, tye, edge);
                if (state > 0) continue;
                if (state < 0)
                {
                    Span(shape, paint, tx, ty, txe, tye, edge, solid: true);
                    continue;
                }
                for (int by = ty; by <= tye; by += Block)
                    for (int bx = tx; bx <= txe; bx += Block)
                    {
                        int bxe = Math.Min(bx + Block - 1, txe), bye = Math.Min(by + Block - 1, tye);
                        var inner4 = Classify(shape, bx, by, bxe, bye, edge);
                        if (inner4 <= 0) Span(shape, paint, bx, by, bxe, bye, edge, inner4 < 0);
                    }
            }
    }

    private float Pixels(float width) => width <= 0.5f ? 0.5f : width * _edge;

    /// <summary>How an edge is drawn: the soft band either side of it and an optional ink ring outside.</summary>
    private readonly record struct Edge(float Inner, float Outer, float Ring, ArtColor Ink);

    /// <summary>+1 when a pixel rectangle is surely outside the shape, -1 surely inside, 0 unsure.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Classify(Shape shape, int x0, int y0, int x1, int y1, Edge edge)
    {
        float hw = (x1 - x0 + 1) * 0.5f, hh = (y1 - y0 + 1) * 0.5f;
        // a little slack because the ellipse distance is an estimate, not exact (a pixel is never
        // longer than a unit of distance, which is a pixel along the finer axis)
        float reach = MathF.Sqrt(hw * hw + hh * hh) * 1.25f + 1f;
        float d = shape.Distance((x0 + hw) / ScaleX, (y0 + hh) / ScaleY) * _edge;
        if (d > edge.Outer + edge.Ring + reach) return 1;
        if (d < -(edge.Inner + reach)) return -1;
        return 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Span(Shape shape, in Brush paint, int x0, int y0, int x1, int y1, Edge edge, bool solid)
    {
        float span = edge.Inner + edge.Outer;
        for (int y = y0; y <= y1; y++)
        {
            float py = (y + 0.5f) / ScaleY;
            for (int x = x0; x <= x1; x++)
            {
                float px = (x + 0.5f) / ScaleX;
                if (solid)
                {
                    var c = paint.At(px, py);
                    // the ink only shows through a fill that is not opaque
                    if (edge.Ring > 0f && c.A < 1f) Blend(x, y, edge.Ink, 1f);
                    Blend(x, y, c, 1f);
                    continue;
                }
                float d = shape.Distance(px, py) * _edge;
                if (edge.Ring > 0f)
                {
                    float ti = (edge.Outer - (d - edge.Ring)) / span;
                    if (ti > 0f) Blend(x, y, edge.Ink, ti >= 1f ? 1f : ti * ti * (3f - 2f * ti));
                }
                float t = (edge.Outer - d) / span;
                if (t <= 0f) continue;
                Blend(x, y, paint.At(px, py), t >= 1f ? 1f : t * t * (3f - 2f * t));
            }
        }
    }

    /// <summary>
    /// Packs the canvas into straight-alpha bytes. Fully transparent pixels take the matte
    /// colour so filtered edges fade to that colour instead of to black. The buffer has room for the
    /// texture's mipmaps, so the host makes them where they stand rather than in a copy of the picture.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture2D ToTexture(string name, bool repeat = false, ArtColor? matte = null, bool mipmapped = true)
    {
        if (_px == null) throw new InvalidOperationException("the canvas was already packed into a texture");
        // A texture drawn without mipmaps needs no room for them.
        var bytes = new byte[mipmapped ? Texture2D.ChainLength(Width, Height) : Width * Height * 4];
        var m = matte ?? new ArtColor(0f, 0f, 0f, 0f);
        byte mr = ToByte(m.R), mg = ToByte(m.G), mb = ToByte(m.B);
        float* src = _px;
        int length = Width * Height * 4;
        for (int i = 0; i < length; i += 4)
        {
            float a = src[i + 3];
            if (a <= 0.5f / 255f)
            {
                bytes[i] = mr; bytes[i + 1] = mg; bytes[i + 2] = mb;
                continue;
            }
            float inv = 1f / a;
            bytes[i] = ToByte(src[i] * inv);
            bytes[i + 1] = ToByte(src[i + 1] * inv);
            bytes[i + 2] = ToByte(src[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
        Free();
        return new Texture2D(name, Width, Height, bytes) { Repeat = repeat, Mipmapped = mipmapped };
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
