using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace WordSplash.Platform;

/// <summary>
/// The stored settings as one human-readable JSON object per user: {"High Score": 120, "Keyboard Layout": "abc"}.
///
/// Every write goes to disk at once, safely: the whole object is written to a temporary file in the same
/// folder, flushed to the disk, then renamed over the old file, so a crash leaves the old or the new file,
/// never half of one. A file that cannot be read as such an object is reported once, moved aside (kept) and
/// replaced by defaults. A folder that cannot be written is reported once; the game plays on with the
/// values in memory.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    private readonly MemorySettings memory = new();
    private readonly ILog log;
    private bool writeFailed;

    public JsonSettingsStore(string directory, ILog log)
    {
        ArgumentNullException.ThrowIfNull(directory);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        folder = Path.GetFullPath(directory);
        FilePath = Path.Combine(folder, SettingsLocation.FileName);
        Load();
    }

    private readonly string folder;
    public string FilePath { get; }

    public int GetInt(string key, int defaultValue) => memory.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) => memory.GetString(key, defaultValue);

    public bool HasKey(string key) => memory.HasKey(key);

    public void SetInt(string key, int value)
    {
        memory.SetInt(key, value);
        Save();
    }

    public void SetString(string key, string value)
    {
        memory.SetString(key, value);
        Save();
    }

    private void Load()
    {
        string text;
        try
        {
            if (Directory.Exists(FilePath))
            {
                // Nothing can be read from it or written over it; say so once and keep the values in memory.
                writeFailed = true;
                log.Error("Settings file " + FilePath + " is a folder, not a file; playing on with settings kept in memory.");
                return;
            }
            if (!File.Exists(FilePath)) return;
            text = File.ReadAllText(FilePath, new UTF8Encoding(false, true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            SetAside("it cannot be read (" + e.Message + ")");
            return;
        }

        var entries = new List<KeyValuePair<string, object>>();
        string? problem = Parse(text, entries);
        if (problem != null)
        {
            SetAside(problem);
            return;
        }
        memory.Load(entries);
    }

    private static string? Parse(string text, List<KeyValuePair<string, object>> entries)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.Number when p.Value.TryGetInt32(out int i):
                        entries.Add(new(p.Name, i));
                        break;
                    case JsonValueKind.String:
                        entries.Add(new(p.Name, p.Value.GetString()!));
                        break;
                    default:
                        return "the value of \"" + p.Name + "\" is neither a whole number nor a text";
                }
            }
            return null;
        }
        catch (JsonException e)
        {
            return "it is not valid JSON (line " + (e.LineNumber + 1) + ", byte " + (e.BytePositionInLine + 1) + ")";
        }
        catch (InvalidOperationException e)
        {
            // Half a surrogate pair in a \u escape is only refused when the text is read.
            return "it holds a text that is not valid (" + e.Message + ")";
        }
    }

    private void SetAside(string problem)
    {
        string aside = FilePath + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (File.Exists(aside)) aside += "-" + Guid.NewGuid().ToString("N")[..8];
            File.Move(FilePath, aside);
            log.Error("Settings file " + FilePath + " was unusable: " + problem + "; kept it as " + aside + " and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Settings file " + FilePath + " was unusable: " + problem + "; it could not be moved aside (" + e.Message + "); started from defaults.");
        }
    }

    private void Save()
    {
        if (writeFailed) return;
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            byte[] bytes = Serialize();
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            writeFailed = true;
            log.Error("Settings cannot be saved in " + folder + " (" + e.Message + "); playing on with settings kept in memory.");
            try { File.Delete(temp); } catch (Exception de) when (de is IOException or UnauthorizedAccessException) { }
        }
    }

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private byte[] Serialize()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            foreach (KeyValuePair<string, object> e in memory.Values)
            {
                if (e.Value is int i) w.WriteNumber(e.Key, i);
                else w.WriteString(e.Key, (string)e.Value);
            }
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
