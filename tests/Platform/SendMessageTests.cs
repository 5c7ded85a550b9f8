using System.Diagnostics.CodeAnalysis;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class SendMessageTests
{
    private sealed class Receiver(List<string> log, string name) : Component
    {
        [SuppressMessage("Style", "IDE0051", Justification = "only a message reaches it: a private method found by name is what is tested")]
        private void Hit() => log.Add(name + " hit");

        public void Score(int points) => log.Add(name + " score " + points);
    }

    private sealed class Bystander : Component
    {
    }

    private static (HeadlessHost Host, SceneObject Target, List<string> Log) Fixture()
    {
        var log = new List<string>();
        SceneObject? target = null;
        HeadlessHost host = TestHost.Start(scene =>
        {
            target = scene.CreateObject("Target");
            target.AddComponent(new Receiver(log, "first"));
            target.AddComponent<Bystander>();
            target.AddComponent(new Receiver(log, "second"));
        });
        return (host, target!, log);
    }

    [Theory]
    [InlineData("Hit", null, "first hit|second hit")]
    [InlineData("Score", 7, "first score 7|second score 7")]
    [InlineData("Hit", 3, "first hit|second hit")]
    [InlineData("Score", "not a number", "")]
    [InlineData("Missing", null, "")]
    public void DeliveredByNameToEveryComponentThatHasIt(string method, object? argument, string expected)
    {
        (_, SceneObject target, List<string> log) = Fixture();

        target.SendMessage(method, argument);

        Assert.Equal(expected, string.Join("|", log));
    }

    [Fact]
    public void DestroyedComponents_DoNotGetIt()
    {
        (HeadlessHost host, SceneObject target, List<string> log) = Fixture();
        host.Scene!.Destroy(target);
        host.Step();

        target.SendMessage("Hit");

        Assert.Empty(log);
    }
}
