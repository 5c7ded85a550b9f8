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

    /// <summary>Starts making everything on the thread pool, the longest first; returns at once.</summary>
    public static Task PrepareInBackground()
    {
        var work = new List<Action>();
        foreach (Lazy<AudioClip?> s in sounds.Values) work.Add(() => _ = s.Value);
        foreach (Lazy<Texture2D?> t in textures.Values) work.Add(() => _ = t.Value);
        return Task.Run(() => Parallel.ForEach(work, Painters, w => w()));
    }
}
