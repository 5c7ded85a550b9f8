namespace WordSplash.Platform;

/// <summary>A repeatable random source: the same seed gives the same run.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => max <= min ? min : min + (float)random.NextDouble() * (max - min);
}
