using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// raylib's default shading with one change: fragments that are all but transparent are dropped, so the
/// empty corners of glyph quads and sprites write no depth and hide nothing behind them. The depth-tested
/// variant also drops fragments that stand behind the scene's opaque layers, read from a depth picture of
/// another size (the world drawn at a lower resolution), so letters drawn over it keep their full sharpness.
/// </summary>
internal static unsafe class AlphaCutShader
{
    /// <summary>The texture unit the depth picture is bound to while the depth-tested variant draws.</summary>
    public const int DepthUnit = 1;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (texel.a < 0.02) discard;
            finalColor = texel;
        }
        """;

    private const string DepthTestedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D sceneDepth;
        uniform vec4 depthRect;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (texel.a < 0.02) discard;
            float opaque = texture(sceneDepth, (gl_FragCoord.xy - depthRect.xy) * depthRect.zw).r;
            if (gl_FragCoord.z > opaque + 0.000001) discard;
            finalColor = texel;
        }
        """;

    /// <summary>The shader, or null when this GL cannot build it (then nothing is cut).</summary>
    public static Shader? Load() => Build(Fragment);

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
        byte[] source = Encoding.UTF8.GetBytes(fragment + "\0");
        Shader shader;
        fixed (byte* fs = source) shader = LoadShaderFromMemory(null, (sbyte*)fs);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return shader;
    }
}
