using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace WordSplash.Desktop;

/// <summary>
/// raylib's default shading with one change: fragments that are all but transparent are dropped, so the
/// empty corners of glyph quads and sprites write no depth and hide nothing behind them.
/// </summary>
internal static unsafe class AlphaCutShader
{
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

    /// <summary>The shader, or null when this GL cannot build it (then nothing is cut).</summary>
    public static Shader? Load()
    {
        byte[] source = Encoding.UTF8.GetBytes(Fragment + "\0");
        Shader shader;
        fixed (byte* fs = source) shader = LoadShaderFromMemory(null, (sbyte*)fs);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return shader;
    }
}
