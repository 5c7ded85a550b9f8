using System.Numerics;
using WordSplash.Game.Access;
using WordSplash.Game.Content;
using WordSplash.Game.Content.Art;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Languages;
using WordSplash.Game.Letters;
using WordSplash.Game.Lists;
using WordSplash.Game.Screens;
using WordSplash.Game.Slider;
using WordSplash.Game.Support;
using WordSplash.Game.Words;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>
/// The play scene "WordGame", laid out for a 15:9 screen with the camera at z = 10 looking at the origin:
/// the status lines at the top, the word row under them, the platform over the water in the middle, the
/// keyboard over the water at the bottom. The animal starts ten letter spacings from the platform's edge.
/// </summary>
internal static class PlayScene
{
    // The animal's place on the slider, and where ten pushes of half a unit bring it: the edge.
    private static readonly Vector3 PlayerStart = new(-2.6f, 0.05f, 0.05f);
    private const float PlayerSize = 1.0f;
    private const float PlatformTop = -0.45f;
    private const float WaterTop = -0.7f;

    public static void Build(Scene scene, GameContent content)
    {
        Camera camera = SceneKit.Camera(scene, Palette.Sky);
        World(scene, out SceneObject slider, out SplashEffect splash, out DangerLook danger, out MeshRenderer player);
        Ui(scene, content, out WordUI ui, out ScreenImage cover, out ScreenImage leavePlate, out ScreenLabel[] leaveTexts, out HintCard hints, out PausePanel pause);
        ui.texts = content.Language.Texts;
        SceneKit.Sounds(scene,
            (Constants.AUDIO_KEYPRESS, 0.7f, false), (Constants.AUDIO_SHOW_LETTER, 0.8f, false), (Constants.AUDIO_SOLVED, 0.8f, false),
            (Constants.AUDIO_BOING, 0.8f, false), (Constants.AUDIO_NEXT, 0.7f, false), (Constants.AUDIO_MISSING, 0.8f, false),
            (Constants.AUDIO_SLIDE, 0.7f, false), (Constants.AUDIO_FALLING, 0.8f, false), (Constants.AUDIO_SPLASH, 0.9f, false),
            (Constants.AUDIO_CREAK, 0.75f, false));

        // One object carries the logic; the keyboard comes before the controller so its keys exist
        // when the controller lays out the first word.
        SceneObject logic = scene.CreateObject("Game Logic");
        WordLanguage language = content.Language;
        // A word of the players' own is this game's only word, played by the language's own rules.
        OwnWord? own = content.OwnWord;
        content.OwnWord = null;
        content.LastWasOwnWord = own != null;
        LetterRules rules = own != null ? language.Rules : content.Rules(language);
        TextAsset? words = own != null ? new TextAsset("own word", own.Text) : content.Words(language);
        logic.AddComponent(new WordData { dataFile = words, debugMode = content.Options.DebugMode, wordLength = WordLengths.Read(scene.Engine.Settings), letterRules = rules });
        logic.AddComponent(new WordResources());
        logic.AddComponent(new WordKeyboard { keyboardFile = content.Keyboard, letterRules = rules });
        logic.AddComponent(new WordLetters());
        logic.AddComponent(new WordSlider());
        logic.AddComponent(new WordSounds());
        logic.AddComponent(ui);
        logic.AddComponent(new WordScreenFader { faderTexture = cover, visibleAtStart = true, speed = 0.6f });
        logic.AddComponent(splash);
        SolvedCelebration celebration = Celebration(scene, content.Language.Texts.PlaySolved);
        Tension(scene, content.Language.Texts.PlayOneLeft, celebration, player, danger);
        logic.AddComponent(danger);
        logic.AddComponent(celebration);
        hints.danger = danger;
        logic.AddComponent(hints);
        pause.plate = leavePlate;
        pause.texts = leaveTexts;
        logic.AddComponent(pause);
        logic.AddComponent(new WordLogic
        {
            mainCamera = camera, debugMode = content.Options.DebugMode, letterRules = rules, leavePlate = leavePlate, leaveTexts = leaveTexts,
            listText = words?.Text ?? string.Empty, languageId = language.Id,
            scoreList = ListChoice.InPlay(content), playsOneWord = own != null,
        });
        if (Access.AccessSettings.TextScale > 1f) logic.AddComponent(new Access.TextRoom());
        _ = slider;
    }

