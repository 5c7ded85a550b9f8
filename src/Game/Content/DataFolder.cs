namespace WordSplash.Game.Content;

/// <summary>
/// Where the game's data/ folder is: beside the program, as every package but the macOS one has it, else in
/// the app bundle's Resources when the program runs from Contents/MacOS (where macOS wants data kept, so the
/// bundle's code folder holds code only).
/// </summary>
public static class DataFolder
{
    public static string Find(string programFolder)
    {
        ArgumentNullException.ThrowIfNull(programFolder);
        string beside = Path.Combine(programFolder, "data");
        if (Directory.Exists(beside)) return beside;
        string folder = Path.TrimEndingDirectorySeparator(programFolder);
        if (Path.GetFileName(folder) == "MacOS" && Path.GetFileName(Path.GetDirectoryName(folder)) == "Contents")
        {
            string resources = Path.Combine(Path.GetDirectoryName(folder)!, "Resources", "data");
            if (Directory.Exists(resources)) return resources;
        }
        return beside;
    }
}
