namespace WordSplash.Platform;

/// <summary>
/// The frame loop. One <see cref="Frame"/> call is one frame:
/// 1. game time advances by the frame time (the host caps it);
/// 2. first-frame hooks that are due run (objects made from templates during the last frame);
/// 3. every component's frame step, in creation order;
/// 4. the sequence pass;
/// 5. the frame boundary: destroyed objects end, then a requested scene load happens (settings a failed
///    write left in memory are written again, the old scene ends with all its objects and sequences, the
///    characters typed for it are dropped; the new one is built, then all its creation hooks, then all its first-frame hooks run).
/// The host fills <see cref="Input"/> before the call and draws <see cref="ActiveScene"/> after it.
/// While <see cref="Paused"/>, a frame runs only the steps of components that run while paused: game time
/// stands, no sequence or first-frame hook runs, sounds are held and typed characters are dropped; destroys
/// and scene loads still happen at the boundary, and a scene load ends the pause.
/// </summary>
public sealed class Engine
{
    private string? pendingScene;

    public Engine(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        Audio = services.Audio?.Invoke(Clock) ?? new SilentAudio(Clock);
    }

    public EngineServices Services { get; }
    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public ScreenState Screen { get; } = new();

    public ILog Log => Services.Log;
    public IRandomSource Random => Services.Random;
    public ISettingsStore Settings => Services.Settings;
    public ResourceRegistry Resources => Services.Resources;
    public IAudioBackend Audio { get; }
    public ITextMeasurer TextMeasurer => Services.TextMeasurer;
    public ISpeech Speech => Services.Speech;
    public SceneRegistry Scenes => Services.Scenes;
    public IKeptFiles Files => Services.Files;
    public IClipboard Clipboard => Services.Clipboard;

    /// <summary>The local date, read anew at each call.</summary>
    public DateOnly Today => Services.Today();

    public Scene? ActiveScene { get; private set; }

    /// <summary>How many scenes have been loaded, the first included.</summary>
    public int SceneLoads { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Whether the game stands still (see the frame order above).</summary>
    public bool Paused { get; private set; }

    /// <summary>Stops game time, sequences, sounds and every frame step but those that run while paused.</summary>
    public void Pause()
    {
        if (Paused) return;
        Paused = true;
        Audio.SetPaused(true);
    }

    /// <summary>Lets everything go on from where it stood.</summary>
    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        Audio.SetPaused(false);
    }

    /// <summary>Loads the first scene of the scene list (or the one named) at once.</summary>
    public void Start(string? sceneName = null)
    {
        string? name = sceneName ?? Scenes.FirstScene;
        if (name == null)
        {
            Log.Error("The scene list is empty.");
            return;
        }
        SwitchTo(name);
    }

    /// <summary>Asks for a scene; the switch happens at the end of this frame.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>Ends the application after this frame.</summary>
    public void Quit() => QuitRequested = true;

    public void Frame(float frameTime)
    {
        Scene? scene = ActiveScene;
        if (Paused)
        {
            // The frame counts, but takes no game time. Letters typed at the pause screen are no guesses; a
            // resume takes effect from the next frame.
            Clock.Advance(0f);
            Input.TypedAhead.Clear();
            scene?.RunFrameSteps(paused: true);
            scene?.ProcessDestroys();
        }
        else
        {
            Clock.Advance(frameTime);
            if (scene != null)
            {
                scene.RunFirstFrameHooks();
                scene.RunFrameSteps();
                scene.Sequences.Tick();
                scene.ProcessDestroys();
            }
        }
        if (pendingScene != null)
        {
            string name = pendingScene;
            pendingScene = null;
            SwitchTo(name);
        }
    }

    private void SwitchTo(string name)
    {
        if (!Scenes.TryGet(name, out Action<Scene> build))
        {
            Log.Error("Scene \"" + name + "\" is not in the scene list.");
            return;
        }
        Settings.Flush();
        Resume();
        ActiveScene?.End();
        Input.TypedAhead.Reset();
        var scene = new Scene(this, name);
        ActiveScene = scene;
        SceneLoads++;
        scene.BeginDeferred();
        try
        {
            Scenes.BeforeBuild?.Invoke(scene);
            build(scene);
        }
        finally
        {
            scene.EndDeferred();
        }
        scene.RunFirstFrameHooks();
    }
}