    private static void World(Scene scene, out SceneObject slider, out SplashEffect splashEffect, out DangerLook danger, out MeshRenderer player)
    {
        SceneObject world = SceneKit.Empty(scene, Constants.OBJECT_SCENE);
        Backdrop.Sky(scene, world);
        MeshRenderer water = Backdrop.Water(scene, world, WaterTop, 2.8f);
        water.Material.TextureScale = new Vector2(4.5f, 1f);

        SceneObject platform = SceneKit.Empty(scene, "Platform", world);
        const float left = -3.55f, edge = 2.75f;
        MeshRenderer deck = SceneKit.Quad(scene, "Deck", platform, new Vector3((left + edge) * 0.5f, PlatformTop - 0.17f, 0f), edge - left, 0.36f, "Platform", queue: Material.QueueOpaque);
        deck.Material.TextureScale = new Vector2(3f, 1f);
        for (int i = 0; i < 4; i++)
        {
            float x = left + 0.35f + i * (edge - left - 0.7f) / 3f;
            SceneKit.Quad(scene, "Post " + (i + 1), platform, new Vector3(x, PlatformTop - 0.6f, -0.02f), 0.2f, 0.9f, null,
                new Color4(0.42f, 0.27f, 0.15f, 1f), Material.QueueOpaque);
        }

        slider = SceneKit.Empty(scene, "Slider", world);
        player = SceneKit.Quad(scene, "Player", slider, PlayerStart, PlayerSize, PlayerSize, null);
        player.Material.MainTexture = SceneKit.Texture(scene, Constants.RES_PLAYER_TEXTURES[0]);
        // Sweat drops beside the head, shown when the water comes close.
        MeshRenderer sweat1 = SceneKit.Quad(scene, "Sweat 1", player.SceneObject, new Vector3(0.36f, 0.36f, 0.01f), 0.13f, 0.18f, "Sweat");
        MeshRenderer sweat2 = SceneKit.Quad(scene, "Sweat 2", player.SceneObject, new Vector3(-0.3f, 0.36f, 0.01f), 0.11f, 0.16f, "Sweat");
        danger = new DangerLook { sweat1 = sweat1, sweat2 = sweat2 };
        var jump = slider.AddComponent(new ClipAnimation());
        jump.AddClip(JumpClip());

        SceneObject splash = SceneKit.Empty(scene, "Splash Anim", world);
        var fall = splash.AddComponent(new ClipAnimation());
        fall.AddClip(SplashClip());

        SceneObject particles = SceneKit.Empty(scene, "Particles", world);
        // What the water does at the moment of contact: white spray, a spreading ring and foam on the surface.
        ParticleEmitter spray = SceneKit.Empty(scene, "Spray", particles, new Vector3(3.0f, WaterTop + 0.05f, 0.4f)).AddComponent(new ParticleEmitter
        {
            BurstCount = 70, MaxParticles = 90, LifeMin = 0.6f, LifeMax = 1.15f, SpeedMin = 2.8f, SpeedMax = 5.4f,
            Spread = 32f, StartRadius = 0.3f, Gravity = new Vector3(0f, -10f, 0f), StartSize = 0.26f, EndSize = 0.12f,
            StartColor = new Color4(1f, 1f, 1f, 1f), EndColor = new Color4(0.92f, 0.97f, 1f, 0.1f),
            Material = new Material { MainTexture = SceneKit.Texture(scene, "Spray") }, Enabled = false,
        });
        MeshRenderer ring = SceneKit.Quad(scene, "Splash Ring", world, new Vector3(3.0f, WaterTop - 0.04f, 0.38f), 1.3f, 0.34f, "Ring",
            new Color4(1f, 1f, 1f, 0.95f));
        MeshRenderer foam = SceneKit.Quad(scene, "Splash Foam", world, new Vector3(3.0f, WaterTop - 0.02f, 0.39f), 1.5f, 0.32f, "Foam",
            new Color4(1f, 1f, 1f, 0.95f));
        splashEffect = new SplashEffect { spray = spray, ring = ring, foam = foam, contactDelay = SplashContact };
        SceneKit.Empty(scene, "Splash", particles, new Vector3(3.0f, WaterTop, 0.35f)).AddComponent(new ParticleEmitter
        {
            BurstCount = 40, MaxParticles = 80, LifeMin = 0.5f, LifeMax = 0.95f, SpeedMin = 1.6f, SpeedMax = 3.2f,
            Spread = 40f, StartRadius = 0.3f, Gravity = new Vector3(0f, -9f, 0f), StartSize = 0.2f, EndSize = 0.1f,
            StartColor = new Color4(1f, 1f, 1f, 1f), EndColor = new Color4(0.9f, 0.97f, 1f, 0.1f),
            Material = new Material { MainTexture = SceneKit.Texture(scene, "Spray") },
        });
        SceneKit.Empty(scene, "Bubbles", particles, new Vector3(3.05f, WaterTop - 0.9f, 0.35f)).AddComponent(new ParticleEmitter
        {
            BurstCount = 24, MaxParticles = 40, LifeMin = 1.2f, LifeMax = 2.2f, SpeedMin = 0.35f, SpeedMax = 0.9f,
            Spread = 22f, StartRadius = 0.35f, Gravity = new Vector3(0f, 0.5f, 0f), Damping = 0.6f, StartSize = 0.12f, EndSize = 0.22f,
            StartColor = new Color4(1f, 1f, 1f, 0.9f), EndColor = new Color4(1f, 1f, 1f, 0f),
            Material = new Material { MainTexture = SceneKit.Texture(scene, "Bubble") },
        });
    }

