using System.Numerics;
using WordSplash.Game.Content;
using WordSplash.Game.Content.Art;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Game.Content.Scenes;

/// <summary>Small builders the scenes are written with: quads, text, labels, images and sounds. Whole screens are put together with <see cref="ScreenKit"/>.</summary>
internal static class SceneKit
{
    public static Texture2D? Texture(Scene scene, string name) => scene.Engine.Resources.Load<Texture2D>(Constants.RES_TEXTURES + "/" + name);

    public static SceneObject Empty(Scene scene, string name, SceneObject? parent = null, Vector3 position = default)
    {
        SceneObject o = scene.CreateObject(name, parent);
        o.LocalPosition = position;
        return o;
    }

    public static Camera Camera(Scene scene, Color4 background, float fov = 31f)
    {
        SceneObject o = Empty(scene, "Main Camera", null, new Vector3(0f, 0f, 10f));
        return o.AddComponent(new Camera { FieldOfView = fov, Background = background });
    }

    /// <summary>A textured quad centred at the position, width × height world units.</summary>
    public static MeshRenderer Quad(Scene scene, string name, SceneObject? parent, Vector3 position, float width, float height,
        string? texture, Color4? color = null, int queue = Material.QueueTransparent)
    {
        SceneObject o = Empty(scene, name, parent, position);
        o.LocalScale = new Vector3(width, height, 1f);
        return o.AddComponent(new MeshRenderer
        {
            Shape = MeshShape.Quad,
            Material = new Material { MainTexture = texture == null ? null : Texture(scene, texture), Color = color ?? Color4.White, RenderQueue = queue },
        });
    }

    public static TextMesh Text(Scene scene, string name, SceneObject? parent, Vector3 position, string text, float size, Color4 color,
        TextAnchor anchor = TextAnchor.MiddleCenter, Color4 outline = default)
    {
        SceneObject o = Empty(scene, name, parent, position);
        return o.AddComponent(new TextMesh
        {
            Text = text, CharacterSize = size, Anchor = anchor, Material = new Material { Color = color }, OutlineColor = outline, OutlineWidth = Access.HighContrast.TextOutline(0.06f),
        });
    }

    /// <summary>A screen label at a place given in fractions of the camera's part of the screen (laid out for 800 × 480).</summary>
    public static ScreenLabel Label(Scene scene, string name, SceneObject? parent, float x, float y, string text, int fontSize,
        TextAnchor anchor = TextAnchor.MiddleCenter, Vector2 pixelOffset = default, Color4? color = null)
    {
        SceneObject o = Empty(scene, name, parent, new Vector3(x, y, 0f));
        // Every label of every screen grows with the player's text size, and so do the gaps it keeps.
        float grow = Access.AccessSettings.TextScale;
        return o.AddComponent(new ScreenLabel
        {
            Text = text,
            FontSize = grow == 1f ? fontSize : (int)MathF.Round(fontSize * grow),
            Anchor = anchor,
            PixelOffset = pixelOffset * grow,
            Material = new Material { Color = color ?? Color4.White },
            OutlineColor = Palette.OutlineInk,
            OutlineWidth = Access.HighContrast.LabelOutline(0.075f),
        });
    }

    /// <summary>A label with a shadow label a few pixels down and right, drawn first.</summary>
    public static (ScreenLabel label, ScreenLabel shadow) ShadowedLabel(Scene scene, string name, SceneObject? parent, float x, float y,
        string text, int fontSize, TextAnchor anchor, Color4 color, Color4 shadowColor, float shadowOffset = 2f)
    {
        ScreenLabel shadow = Label(scene, name + " Shadow", parent, x, y, text, fontSize, anchor, new Vector2(shadowOffset, -shadowOffset), shadowColor);
        // The label's own outline carries it; the shadow adds depth and needs none.
        shadow.OutlineColor = default;
        ScreenLabel label = Label(scene, name, parent, x, y, text, fontSize, anchor, default, color);
        return (label, shadow);
    }

