/*
 * Builds just enough of the play scene to test keys and letter slots, without the controller that
 * normally owns them. Start registers the templates, lets TestScene build and load the scene, and
 * hands back the components it made. It also fills the static references of WordLogic that the
 * components share, so tests using it must not run beside others that touch those statics. After
 * that a test finds a key with Key and presses it with Down, Up or Tap, each of which runs frames
 * on the host.
 */
using System.Numerics;
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>
/// The part of the play scene that keys and letter slots live in: "UI/Keyboard", "UI/Letters", a camera, and
/// one logic object with the keyboard, the letter row, the resources and a key-press recorder, published in
/// the statics of WordLogic the way the controller does it. Templates are the game's own unless told.
/// </summary>
public sealed class KeyboardScene
{
    /// <summary>
    /// Both layouts hold the 26 letters once each, in rows of 10, 9 and 7, so a test can switch
    /// layout and still find every letter.
    /// </summary>
    public const string DefaultLayout = """
        { "keyboard": {
            "qwerty": ["qwertyuiop", "asdfghjkl", "zxcvbnm"],
            "abc": ["abcdefghij", "klmnopqrs", "tuvwxyz"] } }
        """;

    public static readonly Vector3 KeyboardPosition = new(0f, -1.5f, 0f);
    public static readonly Vector3 LettersPosition = new(-2.75f, 1f, 0f);
    public static readonly Vector3 CameraPosition = new(0.25f, -1f, 7f);

    private KeyboardScene(TestScene test) => Test = test;

    public TestScene Test { get; }
    public WordKeyboard Keyboard { get; private set; } = null!;
    public WordLetters Letters { get; private set; } = null!;
    public WordResources Resources { get; private set; } = null!;
    public KeyPressRecorder Recorder { get; private set; } = null!;
    public HeadlessHost Host => Test.Host;
    public Scene Scene => Test.Scene;
    public CaptureLog Log => Test.Log;
    /// <summary>
    /// Looked up by path on each read; the result is null when the options left the parent out.
    /// </summary>
    public SceneObject KeyboardParent => Scene.Find(Constants.OBJECT_KEYBOARD)!;
    public SceneObject LettersParent => Scene.Find(Constants.OBJECT_LETTERS)!;

    /// <summary>
    /// The options decide which parts exist, so a test can see how the components cope with a
    /// missing parent, camera, template or layout file.
    /// </summary>
    public static KeyboardScene Start(KeyboardSceneOptions? options = null)
    {
        options ??= new KeyboardSceneOptions();
        var resources = new ResourceRegistry();
        // A null template is not registered at all, so looking it up finds the resource missing
        // rather than null.
        if (options.KeyTemplate != null) resources.Add(Constants.RES_TEMPLATE_UI_KEY, options.KeyTemplate);
        if (options.LetterTemplate != null) resources.Add(Constants.RES_TEMPLATE_UI_LETTER, options.LetterTemplate);

        WordKeyboard? keyboard = null;
        WordLetters? letters = null;
        WordResources? res = null;
        KeyPressRecorder? recorder = null;
        // The build callback runs inside this call and fills the four locals above; that is why
        // they can be taken as non-null once it returns.
        TestScene test = TestScene.Start(scene =>
        {
            SceneObject ui = scene.CreateObject(Constants.OBJECT_UI);
            if (options.KeyboardParent) scene.CreateObject("Keyboard", ui).LocalPosition = KeyboardPosition;
            if (options.LettersParent) scene.CreateObject("Letters", ui).LocalPosition = LettersPosition;
            if (options.Camera) TestScene.AddCamera(scene, CameraPosition, options.Viewport);

            SceneObject logic = scene.CreateObject("Logic");
            // The file and the caller's changes are set before the component joins the scene, so
            // its creation hook already sees them.
            keyboard = new WordKeyboard { keyboardFile = options.KeyboardText == null ? null : new TextAsset("keyboard.json", options.KeyboardText) };
            options.ConfigureKeyboard?.Invoke(keyboard);
            letters = new WordLetters();
            options.ConfigureLetters?.Invoke(letters);
            res = new WordResources();
            // Published before any hook runs, as the controller's creation hook would.
            WordLogic.keyboard = logic.AddComponent(keyboard);
            WordLogic.letters = logic.AddComponent(letters);
            WordLogic.resources = logic.AddComponent(res);
            recorder = logic.AddComponent<KeyPressRecorder>();
            // WordLogic.sounds is written only in this branch; otherwise the static keeps the
            // value it had.
            if (options.Sounds)
            {
                SceneObject audio = scene.CreateObject(Constants.OBJECT_AUDIO);
                // 80 samples at 8000 a second make a silent clip of 0.01 seconds, long enough to
                // be recorded as an event.
                scene.CreateObject(Constants.AUDIO_KEYPRESS, audio).AddComponent(new SoundSource { Clip = new AudioClip(Constants.AUDIO_KEYPRESS, 8000, new float[80]) });
                WordLogic.sounds = logic.AddComponent<WordSounds>();
            }
            // Runs last, so the caller's builder can look up the standard objects and use the
            // statics set above.
            options.Build?.Invoke(scene);
        }, resources);
        return new KeyboardScene(test)
        {
            Keyboard = keyboard!,
            Letters = letters!,
            Resources = res!,
            Recorder = recorder!,
        };
    }

    /// <summary>The key of a character; throws when the keyboard has none.</summary>
    public WordKey Key(char c)
    {
        // The match is exact, with no change of case, and empty places in Keys are skipped.
        foreach (WordKey? k in Keyboard.Keys)
            if (k != null && k.Letter == c) return k;
        throw new InvalidOperationException("no key for '" + c + "'");
    }

    /// <summary>
    /// Worked out afresh through the main camera on each call, so it follows a moved key; it throws
    /// in a scene built without a camera.
    /// </summary>
    public Vector2 PixelOf(WordKey key) => Test.ScreenPoint(key.SceneObject);

    public void Down(WordKey key) => Test.DownAt(PixelOf(key));

    public void Up(WordKey key) => Test.UpAt(PixelOf(key));

    public void Tap(WordKey key) => Test.TapAt(PixelOf(key));
}
