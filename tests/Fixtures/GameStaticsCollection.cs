using System.Diagnostics.CodeAnalysis;
namespace WordSplash.Tests.Fixtures;

/// <summary>
/// Tests that read or write the game's statics (the play-scene references of WordLogic, Globals) join this
/// collection, so they never run alongside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
[SuppressMessage("Naming", "CA1711", Justification = "xunit's name for a set of tests run one at a time")]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
