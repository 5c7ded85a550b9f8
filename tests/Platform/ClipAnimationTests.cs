/*
 * Checks how ClipAnimation plays keyframe clips on scene objects: interpolation, stopping,
 * looping, speed, switching clips and finding a track's target. Animated builds a new scene for a
 * test and registers the four shared clips on one object. The test then calls Play, steps the
 * headless host by fixed times and reads the object's transform.
 */
using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class ClipAnimationTests
{
    /// <summary>
    /// The empty path targets the animated object itself. Eight units in one second make a linear
    /// quarter-second step worth 2.
    /// </summary>
    private static readonly AnimationClip Slide = new("Slide", false,
        new ClipTrack("", ClipProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(8f, 0f, 0f))));

    /// <summary>
    /// Smooth on the first key eases the stretch up to the next one by 3t² - 2t³. At t = 0.25 that
    /// is 0.15625, times 8 gives 1.25; at 0.75 it gives 6.75.
    /// </summary>
    private static readonly AnimationClip Ease = new("Ease", false,
        new ClipTrack("", ClipProperty.Position, new Keyframe(0f, Vector3.Zero, Smooth: true), new Keyframe(1f, new Vector3(8f, 0f, 0f))));

    /// <summary>
    /// Half a turn about Y in 2 s, so 90 degrees per second, and then it starts over.
    /// </summary>
    private static readonly AnimationClip Spin = new("Spin", true,
        new ClipTrack("", ClipProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(2f, new Vector3(0f, 180f, 0f))));

    /// <summary>
    /// The path is relative to the animated object, so the target has to be a child named Player.
    /// </summary>
    private static readonly AnimationClip Grow = new("Grow", false,
        new ClipTrack("Player", ClipProperty.Scale, new Keyframe(0f, Vector3.One), new Keyframe(0.5f, new Vector3(3f))));

    private static (HeadlessHost Host, ClipAnimation Animation) Animated()
    {
        ClipAnimation? animation = null;
        HeadlessHost host = TestScene.Start(scene =>
        {
            animation = scene.CreateObject("Animated").AddComponent<ClipAnimation>();
            foreach (AnimationClip clip in new[] { Slide, Ease, Spin, Grow }) animation.AddClip(clip);
            // Player starts as a root object beside Animated, so the path of Grow leads nowhere
            // until a test moves it.
            scene.CreateObject("Player");
        }).Host;
        return (host, animation!);
    }

    [Theory]
    [InlineData("Slide", 1, 2f)]
    [InlineData("Slide", 3, 6f)]
    [InlineData("Ease", 1, 1.25f)]
    [InlineData("Ease", 2, 4f)]
    [InlineData("Ease", 3, 6.75f)]
    public void Position_keys_linear_and_smooth(string clip, int quarterSeconds, float x)
    {
        (HeadlessHost host, ClipAnimation animation) = Animated();
        animation.Play(clip);

        for (int i = 0; i < quarterSeconds; i++) host.Step(0.25f);

        Assert.Equal(x, animation.SceneObject.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void Clip_that_does_not_loop_holds_its_last_pose_and_stops()
    {
        (HeadlessHost host, ClipAnimation animation) = Animated();
        animation.Play("Slide");

        // Five steps make 1.25 s, past the clip's end at 1 s. Position and Time must stop at the
        // last key and not run on.
        for (int i = 0; i < 5; i++) host.Step(0.25f);

        Assert.Equal(8f, animation.SceneObject.LocalPosition.X, 1e-4f);
        Assert.False(animation.IsPlaying("Slide"));
        Assert.Equal(1f, animation["Slide"]!.Time);
        // A stopped clip no longer writes the transform, so a position set by hand survives the
        // next frame.
        animation.SceneObject.LocalPosition = new Vector3(-1f, 0f, 0f);
        host.Step(0.25f);
        Assert.Equal(-1f, animation.SceneObject.LocalPosition.X);
    }

    [Fact]
    public void Looping_clip_wraps_around()
    {
        (HeadlessHost host, ClipAnimation animation) = Animated();
        animation.Play("Spin");

        // 2.5 s in a 2 s loop leaves 0.5 s, which is 45 degrees. That turns the Z axis to (√½, 0,
        // √½).
        for (int i = 0; i < 5; i++) host.Step(0.5f);

        Assert.True(animation.IsPlaying("Spin"));
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, animation.SceneObject.LocalRotation);
        Assert.True(Vector3.Distance(new Vector3(MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)), forward) < 1e-4f, forward.ToString());
    }

    [Fact]
    public void Speed_zero_holds_the_first_frame()
    {
        (HeadlessHost host, ClipAnimation animation) = Animated();
        animation["Slide"]!.Speed = 0f;
        animation.Play("Slide");
        // Moves the object away to show that a clip at speed zero still plays and writes its first
        // key in a frame.
        animation.SceneObject.LocalPosition = new Vector3(5f, 5f, 5f);

        host.Step(0.25f);
        host.Step(0.25f);

        Assert.Equal(Vector3.Zero, animation.SceneObject.LocalPosition);
        Assert.True(animation.IsPlaying("Slide"));
    }

    [Fact]
    public void Play_stops_the_other_clips()
    {
        (HeadlessHost host, ClipAnimation animation) = Animated();
        animation.Play("Spin");
        host.Step(0.5f);

        Assert.True(animation.Play("Slide"));
        host.Step(0.25f);

        Assert.False(animation.IsPlaying("Spin"));
        Assert.True(animation.IsPlaying("Slide"));
        // An unknown name returns false and leaves the running clip playing.
        Assert.False(animation.Play("Unknown"));
        Assert.True(animation.IsPlaying("Slide"));
    }

    [Fact]
    public void Track_target_is_found_by_its_path_after_it_is_moved_under_the_animated_object()
    {
        (HeadlessHost host, ClipAnimation animation) = Animated();
        SceneObject player = host.Scene!.Find("Player")!;
        animation.Play("Grow");
        host.Step(0.25f);
        Assert.Equal(Vector3.One, player.LocalScale);

        // Time ran on while the target was missing. The second step therefore reaches 0.5 s, the
        // last key, and the scale is 3 and not the halfway value 2.
        player.SetParent(animation.SceneObject);
        host.Step(0.25f);

        Assert.Equal(3f, player.LocalScale.Y, 1e-4f);
    }
}
