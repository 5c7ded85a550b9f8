namespace WordSplash.Game.Lists;

/// <summary>The scenes of the word lists and of a word of the players' own.</summary>
public static class ListScenes
{
    public const string SCENE_LISTS = "WordLists";
    public const string SCENE_OWN_WORD = "WordOwnWord";
}
