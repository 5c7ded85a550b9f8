/*
 * Checks the values Tween.Run produces and the frame on which it ends. Run plays one tween on a
 * component in a headless host at a fixed frame time, and the theory compares the collected values
 * and the frame count with each case.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class TweenTests
{
    private sealed class Owner : Component
    {
    }

    /// <summary>The value each frame shows from the start on, and the frame on which the sequence ended.</summary>
    private static (List<float> Values, int EndedAfter) Run(float from, float to, float duration, float frameTime)
    {
        Owner? owner = null;
        HeadlessHost host = TestScene.Start(scene => owner = scene.CreateObject("O").AddComponent<Owner>()).Host;
        host.Step(frameTime); // a start time that is not 0
        var values = new List<float>();
        var box = new float[1];
        // The array is handed to the setter as its target, so the static lambda captures nothing.
        // The first value is already there when StartSequence returns, which is why it is noted
        // before any step.
        Sequence fade = owner!.StartSequence(Tween.Run(owner.Clock, box, from, to, duration, static (b, v) => b[0] = v));
        values.Add(box[0]);
        int frames = 0;
        // The cap makes a tween that never ends fail the test instead of hanging it.
        while (!fade.IsDone && frames < 1000)
        {
            host.Step(frameTime);
            frames++;
            // The ending frame adds a value only if it changed something. For 0 to 1 in 1 s at
            // 0.25 s, four steps reach 1 and the fifth only ends the sequence: five values, five
            // frames.
            if (!fade.IsDone || values[^1] != box[0]) values.Add(box[0]);
        }
        return (values, frames);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 0.25f, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, 5)]
    [InlineData(0.5f, 0f, 1f, 0.25f, new[] { 0.5f, 0.375f, 0.25f, 0.125f, 0f }, 5)]
    [InlineData(0f, 1f, 0.3f, 0.25f, new[] { 0f, 0.8333333f, 1f }, 3)]
    [InlineData(0f, 1f, 0f, 0.25f, new[] { 1f }, 1)]
    [InlineData(0f, 1f, -1f, 0.25f, new[] { 1f }, 1)]
    [InlineData(0f, 1f, 1f, 0.1f, new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f }, 11)]
    public void Run_first_pass_at_once_linear_in_game_time_ends_one_frame_after_reaching_to(float from, float to, float duration, float frameTime, float[] expected, int endedAfter)
    {
        (List<float> values, int frames) = Run(from, to, duration, frameTime);

        Assert.Equal(expected.Length, values.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], values[i], 4);
        Assert.Equal(endedAfter, frames);
    }
}
