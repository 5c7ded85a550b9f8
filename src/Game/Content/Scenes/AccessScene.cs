using WordSplash.Game.Access;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Screens;

namespace WordSplash.Game.Content.Scenes;

/// <summary>
/// The accessibility screen "WordAccess", reached from the settings: a menu like theirs with one entry a
/// choice, and the way back to the settings.
/// </summary>
internal static class AccessScene
{
    public const string Name = "WordAccess";

    public static void Build(Platform.Scene scene, GameContent content)
    {
        var entries = new List<(string id, Func<LanguageTexts, string>? text, MenuAction action)>();
        foreach (AccessOption option in AccessSettings.All) entries.Add((option.Key, null, new AccessEntry(option)));
        entries.Add((MenuIds.Back, t => t[TextRows.AccessBack], new SceneEntry(Constants.SCENE_MENU)));
        MenuScene.Build(scene, content, [.. entries], [], t => t[TextRows.AccessHeading], Constants.SCENE_MENU);
    }
}
