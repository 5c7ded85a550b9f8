using System.Text;
using System.Text.Json;
using WordSplash.Platform;
using Xunit.Abstractions;

namespace WordSplash.Tests.Platform;

/// <summary>
/// Thousands of random mutations of a good settings file: the store never throws, takes the high score only
/// from a file that is a JSON object (and then exactly what that file says), and never loses the file: it
/// is either read and written back with every member, or kept aside byte for byte.
/// </summary>
public class SettingsFuzzTests(ITestOutputHelper output)
{
    private const string High = "High Score";
    private const int Mutants = 3000;

    private static readonly byte[] Valid = """
        {
          "High Score": 120,
          "Sound Effects": 1,
          "Keyboard Layout": "qwerty",
          "Later": {"list": [1, 2.5, "x"], "on": true}
        }

        """u8.ToArray();

    private static readonly string[] Tokens =
    [
        "{", "}", "[", "]", "\"", ":", ",", "\\", "\\u", "\\ud800", "-", "1e400", "99999999999", "null", "true", "0x10",
        "\"High Score\"", "\"High Score\": 9, ", "\uFEFF", "\u00e9", "//", "/*", "\t", "\n",
    ];

    [Fact]
    public void Random_mutations_never_throw_never_lose_the_file_and_never_give_a_damaged_files_high_score()
    {
        // The mutants come from one seeded sequence, so they are the same on every run whatever order they are checked in.
        var random = new Random(20261224);
        var mutants = new byte[Mutants][];
        for (int n = 0; n < Mutants; n++) mutants[n] = Mutate(random);

        // Each mutant in a folder of its own, all of them at once.
        using var temp = new TempFolder();
        int objects = 0, damaged = 0, highScores = 0;
        try
        {
            Parallel.For(0, Mutants, n =>
            {
                switch (Check(n, mutants[n], temp.File("mutant-" + n)))
                {
                    case Outcome.Damaged:
                        Interlocked.Increment(ref damaged);
                        break;
                    case Outcome.HighScore:
                        Interlocked.Increment(ref highScores);
                        Interlocked.Increment(ref objects);
                        break;
                    default:
                        Interlocked.Increment(ref objects);
                        break;
                }
            });
        }
        catch (AggregateException e)
        {
            // The first failed mutant's own assertion, as it would stand without the parallel loop.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
        }
        output.WriteLine(Mutants + " mutants: " + objects + " still JSON objects (" + highScores + " with a readable high score), " + damaged + " set aside");
        Assert.True(objects > Mutants / 20 && damaged > Mutants / 2, objects + " objects, " + damaged + " damaged");
    }

    private enum Outcome
    {
        Object,
        HighScore,
        Damaged,
    }

    /// <summary>One mutant as the settings file of a fresh folder: the store opens it and writes one setting.</summary>
    private static Outcome Check(int n, byte[] mutant, string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, SettingsLocation.FileName);
        File.WriteAllBytes(path, mutant);
        var log = new CaptureLog();
        string context = "mutant " + n + ": " + Convert.ToBase64String(mutant);

        JsonSettingsStore store;
        try
        {
            store = new JsonSettingsStore(folder, log, [High]);
            store.SetInt("Sound Effects", 0);
        }
        catch (Exception e)
        {
            Assert.Fail(context + " threw " + e);
            throw;
        }

        OrderedDictionary<string, JsonElement>? members = Members(mutant);
        if (members == null)
        {
            Assert.True(store.GetInt(High, -1) == -1, context);
            Assert.True(log.Errors.Count == 1, context);
            string aside = Assert.Single(Directory.GetFiles(folder, SettingsLocation.FileName + ".bad-*"));
            Assert.True(mutant.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), context);
            return Outcome.Damaged;
        }
        Assert.True(log.Errors.Count == 0, context + ": " + string.Join(" / ", log.Errors));
        int expected = members.TryGetValue(High, out JsonElement h) && h.ValueKind == JsonValueKind.Number && h.TryGetInt32(out int v) ? v : -1;
        Assert.True(store.GetInt(High, -1) == expected, context);
        OrderedDictionary<string, JsonElement> written = Members(File.ReadAllBytes(path))!;
        Assert.True(written != null, context);
        foreach (KeyValuePair<string, JsonElement> m in members)
        {
            Assert.True(written.ContainsKey(m.Key), context + ": lost " + m.Key);
            if (m.Key != "Sound Effects") Assert.True(Same(m.Value, written[m.Key]), context + ": changed " + m.Key);
        }
        Assert.Equal(0, written["Sound Effects"].GetInt32());
        return expected >= 0 ? Outcome.HighScore : Outcome.Object;
    }

    /// <summary>
    /// The members as a reader of the file sees them (the last of a repeated name counts); null when it is no
    /// JSON object, which includes text that is not UTF-8 (JSON text is UTF-8).
    /// </summary>
    private static OrderedDictionary<string, JsonElement>? Members(byte[] bytes)
    {
        ReadOnlyMemory<byte> text = bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;
        if (!System.Text.Unicode.Utf8.IsValid(text.Span)) return null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var members = new OrderedDictionary<string, JsonElement>();
            foreach (JsonProperty p in doc.RootElement.EnumerateObject()) members[p.Name] = p.Value.Clone();
            return members;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The same JSON value; a text with half a surrogate pair cannot be compared as text, so its JSON is.</summary>
    private static bool Same(JsonElement a, JsonElement b)
    {
        try
        {
            return JsonElement.DeepEquals(a, b);
        }
        catch (InvalidOperationException)
        {
            return a.GetRawText() == b.GetRawText();
        }
    }

    private static byte[] Mutate(Random random)
    {
        var bytes = new List<byte>(Valid);
        int steps = 1 + random.Next(4);
        for (int s = 0; s < steps; s++)
        {
            int at = random.Next(bytes.Count + 1);
            switch (random.Next(6))
            {
                case 0 when at < bytes.Count:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1 when at < bytes.Count:
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(8)));
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3 when at < bytes.Count:
                    int length = Math.Min(bytes.Count - at, 1 + random.Next(24));
                    bytes.InsertRange(random.Next(bytes.Count + 1), bytes.GetRange(at, length));
                    break;
                case 4 when at < bytes.Count && char.IsAsciiDigit((char)bytes[at]):
                    bytes[at] = (byte)('0' + random.Next(10));
                    break;
                default:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)]));
                    break;
            }
        }
        return [.. bytes];
    }
}
