/*
 * Loses a game with "dog" only partly found and reads the mark of each slot. "d" and "o" are hits
 * and the next nine letters misses; the tenth miss, "l", ends the game. With nothing stored the
 * cross must show, so marks are on by default.
 */
using WordSplash.Game.Access;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Letters;
using WordSplash.Platform;

namespace WordSplash.Tests.Access;

/// <summary>A letter revealed at the end of a lost game differs from a found one by a mark, not by its orange alone.</summary>
[Collection(GameStaticsCollection.Name)]
public class MissedMarkTests
{
    [Theory]
    [InlineData(null, "_ _ x")]
    [InlineData(0, "_ _ _")]
    public void Only_the_letters_not_found_carry_the_missed_keys_cross(int? stored, string marks)
    {
        var settings = new MemorySettings();
        if (stored is int v) settings.SetInt(AccessSettings.MissedMarks.Key, v);
        var g = new GameHost(GameHost.OneWord("dog"), settings, scene: Constants.SCENE_GAME);
        g.WaitUntilPlaying();
        foreach (char c in "doabcefhijk")
        {
            g.Press(c);
            g.WaitUntilPlaying();
        }
        // Play does not resume after this key, so the wait is for the last letter to show instead.
        g.Press('l');
        WordLetter[] slots = [.. WordLogic.letters!.Letters.Select(l => l!)];
        Assert.True(g.Host.RunUntil(() => slots.All(s => s.TextVisible)));
        // A slot counts as "x" only if its mark exists, is enabled and wears the cross texture.
        string shown = string.Join(" ", slots.Select(s => s.SceneObject.FindChild(WordLetter.MissedMarkName)?.GetComponent<MeshRenderer>() is { Enabled: true } r
            && r.Material.MainTexture?.Name == "Key Cross" ? "x" : "_"));
        Assert.Equal(marks, shown);
    }
}
