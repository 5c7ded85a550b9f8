using WordSplash.Game.Content;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Tests.Languages;

/// <summary>The languages of the game's own data folder, read once.</summary>
internal static class ShippedLanguages
{
    private static readonly Lazy<LanguageCatalog> Loaded = new(() =>
    {
        var log = new CaptureLog();
        LanguageCatalog catalog = GameSetup.LoadLanguages(new GameOptions(), log);
        Assert.Empty(log.Errors);
        return catalog;
    });

    public static LanguageCatalog Catalog => Loaded.Value;

    /// <summary>The ids of the shipped languages, as the cases of a test that each one passes.</summary>
    public static TheoryData<string> Ids() => [.. Catalog.Languages.Select(l => l.Id)];

    public static WordLanguage Get(string id) => Catalog.Find(id) ?? throw new InvalidOperationException("no language " + id);
}