    private static AnimationClip JumpClip()
    {
        Vector3 p = PlayerStart;
        var up = new Vector3(0f, 0.65f, 0f);
        var hop = new Vector3(0f, 0.22f, 0f);
        return new AnimationClip(Constants.ANIM_PLAYER_JUMP, false,
            new ClipTrack("Player", ClipProperty.Position,
                new Keyframe(0f, p), new Keyframe(0.08f, p, true), new Keyframe(0.42f, p + up, true), new Keyframe(0.76f, p),
                new Keyframe(0.9f, p + hop, true), new Keyframe(1.04f, p)),
            new ClipTrack("Player", ClipProperty.Scale,
                new Keyframe(0f, new Vector3(PlayerSize, PlayerSize, 1f)), new Keyframe(0.08f, new Vector3(1.16f, 0.84f, 1f), true),
                new Keyframe(0.25f, new Vector3(0.9f, 1.14f, 1f), true), new Keyframe(0.6f, new Vector3(PlayerSize, PlayerSize, 1f)),
                new Keyframe(0.78f, new Vector3(1.14f, 0.86f, 1f), true), new Keyframe(0.9f, new Vector3(PlayerSize, PlayerSize, 1f)),
                new Keyframe(1.04f, new Vector3(1.1f, 0.9f, 1f), true), new Keyframe(1.2f, new Vector3(PlayerSize, PlayerSize, 1f))));
    }

    // The moment of the fall clip at which the animal's feet reach the water, just as the whistle ends.
    private const float SplashContact = 1.62f;

