namespace WordSplash.Platform;

/// <summary>The one source of randomness of a run; seeded from the command line or the clock.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer with min ≤ result &lt; max; min when the range is empty.</summary>
    int Range(int min, int max);

    /// <summary>A uniform float in [min, max).</summary>
    float Range(float min, float max);
}
