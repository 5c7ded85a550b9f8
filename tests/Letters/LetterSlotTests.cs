/*
 * Tests a single letter slot: the fade and spring of its reveal, its character, its underline and
 * its behaviour with parts missing. HiddenSlot sets a one-letter word and returns its slot; a test
 * then starts the slot's Show as a sequence on the row and steps the host by fixed frame times.
 * Show makes the letter visible and transparent at once, raises its opacity with game time, is
 * opaque in the frame that reaches the duration and is done one frame later. Several tests lean on
 * that last frame, so a change to the timing shows up in more than one place.
 */
using System.Numerics;
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Letters;
using WordSplash.Platform;
using WordSplash.Tests.Keyboard;

namespace WordSplash.Tests.Letters;

[Collection(GameStaticsCollection.Name)]
public sealed class LetterSlotTests
{
    /// <summary>
    /// Only the black of this colour outlasts a reveal: the shadow ends at full opacity, not at its
    /// 0.35.
    /// </summary>
    private static readonly Color4 ShadowStart = new(0f, 0f, 0f, 0.35f);

    public LetterSlotTests() => GameStatics.Reset();

    /// <summary>
    /// The character must be one the default keyboard can type, or the slot would start out shown.
    /// </summary>
    private static WordLetter HiddenSlot(KeyboardScene s, char c = 'a')
    {
        s.Letters.SetWord(c.ToString());
        return s.Letters.Letters[0]!;
    }

