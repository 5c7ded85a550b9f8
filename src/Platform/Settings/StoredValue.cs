namespace WordSplash.Platform;

/// <summary>
/// One member of the settings file: an integer or a text the game can read, or any other JSON value (a newer
/// or older version's setting, or a known key of a type we do not read), kept as its raw JSON so that
/// writing the file back never wipes it.
/// </summary>
public readonly record struct StoredValue
{
    private StoredValue(object? value, string? raw)
    {
        Value = value;
        Raw = raw;
    }

    /// <summary>The integer or text; null for a value kept only as raw JSON.</summary>
    public object? Value { get; }

    /// <summary>The member's JSON as it stood in the file, when it is not an integer or a text we read.</summary>
    public string? Raw { get; }

    public static StoredValue Of(int value) => new(value, null);

    public static StoredValue Of(string value) => new(value ?? throw new ArgumentNullException(nameof(value)), null);

    public static StoredValue Unread(string rawJson) => new(null, rawJson ?? throw new ArgumentNullException(nameof(rawJson)));
}
