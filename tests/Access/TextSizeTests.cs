/*
 * Lays out each screen at 100 % and at a larger text size, then compares the two. Show builds a
 * host with a long category and a high score of many digits, so the labels are wide, and Sizes
 * notes the usual font sizes by path. Each visible label of the larger layout is checked against
 * the picture, against its own usual size and against the other labels. The growth is counted over
 * all the screens together and judged once at the end.
 */
using WordSplash.Game.Access;
using WordSplash.Game.Content.Scenes;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Tests.Access;

/// <summary>Larger text makes room for itself on every screen: nothing runs out of the picture or into another label.</summary>
[Collection(GameStaticsCollection.Name)]
public class TextSizeTests
{
    private static readonly string[] Screens = [Constants.SCENE_TITLE, Constants.SCENE_MENU, AccessScene.Name, Constants.SCENE_GAME, Constants.SCENE_GAME_OVER];

    /// <summary>
    /// Takes only labels that have text and are active. Labels with the same path share one entry,
    /// the size of the first, as a dictionary would throw on a repeated key.
    /// </summary>
    private static Dictionary<string, int> Sizes(GameHost g) =>
        g.Scene.Components.OfType<ScreenLabel>().Where(l => l.PlainText.Length > 0 && l.SceneObject.ActiveInHierarchy)
            .GroupBy(l => Path(l)).ToDictionary(x => x.Key, x => x.First().FontSize);

    private static string Path(ScreenLabel l) => (l.SceneObject.Parent?.Name ?? "") + "/" + l.SceneObject.Name;

    private static GameHost Show(string scene, int size, int width, int height)
    {
        var settings = new MemorySettings();
        settings.SetInt(AccessSettings.TextSize.Key, size);
        settings.SetInt(Constants.PREF_HIGH_SCORE, 99990);
        var g = new GameHost(GameHost.OneWord("dragon", "Fairy Tales and Fantasy"), settings, scene: scene, width: width, height: height);
        // Two seconds of play let the scene get past its first frames before anything is measured.
        g.Host.Run(2f);
        return g;
    }

    [Theory]
    [InlineData(150, 800, 480)]
    [InlineData(200, 800, 480)]
    [InlineData(200, 2560, 1080)]
    public void Every_label_stays_in_the_picture_clear_of_the_others_and_none_is_smaller_than_at_100(int size, int width, int height)
    {
        int grown = 0, all = 0;
        foreach (string scene in Screens)
        {
            Dictionary<string, int> usual = Sizes(Show(scene, 100, width, height));
            GameHost g = Show(scene, size, width, height);
            Camera camera = g.Scene.MainCamera!;
            RectF picture = camera.PixelRect;
            ScreenLabel[] labels = [.. g.Scene.Components.OfType<ScreenLabel>().Where(l => l.PlainText.Length > 0 && l.SceneObject.ActiveInHierarchy)];
            foreach (ScreenLabel l in labels)
            {
                RectF r = l.GetScreenRect(camera);
                Assert.True(r.X >= picture.X && r.XMax <= picture.XMax && r.Y >= picture.Y && r.YMax <= picture.YMax, scene + ": " + l.PlainText + " leaves the picture");
                // A label that is missing from the 100 % layout has nothing to be compared with
                // and is left out of both counts.
                if (usual.TryGetValue(Path(l), out int was))
                {
                    Assert.True(l.FontSize >= was, scene + ": " + l.PlainText + " is smaller than at 100 %");
                    all++;
                    if (l.FontSize > was) grown++;
                }
            }
            for (int i = 0; i < labels.Length; i++)
            {
                // Starting at i + 1 takes each pair once and never sets a label against itself.
                for (int j = i + 1; j < labels.Length; j++)
                {
                    string a = labels[i].SceneObject.Name, b = labels[j].SceneObject.Name;
                    // A shadow lies under its own label on purpose, so "X" and "X Shadow" may
                    // overlap.
                    if (a + " Shadow" == b || b + " Shadow" == a) continue;
                    RectF p = labels[i].GetScreenRect(camera), q = labels[j].GetScreenRect(camera);
                    // Strict comparisons, so labels that only touch pass: spans 0 to 10 and 10 to
                    // 20 give 10 > 10, which is false.
                    bool overlap = MathF.Min(p.XMax, q.XMax) > MathF.Max(p.X, q.X) && MathF.Min(p.YMax, q.YMax) > MathF.Max(p.Y, q.Y);
                    Assert.False(overlap, scene + ": \"" + labels[i].PlainText + "\" runs into \"" + labels[j].PlainText + "\"");
                }
            }
        }
        // Room is made by moving and spacing first: most labels really are larger.
        Assert.True(grown * 4 >= all * 3, grown + " of " + all + " labels grew");
    }
}