    /// <summary>
    /// The label shows a text of the current language, now and whenever the language changes; the title
    /// screen's labels take the stored language just before their first frame.
    /// </summary>
    public static ScreenLabel Says(this ScreenLabel label, GameContent content, Func<LanguageTexts, string> text)
    {
        label.Text = text(content.Language.Texts);
        label.SceneObject.AddComponent(new LanguageText { text = text, languages = content.Languages });
        return label;
    }

    /// <summary>Both labels of a shadowed pair show the text.</summary>
    public static (ScreenLabel label, ScreenLabel shadow) Says(this (ScreenLabel label, ScreenLabel shadow) pair, GameContent content,
        Func<LanguageTexts, string> text)
    {
        pair.label.Says(content, text);
        pair.shadow.Says(content, text);
        return pair;
    }

    /// <summary>The full-screen cover of the fader: black, laid out for 800 × 480 around the screen's centre.</summary>
    public static ScreenImage FaderCover(Scene scene, SceneObject? parent)
    {
        SceneObject o = Empty(scene, "Fader", parent, new Vector3(0.5f, 0.5f, 0f));
        return o.AddComponent(new ScreenImage
        {
            Texture = Texture(scene, "White"),
            Color = Palette.Cover,
            PixelRect = new RectF(-400f, -240f, 800f, 480f),
        });
    }

    /// <summary>The sound objects under "Audio", one per name, with the clips of the resources.</summary>
    public static void Sounds(Scene scene, params (string name, float volume, bool loop)[] sounds)
    {
        SceneObject audio = Empty(scene, Constants.OBJECT_AUDIO);
        foreach ((string name, float volume, bool loop) in sounds)
        {
            SceneObject o = Empty(scene, name, audio);
            o.AddComponent(new SoundSource
            {
                Clip = scene.Engine.Resources.Load<AudioClip>(GameResources.RES_SOUNDS + "/" + name),
                Volume = volume,
                Loop = loop,
                // The loop of a screen is its music; every other sound is an effect.
                Gain = (loop ? Access.AccessSettings.MusicVolume.Value : Access.AccessSettings.EffectsVolume.Value) / 100f,
            });
        }
    }

    /// <summary>
    /// Confetti raining from just above the top edge right across the widest window: eight emitters in a row
    /// at height <paramref name="y"/> and depth <paramref name="z"/>, switched off until they burst.
    /// </summary>
    public static void ConfettiRain(Scene scene, SceneObject parent, float y, float z, List<ParticleEmitter> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Texture2D? scrap = Texture(scene, "Confetti");
        for (int i = 0; i < 8; i++)
        {
            into.Add(Confetti(scene, parent, "Confetti " + (into.Count + 1), new Vector3(-6.3f + i * 1.8f, y, z), Palette.Confetti(i),
                scrap, 18, -Vector3.UnitY, 50f, 0.5f, 1.6f, 2.6f, 3.4f));
        }
    }

    /// <summary>One emitter of confetti scraps of one colour, switched off until it bursts; the scraps fly on past the picture.</summary>
    public static ParticleEmitter Confetti(Scene scene, SceneObject parent, string name, Vector3 at, Color4 color, Texture2D? texture, int count,
        Vector3 direction, float spread, float speedMin, float speedMax, float lifeMin, float lifeMax)
    {
        SceneObject o = Empty(scene, name, parent, at);
        o.AddComponent(new BarFill());
        return o.AddComponent(new ParticleEmitter
        {
            BurstCount = count, MaxParticles = count, LifeMin = lifeMin, LifeMax = lifeMax, SpeedMin = speedMin, SpeedMax = speedMax,
            Direction = direction, Spread = spread, StartRadius = 0.5f, Gravity = new Vector3(0f, -3.2f, 0f), Damping = 0.55f,
            StartSize = 0.17f, EndSize = 0.13f, StartColor = color, EndColor = color.WithAlpha(0f), Material = new Material { MainTexture = texture }, Enabled = false,
        });
    }
}
