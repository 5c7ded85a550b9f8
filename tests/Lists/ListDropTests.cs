/*
 * Drives ListDrop with real files in two temporary folders: one serves as the game's lists
 * directory, the other as the place a file is dropped from. Content builds a GameContent over the
 * first, Take gets a path in the second, and the tests compare the returned ShelfList, the notice
 * and what then lies in the lists folder. One test also runs ListShelf.Gather, to show that
 * neither gathering nor dropping blocks on a pipe.
 */
using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Platform;

namespace WordSplash.Tests.Lists;

public class ListDropTests
{
    /// <summary>
    /// One language line, two '#' categories and three words: the "fr", 2 and 3 expected of the
    /// first copy come from here.
    /// </summary>
    private const string PlainText = "language: fr\n# Les animaux\néléphant\nhérisson\n# À l'école\ncrayon\n";

    /// <summary>
    /// In the rows a ':' or a long dash inside the name becomes '_', while "?*" at its end
    /// disappears. A name with nothing left, such as "***", becomes "list", and CON, a reserved
    /// device name on Windows, gets "list " in front.
    /// </summary>
    [Theory]
    [InlineData("mots.TXT", "mots.txt")]
    [InlineData(".hidden.json", "hidden.json")]
    [InlineData("Tiere: Zoo?*.csv", "Tiere_ Zoo.csv")]
    [InlineData("CON.json", "list CON.json")]
    [InlineData("***.tsv", "list.tsv")]
    [InlineData("Français — CE2 (2024).txt", "Français _ CE2 (2024).txt")]
    public void A_copy_gets_a_name_of_plain_characters_with_no_folder_in_it(string dropped, string kept) =>
        Assert.Equal(kept, ListDrop.SafeName(dropped));

    [Fact]
    public void A_playable_list_is_copied_and_offered_and_never_replaces_another_of_its_name()
    {
        using var lists = new TempFolder();
        using var outside = new TempFolder();
        GameContent content = Content(lists.Path);
        string dropped = outside.File("mots.txt");
        File.WriteAllText(dropped, PlainText);

        // English is passed in, yet the list comes back as "fr", because the file's own language
        // line decides.
        ShelfList? first = ListDrop.Take(content, dropped, content.Languages.English, out string added);
        // The same file again is the same list, not a second copy.
        ShelfList? again = ListDrop.Take(content, dropped, content.Languages.English, out _);
        // One more word makes the content differ under the same name, so the next take must land
        // in "mots (2).txt" and leave the first copy untouched.
        File.WriteAllText(dropped, PlainText + "cahier\n");
        ShelfList? changed = ListDrop.Take(content, dropped, content.Languages.English, out _);

        Assert.NotNull(first);
        Assert.True(first.IsPlayable);
        Assert.Equal(("lists/mots.txt", "fr", 2, 3), (first.Id, first.Language.Id, first.Categories, first.Words));
        Assert.Contains("\"mots.txt\"", added, StringComparison.Ordinal);
        Assert.Equal(first.Id, again?.Id);
        Assert.Equal("lists/mots (2).txt", changed?.Id);
        Assert.Equal(PlainText, File.ReadAllText(lists.File("mots.txt")));
        // GetFiles promises no order, so the names are sorted; ordinally the space in "mots
        // (2).txt" comes before the dot in "mots.txt".
        Assert.Equal(["mots (2).txt", "mots.txt"], Directory.GetFiles(lists.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void What_cannot_be_played_or_is_no_list_is_not_copied_and_the_notice_says_why()
    {
        using var lists = new TempFolder();
        using var outside = new TempFolder();
        GameContent content = Content(lists.Path);
        File.WriteAllText(outside.File("zahlen.txt"), "# Zahlen\n42\n");
        File.WriteAllText(outside.File("photo.png"), "not a list");
        WordLanguage english = content.Languages.English;

        // A list with errors still comes back as a ShelfList, so that its problems can be shown. A
        // file of another kind or a missing one gives null, and only the notice explains it.
        ShelfList? refused = ListDrop.Take(content, outside.File("zahlen.txt"), english, out string refusedNotice);
        ShelfList? noList = ListDrop.Take(content, outside.File("photo.png"), english, out string noListNotice);
        ShelfList? missing = ListDrop.Take(content, outside.File("gone.json"), english, out string missingNotice);

        Assert.NotNull(refused);
        Assert.False(refused.IsPlayable);
        // The checker's own words, at their place in the file.
        Assert.Contains(refused.Problems, p => p.IsError && p.Line == 2 && p.Message.Contains("\"42\"", StringComparison.Ordinal));
        Assert.Contains(english.Texts[TextRows.ListsDropNotPlayable], refusedNotice, StringComparison.Ordinal);
        Assert.Null(noList);
        Assert.Contains(".json, .txt, .csv, .tsv", noListNotice, StringComparison.Ordinal);
        Assert.Null(missing);
        Assert.Contains(english.Texts[TextRows.ListsDropUnreadable], missingNotice, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(lists.Path));
    }

    [Fact]
    public async Task A_pipe_among_the_lists_or_dropped_is_never_opened_so_nothing_waits_on_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var lists = new TempFolder();
        using var outside = new TempFolder();
        // 0x180 is octal 600, read and write for the owner. Opening a pipe to read normally waits
        // for a writer, and none ever comes here.
        Assert.Equal(0, MakeFifo(lists.File("pipe.txt"), 0x180));
        Assert.Equal(0, MakeFifo(outside.File("dropped.json"), 0x180));
        File.WriteAllText(lists.File("good.txt"), "# Pets\ncat\n");
        GameContent content = Content(lists.Path);

        // Both calls run on pool threads, so a blocked open shows as a timeout below and doesn't
        // hang the test itself.
        Task<IReadOnlyList<ShelfList>> gathering = Task.Run(() => ListShelf.Gather(content, content.Languages.English));
        Task<ShelfList?> dropping = Task.Run(() => ListDrop.Take(content, outside.File("dropped.json"), content.Languages.English, out _));

        Task both = Task.WhenAll(gathering, dropping);
        // WhenAny returns the task that ended first; getting "both" back means gathering and
        // dropping finished within ten seconds.
        Assert.Same(both, await Task.WhenAny(both, Task.Delay(TimeSpan.FromSeconds(10))));
        IReadOnlyList<ShelfList> shelf = await gathering;
        // The pipe keeps its entry on the shelf, reported like an empty file, and doesn't spoil
        // the good list beside it.
        ShelfList pipe = shelf.Single(l => l.Id == "lists/pipe.txt");
        Assert.Equal((false, ListShelf.EmptyFile), (pipe.IsPlayable, pipe.Problems[0].Message));
        Assert.True(shelf.Single(l => l.Id == "lists/good.txt").IsPlayable);
        Assert.Null(await dropping);
    }

    /// <summary>
    /// Returns 0 on success, which the caller asserts before relying on the pipe.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);

    private static GameContent Content(string listsFolder)
    {
        var options = new GameOptions { ListsDirectory = listsFolder };
        return new GameContent(options, GameSetup.LoadData(options, new CaptureLog()), new CaptureLog());
    }
}
