namespace WordSplash.Desktop;

/// <summary>
/// The order of the 3D pass: by render queue; within a transparent queue the farthest first, so blending
/// sees what stands behind; ties keep creation order so the picture does not flicker between frames.
/// </summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Opaque = new(backToFront: false);
    public static readonly DrawOrder Transparent = new(backToFront: true);

    private readonly bool backToFront;

    private DrawOrder(bool backToFront) => this.backToFront = backToFront;

    public int Compare(DrawItem a, DrawItem b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        if (backToFront)
        {
            c = b.Distance.CompareTo(a.Distance);
            if (c != 0) return c;
        }
        return a.Order.CompareTo(b.Order);
    }
}
