using System.Collections.Concurrent;
using System.Collections.Frozen;
using WordSplash.Game.Content;
using WordSplash.Game.Content.Art;
using WordSplash.Game.Content.Audio;
using WordSplash.Platform;

namespace WordSplash.Game.Content;

/// <summary>
/// The textures and sounds our own code makes, each made once per process. <see cref="PrepareInBackground"/>
/// makes them all on worker threads while the host opens its window; whatever is asked for before it is ready
/// waits for that one item (or makes it, when nobody has started it yet).
/// </summary>
public static class GeneratedContent
{
    private static readonly FrozenDictionary<string, Lazy<Texture2D?>> textures =
        GameArt.Names.ToFrozenDictionary(n => n, n => new Lazy<Texture2D?>(() => GameArt.Create(n), LazyThreadSafetyMode.ExecutionAndPublication));

    private static readonly FrozenDictionary<string, Lazy<AudioClip?>> sounds =
        GameSounds.Names.ToFrozenDictionary(n => n, n => new Lazy<AudioClip?>(() => GameSounds.Create(n), LazyThreadSafetyMode.ExecutionAndPublication));

    public static IEnumerable<string> TextureNames => textures.Keys;
    public static IEnumerable<string> SoundNames => sounds.Keys;

    public static Texture2D? Texture(string name) => textures.TryGetValue(name, out Lazy<Texture2D?>? t) ? t.Value : null;

    public static AudioClip? Sound(string name) => sounds.TryGetValue(name, out Lazy<AudioClip?>? s) ? s.Value : null;

    /// <summary>
    /// How many pictures are painted at once. A fine canvas is 16 bytes a pixel (the water's is 9 MB), so every
    /// core painting one at a time costs more memory than it saves time; a few cores finish the lot as early.
    /// </summary>
    public static ParallelOptions Painters { get; } = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) };

    // The water (about 150 ms) and the title music (about 145 ms) each take several times as long as anything
    // else made here; started first, they end with the rest rather than after it.
    private static readonly string[] Slowest = ["Water", "Title Music"];

    /// <summary>
    /// What the title shows: its sky, water, platform, buttons and music, and its animals (chosen at random, so
    /// all of them). Made before the rest, so the first frame waits for nothing the title does not draw.
    /// </summary>
    private static readonly FrozenSet<string> OnTitle =
        FrozenSet.ToFrozenSet(["Water", "Title Music", "Sky", "Cloud", "Platform", "Button", "White", .. GameArt.AnimalNames], StringComparer.Ordinal);

    /// <summary>Whether the title shows the texture or sound of this name.</summary>
    public static bool ShownOnTitle(string name) => OnTitle.Contains(name);

    /// <summary>Starts making everything on the thread pool, the longest first; returns at once.</summary>
    public static Task PrepareInBackground() => PrepareInBackground(static _ => true);

    /// <summary>
    /// Starts making the textures and sounds <paramref name="which"/> names on the thread pool, the longest first;
    /// returns at once. Each painter takes the next item when it is free, so one slow item never holds up a share
    /// of the others behind it.
    /// </summary>
    public static Task PrepareInBackground(Func<string, bool> which)
    {
        ArgumentNullException.ThrowIfNull(which);
        var work = new List<Action>();
        foreach (string name in Slowest)
        {
            if (!which(name)) continue;
            if (textures.TryGetValue(name, out Lazy<Texture2D?>? t)) work.Add(() => _ = t.Value);
            else if (sounds.TryGetValue(name, out Lazy<AudioClip?>? s)) work.Add(() => _ = s.Value);
        }
        foreach (var (name, t) in textures)
            if (!Slowest.Contains(name) && which(name)) work.Add(() => _ = t.Value);
        foreach (var (name, s) in sounds)
            if (!Slowest.Contains(name) && which(name)) work.Add(() => _ = s.Value);
        return Task.Run(() => Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), Painters, w => w()));
    }
}
