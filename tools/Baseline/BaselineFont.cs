using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace WordSplash.Baseline;

/// <summary>
/// The game's font, found and loaded as the game does it (a copy of its few lines, so the baseline pays the
/// same): fontconfig's bold sans or a well-known one, a 128-pixel atlas of printable ASCII, the middle dot
/// and every character of the word data in both cases, with mipmaps and trilinear filtering.
/// </summary>
internal static unsafe class BaselineFont
{
    private const int AtlasSize = 128;

    private static readonly string[] WellKnown =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    /// <summary>The loaded font and whether it must be unloaded (false for raylib's built-in one). Needs the window.</summary>
    public static (Font Font, bool Owned) Load(string? explicitFile, string? wordData)
    {
        int[] codepoints = Codepoints(wordData);
        var candidates = new List<string>();
        if (explicitFile != null) candidates.Add(explicitFile);
        else
        {
            string? picked = AskFontconfig();
            if (picked != null) candidates.Add(picked);
            candidates.AddRange(WellKnown);
        }
        foreach (string path in candidates)
        {
            if (!File.Exists(path)) continue;
            Font f = LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (f.Texture.Id == 0 || f.GlyphCount == 0 || f.Texture.Id == GetFontDefault().Texture.Id) continue;
            GenTextureMipmaps(ref f.Texture);
            SetTextureFilter(f.Texture, TextureFilter.Trilinear);
            return (f, true);
        }
        Console.Error.WriteLine("Baseline: no font could be loaded; using the built-in font.");
        return (GetFontDefault(), false);
    }

    private static int[] Codepoints(string? wordData)
    {
        var set = new HashSet<int>();
        for (int c = 32; c <= 126; c++) set.Add(c);
        set.Add(0x00B7);
        if (wordData != null)
        {
            foreach (Rune r in wordData.EnumerateRunes())
            {
                if (Rune.IsControl(r) || Rune.IsWhiteSpace(r) && r.Value != ' ') continue;
                set.Add(r.Value);
                set.Add(Rune.ToUpperInvariant(r).Value);
                set.Add(Rune.ToLowerInvariant(r).Value);
            }
        }
        int[] result = [.. set];
        Array.Sort(result);
        return result;
    }

    private static string? AskFontconfig()
    {
        var info = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}");
        info.ArgumentList.Add("sans:bold");
        try
        {
            using Process? p = Process.Start(info);
            if (p == null) return null;
            Task<string> output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            string file = output.GetAwaiter().GetResult().Trim();
            string ext = Path.GetExtension(file);
            bool outline = ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
            return p.ExitCode == 0 && outline && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
