using WordSplash.Game.Content.Templates;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>What a <see cref="KeyboardScene"/> leaves out or changes; the defaults make a complete scene.</summary>
public sealed class KeyboardSceneOptions
{
    /// <summary>The layout file's text; null attaches no file.</summary>
    public string? KeyboardText { get; init; } = KeyboardScene.DefaultLayout;
    public bool KeyboardParent { get; init; } = true;
    public bool LettersParent { get; init; } = true;
    public bool Camera { get; init; } = true;
    /// <summary>Adds the sound component with an "Audio/Keypress" source and publishes it.</summary>
    public bool Sounds { get; init; }
    public RectF Viewport { get; init; } = new(0f, 0f, 1f, 1f);
    public ObjectTemplate? KeyTemplate { get; init; } = Game.Content.Templates.KeyTemplate.Create();
    public ObjectTemplate? LetterTemplate { get; init; } = Game.Content.Templates.LetterTemplate.Create();
    public Action<WordKeyboard>? ConfigureKeyboard { get; init; }
    public Action<WordLetters>? ConfigureLetters { get; init; }
    /// <summary>More objects for the scene, made after the standard ones.</summary>
    public Action<Scene>? Build { get; init; }
}
