/*
 * Checks that TextureScroll moves the x offset of its renderer's material by scrollSpeed times the
 * frame time. Both tests step the host by hand in quarter seconds, so the expected offsets are
 * exact.
 */
using System.Numerics;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Support;

public sealed class TextureScrollTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.25f, -0.25f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)] // not wrapped: the texture repeats by itself
    public void Offset_grows_by_speed_times_frame_time(float speed, float afterOneSecond)
    {
        MeshRenderer water = null!;
        HeadlessHost host = TestScene.Start(scene =>
        {
            SceneObject obj = scene.CreateObject("Water");
            water = obj.AddComponent<MeshRenderer>();
            obj.AddComponent(new TextureScroll { scrollSpeed = speed });
        }).Host;
        for (int i = 0; i < 4; i++) host.Step(0.25f);
        Assert.Equal(new Vector2(afterOneSecond, 0f), water.Material.TextureOffset);
    }

    [Fact]
    public void Without_a_renderer_the_offset_does_not_advance()
    {
        SceneObject obj = null!;
        HeadlessHost host = TestScene.Start(scene => obj = scene.CreateObject("Water").AddComponent(new TextureScroll { scrollSpeed = 1f }).SceneObject).Host;
        for (int i = 0; i < 4; i++) host.Step(0.25f);

        MeshRenderer water = obj.AddComponent<MeshRenderer>();
        host.Step(0.25f);
        // Only the last frame counts, 1 * 0.25. If the four frames without a renderer had been
        // saved up, the offset would be 1.25. The renderer arrives after the scroll has started,
        // so it must also be found later than at creation.
        Assert.Equal(new Vector2(0.25f, 0f), water.Material.TextureOffset);
    }
}
