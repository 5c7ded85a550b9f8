namespace WordSplash.Desktop;

/// <summary>
/// Decides, from the measured frame times alone, how much of the full resolution the world is drawn at.
/// When most frames of a few seconds take longer than the budget, it steps down a level;
/// when the frames at a lower level, scaled by what the level above was seen to cost more, would fit in the
/// budget with room to spare, it steps back up. The cost between two levels is learnt each time both are
/// measured one after the other, so a raise that failed teaches it not to try again until the machine has
/// more room. Frames that stall (a scene load, a dragged window) are left out and restart the count.
/// A still screen is never a reason to step down: the frame loop then draws a few frames a second, which
/// any machine keeps up with, so its frames are not counted and the world goes back to full resolution.
/// </summary>
internal sealed class QualityGovernor
{
    public const double BudgetMs = 20;

    /// <summary>How long a stretch of frames is judged over, in frame time.</summary>
    public const double WindowMs = 2500;

    /// <summary>The share of a stretch's frames over the budget that makes it step down.</summary>
    public const double SlowShare = 0.75;

    /// <summary>A higher level is taken again when its frames are expected at most this share of the budget.</summary>
    public const double RaiseShare = 0.8;

    /// <summary>Longer frames are stalls, not the drawing's cost.</summary>
    public const double StallMs = 250;

    /// <summary>The fewest frames a stretch is judged on.</summary>
    public const int MinFrames = 8;

    // Half the resolution is the first step: less than that saves little, as scaling up costs about one
    // full-window layer.
    private static readonly float[] Scales = [1f, 0.5f, 0.35f];

    // costRatio[l]: how much longer a frame at level l - 1 takes than one at level l, once measured.
    private readonly double[] costRatio = new double[Scales.Length];
    private double windowMs;
    private double windowSum;
    private int windowFrames;
    private int windowSlow;
    private double previousMean = double.NaN;
    private int previousLevel = -1;

    public QualityGovernor(bool enabled = true) => Enabled = enabled;

    /// <summary>False keeps the full resolution whatever the frames take.</summary>
    public bool Enabled { get; }

    public int Level { get; private set; }

    /// <summary>How many times the level has changed.</summary>
    public int Steps { get; private set; }

    public static int Levels => Scales.Length;

    /// <summary>The share of the full resolution to draw the world at (its letters stay sharp).</summary>
    public float Scale => Scales[Level];

    /// <summary>Counts one presented frame; true when the level changed with it.</summary>
    public bool Record(double frameMs)
    {
        if (!Enabled || double.IsNaN(frameMs) || frameMs < 0) return false;
        if (frameMs > StallMs)
        {
            Restart();
            return false;
        }
        windowMs += frameMs;
        windowSum += frameMs;
        windowFrames++;
        if (frameMs > BudgetMs) windowSlow++;
        if (windowMs < WindowMs || windowFrames < MinFrames) return false;

        double mean = windowSum / windowFrames;
        bool slow = windowSlow >= SlowShare * windowFrames;
        // Two stretches in a row at neighbouring levels measure what the step between them costs.
        if (previousLevel == Level - 1 && mean > 0) costRatio[Level] = Math.Max(1.0, previousMean / mean);
        previousLevel = Level;
        previousMean = mean;
        Restart();

        if (slow && Level < Scales.Length - 1)
        {
            Level++;
            Steps++;
            return true;
        }
        if (!slow && Level > 0 && costRatio[Level] > 0 && mean * costRatio[Level] <= RaiseShare * BudgetMs)
        {
            Level--;
            Steps++;
            return true;
        }
        return false;
    }

    /// <summary>Counts one frame of a still screen instead of <see cref="Record"/>; true when the level changed with it.</summary>
    public bool Still()
    {
        Restart();
        if (!Enabled || Level == 0) return false;
        // What the raise costs is known once frames at full resolution are measured again.
        previousLevel = -1;
        Level = 0;
        Steps++;
        return true;
    }

    private void Restart()
    {
        windowMs = windowSum = 0;
        windowFrames = windowSlow = 0;
    }
}
