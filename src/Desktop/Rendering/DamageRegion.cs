namespace WordSplash.Desktop;

/// <summary>
/// The parts of the window a frame has to draw again: the boxes of what changed since the last picture, merged
/// into a few boxes (each is a pass over the scene, scissored to it), or the whole window when they would
/// cover most of it anyway. Reused from frame to frame: it allocates nothing once its list has grown.
/// </summary>
internal sealed class DamageRegion
{
    /// <summary>The most boxes a frame is drawn in: each one more goes through the scene once more.</summary>
    public const int MaxBoxes = 4;

    /// <summary>Two boxes are drawn as one when that adds no more than this many pixels: what a pass over the scene costs by itself.</summary>
    public const long PassPixels = 48 * 1024;

    /// <summary>Boxes covering more than this share of the window are drawn as the whole window, unscissored.</summary>
    public const double WholeShare = 0.7;

    private readonly List<PixelBox> boxes = new(64);

    public IReadOnlyList<PixelBox> Boxes => boxes;

    /// <summary>Whether the whole window is drawn again.</summary>
    public bool Whole { get; private set; }

    /// <summary>Whether nothing at all changed: the picture in the window is this frame's already.</summary>
    public bool Nothing => !Whole && boxes.Count == 0;

    public void Clear()
    {
        boxes.Clear();
        Whole = false;
    }

    public void AddWhole() => Whole = true;

    public void Add(PixelBox box)
    {
        if (!box.IsEmpty) boxes.Add(box);
    }

    /// <summary>Clips the boxes to the window and merges them (see the constants); then <see cref="Boxes"/> is what to draw.</summary>
    public void Settle(int width, int height)
    {
        if (Whole)
        {
            boxes.Clear();
            return;
        }
        var window = new PixelBox(0, 0, width, height);
        for (int i = boxes.Count - 1; i >= 0; i--)
        {
            PixelBox b = boxes[i].Intersect(window);
            if (b.IsEmpty) boxes.RemoveAt(i);
            else boxes[i] = b;
        }
        MergeWhileCheap();
        while (boxes.Count > MaxBoxes)
        {
            (int a, int b) = CheapestPair();
            Merge(a, b);
            MergeWhileCheap();
        }
        long covered = 0;
        for (int i = 0; i < boxes.Count; i++) covered += boxes[i].Area;
        if (covered > WholeShare * window.Area)
        {
            boxes.Clear();
            Whole = true;
        }
    }

    // Merges any two boxes that overlap or whose union costs less than drawing them apart, until none do.
    private void MergeWhileCheap()
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < boxes.Count && !merged; i++)
            {
                for (int j = i + 1; j < boxes.Count; j++)
                {
                    if (boxes[i].Overlaps(boxes[j]) || Extra(boxes[i], boxes[j]) <= PassPixels)
                    {
                        Merge(i, j);
                        merged = true;
                        break;
                    }
                }
            }
        }
    }

    private (int, int) CheapestPair()
    {
        (int, int) best = (0, 1);
        long least = long.MaxValue;
        for (int i = 0; i < boxes.Count; i++)
        {
            for (int j = i + 1; j < boxes.Count; j++)
            {
                long extra = Extra(boxes[i], boxes[j]);
                if (extra < least)
                {
                    least = extra;
                    best = (i, j);
                }
            }
        }
        return best;
    }

    // The pixels a union draws that neither box would (overlaps count as drawn twice apart).
    private static long Extra(PixelBox a, PixelBox b) => a.Union(b).Area - a.Area - b.Area + a.Intersect(b).Area;

    private void Merge(int i, int j)
    {
        boxes[i] = boxes[i].Union(boxes[j]);
        boxes.RemoveAt(j);
    }
}
