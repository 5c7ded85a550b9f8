using System.ComponentModel;
using System.Diagnostics;

namespace WordSplash.Desktop;

/// <summary>
/// Finds the font files to try, best first: fontconfig's pick for a bold sans, then the usual bold sans of
/// each desktop. Only outline fonts raylib can load are offered.
/// </summary>
internal static class FontLocator
{
    private static readonly string[] WellKnown =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    public static List<string> Candidates()
    {
        var list = new List<string>();
        string? picked = AskFontconfig();
        if (picked != null) list.Add(picked);
        foreach (string path in WellKnown)
            if (!list.Contains(path) && File.Exists(path)) list.Add(path);
        return list;
    }

    public static bool IsOutlineFont(string path)
    {
        string ext = Path.GetExtension(path);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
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
                // A stuck font cache must not hold up the window.
                p.Kill();
                return null;
            }
            string file = output.GetAwaiter().GetResult().Trim();
            return p.ExitCode == 0 && file.Length > 0 && IsOutlineFont(file) && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
