using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Keyboard;

/// <summary>
/// The on-screen keyboard of the play scene: reads the layout file, lays out one key per character under
/// "UI/Keyboard", and turns single touches on the keys into key presses.
///
/// Order: on creation the file is parsed and the parent found; before the first frame the rows of the chosen
/// layout are read and the keys made (this must run before the controller lays out its first word, which asks
/// <see cref="Contains(char)"/>). Each frame, while <see cref="IsActive"/>, one touch step runs. A completed
/// press sends "OnKeyPress" with the key to the components of our own object, at once and before the key
/// takes its after-press state. Letters typed on the physical keyboard wait in the engine's typed buffer
/// (<see cref="InputState.TypedAhead"/>, which keeps only characters a key takes) and press their keys one
/// by one whenever the keyboard is open; a hovering mouse lifts the Enabled key under it.
///
/// While closed, the keyboard remembers taps when the controller says so (<see cref="RemembersTaps"/>, while a
/// guess is being shown): a tap on an Enabled key joins the same buffer as a typed letter and is pressed the
/// same way when the keyboard opens. <see cref="Held"/> is the controller's hold over an open keyboard while
/// a question stands over the screen: it then reads and remembers nothing.
/// </summary>
public sealed class WordKeyboard : Component
{
    private const string MessageKeyPress = "OnKeyPress";

    /// <summary>The keyboard layout file; set in the scene.</summary>
    public TextAsset? keyboardFile;

    /// <summary>Distance between neighbouring keys of a row (x) and between rows (y), in the parent's units.</summary>
    public Vector2 keyDistance = new(0.5f, 0.5f);

    /// <summary>Whether a pressed key turns Disabled (true) or back to Enabled (false) when the finger lifts.</summary>
    public bool disableAfterKeypress = true;

    /// <summary>The letter rules of the language and word list being played; the scene sets them.</summary>
    public LetterRules letterRules = LetterRules.English;

    // Copied when the component is made: a layout chosen in the menu applies from the next play scene on.
    private readonly string keyboardLayout = Globals.SETTING_KEYBOARD_LAYOUT;
    private readonly List<string> lines = [];
    private readonly List<WordKey?> keys = [];
    private JsonNode? node;
    private SceneObject? parent;
    private bool clicked;
    private WordKey? clickedKey;
    private bool isActive = true;

    /// <summary>How long a key typed on the physical keyboard shows its hover look before it acts.</summary>
    public float typedHoverTime = 0.08f;

    private WordKey? typedKey;
    private float typedAt;
    private WordKey? pointedKey;
    private bool pressWhileClosed;
    private bool remembersTaps;
    private bool held;

    /// <summary>The rows of the chosen layout, top row first, in lower case.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>The keys row by row, left to right; an entry is empty where the template made no key.</summary>
    public IReadOnlyList<WordKey?> Keys => keys;

    /// <summary>Whether the keyboard reads touches.</summary>
    public bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    public void SetKeyboardActive(bool b) => isActive = b;

    /// <summary>
    /// Whether a closed keyboard remembers a tap on an Enabled key for when it opens. The controller sets it as
    /// it closes the keyboard: on while a guess is shown, off for the end of a word or a game, when a tap
    /// means something else. A press begun while closed is given up when it goes off.
    /// </summary>
    public bool RemembersTaps
    {
        get => remembersTaps;
        set => remembersTaps = value;
    }

    /// <summary>While true the keyboard reads nothing, open or not, and remembers nothing.</summary>
    public bool Held
    {
        get => held;
        set => held = value;
    }

    protected override void OnCreate()
    {
        if (keyboardFile == null)
        {
            Engine.Log.Error(Constants.ERROR_NO_KEYBOARD_FILE);
            return;
        }
        node = JsonReader.Parse(keyboardFile.Text, Engine.Log, keyboardFile.Name, out bool reported);
        if (node == null)
        {
            // A text the reader rejected is reported once, in the reader's words.
            if (!reported) Engine.Log.Error(Constants.ERROR_KEYBOARD_PARSE_FAIL);
            return;
        }
        parent = Scene.Find(Constants.OBJECT_KEYBOARD);
        if (parent == null) Engine.Log.Error(Constants.ERROR_NO_KEYBOARD_PARENT);
    }

    protected override void OnFirstFrame()
    {
        LoadKeyboard();
        CreateKeyboard();
        // Typed letters wait their turn: a fast typist's next letter arrives while the last one is still being
        // revealed or slid, and is pressed as soon as the keyboard opens again, if its key is still Enabled
        // then. Characters no key takes are not kept.
        Input.TypedAhead.Keeps = HasKeyFor;
    }

