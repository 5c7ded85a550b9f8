using System.Diagnostics.CodeAnalysis;
namespace WordSplash.Tests.Fixtures;

/// <summary>Tests that touch the game's statics (Globals, WordLogic's references) run one at a time.</summary>
[CollectionDefinition("Slider statics", DisableParallelization = true)]
[SuppressMessage("Naming", "CA1711", Justification = "xunit's name for a set of tests run one at a time")]
public sealed class SliderStaticsCollection
{
}
