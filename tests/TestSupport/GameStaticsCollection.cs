namespace WordSplash.Tests.TestSupport;

/// <summary>
/// Tests that read or write the game's statics (the play-scene references of WordLogic, Globals) join this
/// collection, so they never run alongside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