    [Fact]
    public void Show_fades_letter_and_shadow_in_together_over_game_time()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s);
        Color4 text = slot.Text!.Material.Color;
        s.Host.Run(1.37f); // an uneven start, so game time carries rounding like a real run

        // Started by another component, as the game's reveal does, which waits for it.
        Sequence show = s.Letters.StartSequence(slot.Show(0.8f));

        // Visible from the first moment, with opacity 0, so the renderers are on before anything
        // can be seen.
        Assert.True(slot.TextVisible);
        Assert.True(slot.Text.Enabled);
        Assert.Equal(0f, slot.Text.Material.Color.A);
        for (int frame = 1; frame <= 8; frame++)
        {
            s.Host.Step(0.1f);
            // Opacity is elapsed time over duration: after two frames of 0.1 it is 0.2 / 0.8 =
            // 0.25.
            Assert.Equal(frame / 8f, slot.Text.Material.Color.A, 5);
            Assert.Equal(slot.Text.Material.Color.A, slot.TextShadow!.Material.Color.A);
            Assert.False(show.IsDone);
        }
        // Exactly 1, without a tolerance: the last frame must not stop at a rounded value just
        // below it.
        Assert.Equal(1f, slot.Text.Material.Color.A);
        Assert.Equal(text, slot.Text.Material.Color);
        Assert.Equal(ShadowStart.WithAlpha(1f), slot.TextShadow!.Material.Color);
        // The show stays on for one frame after full opacity, so whatever waits for it goes on
        // only after the full letter has been drawn.
        s.Host.Step(0.1f);
        Assert.True(show.IsDone);
    }

    [Theory]
    [InlineData(0.8f, 0.1f, 8)]
    [InlineData(0.3f, 0.1f, 3)] // three frames of 0.1 add up to a hair under 0.3
    [InlineData(0.5f, 1f / 60f, 30)]
    public void The_frame_in_which_the_duration_is_reached_is_fully_opaque_and_the_next_ends_the_show(float duration, float frame, int frames)
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s);
        s.Host.Run(0.25f);

        Sequence show = s.Letters.StartSequence(slot.Show(duration));
        // Runs one frame fewer than the count, so the next step is the one that should reach the
        // duration.
        for (int i = 1; i < frames; i++) s.Host.Step(frame);
        Assert.True(slot.Text!.Material.Color.A < 1f);
        s.Host.Step(frame);

        // Exact although the summed frame times can fall short, as three times 0.1 does against
        // 0.3.
        Assert.Equal(1f, slot.Text.Material.Color.A);
        Assert.False(show.IsDone);
        s.Host.Step(frame);
        Assert.True(show.IsDone);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_show_without_duration_is_opaque_at_once_and_ends_a_frame_later(float duration)
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s);

        Sequence show = s.Letters.StartSequence(slot.Show(duration));

        // No step has run yet: starting the sequence is enough, and a zero or negative duration
        // must not lead to a division.
        Assert.Equal(1f, slot.Text!.Material.Color.A);
        Assert.Equal(1f, slot.TextShadow!.Material.Color.A);
        Assert.False(show.IsDone);
        s.Host.Step();
        Assert.True(show.IsDone);
    }

    [Fact]
    public void Show_lasts_one_second_by_default()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s);

        Sequence show = s.Letters.StartSequence(slot.Show());
        s.Host.Step(0.5f);

        // Half a second gives half the opacity, which fixes the default duration at one second.
        Assert.Equal(0.5f, slot.Text!.Material.Color.A, 5);
        s.Host.Step(0.5f);
        Assert.Equal(1f, slot.Text.Material.Color.A);
        s.Host.Step();
        Assert.True(show.IsDone);
    }

    [Fact]
    public void A_colour_set_before_the_show_is_the_one_that_fades_in()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s);

        slot.SetTextColor(Constants.LETTER_MISSING_COLOR);
        s.Letters.StartSequence(slot.Show(0.4f));
        s.Host.Run(0.6f);

        // The fade changes only the opacity, so a colour chosen beforehand arrives unaltered,
        // while the shadow stays black.
        Assert.Equal(Constants.LETTER_MISSING_COLOR, slot.Text!.Material.Color);
        Assert.Equal(ShadowStart.WithAlpha(1f), slot.TextShadow!.Material.Color);
    }

    [Fact]
    public void A_reveal_springs_from_small_past_its_size_out_of_a_spark_and_ends_exactly_as_the_slot_was_made()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s);
        // Sizes and outline are noted before the show, as the animation changes them and has to
        // bring them back.
        SceneObject text = slot.Text!.SceneObject, shadow = slot.TextShadow!.SceneObject;
        (Vector3 textScale, Vector3 shadowScale, Color4 outline) = (text.LocalScale, shadow.LocalScale, slot.Text.OutlineColor);

        s.Letters.StartSequence(slot.Show(0.8f));
        // One sixteenth of the duration, early enough to catch the small letter and the bright
        // spark.
        s.Host.Step(0.05f);
        MeshRenderer spark = slot.SceneObject.FindChild("Spark")!.GetComponent<MeshRenderer>()!;
        Assert.True(text.LocalScale.X < textScale.X * 0.8f);
        // The shadow has not begun to grow yet, while the letter already has a size above or at
        // nothing.
        Assert.Equal(0f, shadow.LocalScale.X);
        Assert.True(slot.Text.OutlineColor.A < outline.A);
        Assert.True(spark.Enabled && spark.Material.Color.A > 0.5f);
        float largest = 0f;
        // Sixteen more frames make 0.85 in all, just past the 0.8 of the show, so its end is
        // included.
        for (int i = 0; i < 16; i++)
        {
            s.Host.Step(0.05f);
            largest = MathF.Max(largest, text.LocalScale.X);
        }

        // The letter must overshoot its final size by more than a tenth, or the spring would be a
        // plain growth.
        Assert.True(largest > textScale.X * 1.1f);
        // Compared without a tolerance, so a slot cannot drift in size or outline after a reveal.
        Assert.Equal((textScale, shadowScale, outline), (text.LocalScale, shadow.LocalScale, slot.Text.OutlineColor));
        Assert.False(spark.Enabled);
    }

    [Fact]
    public void The_quick_reveal_of_a_lost_game_has_no_spark()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s);

        s.Letters.StartSequence(slot.Show(0.15f));
        s.Host.Run(0.3f);

        // The spark object is not even made for so short a show, rather than made and hidden.
        Assert.Null(slot.SceneObject.FindChild("Spark"));
    }

    [Fact]
    public void Destroying_a_slot_mid_fade_ends_the_show_that_waits_for_it()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s);
        Sequence show = s.Letters.StartSequence(slot.Show(0.8f));
        s.Host.Step(0.1f);

        // The sequence runs on the row, which lives on, so the show has to notice by itself that
        // its slot is gone.
        s.Letters.ClearWord();
        s.Host.Step(0.1f);

        Assert.True(show.IsDone);
        Assert.True(slot.IsDestroyed);
    }

    [Fact]
    public void SetLetter_shows_upper_case_keeps_the_character_and_takes_single_characters_only()
    {
        KeyboardScene s = KeyboardScene.Start();
        WordLetter slot = HiddenSlot(s, 'b');

        slot.Letter = 'a';
        Assert.Equal('a', slot.Letter);
        // Both text parts get the capital, while Letter goes on returning the character as given.
        Assert.Equal("A", slot.Text!.Text);
        Assert.Equal("A", slot.TextShadow!.Text);

        slot.SetLetter("xy");
        slot.SetLetter("");
        // Texts of two characters or none are ignored and leave the earlier letter in place.
        Assert.Equal('a', slot.Letter);
        slot.SetLetter("q");
        Assert.Equal("Q", slot.Text.Text);
    }

    [Fact]
    public void A_new_slot_draws_nothing_until_it_is_told()
    {
        KeyboardScene s = KeyboardScene.Start();

        SceneObject o = s.Scene.Instantiate(LetterTemplate.Create());

        // Walks all children instead of naming them, so a part added to the template is covered
        // too.
        foreach (SceneObject child in o.Children)
            foreach (Component c in child.Components)
                if (c is Renderer r) Assert.False(r.Enabled, child.Name);
    }

    [Theory]
    [InlineData("Underline")]
    [InlineData("Underline Shadow")]
    public void The_underline_switches_all_its_drawing_even_with_its_partner_missing(string child)
    {
        string other = child == "Underline" ? "Underline Shadow" : "Underline";
        // One half of the underline is taken out of the template, so the slot has to manage with
        // the other.
        KeyboardScene s = KeyboardScene.Start(new() { LetterTemplate = Templates.Without(LetterTemplate.Create(), other) });
        WordLetter slot = HiddenSlot(s);
        SceneObject o = slot.SceneObject.FindChild(child)!;

        Assert.All(o.Components.OfType<Renderer>(), r => Assert.True(r.Enabled));
        slot.UnderlineVisible = false;
        Assert.False(slot.UnderlineVisible);
        Assert.All(o.Components.OfType<Renderer>(), r => Assert.False(r.Enabled));
        // Each underline object has two renderers; the count also keeps the checks above from
        // passing on an empty list.
        Assert.Equal(2, o.Components.OfType<Renderer>().Count());
    }

    [Theory]
    [InlineData("Text")]
    [InlineData("Text Shadow")]
    public void Without_a_text_part_the_slot_has_no_letter_and_a_show_still_ends(string missing)
    {
        KeyboardScene s = KeyboardScene.Start(new() { LetterTemplate = Templates.Without(LetterTemplate.Create(), missing) });
        WordLetter slot = HiddenSlot(s);
        string present = missing == "Text" ? "Text Shadow" : "Text";
        TextMesh kept = slot.SceneObject.FindChild(present)!.GetComponent<TextMesh>()!;
        Color4 before = kept.Material.Color;

        // Neither the colour nor the show may fail on the missing part.
        slot.SetTextColor(Constants.LETTER_MISSING_COLOR);
        Sequence show = s.Letters.StartSequence(slot.Show(0.5f));

        // The character needs both parts: with one missing, the slot reports the null letter and
        // the remaining part stays empty and keeps its colour.
        Assert.Equal(Constants.LETTER_NULL, slot.Letter);
        Assert.Equal("", kept.Text);
        Assert.Equal(before, kept.Material.Color);
        // Visibility still works on the part that is there.
        Assert.True(slot.TextVisible);
        Assert.True(kept.Enabled);
        s.Host.Step();
        // Done after one frame despite the 0.5 asked for: with nothing to fade, the show must not
        // keep its caller waiting.
        Assert.True(show.IsDone);
    }
}