    protected override void OnFrame()
    {
        if (!isActive || held)
        {
            Point(null);
            if (held) return;
            if (remembersTaps) TouchWhileClosed();
            // The tap would have been remembered for a guess that is over: the key is free again.
            else if (pressWhileClosed && clicked) ReleasePress(WordKeyState.Enabled);
            return;
        }
        pressWhileClosed = false;
        TypedPress();
        Touch();
        Point(Input.HasPointer && Input.TouchCount == 0 ? KeyUnderPoint(Input.PointerPosition) : null);
    }

    /// <summary>Whether a row holds the character, ignoring case as the language lowers it.</summary>
    public bool Contains(char c)
    {
        char lower = letterRules.Lower(c);
        foreach (string line in lines)
        {
            if (line.Contains(lower)) return true;
        }
        return false;
    }

    /// <summary>Whether a row holds <paramref name="s"/> as a substring, ignoring case.</summary>
    public bool Contains(string s)
    {
        if (s == null) return false;
        string lower = letterRules.Lower(s);
        foreach (string line in lines)
        {
            if (line.Contains(lower, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a character of a word is guessed on this keyboard: its key letter (lowered, folded by the
    /// letter rules, so é on a French keyboard is E) stands on a row.
    /// </summary>
    public bool Offers(char c) => Contains(letterRules.KeyLetter(c));

    /// <summary>The letter of the key that guesses <paramref name="c"/>: lowered and folded.</summary>
    public char KeyLetter(char c) => letterRules.KeyLetter(c);

    /// <summary>Every key can be pressed again: a game or a new word begins.</summary>
    public void EnableAllKeys()
    {
        foreach (WordKey? key in keys) key?.SetState(WordKeyState.Enabled);
    }

    /// <summary>Forgets every letter typed or tapped ahead: the guess they were meant for is gone.</summary>
    public void DropTypedAhead() => Input.TypedAhead.Clear();

    private void LoadKeyboard()
    {
        lines.Clear();
        keys.Clear();
        // The layout named in the settings; the title and the menu only ever leave one the language has there.
        lines.AddRange(KeyboardLayouts.Rows(node, keyboardLayout));
    }

    private void CreateKeyboard()
    {
        // Without a parent the rows still answer Contains, but there is nowhere to put keys.
        if (parent == null) return;
        float y = 0f;
        foreach (string line in lines)
        {
            // Every row is centred on the same vertical line, x = (1 - keyDistance.x) / 2.
            float x = (keyDistance.X * line.Length - 1f) * -0.5f;
            foreach (char c in line)
            {
                keys.Add(InstantiateKey(c, new Vector3(x, y, 0f)));
                x += keyDistance.X;
            }
            y -= keyDistance.Y;
        }
    }

    private WordKey? InstantiateKey(char c, Vector3 position)
    {
        ObjectTemplate? template = WordLogic.resources?.templateKey;
        if (template == null || parent == null) return null;
        SceneObject obj = Scene.InstantiateUnder(template, parent, position, Constants.OBJECT_KEY + " " + LetterTexts.Capital(c));
        WordKey? key = obj.GetComponent<WordKey>();
        key?.SetLetter(c);
        return key;
    }

    private void Touch()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                BeginPress(KeyUnderPoint(touch.Position));
                break;
            case TouchPhase.Moved:
                if (clicked && KeyUnderPoint(touch.Position) != clickedKey) ReleasePress(WordKeyState.Enabled);
                break;
            case TouchPhase.Ended:
                if (clicked) EndPress(KeyUnderPoint(touch.Position));
                break;
            case TouchPhase.Canceled:
                if (clicked) ReleasePress(WordKeyState.Enabled);
                break;
        }
    }

    /// <summary>
    /// The touch step of a closed keyboard that remembers taps: a finger on an Enabled key lifts it as a touch
    /// does, and lifted over the same key it leaves the key's letter in the typed buffer, to be pressed when
    /// the keyboard opens (a typed press, which the key's state decides then), while the key itself goes back
    /// to Enabled; so does a press begun while the keyboard was open. Sliding off or a cancel give the press
    /// up. A press still held when the keyboard opens ends there as an ordinary press.
    /// </summary>
    private void TouchWhileClosed()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                WordKey? key = KeyUnderPoint(touch.Position);
                if (key == null || key.State != WordKeyState.Enabled) return;
                BeginPress(key);
                pressWhileClosed = true;
                break;
            case TouchPhase.Moved:
                if (clicked && KeyUnderPoint(touch.Position) != clickedKey) ReleasePress(WordKeyState.Enabled);
                break;
            case TouchPhase.Ended:
                if (!clicked) return;
                if (KeyUnderPoint(touch.Position) == clickedKey) Input.TypedAhead.Add(clickedKey!.Letter);
                ReleasePress(WordKeyState.Enabled);
                break;
            case TouchPhase.Canceled:
                if (clicked) ReleasePress(WordKeyState.Enabled);
                break;
        }
    }

    private void BeginPress(WordKey? key)
    {
        if (key == null || key.State != WordKeyState.Enabled) return;
        // A press whose end we never saw (both fingers lifted in one frame) must not leave its key stuck in
        // Hover, where it could not be pressed again until the next word.
        if (clicked && clickedKey != key) clickedKey!.SetState(WordKeyState.Enabled);
        clickedKey = key;
        clicked = true;
        key.SetState(WordKeyState.Hover);
    }

    private void EndPress(WordKey? keyUnderFinger)
    {
        WordKey key = clickedKey!;
        if (keyUnderFinger == key)
        {
            Click(key);
            ReleasePress(disableAfterKeypress ? WordKeyState.Disabled : WordKeyState.Enabled);
        }
        else
        {
            // The finger left the key in the very frame it lifted: that is a slide-off, not a press, so the
            // letter stays available instead of being used up unguessed.
            ReleasePress(WordKeyState.Enabled);
        }
    }

    private void ReleasePress(WordKeyState keyState)
    {
        WordKey key = clickedKey!;
        clickedKey = null;
        clicked = false;
        pressWhileClosed = false;
        key.SetState(keyState);
    }

    /// <summary>
    /// A character typed on the physical keyboard presses its key the way a touch does: the key turns Hover,
    /// and a moment later the press ends over it (click, message, after-press state) through the same steps.
    /// One typed press at a time; characters the keys lack, or whose key is not Enabled, do nothing.
    /// </summary>
    private void TypedPress()
    {
        if (typedKey != null)
        {
            if (Clock.Now - typedAt < typedHoverTime) return;
            WordKey key = typedKey;
            typedKey = null;
            // A touch may have taken over the press meanwhile; then the typed press is simply over.
            if (clicked && clickedKey == key) EndPress(key);
            return;
        }
        while (Input.TypedAhead.TryTake(out char typed))
        {
            WordKey? key = KeyFor(typed);
            if (key == null || key.State != WordKeyState.Enabled) continue;
            BeginPress(key);
            typedKey = key;
            typedAt = Clock.Now;
            return;
        }
    }

    /// <summary>Whether a typed character is worth keeping: a key takes it, whatever its state now.</summary>
    private bool HasKeyFor(char c) => KeyFor(c) != null;

    /// <summary>The key under a hovering mouse shows it can be pressed; its state does not change.</summary>
    private void Point(WordKey? key)
    {
        if (key != null && key.State != WordKeyState.Enabled) key = null;
        if (key == pointedKey) return;
        pointedKey?.SetPointed(false);
        pointedKey = key;
        key?.SetPointed(true);
    }

    /// <summary>The key that a typed character presses, upper and lower case alike and through the folds (é presses E), or null.</summary>
    public WordKey? KeyFor(char c)
    {
        char lower = letterRules.KeyLetter(c);
        foreach (WordKey? key in keys)
        {
            if (key != null && key.Letter == lower) return key;
        }
        return null;
    }

    /// <summary>The key whose collider (on a direct child, layer "GUI") is nearest under the pixel, or null.</summary>
    private WordKey? KeyUnderPoint(Vector2 position)
    {
        Camera? camera = Scene.MainCamera;
        if (camera == null) return null;
        if (!Physics.Raycast(camera, position, Constants.LAYER_GUI, out RayHit hit)) return null;
        return hit.Collider.SceneObject.Parent?.GetComponent<WordKey>();
    }

    /// <summary>Plays the click and hands the key to the controller, which decides at once.</summary>
    private void Click(WordKey key)
    {
        WordSounds? sounds = GetComponent<WordSounds>();
        sounds?.Play(sounds.GetSoundSource(Constants.AUDIO_KEYPRESS), 0f);
        SceneObject.SendMessage(MessageKeyPress, key);
    }
}
