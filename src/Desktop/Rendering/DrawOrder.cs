namespace WordSplash.Desktop;

/// <summary>
/// The order of the 3D pass: by render queue; within a transparent queue the farthest first, so blending
/// sees what stands behind; ties keep creation order so the picture does not flicker between frames.
/// The comparisons are cached delegates: sorting through an IComparer makes a new delegate every call.
/// </summary>
internal static class DrawOrder
{
    public static readonly Comparison<DrawItem> Opaque = CompareOpaque;
    public static readonly Comparison<DrawItem> Transparent = CompareTransparent;

    /// <summary>Solid meshes nearest first, whatever their queue: the depth test decides what shows.</summary>
    public static readonly Comparison<DrawItem> Solid = CompareSolid;

    private static int CompareSolid(DrawItem a, DrawItem b)
    {
        int c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    private static int CompareTransparent(DrawItem a, DrawItem b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }
}
