using WordSplash.Game.Content;
using WordSplash.Tests.Fixtures;

namespace WordSplash.Tests.Content;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    // Beside the program, in every package but the macOS one; beside it wins where both are.
    [InlineData("Game", "Game/data", "Game/data")]
    [InlineData("App/Contents/MacOS", "App/Contents/MacOS/data App/Contents/Resources/data", "App/Contents/MacOS/data")]
    // The macOS bundle keeps it in Resources.
    [InlineData("App/Contents/MacOS", "App/Contents/Resources/data", "App/Contents/Resources/data")]
    // Nowhere, or Resources outside a bundle: the folder beside the program, which the game reports missing.
    [InlineData("App/Contents/MacOS", "", "App/Contents/MacOS/data")]
    [InlineData("Other/MacOS", "Other/Resources/data", "Other/MacOS/data")]
    public void The_data_folder_is_beside_the_program_or_in_the_bundles_resources(string program, string present, string expected)
    {
        foreach (string dir in present.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Directory.CreateDirectory(Path.Combine(folder.Path, dir));
        string programFolder = Path.Combine(folder.Path, program) + Path.DirectorySeparatorChar;
        Assert.Equal(Path.Combine(folder.Path, expected), DataFolder.Find(programFolder));
    }
}
