using System.Globalization;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// raylib's default shading with two changes: fragments that are all but transparent are dropped, so the
/// empty corners of glyph quads and sprites write no depth and hide nothing behind them, and the glyphs of a
/// distance-field atlas are drawn from their distance to the edge, sharp at any size. The depth-tested
/// variant also drops fragments that stand behind the scene's opaque layers, read from a depth picture of
/// another size (the world drawn at a lower resolution), so letters drawn over it keep their full sharpness.
/// </summary>
internal static unsafe class AlphaCutShader
{
    /// <summary>The texture unit the depth picture is bound to while the depth-tested variant draws.</summary>
    public const int DepthUnit = 1;

    // What every shader here reads: raylib's inputs, the atlas's spread and where glyph quads' u starts.
    private const string Inputs = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        const float spread = SPREAD;
        const float glyphs = GLYPHS;
        """;

    // Sprites and glyphs in one shader, so a pass that mixes them (keys and their letters) needs no switch.
    // A glyph quad of the distance-field atlas carries its pass in its u coordinate (see GlyphPass): from
    // GLYPHS on, twice the pass's edge in quarter pixels plus the u inside the atlas; a sprite's u stays
    // well below that (repeating textures have their offset wrapped). The glyph is covered where the
    // atlas's distance to its edge is less than the pass's edge (0 for the glyph itself, the outline's width
    // for its outline), with a soft step one screen pixel wide. The atlas carries its own mipmap bias
    // (FontAtlas.FieldMipmapBias), so the one lookup here asks for none.
    private const string Shade = Inputs + """
        vec4 shade()
        {
            bool glyph = fragTexCoord.x >= glyphs - 0.5;
            float pass = glyph ? floor((fragTexCoord.x - glyphs) * 0.5) : 0.0;
            vec4 texel = texture(texture0, glyph ? vec2(fragTexCoord.x - glyphs - 2.0 * pass, fragTexCoord.y) : fragTexCoord);
            float d = (0.5 - texel.r) * 2.0 * spread;
            float pixel = max(length(vec2(dFdx(d), dFdy(d))), 0.001);
            float cover = clamp((pass * 0.25 - d) / pixel + 0.5, 0.0, 1.0);
            return (glyph ? vec4(fragColor.rgb, fragColor.a * cover) : texel * fragColor) * colDiffuse;
        }
        """;

    // Sprites alone: the shading above without its glyph half. A software GL works out both sides of a choice
    // for every pixel, so a pass with no distance-field glyph in it (or the part of one before its first
    // glyph) goes through this one, and sprites come out the same.
    private const string SpriteShade = Inputs + """
        vec4 shade()
        {
            return texture(texture0, fragTexCoord) * fragColor * colDiffuse;
        }
        """;

    // The layers behind a text (TextMesh.Layers) in one quad per glyph: each pixel looks back through the
    // layers nearest first, through the distance field shifted by each layer's step, and composites them as
    // drawing them farthest first would. A layer whose glyph edge is far from the pixel skips the layers that
    // cannot reach it either (each layer moves the glyph by layerReach atlas pixels at most), so most pixels
    // need a sample or two. These lookups take back the atlas's own bias of a level finer (one level up for
    // the plain lookup, gradients doubled for the others), so they read the levels they always did.
    private const string Layered = Inputs + """
        uniform vec2 layerStep;
        uniform float layerCount;
        uniform float layerReach;
        uniform vec4 farColor;
        vec4 shade()
        {
            vec2 uv = vec2(fragTexCoord.x - glyphs, fragTexCoord.y);
            vec2 dx = dFdx(uv), dy = dFdy(uv);
            float d0 = (0.5 - texture(texture0, uv, 1.0).r) * 2.0 * spread;
            float pixel = max(length(vec2(dFdx(d0), dFdy(d0))), 0.001);
            vec4 sum = vec4(0.0);
            float i = 1.0;
            for (int k = 0; k < 32; k++)
            {
                if (i >= layerCount || sum.a > 0.995) break;
                float d = (0.5 - textureGrad(texture0, uv - layerStep * i, 2.0 * dx, 2.0 * dy).r) * 2.0 * spread;
                float cover = clamp(0.5 - d / pixel, 0.0, 1.0);
                if (cover > 0.0)
                {
                    vec4 c = mix(fragColor, farColor, i / max(layerCount - 1.0, 1.0));
                    float a = c.a * cover;
                    sum.rgb += (1.0 - sum.a) * a * c.rgb;
                    sum.a += (1.0 - sum.a) * a;
                    i += 1.0;
                }
                else
                {
                    i += max(1.0, floor((d - 0.5 * pixel) / layerReach));
                }
            }
            return (sum.a > 0.0 ? vec4(sum.rgb / sum.a, sum.a) : vec4(0.0)) * colDiffuse;
        }
        """;

    private const string Cut = """
        void main()
        {
            vec4 texel = shade();
            if (texel.a < 0.02) discard;
            finalColor = texel;
        }
        """;

    private const string Fragment = Shade + Cut;


    private const string DepthTest = """
        uniform sampler2D sceneDepth;
        uniform vec4 depthRect;
        void main()
        {
            vec4 texel = shade();
            if (texel.a < 0.02) discard;
            float opaque = texture(sceneDepth, (gl_FragCoord.xy - depthRect.xy) * depthRect.zw).r;
            if (gl_FragCoord.z > opaque + 0.000001) discard;
            finalColor = texel;
        }
        """;

    private const string DepthTestedFragment = Shade + DepthTest;


    /// <summary>The most layers the layered shader draws behind a text (the first, the text itself, not counted).</summary>
    public const int MaxLayers = 31;

    /// <summary>The shader, or null when this GL cannot build it (then nothing is cut).</summary>
    public static Shader? Load() => Build(Fragment);

    /// <summary>The shader for sprites alone (no distance-field glyphs), or null when this GL cannot build it.</summary>
    public static Shader? LoadSprites() => Build(SpriteShade + Cut);

    /// <summary>
    /// The shader a pass goes on with from its first distance-field glyph: <paramref name="full"/>, bound here
    /// (which draws what was batched before), when the pass was going through <paramref name="sprites"/>;
    /// otherwise the one it has.
    /// </summary>
    public static Shader? ForGlyphs(Shader? current, Shader? sprites, Shader? full)
    {
        if (current is not Shader now || sprites is not Shader s || now.Id != s.Id || full is not Shader f) return current;
        BeginShaderMode(f);
        return f;
    }

    /// <summary>
    /// The shader for the layers behind a distance-field text, with the locations of its step, count and far
    /// colour; <paramref name="depthTested"/> adds the depth test of the letters over a smaller world (and the
    /// location of its viewport). Null when this GL cannot build it.
    /// </summary>
    public static LayerShader? LoadLayered(bool depthTested)
    {
        if (Build(Layered + (depthTested ? DepthTest : Cut)) is not Shader s) return null;
        int step = GetShaderLocation(s, "layerStep"), count = GetShaderLocation(s, "layerCount"), far = GetShaderLocation(s, "farColor");
        int reach = GetShaderLocation(s, "layerReach");
        int rect = depthTested ? GetShaderLocation(s, "depthRect") : -1, sampler = depthTested ? GetShaderLocation(s, "sceneDepth") : -1;
        if (step < 0 || count < 0 || far < 0 || reach < 0 || (depthTested && (rect < 0 || sampler < 0)))
        {
            UnloadShader(s);
            return null;
        }
        if (depthTested)
        {
            int unit = DepthUnit;
            SetShaderValue(s, sampler, &unit, ShaderUniformDataType.Int);
        }
        return new LayerShader(s, step, count, far, reach, rect);
    }

    /// <summary>Whether this GL builds the shader, which distance-field text needs (needs the window).</summary>
    public static bool CanDrawGlyphs()
    {
        if (Load() is not Shader s) return false;
        UnloadShader(s);
        return true;
    }

    /// <summary>The depth-tested variant and the location of its viewport uniform, or null when this GL cannot build it.</summary>
    public static (Shader Shader, int RectLocation)? LoadDepthTested()
    {
        if (Build(DepthTestedFragment) is not Shader s) return null;
        int sampler = GetShaderLocation(s, "sceneDepth"), rect = GetShaderLocation(s, "depthRect");
        if (sampler < 0 || rect < 0)
        {
            UnloadShader(s);
            return null;
        }
        int unit = DepthUnit;
        SetShaderValue(s, sampler, &unit, ShaderUniformDataType.Int);
        return (s, rect);
    }

    private static Shader? Build(string fragment)
    {
        string spread = FontAtlas.FieldSpread.ToString("0.0###", CultureInfo.InvariantCulture);
        string glyphs = GlyphPass.GlyphU.ToString("0.0###", CultureInfo.InvariantCulture);
        byte[] source = Encoding.UTF8.GetBytes(fragment.Replace("SPREAD", spread, StringComparison.Ordinal).Replace("GLYPHS", glyphs, StringComparison.Ordinal) + "\0");
        Shader shader;
        fixed (byte* fs = source) shader = LoadShaderFromMemory(null, (sbyte*)fs);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return shader;
    }
}

/// <summary>The layered shader and where its uniforms are (RectLocation -1 unless it is the depth-tested one).</summary>
internal readonly record struct LayerShader(Shader Shader, int StepLocation, int CountLocation, int FarLocation, int ReachLocation, int RectLocation);
