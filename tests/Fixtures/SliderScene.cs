/*
 * Sets up the objects the slider moves and animates, so that its sequences can be run one at a
 * time. A test first fills Omit, Configure, PlayerRotation and Textures, then calls Start, which
 * builds and loads the scene; changes to these made later have no effect on it. RunToEnd then
 * starts a sequence on the Driver, in the controller's place, and steps the host until it is done.
 * Sounds and resources are published through the statics of WordLogic, while the slider itself is
 * reached through the Slider property.
 */
using System.Numerics;
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Slider;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>
/// The part of the play scene the slider works on: slider and player, splash-animation object, two
/// particle emitters, the "Slide" and "Falling" sounds, and a controller object with sounds, resources and
/// the slider. <see cref="Omit"/> leaves objects out by path.
/// </summary>
internal sealed class SliderScene
{
    public static readonly Vector3 SliderStart = new(-2f, 0.5f, 0f);
    public static readonly Vector3 PlayerAt = new(0.3f, 0.4f, 0f);

    /// <summary>
    /// Holds full object paths as the game's constants spell them, compared exactly; a bare object
    /// name matches nothing unless it is the whole path.
    /// </summary>
    public HashSet<string> Omit { get; } = new(StringComparer.Ordinal);
    public Action<WordSlider>? Configure { get; set; }
    public Quaternion PlayerRotation { get; set; } = Quaternion.Identity;
    public List<Texture2D> Textures { get; } = [];

    public HeadlessHost Host { get; private set; } = null!;
    public WordSlider Slider { get; private set; } = null!;
    public Driver Driver { get; private set; } = null!;
    public WordResources Resources { get; private set; } = null!;
    /// <summary>
    /// Kept so that a test can tell whether the player still wears the material it started with.
    /// </summary>
    public Material OriginalPlayerMaterial { get; } = new();

    public Scene Scene => Host.Scene!;

    public SceneObject? Find(string path) => Scene.Find(path);

    public HeadlessHost Start()
    {
        Globals.ResetToDefaults();
        Host = TestScene.Start(Build).Host;
        // After the creation hooks, which may fill the resources their own way.
        Resources.templateSlideLetter = SlideLetterTemplate.Create();
        // Cleared first, so the list ends up with exactly the test's textures in their order, or
        // with none when the test gave none.
        Resources.playerTextures.Clear();
        Resources.playerTextures.AddRange(Textures);
        return Host;
    }

    /// <summary>Runs the sequence to its end on the driver; false when it did not end in time.</summary>
    public bool RunToEnd(IEnumerator<Wait> routine, float maxSeconds = 20f)
    {
        // A sequence moves on only as the host steps, so starting it here does not finish it; the
        // loop below does the running.
        Sequence seq = Driver.Run(routine);
        return Host.RunUntil(() => seq.IsDone, maxSeconds);
    }

    private void Build(Scene scene)
    {
        SceneObject root = scene.CreateObject("Scene");
        // The player is built as a child inside this block, so omitting the slider leaves the
        // player out as well.
        if (!Omit.Contains(Constants.OBJECT_SLIDER))
        {
            SceneObject slider = scene.CreateObject("Slider", root);
            slider.LocalPosition = SliderStart;
            // The track names its target relative to the slider: over one second the player's
            // height stretches from 1 to 1.2.
            slider.AddComponent<ClipAnimation>().AddClip(new AnimationClip(Constants.ANIM_PLAYER_JUMP, false,
                new ClipTrack("Player", ClipProperty.Scale, new Keyframe(0f, Vector3.One), new Keyframe(1f, new Vector3(1f, 1.2f, 1f)))));
            if (!Omit.Contains(Constants.OBJECT_PLAYER))
            {
                SceneObject player = scene.CreateObject("Player", slider);
                player.LocalPosition = PlayerAt;
                player.LocalRotation = PlayerRotation;
                player.AddComponent(new MeshRenderer { Material = OriginalPlayerMaterial });
            }
        }
        if (!Omit.Contains(Constants.OBJECT_SPLASH_ANIM))
        {
            SceneObject anim = scene.CreateObject("Splash Anim", root);
            anim.LocalPosition = new Vector3(3f, 0f, 0f);
            // This track moves a child called "Player" under the animation object, down two units
            // in two seconds; no such child is made here.
            anim.AddComponent<ClipAnimation>().AddClip(new AnimationClip(Constants.ANIM_PLAYER_SPLASH, false,
                new ClipTrack("Player", ClipProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(2f, new Vector3(0f, -2f, 0f)))));
        }
        SceneObject particles = scene.CreateObject("Particles", root);
        foreach (string path in new[] { Constants.OBJECT_SPLASH_PARTICLE, Constants.OBJECT_BUBBLES_PARTICLE })
        {
            if (Omit.Contains(path)) continue;
            // Takes the text after the last slash as the object's name, so "A/B/C" gives "C". The
            // emitter starts switched on, so that a test can see it being switched off.
            scene.CreateObject(path[(path.LastIndexOf('/') + 1)..], particles).AddComponent(new ParticleEmitter { Emitting = true });
        }

        SceneObject audio = scene.CreateObject(Constants.OBJECT_AUDIO);
        // The two lengths differ, 0.5 and 2 seconds, so a wait tied to one clip can be told from a
        // wait tied to the other.
        TestScene.AddSound(scene, audio, Constants.AUDIO_SLIDE, seconds: 0.5f);
        TestScene.AddSound(scene, audio, Constants.AUDIO_FALLING, seconds: 2f);

        SceneObject logic = scene.CreateObject("Logic");
        WordLogic.sounds = logic.AddComponent<WordSounds>();
        Resources = logic.AddComponent<WordResources>();
        WordLogic.resources = Resources;
        Slider = logic.AddComponent<WordSlider>();
        // Hooks run only after the whole scene is built, so the slider's creation hook already
        // sees these changes.
        Configure?.Invoke(Slider);
        Driver = logic.AddComponent<Driver>();
    }
}
