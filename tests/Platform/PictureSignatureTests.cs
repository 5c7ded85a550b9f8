/*
 * Checks that PictureSignature.Of gives the same number while the picture stays the same and
 * another once something visible changes. Build makes a scene with the different kinds of drawn
 * object and returns them in a Picture, so a test can reach each one directly. The tests take a
 * signature, change something or let the host run, and compare it with a second one.
 */
using System.Numerics;
using WordSplash.Platform;
using WordSplash.Tests.Fixtures;

namespace WordSplash.Tests.Platform;

public class PictureSignatureTests
{
    /// <summary>A camera, a quad, a 3D text, a particle emitter, a label and an image, and an inactive quad.</summary>
    private sealed class Picture
    {
        public required TestScene Game { get; init; }
        public required MeshRenderer Quad { get; init; }
        public required TextMesh Text { get; init; }
        public required ParticleEmitter Sparks { get; init; }
        public required ScreenLabel Label { get; init; }
        public required ScreenImage Cover { get; init; }
        public required MeshRenderer Hidden { get; init; }
        public required Camera Camera { get; init; }

        /// <summary>
        /// The size is fixed here, so two signatures of one Picture can differ only through its
        /// scene.
        /// </summary>
        public ulong Signature() => PictureSignature.Of(Game.Scene, 800, 480);
    }

    /// <summary>
    /// The callback given to TestScene.Start fills the locals, and they are read right after Start
    /// returns, so it has to run before that.
    /// </summary>
    private static Picture Build()
    {
        MeshRenderer? quad = null, hidden = null;
        TextMesh? text = null;
        ParticleEmitter? sparks = null;
        ScreenLabel? label = null;
        ScreenImage? cover = null;
        Camera? camera = null;
        TestScene game = TestScene.Start(scene =>
        {
            camera = scene.CreateObject("Camera").AddComponent<Camera>();
            camera.SceneObject.LocalPosition = new Vector3(0f, 0f, 10f);
            quad = scene.CreateObject("Quad").AddComponent<MeshRenderer>();
            text = scene.CreateObject("Text").AddComponent(new TextMesh { Text = "WORD" });
            sparks = scene.CreateObject("Sparks").AddComponent(new ParticleEmitter { Gravity = Vector3.Zero, Damping = 1f });
            label = scene.CreateObject("Label").AddComponent(new ScreenLabel { Text = "Score: 0" });
            cover = scene.CreateObject("Cover").AddComponent(new ScreenImage { PixelRect = new RectF(0f, 0f, 800f, 480f) });
            SceneObject off = scene.CreateObject("Off");
            // The quad exists but its object is inactive, so it isn't drawn and moving it must not
            // count as a change.
            off.ActiveSelf = false;
            hidden = off.AddComponent<MeshRenderer>();
        });
        return new Picture { Game = game, Quad = quad!, Text = text!, Sparks = sparks!, Label = label!, Cover = cover!, Hidden = hidden!, Camera = camera! };
    }

    /// <summary>
    /// Small changes count as well, such as a move of 0.001 or an alpha of 0.99. The last two rows
    /// expect the signature to stay as it was.
    /// </summary>
    [Theory]
    [InlineData("move the quad", true)]
    [InlineData("tint the quad", true)]
    [InlineData("scroll its texture", true)]
    [InlineData("give it a texture", true)]
    [InlineData("change the text", true)]
    [InlineData("change the label", true)]
    [InlineData("move the label", true)]
    [InlineData("move the cover", true)]
    [InlineData("fade the cover", true)]
    [InlineData("switch the cover off", true)]
    [InlineData("turn the camera", true)]
    [InlineData("emit a spark", true)]
    [InlineData("move the hidden quad", false)]
    [InlineData("set the label to its own text", false)]
    public void A_frame_draws_a_new_picture_exactly_when_something_it_shows_changed(string change, bool changes)
    {
        Picture p = Build();
        // The scene gets its first frames before the starting signature is taken, so start-up work
        // can't pass for the change under test.
        p.Game.Host.Run(0.5f);
        ulong before = p.Signature();
        // Asking twice with no frame between must give the same number, or a difference at the end
        // would prove nothing.
        Assert.Equal(before, p.Signature());

        // The cases must match the strings in the rows exactly, since a string without a case
        // changes nothing in the scene. A new row therefore needs its case here.
        switch (change)
        {
            case "move the quad": p.Quad.SceneObject.LocalPosition += new Vector3(0.001f, 0f, 0f); break;
            case "tint the quad": p.Quad.Material.Color = p.Quad.Material.Color.WithAlpha(0.99f); break;
            case "scroll its texture": p.Quad.Material.TextureOffset = new Vector2(0.01f, 0f); break;
            case "give it a texture": p.Quad.Material.MainTexture = new Texture2D("Dot", 1, 1, [255, 255, 255, 255]); break;
            case "change the text": p.Text.Text = "WORM"; break;
            case "change the label": p.Label.Text = "Score: 1"; break;
            case "move the label": p.Label.SceneObject.LocalPosition += new Vector3(0.01f, 0f, 0f); break;
            case "move the cover": p.Cover.SceneObject.LocalPosition += new Vector3(0f, 0.01f, 0f); break;
            case "fade the cover": p.Cover.Color = p.Cover.Color.WithAlpha(0.49f); break;
            case "switch the cover off": p.Cover.Enabled = false; break;
            case "turn the camera": p.Camera.SceneObject.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.01f, 0f, 0f); break;
            case "emit a spark": p.Sparks.Emit(1); break;
            case "move the hidden quad": p.Hidden.SceneObject.LocalPosition = new Vector3(3f, 0f, 0f); break;
            // The label is assigned the text it already has: what counts is the content shown, not
            // that the property was set.
            case "set the label to its own text": p.Label.Text = "Score: 0"; break;
        }
        // A frame with nothing running in between changes nothing by itself.
        p.Game.Host.Run(0.1f);

        Assert.Equal(changes, p.Signature() != before);
    }

    [Fact]
    public void Live_particles_change_the_picture_as_they_fly_and_the_window_size_counts()
    {
        Picture p = Build();
        // Nothing is altered by hand after this, so only the flight of the three particles during
        // the 0.1 seconds can change the signature.
        p.Sparks.Emit(3);
        ulong flying = p.Signature();
        p.Game.Host.Run(0.1f);

        Assert.NotEqual(flying, p.Signature());
        // A single pixel of width is enough to give another number for the same scene.
        Assert.NotEqual(PictureSignature.Of(p.Game.Scene, 800, 480), PictureSignature.Of(p.Game.Scene, 801, 480));
        // Without a scene the signature can still be taken, and the height still counts in it.
        Assert.NotEqual(PictureSignature.Of(null, 800, 480), PictureSignature.Of(null, 800, 481));
    }
}
