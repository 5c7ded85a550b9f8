namespace WordSplash.Tests.Fixtures;

/// <summary>Tests that touch the game's statics (Globals, WordLogic's references) run one at a time.</summary>
[CollectionDefinition("Slider statics", DisableParallelization = true)]
public sealed class SliderStaticsCollection
{
}
