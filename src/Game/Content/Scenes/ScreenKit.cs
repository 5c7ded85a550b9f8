using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>
/// What every screen is built of, so a screen's scene file holds only its own labels: the camera over the
/// sky, the backdrop of sky, clouds and water, the "UI" object, a heading, the hint line along the bottom,
/// and last the controller's object with the fader's cover, the screen's sounds under "Audio" and its
/// <see cref="WordSounds"/>. Objects are made in the order the calls come, and "UI" when it is first asked for,
/// so the drawing order is the order the screen is written in.
/// </summary>
internal sealed class ScreenKit
{
    private SceneObject? ui;

    private ScreenKit(Scene scene, GameContent content, Camera camera)
    {
        Scene = scene;
        Content = content;
        Camera = camera;
    }

    public Scene Scene { get; }
    public GameContent Content { get; }
    public Camera Camera { get; }

    /// <summary>The backdrop's root ("Scene"), once <see cref="Backdrop"/> has made it.</summary>
    public SceneObject? World { get; private set; }

    /// <summary>The root of the screen's labels and images.</summary>
    public SceneObject Ui => ui ??= SceneKit.Empty(Scene, Constants.OBJECT_UI);

    /// <summary>A screen begins with its camera, clearing to the sky's colour.</summary>
    public static ScreenKit Begin(Scene scene, GameContent content) => new(scene, content, SceneKit.Camera(scene, Palette.Sky));

    /// <summary>Sky, clouds and water with its top edge at <paramref name="waterTop"/>; returns the world's root.</summary>
    public SceneObject Backdrop(float waterTop = Scenes.Backdrop.WaterTop) => World = Scenes.Backdrop.Build(Scene, waterTop);

    /// <summary>The screen's heading near the top, gold with a deep shadow, in the current language.</summary>
    public (ScreenLabel label, ScreenLabel shadow) Heading(Func<LanguageTexts, string> text, float y, int fontSize, float shadowOffset) =>
        SceneKit.ShadowedLabel(Scene, "Heading", Ui, 0.5f, y, text(LanguageTexts.English), fontSize, TextAnchor.MiddleCenter, Palette.Gold, Palette.Shadow, shadowOffset)
            .Says(Content, text);

    /// <summary>The line along the bottom edge that says which keys do what here.</summary>
    public (ScreenLabel label, ScreenLabel shadow) HintLine(Func<LanguageTexts, string> text, Color4? shadow = null) =>
        SceneKit.ShadowedLabel(Scene, "Hint", Ui, 0.5f, 0.045f, text(LanguageTexts.English), 16, TextAnchor.MiddleCenter, Palette.Hint, shadow ?? Palette.Shadow, 1.5f)
            .Says(Content, text);

    /// <summary>A screen label under "UI" in the current language.</summary>
    public ScreenLabel Label(string name, float x, float y, Func<LanguageTexts, string> text, int fontSize, TextAnchor anchor = TextAnchor.MiddleCenter,
        Vector2 pixelOffset = default, Color4? color = null) =>
        SceneKit.Label(Scene, name, Ui, x, y, text(LanguageTexts.English), fontSize, anchor, pixelOffset, color).Says(Content, text);

    /// <summary>A screen image under "UI" with one of the generated textures, laid out for 800 × 480.</summary>
    public ScreenImage Image(string name, Vector3 position, string texture, Color4 color, RectF pixelRect)
    {
        SceneObject o = SceneKit.Empty(Scene, name, Ui, position);
        return o.AddComponent(new ScreenImage { Texture = SceneKit.Texture(Scene, texture), Color = color, PixelRect = pixelRect });
    }

    /// <summary>
    /// The controller's object, last of all: the fader's cover over the whole screen when the screen fades
    /// (<paramref name="fadeSeconds"/> above 0), the screen's sounds under "Audio" (name, volume, loop), then the
    /// object with its <see cref="WordSounds"/>, its fader and the controller, which gets the camera.
    /// </summary>
    public T Controller<T>(string name, T controller, float fadeSeconds, params (string name, float volume, bool loop)[] sounds) where T : FadedScreen
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (sounds.Length > 0) CaptionParts.Build(Scene, Content, 0.11f);
        ScreenImage? cover = fadeSeconds > 0f ? SceneKit.FaderCover(Scene, Ui) : null;
        SceneKit.Sounds(Scene, sounds);
        SceneObject logic = Scene.CreateObject(name);
        logic.AddComponent(new WordSounds());
        if (cover != null) logic.AddComponent(new WordScreenFader { faderTexture = cover, visibleAtStart = true, speed = fadeSeconds });
        controller.mainCamera = Camera;
        T added = logic.AddComponent(controller);
        // After the controller, which adapts the screen first.
        if (Access.AccessSettings.TextScale > 1f) logic.AddComponent(new Access.TextRoom());
        return added;
    }
}
