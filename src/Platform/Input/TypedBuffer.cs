namespace WordSplash.Platform;

/// <summary>
/// Characters typed on a keyboard, kept across frames until a component takes them.
///
/// The host adds what was typed each frame, in the order it was typed, before the frame runs; a component
/// takes them oldest first whenever it is ready for the next one, so a fast typist's letters wait while the
/// game is busy. At most <see cref="Capacity"/> wait: more are a key held down, not typing, and are dropped
/// as they come. The component that reads the buffer may set <see cref="Keeps"/> to say which characters are
/// worth keeping; the others are dropped as they come and take no room. What was typed belongs to the scene
/// it was typed in: loading a scene empties the buffer and removes <see cref="Keeps"/>.
/// </summary>
public sealed class TypedBuffer
{
    /// <summary>How many characters wait at most.</summary>
    public const int Capacity = 32;

    /// <summary>What the host adds for the key that rubs out the last typed character (Backspace); only text fields read it.</summary>
    public const char Erase = '\b';

    private readonly char[] chars = new char[Capacity];
    private int first;

    /// <summary>How many characters wait.</summary>
    public int Count { get; private set; }

    /// <summary>Which characters are kept when they are typed; null keeps every one.</summary>
    public Func<char, bool>? Keeps { get; set; }

    /// <summary>The host adds a typed character; false when it was dropped (the buffer is full, or not kept).</summary>
    public bool Add(char c)
    {
        if (Count == Capacity || (Keeps != null && !Keeps(c))) return false;
        chars[(first + Count) % Capacity] = c;
        Count++;
        return true;
    }

    /// <summary>The oldest waiting character, left in place; false when none waits.</summary>
    public bool TryPeek(out char c)
    {
        c = Count > 0 ? chars[first] : '\0';
        return Count > 0;
    }

    /// <summary>Takes the oldest waiting character; false when none waits.</summary>
    public bool TryTake(out char c)
    {
        if (!TryPeek(out c)) return false;
        first = (first + 1) % Capacity;
        Count--;
        return true;
    }

    /// <summary>Drops every waiting character.</summary>
    public void Clear()
    {
        first = 0;
        Count = 0;
    }

    /// <summary>A scene is loaded: nothing typed for the last one waits, and its filter goes with it.</summary>
    internal void Reset()
    {
        Clear();
        Keeps = null;
    }
}
