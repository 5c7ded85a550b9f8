using WordSplash.Game.Keyboard;
using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>Stands in for the controller on the keyboard's object: notes each key press and the key's state then.</summary>
public sealed class KeyPressRecorder : Component
{
    static KeyPressRecorder() => Receives<KeyPressRecorder, WordKey>(nameof(OnKeyPress), static (r, key) => r.OnKeyPress(key));

    public List<WordKey> Pressed { get; } = [];
    public List<WordKeyState> StatesAtPress { get; } = [];
    public List<long> FramesAtPress { get; } = [];

    public void OnKeyPress(WordKey key)
    {
        Pressed.Add(key);
        StatesAtPress.Add(key.State);
        FramesAtPress.Add(Clock.Frame);
    }
}
