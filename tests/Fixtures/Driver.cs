using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>Stands in for the component that starts a sequence and waits for it, as a controller does.</summary>
internal sealed class Driver : Component
{
    public Sequence Run(IEnumerator<Wait> routine) => StartSequence(routine);
}
