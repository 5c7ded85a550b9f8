/*
 * Checks the letter object that the slider shows for a miss: how its template is built, which
 * input it accepts, and how Show, Hide and DestroyObject treat its text and shadow meshes. The
 * Fixture starts a scene with only a Driver, then instantiates the letter template into the
 * running scene and looks the two meshes up by child name. Tests run the letter's sequences on the
 * Driver and step the host to watch both alphas move together.
 */
using System.Numerics;
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Slider;
using WordSplash.Platform;

namespace WordSplash.Tests.Slider;

public sealed class WordSlideLetterTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// A test may pass its own template, but it needs a WordSlideLetter and a text child; only
        /// the shadow may be missing, which leaves Shadow null.
        /// </summary>
        public Fixture(ObjectTemplate? template = null)
        {
            Host = TestScene.Start(scene => Driver = scene.CreateObject("Driver").AddComponent<Driver>()).Host;
            Letter = Host.Scene!.Instantiate(template ?? SlideLetterTemplate.Create()).GetComponent<WordSlideLetter>()!;
            Text = Mesh(Constants.OBJECT_SLIDELETTER_TEXT)!;
            Shadow = Mesh(Constants.OBJECT_SLIDELETTER_TEXT_SHADOW);
        }

        public HeadlessHost Host { get; }
        public Driver Driver { get; private set; } = null!;
        public WordSlideLetter Letter { get; }
        public TextMesh Text { get; }
        public TextMesh? Shadow { get; }

        public TextMesh? Mesh(string child) => Letter.SceneObject.FindChild(child)?.GetComponent<TextMesh>();
    }

    [Fact]
    public void Template_makes_an_undrawn_letter_with_its_shadow_behind()
    {
        var f = new Fixture();
        Assert.Equal(Constants.OBJECT_SLIDELETTER + " (Clone)", f.Letter.SceneObject.Name);
        Assert.NotNull(f.Shadow);
        Assert.False(f.Letter.TextVisible);
        Assert.False(f.Text.Enabled);
        Assert.False(f.Shadow.Enabled);
        // The offset is compared by distance because subtracting two positions can leave small
        // float errors.
        Assert.True(Vector3.Distance(new Vector3(0.02f, -0.02f, -0.01f), f.Shadow.SceneObject.LocalPosition - f.Text.SceneObject.LocalPosition) < 1e-5f);
        Assert.True(f.Shadow.Material.Color.A < 1f);
        Assert.Equal(1f, f.Text.Material.Color.A);
    }

    [Theory]
    [InlineData("q", "Q", 'q')]
    [InlineData("Z", "Z", 'Z')]
    [InlineData("", "", '\0')]
    [InlineData("ab", "", '\0')]
    [InlineData(null, "", '\0')]
    public void Only_one_character_sets_the_letter_shown_in_upper_case(string? input, string shown, char kept)
    {
        var f = new Fixture();
        f.Letter.SetLetter(input);
        Assert.Equal(shown, f.Text.Text);
        Assert.Equal(shown, f.Shadow!.Text);
        Assert.Equal(kept, f.Letter.Letter);
    }

    [Fact]
    public void Show_fades_both_texts_in_together_keeping_their_colours()
    {
        var f = new Fixture();
        // Both colours are read before Show, which sets the alphas to 0 as soon as it starts.
        Color4 text = f.Text.Material.Color, shadow = f.Shadow!.Material.Color;
        Sequence show = f.Driver.Run(f.Letter.Show());
        Assert.True(f.Letter.TextVisible && f.Text.Enabled && f.Shadow.Enabled);
        Assert.Equal(0f, f.Text.Material.Color.A);
        Assert.Equal(0f, f.Shadow.Material.Color.A);

        f.Host.Run(0.5f);
        Assert.Equal(0.5f, f.Text.Material.Color.A, 2);
        Assert.Equal(f.Text.Material.Color.A, f.Shadow.Material.Color.A);
        // The colours taken at the start win over a change made meanwhile.
        f.Text.Material.Color = new Color4(0f, 1f, 0f, 0.9f);
        f.Host.Step();
        // The text's own alpha was just overwritten, so the shadow's serves as the reference for
        // this frame.
        Assert.Equal(text.WithAlpha(f.Shadow.Material.Color.A), f.Text.Material.Color);

        Assert.True(f.Host.RunUntil(() => show.IsDone, 2f));
        Assert.Equal(text.WithAlpha(1f), f.Text.Material.Color);
        // The shadow ends fully opaque too, although its template colour starts below alpha 1.
        Assert.Equal(shadow.WithAlpha(1f), f.Shadow.Material.Color);
        Assert.True(f.Text.Enabled);
    }

    [Fact]
    public void Hide_of_a_never_shown_letter_draws_nothing()
    {
        var f = new Fixture();
        Sequence hide = f.Driver.Run(f.Letter.Hide());
        // Hide begins its fade at full alpha even though the meshes are switched off, so only the
        // Enabled flags keep the letter from being drawn.
        Assert.Equal(1f, f.Text.Material.Color.A);
        // The time limit keeps a sequence that never ends from hanging the test; IsDone is
        // asserted after the loop.
        while (!hide.IsDone && f.Host.Now < 3f)
        {
            Assert.False(f.Text.Enabled || f.Shadow!.Enabled);
            f.Host.Step();
        }
        Assert.True(hide.IsDone);
        Assert.Equal(0f, f.Text.Material.Color.A);
        Assert.Equal(0f, f.Shadow!.Material.Color.A);
        Assert.False(f.Letter.TextVisible);
    }

    [Fact]
    public void Without_its_shadow_the_letter_only_switches_and_show_ends_after_a_frame()
    {
        var onlyText = new ObjectTemplate("Half Letter", root =>
        {
            root.AddComponent<WordSlideLetter>();
            // The "?" is a marker: if SetLetter wrote anything, even an empty string, the text
            // would differ.
            root.CreateChild(Constants.OBJECT_SLIDELETTER_TEXT).AddComponent(new TextMesh { Text = "?" });
        });
        var f = new Fixture(onlyText);
        Assert.Null(f.Shadow);
        // With the shadow missing, SetLetter leaves both the text and the stored letter untouched.
        f.Letter.SetLetter('q');
        Assert.Equal("?", f.Text.Text);
        Assert.Equal('\0', f.Letter.Letter);

        Sequence show = f.Driver.Run(f.Letter.Show());
        Assert.True(f.Text.Enabled);
        // There is no fade here: the text is switched on at its full alpha, and the sequence only
        // waits one frame.
        Assert.Equal(1f, f.Text.Material.Color.A);
        Assert.False(show.IsDone);
        f.Host.Step();
        Assert.True(show.IsDone);
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void Destroy_object_ends_the_letter_and_its_fade()
    {
        var f = new Fixture();
        Sequence show = f.Driver.Run(f.Letter.Show());
        f.Letter.DestroyObject();
        // One frame lets the destruction take effect on the letter and its child, and the next
        // lets the running fade end.
        f.Host.Step();
        Assert.True(f.Letter.IsDestroyed);
        Assert.True(f.Text.IsDestroyed);
        f.Host.Step();
        Assert.True(show.IsDone);
    }
}
