using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Slider;

/// <summary>
/// The platform of missed letters. Each miss adds a slide letter behind the player and pushes the slider
/// object one spacing along +x, towards the water; the tenth miss also drops the player in, with a splash
/// and bubbles. A solved word makes the player jump, and a pull takes the rearmost letter back.
///
/// Moves run in the frame step; <see cref="AddLetter"/>, <see cref="RemoveLastLetter"/> and
/// <see cref="PlayerJump"/> are sequences the caller starts on its own component and waits for. The slide
/// letters' Show and Hide run on this component, their fades on the letters themselves.
/// </summary>
public sealed partial class WordSlider : Component
{
    // Closer than this to the target, a move snaps onto it and ends.
    private const float SnapDistance = 0.01f;

    public float letterDistance = 0.5f;
    public float playerGap = 0.2f;
    public float moveSpeed = 1.0f;
    public bool rotatePlayer;

    private readonly List<WordSlideLetter> slideLetters = [];
    private SceneObject? parent;
    private SceneObject? player;
    private SceneObject? animParent;
    private SceneObject? splashParticle;
    private SceneObject? bubblesParticle;
    private Material? playerMaterial;
    private Vector3 origPosition;
    private Quaternion origRotation = Quaternion.Identity;
    private WordSliderState state = WordSliderState.None;
    private Vector3 targetPosition;
    private float maxDistance;

    /// <summary>Entry 0 is the first miss, next to the player; the last entry is the rearmost letter.</summary>
    public IReadOnlyList<WordSlideLetter> SlideLetters => slideLetters;

    public WordSliderState State => state;

    /// <summary>Adds the missed letter at the rear and pushes; the tenth letter makes the player fall.</summary>
    public IEnumerator<Wait> AddLetter(char c)
    {
        if (slideLetters.Count > Constants.SLIDE_LETTER_COUNT - 1 || parent == null || player == null)
        {
            yield return Wait.NextFrame;
            yield break;
        }
        Vector3 p = player.LocalPosition;
        int k = slideLetters.Count + 1;
        var position = new Vector3(p.X - (k * letterDistance + playerGap), p.Y, p.Z);
        WordSlideLetter? letter = InstantiateLetter(c, position);
        if (letter == null)
        {
            // No letter, no move: the count must keep matching the distance pushed.
            yield return Wait.NextFrame;
            yield break;
        }
        slideLetters.Add(letter);
        int n = slideLetters.Count;

        Push();
        PlaySound(Constants.AUDIO_SLIDE);
        if (n != Constants.SLIDE_LETTER_COUNT)
        {
            yield return Wait.For(StartSequence(letter.Show()));
            yield break;
        }

        PlaySound(Constants.AUDIO_FALLING);
        PlaySplashAnim();
        // The water answers when the animal reaches it, partway through the fall clip.
        GetComponent<SplashEffect>()?.Fall();
        yield return Wait.For(StartSequence(letter.Show()));
        yield return Wait.Seconds(1.5f);
        EmitParticles(splashParticle);
        yield return Wait.Seconds(2f);
        EmitParticles(bubblesParticle);
        yield return Wait.Seconds(2.5f);
    }

    /// <summary>Pulls back one spacing while the rearmost letter fades out, then removes it.</summary>
    public IEnumerator<Wait> RemoveLastLetter()
    {
        if (slideLetters.Count == 0)
        {
            yield return Wait.NextFrame;
            yield break;
        }
        int i = slideLetters.Count - 1;
        WordSlideLetter letter = slideLetters[i];
        Pull();
        PlaySound(Constants.AUDIO_SLIDE);
        yield return Wait.For(StartSequence(letter.Hide()));
        letter.DestroyObject();
        slideLetters.RemoveAt(i);
    }

    /// <summary>Plays the jump clip and puts it back after 3.75 seconds.</summary>
    public IEnumerator<Wait> PlayerJump()
    {
        PlayJumpAnim();
        yield return Wait.Seconds(3.75f);
        ResetJumpAnim();
    }

    /// <summary>Puts one of the loaded animal textures, drawn at random, on the player's own material.</summary>
    public void SetRandomPlayerTexture()
    {
        List<Texture2D>? textures = WordLogic.resources?.playerTextures;
        if (textures == null || textures.Count == 0) return;
        int i = Engine.Random.Range(0, textures.Count);
        Texture2D? texture = textures[i];
        Material? material = player?.GetComponent<Renderer>()?.Material;
        if (texture != null && material != null)
        {
            material.MainTexture = texture;
            Globals.GLOBAL_PLAYER_TEXTURE = texture.Name;
        }
    }

