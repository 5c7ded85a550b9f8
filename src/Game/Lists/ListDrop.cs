using System.Globalization;
using System.Text;
using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Game.Words;

namespace WordSplash.Game.Lists;

/// <summary>
/// A file dropped onto the window: checked as the lists screen checks every list, and when it is playable,
/// copied into the player's lists folder under a safe name of its own. The copy never replaces another file:
/// a name already taken by another list gets " (2)", " (3)" … (the same file dropped twice is offered again,
/// not copied again). It is written to a temporary file first and then moved to a name nobody holds, so a
/// half-written list is never shown. A list that cannot be played is not copied; its problems are shown.
/// </summary>
public static class ListDrop
{
    /// <summary>A name past this many characters is cut; file systems and the screen both like them short.</summary>
    public const int MaxNameLength = 60;

    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>
    /// Takes the dropped file: the list as it now stands in the lists folder (to be offered), or the checked list
    /// that was not copied (to show its problems), or null when it is no list at all; the notice says which.
    /// </summary>
    public static ShelfList? Take(GameContent content, string path, WordLanguage gameLanguage, out string notice)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(gameLanguage);
        LanguageTexts texts = gameLanguage.Texts;
        string fileName = Path.GetFileName(Path.TrimEndingDirectorySeparator(path));
        if (!ListFiles.IsList(fileName))
        {
            notice = Notice(fileName, texts[TextRows.ListsDropNotList] + " " + ListFiles.EndingsShown());
            return null;
        }
        string? folder = content.Options.ListsDirectory;
        if (folder == null)
        {
            notice = Notice(fileName, texts[TextRows.ListsDropNoFolder]);
            return null;
        }
        string? problem = File.Exists(path) ? ListShelf.EmptyFile : null;
        byte[]? bytes = File.Exists(path) && ListShelf.IsEmpty(path) ? null : WordListCheck.ReadFile(path, out problem);
        if (bytes == null)
        {
            notice = Notice(fileName, texts[TextRows.ListsDropUnreadable] + " " + problem);
            return null;
        }
        ShelfList checkedList = ListShelf.Checked(ListShelf.ID_OWN + fileName, ListKind.Own, fileName, bytes, content.Languages, gameLanguage);
        if (!checkedList.IsPlayable)
        {
            notice = Notice(fileName, texts[TextRows.ListsDropNotPlayable]);
            return checkedList;
        }
        string? target = CopyInto(folder, SafeName(fileName), bytes, out string? failure);
        if (target == null)
        {
            notice = Notice(fileName, texts[TextRows.ListsDropUnreadable] + " " + failure);
            return null;
        }
        notice = Notice(Path.GetFileName(target), texts[TextRows.ListsDropAdded]);
        return ListShelf.Check(content, target, ListKind.Own, gameLanguage);
    }

    /// <summary>
    /// A file name of letters, digits, blanks and - _ ( ) only, with its list ending in lower case: no folder, no
    /// leading dot, no device name, at most <see cref="MaxNameLength"/> characters before the ending.
    /// </summary>
    public static string SafeName(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        string ending = Path.GetExtension(fileName).ToLowerInvariant();
        string stem = Path.GetFileNameWithoutExtension(fileName).Normalize(NormalizationForm.FormC);
        var sb = new StringBuilder(stem.Length);
        foreach (char c in stem)
            sb.Append(char.IsLetterOrDigit(c) || c is ' ' or '-' or '_' or '(' or ')' ? c : '_');
        string safe = sb.ToString().Trim(' ', '_', '-');
        if (safe.Length > MaxNameLength) safe = safe[..MaxNameLength].TrimEnd(' ', '_', '-');
        if (safe.Length == 0) safe = "list";
        if (DeviceNames.Contains(safe)) safe = "list " + safe;
        return safe + ending;
    }

    /// <summary>Copies the bytes into the folder under the name, or the first free "name (N)"; the path written, or null and why not.</summary>
    internal static string? CopyInto(string folder, string name, byte[] bytes, out string? failure)
    {
        failure = null;
        string temp = Path.Combine(folder, "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(true);
            }
            string stem = Path.GetFileNameWithoutExtension(name), ending = Path.GetExtension(name);
            for (int n = 1; n < 1000; n++)
            {
                string target = Path.Combine(folder, n == 1 ? name : stem + " (" + n.ToString(CultureInfo.InvariantCulture) + ")" + ending);
                if (File.Exists(target))
                {
                    if (SameBytes(target, bytes)) return target;
                    continue;
                }
                try
                {
                    File.Move(temp, target, overwrite: false);
                    return target;
                }
                catch (IOException) when (File.Exists(target))
                {
                    // Another window took the name in the meantime: the next one.
                }
            }
            failure = "no free name is left for it";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
        finally
        {
            try
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left behind; the shelf never shows hidden files.
            }
        }
    }

    private static bool SameBytes(string path, byte[] bytes)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A file name as the notice shows it, cut short when it is long.</summary>
    internal static string Shown(string fileName) => fileName.Length <= 40 ? fileName : fileName[..37] + "...";

    /// <summary>The file's name on a line of its own, then what became of it: "\"mots.txt\":\nadded to your lists.".</summary>
    private static string Notice(string fileName, string what) => "\"" + Shown(fileName) + "\":\n" + what;
}