    private static AnimationClip SplashClip()
    {
        // In the splash object's space, which is the world's: the ninth push left the animal at x = 1.
        // It teeters at the edge, hops off, and its feet (half a size below its centre) meet the water at
        // SplashContact; by then it has tipped forward, and it goes under while the foam spreads.
        Vector3 p = PlayerStart + new Vector3(4.5f, 0f, 0f);
        float contactY = WaterTop + PlayerSize * 0.5f - PlayerStart.Y;
        return new AnimationClip(Constants.ANIM_PLAYER_SPLASH, false,
            new ClipTrack("Player", ClipProperty.Position,
                new Keyframe(0f, p), new Keyframe(0.5f, p + new Vector3(0.5f, 0f, 0f)),
                new Keyframe(0.75f, p + new Vector3(0.68f, 0.06f, 0f), true), new Keyframe(0.95f, p + new Vector3(0.58f, 0f, 0f), true),
                new Keyframe(1.2f, p + new Vector3(0.85f, 0.2f, 0f)),
                new Keyframe(SplashContact, p + new Vector3(1.05f, contactY, 0f)),
                new Keyframe(2.3f, p + new Vector3(1.15f, -1.2f, 0f)), new Keyframe(3.3f, p + new Vector3(1.25f, -2.4f, 0f))),
            new ClipTrack("Player", ClipProperty.Rotation,
                new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, Vector3.Zero), new Keyframe(0.75f, new Vector3(0f, 0f, -12f), true),
                new Keyframe(0.95f, new Vector3(0f, 0f, 9f), true), new Keyframe(1.2f, new Vector3(0f, 0f, -20f)),
                new Keyframe(SplashContact, new Vector3(0f, 0f, -70f)),
                new Keyframe(2.3f, new Vector3(0f, 0f, -115f)), new Keyframe(3.3f, new Vector3(0f, 0f, -140f))));
    }

    /// <summary>
    /// The celebration of a solved word: the banner under the word row; behind it a burst of golden rays over
    /// the whole window (on past the picture at other window shapes) and confetti raining from the top edge
    /// and thrown up from the lower corners.
    /// </summary>
    private static SolvedCelebration Celebration(Scene scene, string solvedText)
    {
        SceneObject root = scene.Find(Constants.OBJECT_UI)!;
        SceneObject banner = SceneKit.Empty(scene, "Solved Banner", root, new Vector3(0f, TextLayout.BannerY(0.95f), 1.2f));
        // Yellow in a dark outline that follows the glyphs, with a deeper shadow below: it reads on sky and cloud alike.
        var texts = new List<TextMesh>
        {
            SceneKit.Text(scene, "Shadow", banner, new Vector3(0.03f, -0.04f, -0.004f), solvedText, 0.62f, new Color4(0.05f, 0.16f, 0.36f, 0.8f)),
            SceneKit.Text(scene, "Face", banner, Vector3.Zero, solvedText, 0.62f, Palette.Gold, outline: Palette.OutlineInk),
        };
        // High contrast: the wide outline alone borders the face, with no soft shadow to cross it.
        if (HighContrast.On) DropShadow(texts);

        SceneObject world = scene.Find(Constants.OBJECT_SCENE)!;
        // Over the water and the animal, under the keys, the word and the banner.
        MeshRenderer burst = SceneKit.Quad(scene, "Solved Burst", world, new Vector3(0f, 0.95f, 0.6f), 24f, 24f, "Burst", new Color4(1f, 0.98f, 0.86f, 0.3f));
        burst.SceneObject.AddComponent(new BarFill());

        SceneObject particles = scene.Find(Constants.OBJECT_SCENE + "/Particles")!;
        var confetti = new List<ParticleEmitter>();
        SceneKit.ConfettiRain(scene, particles, 2.9f, 1.1f, confetti);
        // Thrown up and inwards from the lower corners, behind the banner.
        Texture2D? scrap = SceneKit.Texture(scene, "Confetti");
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -4.6f : 4.6f;
            confetti.Add(SceneKit.Confetti(scene, particles, "Confetti " + (confetti.Count + 1), new Vector3(x, -2.2f, 1.1f), Palette.Confetti(side * 2 + 1), scrap, 30,
                Vector3.Normalize(new Vector3(side == 0 ? 0.45f : -0.45f, 1f, 0f)), 22f, 4.2f, 6.2f, 2f, 2.8f));
        }
        return new SolvedCelebration { banner = banner, bannerTexts = [.. texts], confetti = [.. confetti], burst = burst };
    }

    /// <summary>
    /// The water coming close: the animal's worried face from eight letters on the platform, and at nine the
    /// warning where the solved banner springs up, orange in the same dark outline; the danger look shows them.
    /// </summary>
    private static void Tension(Scene scene, string warningText, SolvedCelebration celebration, MeshRenderer player, DangerLook danger)
    {
        SceneObject root = scene.Find(Constants.OBJECT_UI)!;
        SceneObject warning = SceneKit.Empty(scene, "One Left Warning", root, new Vector3(0f, TextLayout.BannerY(0.95f), 1.2f));
        var texts = new List<TextMesh>
        {
            SceneKit.Text(scene, "Shadow", warning, new Vector3(0.025f, -0.035f, -0.004f), warningText, 0.46f, new Color4(0.25f, 0.05f, 0.02f, 0.75f)),
            SceneKit.Text(scene, "Face", warning, Vector3.Zero, warningText, 0.46f, HighContrast.MissingColor, outline: Palette.OutlineInk),
        };
        if (HighContrast.On) DropShadow(texts);
        // Every animal's worried look is at hand from the start, so no game paints one in the middle of play.
        var calm = new Texture2D?[Constants.RES_PLAYER_TEXTURES.Count];
        var worried = new Texture2D?[calm.Length];
        for (int i = 0; i < calm.Length; i++)
        {
            calm[i] = SceneKit.Texture(scene, Constants.RES_PLAYER_TEXTURES[i]);
            worried[i] = SceneKit.Texture(scene, GameArt.WorriedName(Constants.RES_PLAYER_TEXTURES[i]));
        }
        danger.playerLook = player;
        danger.calmLooks = calm;
        danger.worriedLooks = worried;
        danger.warning = warning;
        danger.warningTexts = [.. texts];
        danger.celebration = celebration;
    }

    private static void DropShadow(List<TextMesh> texts)
    {
        texts[0].SceneObject.ActiveSelf = false;
        texts.RemoveAt(0);
    }

    private static void Ui(Scene scene, GameContent content, out WordUI ui, out ScreenImage cover, out ScreenImage leavePlate, out ScreenLabel[] leaveTexts,
        out HintCard hints, out PausePanel pause)
    {
        SceneObject root = SceneKit.Empty(scene, Constants.OBJECT_UI);
        // Key rows are centred on x = 0.25 of their parent, so the parent stands a quarter unit left.
        SceneKit.Empty(scene, "Keyboard", root, new Vector3(-0.25f, -1.2f, 1f));
        // Drawn before every key, whatever their distances from the camera.
        if (HighContrast.On) SceneKit.Quad(scene, "Key Plate", root, new Vector3(0f, -1.86f, 0.99f), 6.1f, 1.98f, "Button", HighContrast.KeyPlate, Material.QueueTransparent - 1);
        SceneKit.Empty(scene, "Letters", root, new Vector3(0f, TextLayout.WordRowY(1.75f), 1f));

        SceneObject texts = SceneKit.Empty(scene, "Texts", root);
        // A translucent band behind the status lines keeps them readable over the bright sky; at a window of
        // another shape it runs on to the window's sides and top.
        SceneObject band = SceneKit.Empty(scene, "Band", texts, new Vector3(0.5f, 1f, 0f));
        band.AddComponent(new ScreenImage
        {
            Texture = SceneKit.Texture(scene, "White"),
            Color = Palette.StatusBand,
            PixelRect = new RectF(-400f, -TextLayout.StatusBandHeight, 800f, TextLayout.StatusBandHeight),
        });
        band.AddComponent(new BarFill { Stretch = BarEdges.Sides | BarEdges.Up });
        var shadow = new Color4(0f, 0f, 0f, 1f);
        (ScreenLabel category, ScreenLabel categoryShadow) = SceneKit.ShadowedLabel(scene, "Category", texts, 0.025f, 0.975f, "", 20, TextAnchor.UpperLeft, Color4.White, shadow, 1.5f);
        (ScreenLabel scores, ScreenLabel scoresShadow) = SceneKit.ShadowedLabel(scene, "Scores", texts, 0.975f, TextLayout.ScoresTop, "", 20, TextAnchor.UpperRight, Color4.White, shadow, 1.5f);
        ui = new WordUI { categoryText = category, categoryTextShadow = categoryShadow, scoresText = scores, scoresTextShadow = scoresShadow };
        // Under the question to leave and the fader's cover, which stand over everything.
        hints = PlayHints.Card(scene, root, content);
        // The pause's cover lies under the panel it shares with the question to leave.
        pause = PauseParts.Build(scene, root, content);
        LeaveQuestion(scene, root, content, out leavePlate, out leaveTexts);
        // Over the water, between the platform and the keys.
        CaptionParts.Build(scene, content, 0.335f);
        cover = SceneKit.FaderCover(scene, root);
    }

    /// <summary>The question before a game is left, hidden until the back key asks it: a plate over the middle of the screen, the question and its keys.</summary>
    private static void LeaveQuestion(Scene scene, SceneObject root, GameContent content, out ScreenImage plate, out ScreenLabel[] texts)
    {
        SceneObject panel = SceneKit.Empty(scene, "Leave Question", root);
        plate = SceneKit.Empty(scene, "Plate", panel, new Vector3(0.5f, 0.55f, 0f)).AddComponent(new ScreenImage
        {
            Texture = SceneKit.Texture(scene, "Button"),
            // Nearly opaque, so the animal and the letters behind do not show through the words.
            Color = Palette.Plate with { A = 0.47f },
            PixelRect = TextLayout.Plate(new RectF(-250f, -58f, 500f, 116f)),
        });
        ScreenLabel question = SceneKit.Label(scene, "Question", panel, 0.5f, 0.55f, string.Empty, 30, TextAnchor.MiddleCenter, new Vector2(0f, 17f))
            .Says(content, t => t[TextRows.PlayLeaveQuestion]);
        ScreenLabel keys = SceneKit.Label(scene, "Keys", panel, 0.5f, 0.55f, string.Empty, 16, TextAnchor.MiddleCenter, new Vector2(0f, -28f), Palette.Hint)
            .Says(content, t => t[TextRows.PlayLeaveHint]);
        plate.Enabled = question.Enabled = keys.Enabled = false;
        texts = [question, keys];
    }
}