    protected override void OnCreate()
    {
        parent = Scene.Find(Constants.OBJECT_SLIDER);
        player = Scene.Find(Constants.OBJECT_PLAYER);
        animParent = Scene.Find(Constants.OBJECT_SPLASH_ANIM);
        splashParticle = Scene.Find(Constants.OBJECT_SPLASH_PARTICLE);
        bubblesParticle = Scene.Find(Constants.OBJECT_BUBBLES_PARTICLE);

        if (player == null)
        {
            LogError(Constants.ERROR_NO_PLAYER);
            return;
        }
        origRotation = player.LocalRotation;
        if (parent == null)
        {
            LogError(Constants.ERROR_NO_SLIDELETTERS_PARENT);
            return;
        }
        origPosition = parent.LocalPosition;
        targetPosition = origPosition;
        if (animParent == null)
        {
            LogError(Constants.ERROR_NO_SPLASH_ANIM_PARENT);
            return;
        }
        if (splashParticle == null)
        {
            LogError(Constants.ERROR_NO_SPLASH_PARTICLE_PARENT);
            return;
        }
        if (bubblesParticle == null)
        {
            LogError(Constants.ERROR_NO_BUBBLES_PARTICLE_PARENT);
            return;
        }

        // Our own copy, so a texture change touches this player only.
        Renderer? renderer = player.GetComponent<Renderer>();
        if (renderer != null)
        {
            playerMaterial = renderer.Material.Clone();
            renderer.Material = playerMaterial;
        }
        ResetSplashAnim();
        ResetJumpAnim();
        ResetParticles(splashParticle);
        ResetParticles(bubblesParticle);
    }

    protected override void OnFrame()
    {
        if (state == WordSliderState.None || parent == null) return;
        Vector3 position = RayMath.MoveTowards(parent.LocalPosition, targetPosition, moveSpeed * Clock.FrameTime);
        parent.LocalPosition = position;
        float d = Vector3.Distance(position, targetPosition);
        if (rotatePlayer && player != null)
        {
            float t = Utils.NormalizeMinMax(d, 0f, maxDistance);
            float theta = 360f - 360f * t;
            player.LocalRotation = origRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, theta * (MathF.PI / 180f));
        }
        if (d < SnapDistance)
        {
            parent.LocalPosition = targetPosition;
            if (player != null) player.LocalRotation = origRotation;
            state = WordSliderState.None;
        }
    }

    private WordSlideLetter? InstantiateLetter(char c, Vector3 position)
    {
        ObjectTemplate? template = WordLogic.resources?.templateSlideLetter;
        if (template == null || parent == null) return null;
        WordSlideLetter? letter = Scene.InstantiateUnder<WordSlideLetter>(template, parent, position, Constants.OBJECT_SLIDELETTER + " " + LetterTexts.Capital(c));
        letter?.SetLetter(c);
        return letter;
    }

    private void Push() => StartMove(letterDistance, WordSliderState.Push);

    private void Pull() => StartMove(-letterDistance, WordSliderState.Pull);

    // From where the slider stands now, not from the last target: a move begun mid-move ends one spacing on.
    private void StartMove(float dx, WordSliderState moveState)
    {
        if (parent == null) return;
        Vector3 p = parent.LocalPosition;
        targetPosition = new Vector3(p.X + dx, p.Y, p.Z);
        maxDistance = Vector3.Distance(p, targetPosition);
        state = moveState;
    }

    private void ResetSplashAnim()
    {
        ClipAnimation? clips = animParent?.GetComponent<ClipAnimation>();
        if (clips != null)
        {
            clips.Rewind(Constants.ANIM_PLAYER_SPLASH);
            clips.Stop();
        }
        if (parent != null) player?.SetParent(parent, keepWorld: true);
    }

    private void PlaySplashAnim()
    {
        if (player == null || animParent == null) return;
        player.SetParent(animParent, keepWorld: true);
        ClipAnimation? clips = animParent.GetComponent<ClipAnimation>();
        if (clips == null) return;
        clips.Rewind(Constants.ANIM_PLAYER_SPLASH);
        clips.Play(Constants.ANIM_PLAYER_SPLASH);
    }

    private void ResetJumpAnim()
    {
        ClipAnimation? clips = parent?.GetComponent<ClipAnimation>();
        if (clips == null) return;
        clips.Rewind(Constants.ANIM_PLAYER_JUMP);
        clips.Stop();
    }

    private void PlayJumpAnim()
    {
        ClipAnimation? clips = parent?.GetComponent<ClipAnimation>();
        if (clips == null) return;
        clips.Rewind(Constants.ANIM_PLAYER_JUMP);
        clips.Play(Constants.ANIM_PLAYER_JUMP);
    }

    private static void EmitParticles(SceneObject? obj)
    {
        ParticleEmitter? emitter = obj?.GetComponent<ParticleEmitter>();
        if (emitter == null) return;
        emitter.Enabled = true;
        emitter.EmitBurst();
    }

    private static void ResetParticles(SceneObject? obj)
    {
        ParticleEmitter? emitter = obj?.GetComponent<ParticleEmitter>();
        if (emitter == null) return;
        emitter.Enabled = false;
        emitter.Emitting = false;
        emitter.Clear();
    }

    private static void PlaySound(string name)
    {
        WordSounds? sounds = WordLogic.sounds;
        sounds?.Play(sounds.GetSoundSource(name), 0f);
    }

    private void LogError(string message) => Engine.Log.Error(message);
}
