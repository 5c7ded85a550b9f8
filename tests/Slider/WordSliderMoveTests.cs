/*
 * Checks how the slider places letters and moves: pushes on a miss, the pull back when a letter is
 * removed, the player's turning and the jump clip. Each test starts a SliderScene, runs sequences
 * on its Driver and steps the host. A push covers 0.5 units in about half a second, and State
 * returns to None when the move is over, which is what several tests wait for.
 */
using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Slider;
using WordSplash.Platform;

namespace WordSplash.Tests.Slider;

[Collection(GameStaticsCollection.Name)]
public sealed class WordSliderMoveTests
{
    /// <summary>
    /// A tilt of 0.5 radians about x makes the player's own up axis differ from the world's, so
    /// turning about the wrong one would show.
    /// </summary>
    private static readonly Quaternion Tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);

    [Fact]
    public void Ten_misses_line_up_behind_the_player_and_push_the_slider_five_units()
    {
        var s = new SliderScene();
        s.Start();
        for (int i = 0; i < Constants.SLIDE_LETTER_COUNT; i++)
            Assert.True(s.RunToEnd(s.Slider.AddLetter((char)('a' + i))));

        // Letter k sits 0.7 + 0.5 × k behind the player, towards lower x: the first at 0.7, the
        // tenth at 0.7 + 4.5 = 5.2.
        float[] behind = [0.7f, 1.2f, 1.7f, 2.2f, 2.7f, 3.2f, 3.7f, 4.2f, 4.7f, 5.2f];
        IReadOnlyList<WordSlideLetter> letters = s.Slider.SlideLetters;
        Assert.Equal(behind.Length, letters.Count);
        for (int k = 0; k < behind.Length; k++)
        {
            SceneObject obj = letters[k].SceneObject;
            Assert.Same(s.Find(Constants.OBJECT_SLIDER), obj.Parent);
            Assert.Equal(behind[k], SliderScene.PlayerAt.X - obj.LocalPosition.X, 4);
            Assert.Equal(SliderScene.PlayerAt.Y, obj.LocalPosition.Y);
            Assert.Equal(SliderScene.PlayerAt.Z, obj.LocalPosition.Z);
            Assert.Equal("Slide Letter " + (char)('A' + k), obj.Name);
            Assert.Equal((char)('a' + k), letters[k].Letter);
        }
        // Ten pushes of 0.5 must add up to exactly 5, with no rounding error left from the frames.
        Assert.Equal(SliderScene.SliderStart + new Vector3(5f, 0f, 0f), s.Find(Constants.OBJECT_SLIDER)!.LocalPosition);
    }

    [Fact]
    public void Push_begun_mid_move_ends_one_spacing_from_where_it_began()
    {
        var s = new SliderScene();
        s.Start();
        SceneObject slider = s.Find(Constants.OBJECT_SLIDER)!;
        s.Driver.Run(s.Slider.AddLetter('a'));
        s.Host.Run(0.25f);
        Assert.Equal(WordSliderState.Push, s.Slider.State);
        float midway = slider.LocalPosition.X;
        // A quarter second is about half of the push, so the slider has gone roughly 0.25 of its
        // 0.5 units.
        Assert.InRange(midway, SliderScene.SliderStart.X + 0.2f, SliderScene.SliderStart.X + 0.3f);

        s.Driver.Run(s.Slider.AddLetter('b'));
        Assert.True(s.Host.RunUntil(() => s.Slider.State == WordSliderState.None, 2f));
        // The second push replaces the first one's target: begun at 0.25, it ends at 0.75 from the
        // start, not at 1.
        Assert.Equal(midway + 0.5f, slider.LocalPosition.X);
    }

    [Fact]
    public void Without_rotate_player_the_turn_is_left_alone_but_reset_when_the_move_ends()
    {
        var s = new SliderScene { PlayerRotation = Tilted };
        s.Start();
        SceneObject player = s.Find(Constants.OBJECT_PLAYER)!;
        s.Driver.Run(s.Slider.AddLetter('a'));
        Quaternion meddled = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        // Changing the rotation during the move shows whether the slider writes it each frame; it
        // must survive the next step.
        player.LocalRotation = meddled;
        s.Host.Step();
        Assert.Equal(meddled, player.LocalRotation);

        Assert.True(s.Host.RunUntil(() => s.Slider.State == WordSliderState.None, 2f));
        // The end of the move puts back the rotation from before it, discarding the change made
        // above.
        Assert.Equal(Tilted, player.LocalRotation);
    }

    [Fact]
    public void Rotate_player_turns_halfway_about_the_own_up_axis_and_back_to_the_start_at_the_end()
    {
        var s = new SliderScene { PlayerRotation = Tilted, Configure = slider => slider.rotatePlayer = true };
        s.Start();
        SceneObject player = s.Find(Constants.OBJECT_PLAYER)!;
        s.Driver.Run(s.Slider.AddLetter('a'));
        // Two fixed steps of 0.125 are exact in binary and bring the move to 0.25 seconds without
        // depending on the default frame length.
        s.Host.Step(0.125f);
        s.Host.Step(0.125f);

        // Half of the 0.5 move: 180 degrees about the player's own y axis, which stays put.
        AssertNear(Vector3.Transform(Vector3.UnitY, Tilted), Vector3.Transform(Vector3.UnitY, player.LocalRotation));
        // The up axis alone would also pass with no turn at all; the reversed z axis shows that
        // the half turn took place.
        AssertNear(-Vector3.Transform(Vector3.UnitZ, Tilted), Vector3.Transform(Vector3.UnitZ, player.LocalRotation));

        Assert.True(s.Host.RunUntil(() => s.Slider.State == WordSliderState.None, 2f));
        Assert.Equal(Tilted, player.LocalRotation);
    }

    [Fact]
    public void Removing_the_only_letter_pulls_back_one_spacing_and_frees_its_place()
    {
        var s = new SliderScene();
        s.Start();
        SceneObject slider = s.Find(Constants.OBJECT_SLIDER)!;
        Assert.True(s.RunToEnd(s.Slider.AddLetter('q')));
        SceneObject first = s.Slider.SlideLetters[0].SceneObject;
        // Forgets the sound of the added letter, so the single slide sound expected below comes
        // from the removal.
        s.Host.Audio.Clear();

        Sequence remove = s.Driver.Run(s.Slider.RemoveLastLetter());
        Assert.Single(s.Slider.SlideLetters); // it stays listed while it fades out
        Assert.True(s.Host.RunUntil(() => remove.IsDone, 3f));
        Assert.Empty(s.Slider.SlideLetters);
        Assert.True(first.IsDestroyed);
        // The pull undoes the one push exactly, bringing the slider back to where it started.
        Assert.Equal(SliderScene.SliderStart, slider.LocalPosition);
        Assert.Equal([Constants.AUDIO_SLIDE], s.Host.Audio.Started);

        // Nothing left: no sound, no move, one frame.
        s.Host.Audio.Clear();
        Sequence again = s.Driver.Run(s.Slider.RemoveLastLetter());
        Assert.False(again.IsDone);
        s.Host.Step();
        Assert.True(again.IsDone);
        Assert.Empty(s.Host.Audio.Events);
        Assert.Equal(WordSliderState.None, s.Slider.State);

        Assert.True(s.RunToEnd(s.Slider.AddLetter('r')));
        // The new letter takes the first place, 0.7 behind the player, so the removed one no
        // longer counts towards the spacing.
        Assert.Equal(0.7f, SliderScene.PlayerAt.X - s.Slider.SlideLetters[0].SceneObject.LocalPosition.X, 4);
    }

    [Fact]
    public void Jump_plays_its_clip_and_puts_it_back_after_three_and_three_quarter_seconds()
    {
        var s = new SliderScene();
        s.Start();
        // The state is fetched before the jump and read again afterwards, so the same object shows
        // the clip being switched on, off and rewound.
        ClipState jump = s.Find(Constants.OBJECT_SLIDER)!.GetComponent<ClipAnimation>()![Constants.ANIM_PLAYER_JUMP]!;
        float start = s.Host.Now;
        Sequence seq = s.Driver.Run(s.Slider.PlayerJump());
        Assert.True(jump.Enabled);

        Assert.True(s.Host.RunUntil(() => seq.IsDone, 5f));
        // The lower bound leaves a little room for float error and the upper one for the frame in
        // which the wait ends.
        Assert.InRange(s.Host.Now - start, 3.74f, 3.8f);
        Assert.False(jump.Enabled);
        Assert.Equal(0f, jump.Time);
    }

    /// <summary>
    /// Rotated vectors carry float errors, so they are compared by distance instead of exact
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
