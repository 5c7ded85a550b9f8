using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// Runs the engine without a window, for tests: frames of a chosen length, a scripted finger, input actions,
/// typed characters, and what the game logged and played.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrame = 1f / 60f;

    private readonly TouchTracker finger = new();
    private bool fingerDown;
    private float scroll;
    private bool fingerCanceled;
    private Vector2 fingerAt;
    private bool secondFinger;
    private readonly bool[] pressed = new bool[InputState.ActionCount];
    private Vector2? pointer;
    private readonly List<char> typed = [];
    private readonly StallGuard stallGuard = new();

    public HeadlessHost(SceneRegistry scenes, ResourceRegistry? resources = null, ISettingsStore? settings = null, int seed = 1, int width = 800, int height = 480,
        IKeptFiles? files = null, ISpeech? speech = null)
    {
        Log = new CaptureLog();
        Settings = settings ?? new MemorySettings();
        Files = files ?? new MemoryKeptFiles();
        RecordingAudio? audio = null;
        Engine = new Engine(new EngineServices
        {
            Log = Log,
            Random = new SeededRandom(seed),
            Settings = Settings,
            Scenes = scenes,
            Resources = resources ?? new ResourceRegistry(),
            Audio = clock => audio = new RecordingAudio(clock),
            Files = Files,
            Clipboard = Clipboard,
            Today = () => Today,
            Speech = speech ?? new NoSpeech(),
        });
        Audio = audio!;
        Engine.Screen.SetSize(width, height);
    }

    public Engine Engine { get; }
    public CaptureLog Log { get; }
    public ISettingsStore Settings { get; }
    public IKeptFiles Files { get; }
    public MemoryClipboard Clipboard { get; } = new();

    /// <summary>The local date the game sees; a fixed day unless a test sets another.</summary>
    public DateOnly Today { get; set; } = new(2027, 1, 4);
    public RecordingAudio Audio { get; }
    public Scene? Scene => Engine.ActiveScene;
    public float Now => Engine.Clock.Now;

    public void Start(string? scene = null) => Engine.Start(scene);

    /// <summary>Whether the window has the keyboard's focus; false from one frame to the next is losing it.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>While true the window counts as minimised: frames pass without the game running.</summary>
    public bool Minimised { get; set; }

    /// <summary>Runs one frame with the input scripted so far.</summary>
    public void Step(float frameTime = DefaultFrame)
    {
        // Tests choose their frame lengths exactly; only the minimised rule of the hosts applies here.
        if (FramePacer.FrameTime(frameTime, Minimised, fixedStep: false) == null) return;
        RunFrame(frameTime);
    }

    /// <summary>Runs one frame that a window host measured as this long, taken as the window host takes it (<see cref="StallGuard"/>).</summary>
    public void StepMeasured(float measured)
    {
        if (stallGuard.FrameTime(measured, Minimised, fixedStep: false) is float frameTime) RunFrame(frameTime);
    }

    private void RunFrame(float frameTime)
    {
        InputState input = Engine.Input;
        input.BeginFrame();
        finger.Update(input, fingerDown, fingerAt, fingerCanceled, Engine.ActiveScene?.MainCamera?.PixelRect);
        fingerCanceled = false;
        if (secondFinger && input.TouchCount > 0) input.AddTouch(TouchPhase.Stationary, fingerAt + new Vector2(40f, 0f));
        for (int i = 0; i < pressed.Length; i++)
            if (pressed[i]) input.Press((InputAction)i);
        input.WindowFocused = Focused;
        input.HasPointer = pointer.HasValue;
        input.PointerPosition = pointer ?? default;
        input.Scroll = scroll;
        scroll = 0f;
        Array.Clear(pressed);
        foreach (char c in typed) input.TypedAhead.Add(c);
        typed.Clear();
        Engine.Frame(frameTime);
        Engine.Audio.Update();
    }

    /// <summary>Runs frames until at least this much game time has passed, or the game is paused (game time stands then).</summary>
    public void Run(float seconds, float frameTime = DefaultFrame)
    {
        double end = Engine.Clock.NowPrecise + seconds - 1e-6;
        do Step(frameTime);
        while (Engine.Clock.NowPrecise < end && !Engine.QuitRequested && !Engine.Paused);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time limit, or the game is paused.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f, float frameTime = DefaultFrame)
    {
        ArgumentNullException.ThrowIfNull(condition);
        double end = Engine.Clock.NowPrecise + maxSeconds;
        while (!condition())
        {
            if (Engine.Clock.NowPrecise >= end || Engine.QuitRequested || Engine.Paused) return condition();
            Step(frameTime);
        }
        return true;
    }

    /// <summary>Puts the finger down (or moves it) at a pixel, origin bottom left; it stays down until <see cref="Up"/>.</summary>
    public void Down(float x, float y)
    {
        fingerDown = true;
        fingerAt = new Vector2(x, y);
    }

    public void Up() => fingerDown = false;

    public void Up(float x, float y)
    {
        fingerAt = new Vector2(x, y);
        fingerDown = false;
    }

    /// <summary>The finger is lost mid-press (the window lost focus).</summary>
    public void Cancel()
    {
        fingerCanceled = true;
        fingerDown = false;
    }

    /// <summary>A second finger rests beside the first while it is down.</summary>
    public bool SecondFinger { get => secondFinger; set => secondFinger = value; }

    /// <summary>A tap: finger down for one frame, up in the next.</summary>
    public void Tap(float x, float y, float frameTime = DefaultFrame)
    {
        Down(x, y);
        Step(frameTime);
        Up();
        Step(frameTime);
    }

    /// <summary>
    /// The action's key goes down in the next frame. Tab is a menu key too on the desktop: pressing it presses
    /// Menu as well, as the desktop's keys do.
    /// </summary>
    public void Press(InputAction action)
    {
        pressed[(int)action] = true;
        if (action == InputAction.Tab) pressed[(int)InputAction.Menu] = true;
    }

    /// <summary>A mouse wheel turns this many notches (above 0: up) in the next frame.</summary>
    public void ScrollWheel(float notches) => scroll += notches;

    /// <summary>A mouse pointer hovers at a pixel (origin bottom left) from now on; null takes it away.</summary>
    public void PointAt(Vector2? at) => pointer = at;

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        typed.AddRange(text);
    }

    public void Resize(int width, int height) => Engine.Screen.SetSize(width, height);

    /// <summary>A file is dropped onto the window before the next frame.</summary>
    public void Drop(string path) => Engine.Input.Dropped.Add(path);
}
