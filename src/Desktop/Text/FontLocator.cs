using System.ComponentModel;
using System.Diagnostics;

namespace WordSplash.Desktop;

/// <summary>
/// Finds the font files to try, best first: fontconfig's sorted list for a bold sans, then the usual bold
/// sans of each desktop. Only outline fonts raylib can load are offered.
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
        // Where newer macOS keeps Arial: it has the Cyrillic and Hebrew that Helvetica lacks.
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    public static List<string> Candidates()
    {
        // fontconfig's sorted list: its best bold sans first, then the fonts it would fall back on.
        var list = new List<string>(AskFontconfig());
        foreach (string path in WellKnown)
            if (!list.Contains(path) && File.Exists(path)) list.Add(path);
        return list;
    }

    public static bool IsOutlineFont(string path)
    {
        string ext = Path.GetExtension(path);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    private static List<string> AskFontconfig()
    {
        var info = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add("-s");
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}\n");
        info.ArgumentList.Add("sans:bold");
        try
        {
            using Process? p = Process.Start(info);
            if (p == null) return [];
            Task<string> output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(3000))
            {
                // A stuck font cache must not hold up the window.
                p.Kill();
                return [];
            }
            var files = new List<string>();
            if (p.ExitCode != 0) return files;
            foreach (string line in output.GetAwaiter().GetResult().Split('\n'))
            {
                string file = line.Trim();
                if (file.Length > 0 && IsOutlineFont(file) && !files.Contains(file) && File.Exists(file)) files.Add(file);
            }
            return files;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return [];
        }
    }
}
