/*
 * Plays one scripted game per setting and measures how far things move, so that calm motion can be
 * compared with the lively look. Play stores the setting before the host starts, sets up a
 * lost-looking platform, then samples the scene through an idle stretch and a solved word and
 * returns the extremes as one Motion. The first test needs both runs: the lively one proves that
 * the measures pick up movement, so that the zeros of the calm one mean something. The second test
 * starts straight in the results scene and asks only about its "Bob" clip.
 */
using System.Numerics;
using WordSplash.Game.Access;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Access;

/// <summary>Calm motion stops what moves for show (hops, wobble, shakes, confetti, bobbing) and keeps the fades.</summary>
[Collection(GameStaticsCollection.Name)]
public class CalmMotionTests
{
    /// <summary>What moved while eight letters stood on the platform and the word was then solved.</summary>
    private sealed record Motion(float SlotLift, float PlayerTurn, int Confetti, float BannerGrowth, bool BurstShown, bool BannerShown, bool LettersFaded);

    private static Motion Play(bool calm)
    {
        var settings = new MemorySettings();
        settings.SetInt(AccessSettings.CalmMotion.Key, calm ? 1 : 0);
        var g = new GameHost(GameHost.OneWord("dog"), settings, scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        // None of these eight letters is in "dog", so the platform fills up while the word stays
        // unsolved.
        foreach (char c in "abcefhij")
        {
            g.Press(c);
            g.WaitUntilPlaying();
        }
        SceneObject player = g.Scene.Find(Constants.OBJECT_SCENE + "/Slider/Player")!;
        SceneObject banner = g.Scene.Find(Constants.OBJECT_UI + "/Solved Banner")!;
        // Rest positions and scales are read before the first sample, as every movement below is
        // measured from them.
        Vector3 bannerRest = banner.LocalScale;
        SceneObject[] slots = [.. g.Scene.Find(Constants.OBJECT_LETTERS)!.Children];
        float[] home = [.. slots.Select(s => s.LocalPosition.Y)];
        ParticleEmitter[] emitters = [.. g.Scene.Components.OfType<ParticleEmitter>()];
        float lift = 0f, turn = 0f, growth = 0f;
        int confetti = 0;
        bool burst = false, bannerShown = false;
        var alphas = new HashSet<float>();
        // Keeps maxima and latches flags, so something that shows for a single sampled frame still
        // counts in the result.
        void Watch()
        {
            for (int i = 0; i < slots.Length; i++) lift = MathF.Max(lift, MathF.Abs(slots[i].LocalPosition.Y - home[i]));
            turn = MathF.Max(turn, MathF.Abs(player.LocalRotation.Z));
            confetti = Math.Max(confetti, emitters.Sum(e => e.LiveCount));
            if (banner.ActiveSelf)
            {
                bannerShown = true;
                // Relative to the banner's rest size: a scale of 1.1 times the rest gives 0.1,
                // whatever that size is.
                growth = MathF.Max(growth, MathF.Abs(banner.LocalScale.X / bannerRest.X - 1f));
            }
            burst |= g.Scene.Find(Constants.OBJECT_SCENE + "/Solved Burst")!.GetComponent<MeshRenderer>()!.Enabled;
            foreach (SceneObject s in slots)
                if (s.GetComponent<Game.Letters.WordLetter>()?.Text is TextMesh t) alphas.Add(t.Material.Color.A);
        }
        // No key is pressed during these steps, so wobble and other idle movement are sampled
        // apart from the hops of a found letter.
        for (int i = 0; i < 120; i++)
        {
            g.Host.Step();
            Watch();
        }
        foreach (char c in "dog")
        {
            g.Press(c);
            // The condition also does the sampling, so what happens between a key press and the
            // return to play is seen too.
            Assert.True(g.Host.RunUntil(() =>
            {
                Watch();
                return g.Logic.IsPlaying;
            }));
        }
        // More than three different alphas means in-between values, thus a fade; a plain switch
        // from hidden to shown would give two.
        return new Motion(lift, turn, confetti, growth, burst, bannerShown, alphas.Count > 3);
    }

    [Fact]
    public void Calm_motion_keeps_the_banner_and_the_fades_but_nothing_hops_wobbles_springs_or_rains()
    {
        Motion lively = Play(calm: false);
        Assert.True(lively.SlotLift > 0.1f && lively.PlayerTurn > 0.01f && lively.Confetti > 0 && lively.BannerGrowth > 0.05f && lively.BurstShown, lively.ToString());

        Motion calm = Play(calm: true);
        // Records compare member by member and without tolerance, so the slightest movement fails
        // here.
        Assert.Equal(new Motion(0f, 0f, 0, 0f, false, true, true), calm);
    }

    [Fact]
    public void Calm_motion_leaves_the_results_animal_floating_still()
    {
        foreach (bool calm in new[] { false, true })
        {
            var settings = new MemorySettings();
            settings.SetInt(AccessSettings.CalmMotion.Key, calm ? 1 : 0);
            var g = new GameHost(GameHost.OneWord("dog"), settings, scene: Constants.SCENE_GAME_OVER);
            g.Host.Run(3f);
            ClipAnimation bob = g.Scene.Components.OfType<ClipAnimation>().Single(a => a.DefaultClip?.Name == "Bob");
            Assert.Equal(!calm, bob.IsPlaying("Bob"));
        }
    }
}
