/*
 * Checks how TextureAnimation flips the main texture of the MeshRenderer on its object through
 * timed phases. Fixture builds a one-object scene and steps the host in quarter seconds, and Steps
 * joins the name of the texture shown after each step into one string. Since the textures are
 * named by index, an expected value such as "0001" reads as the phase seen frame by frame. Play,
 * Pause and Stop are called between such runs, and the next string shows their effect.
 */
using System.Text;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Support;

public sealed class TextureAnimationTests
{
    /// <summary>
    /// A quarter has an exact binary form, so four steps add up to exactly one second and a switch
    /// falls on a predictable step.
    /// </summary>
    private const float Frame = 0.25f;
    /// <summary>
    /// A phase takes the texture at its own index, so a Fixture can be given at most three times.
    /// </summary>
    private static readonly Texture2D[] Textures = [Tex("0"), Tex("1"), Tex("2")];

    private sealed class Fixture
    {
        public Fixture(float[] times, bool playAutomatically = true)
        {
            Host = TestScene.Start(scene =>
            {
                SceneObject obj = scene.CreateObject("Flip Book");
                Renderer = obj.AddComponent<MeshRenderer>();
                Animation = obj.AddComponent(new TextureAnimation
                {
                    playAutomatically = playAutomatically,
                    animationPhases = times.Select((t, i) => new TextureAnimationPhase { texture = Textures[i], time = t }).ToArray(),
                });
            }).Host;
        }

        public HeadlessHost Host { get; }
        public MeshRenderer Renderer { get; private set; } = null!;
        public TextureAnimation Animation { get; private set; } = null!;

        public string Shown => Renderer.Material.MainTexture?.Name ?? "-";

        /// <summary>The texture shown after each of that many frame steps.</summary>
        public string Steps(int count)
        {
            var shown = new StringBuilder();
            for (int i = 0; i < count; i++)
            {
                Host.Step(Frame);
                shown.Append(Shown);
            }
            return shown.ToString();
        }
    }

    [Fact]
    public void Each_phase_shows_for_its_own_time_and_the_book_loops()
    {
        var f = new Fixture([1f, 2f, 1f]);
        Assert.Equal("0", f.Shown);
        Assert.True(f.Animation.IsPlaying());
        Assert.True(f.Animation.isPlaying);
        // Phase 0 is already visible before the first step, so only three steps show it: the
        // fourth reaches 1 s and switches. Phase 1 then fills eight steps, phase 2 four, and step
        // 16, at 4 s, is back at phase 0.
        Assert.Equal("000" + "11111111" + "2222" + "0", f.Steps(16));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Phase_time_of_zero_or_less_switches_every_frame(float time)
    {
        var f = new Fixture([time, time, time]);
        Assert.Equal("1201", f.Steps(4));
    }

    [Fact]
    public void Pause_keeps_the_phase_and_its_time_and_stop_goes_back_to_phase_zero()
    {
        var f = new Fixture([1f, 2f, 1f]);
        f.Steps(6); // phase 1, half a second in
        f.Animation.Pause();
        Assert.Equal(TextureAnimationState.Paused, f.Animation.GetState());
        Assert.False(f.Animation.isPlaying);
        Assert.Equal("1111", f.Steps(4));
        f.Animation.Play();
        // Half a second of phase 1 had passed before the pause, so 1.5 s or six steps remain, and
        // the sixth switches. Had the pause lost that time, all six would show 1.
        Assert.Equal("11111" + "2", f.Steps(6));

        f.Animation.Stop();
        Assert.Equal("0", f.Shown);
        Assert.Equal(TextureAnimationState.Stopped, f.Animation.GetState());
        Assert.Equal("0000", f.Steps(4));
        f.Animation.Play();
        // Three more steps of phase 0 before the switch show that Stop also clears the time spent
        // in the phase.
        Assert.Equal("0001", f.Steps(4));
    }

    [Fact]
    public void Without_play_automatically_phase_zero_waits_for_play()
    {
        var f = new Fixture([1f, 1f], playAutomatically: false);
        Assert.Equal("0", f.Shown);
        Assert.False(f.Animation.IsPlaying());
        Assert.Equal("00000000", f.Steps(8));
        f.Animation.Play();
        Assert.Equal("0001", f.Steps(4));
    }

    [Fact]
    public void One_phase_book_sets_its_texture_again_each_time_its_time_passes()
    {
        var f = new Fixture([1f]);
        // Overwriting the texture by hand makes the renewed write visible: it stays for three
        // steps and is replaced when the phase's second is over.
        f.Renderer.Material.MainTexture = Textures[2];
        Assert.Equal("2220", f.Steps(4));
    }

    [Fact]
    public void Without_a_renderer_or_phases_nothing_happens()
    {
        HeadlessHost host = TestScene.Start(scene =>
        {
            scene.CreateObject("Bare").AddComponent(new TextureAnimation
            {
                animationPhases = [new TextureAnimationPhase { texture = Textures[0], time = 0f }],
            });
            scene.CreateObject("Empty").AddComponent<MeshRenderer>().SceneObject.AddComponent<TextureAnimation>();
        }).Host;
        host.Run(1f);
        Assert.Null(host.Scene!.Find("Empty")!.GetComponent<MeshRenderer>()!.Material.MainTexture);
    }

    private static Texture2D Tex(string name) => new(name, 1, 1, new byte[4]);
}
