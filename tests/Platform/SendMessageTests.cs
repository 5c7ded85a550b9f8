/*
 * Checks that SceneObject.SendMessage reaches components by message name. Receiver and
 * LoudReceiver register their handlers in static constructors, and each handler writes to a log
 * shared by the whole fixture. The tests send a message to the one target object and compare the
 * log, so both who answered and in which order count.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class SendMessageTests
{
    private class Receiver(List<string> log, string name) : Component
    {
        static Receiver()
        {
            Receives<Receiver>(nameof(Hit), static r => r.Hit());
            Receives<Receiver, int>(nameof(Score), static (r, points) => r.Score(points));
        }

        /// <summary>
        /// The log is a constructor parameter, which a derived class cannot reach by itself;
        /// LoudReceiver's handler needs this property.
        /// </summary>
        protected List<string> Log => log;

        private void Hit() => log.Add(name + " hit");

        private void Score(int points) => log.Add(name + " score " + points);
    }

    // Answers its base's messages, and its own declaration of a name wins over the base's.
    private sealed class LoudReceiver(List<string> log) : Receiver(log, "loud")
    {
        /// <summary>
        /// The name is a literal because Score is private to Receiver, so nameof cannot reach it
        /// from here.
        /// </summary>
        static LoudReceiver() => Receives<LoudReceiver, int>("Score", static (r, points) => r.Log.Add("LOUD " + points));
    }

    private sealed class Bystander : Component
    {
    }

    private static (HeadlessHost Host, SceneObject Target, List<string> Log) Fixture()
    {
        var log = new List<string>();
        SceneObject? target = null;
        HeadlessHost host = TestScene.Start(scene =>
        {
            target = scene.CreateObject("Target");
            // The order in which components are added is the order the expected logs list them in.
            // Bystander registers nothing and must not stop delivery to those after it.
            target.AddComponent(new Receiver(log, "first"));
            target.AddComponent<Bystander>();
            target.AddComponent(new Receiver(log, "second"));
            target.AddComponent(new LoudReceiver(log));
        }).Host;
        return (host, target!, log);
    }

    /// <summary>
    /// A null argument reaches an int handler as 0, and a handler without a parameter ignores the
    /// 3. An argument of the wrong type or an unknown name reaches nobody and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Hit", null, "first hit|second hit|loud hit")]
    [InlineData("Score", 7, "first score 7|second score 7|LOUD 7")]
    [InlineData("Score", null, "first score 0|second score 0|LOUD 0")]
    [InlineData("Hit", 3, "first hit|second hit|loud hit")]
    [InlineData("Score", "not a number", "")]
    [InlineData("Missing", null, "")]
    public void Delivered_by_name_to_every_component_that_has_it(string method, object? argument, string expected)
    {
        (_, SceneObject target, List<string> log) = Fixture();

        target.SendMessage(method, argument);

        Assert.Equal(expected, string.Join("|", log));
    }

    [Fact]
    public void Destroyed_components_do_not_get_it()
    {
        (HeadlessHost host, SceneObject target, List<string> log) = Fixture();
        host.Scene!.Destroy(target);
        // Destroy takes effect during a step, so without this one the components could still
        // answer.
        host.Step();

        target.SendMessage("Hit");

        Assert.Empty(log);
    }
}
