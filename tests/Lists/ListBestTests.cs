/*
 * Checks that ListBest keeps a separate best score for each list id in the settings, both when
 * written through Raise and when the stored string was typed by hand.
 */
using WordSplash.Game.Gameplay;
using WordSplash.Game.Lists;
using WordSplash.Platform;

namespace WordSplash.Tests.Lists;

public class ListBestTests
{
    [Fact]
    public void Each_list_keeps_its_own_best_which_only_rises_and_the_high_score_stays_apart()
    {
        var store = new MemorySettings();
        store.SetInt(Constants.PREF_HIGH_SCORE, 500);
        // Ids holding the separators survive the round trip.
        string[] ids = ["lists/mots.txt", "lists/a;b=c%d.csv", "shipped/classroom.json"];
        ListBest.Raise(store, ids[0], 40);
        ListBest.Raise(store, ids[1], 70);
        // 30 comes after 40 for the same id, so the 40 must stand; ids[2] goes from 10 to 90 and
        // ends at 90.
        ListBest.Raise(store, ids[0], 30);
        ListBest.Raise(store, ids[2], 10);
        ListBest.Raise(store, ids[2], 90);

        Assert.Equal([40, 70, 90], ids.Select(id => ListBest.Get(store, id)));
        Assert.Equal(0, ListBest.Get(store, "lists/never.txt"));
        Assert.Equal(500, store.GetInt(Constants.PREF_HIGH_SCORE, 0));
    }

    [Fact]
    public void A_hand_edited_entry_that_is_not_ours_is_passed_over_and_the_rest_still_read()
    {
        var store = new MemorySettings();
        // "garbage" has no '=', "=5" has no id and "x" is no number, so lists/b.txt reads as 0
        // while the entry after it still gives 35.
        store.SetString(ListBest.PREF_LIST_HIGH_SCORES, "lists/a.txt=20;garbage;=5;lists/b.txt=x;lists/c.txt=35");

        Assert.Equal(20, ListBest.Get(store, "lists/a.txt"));
        Assert.Equal(0, ListBest.Get(store, "lists/b.txt"));
        Assert.Equal(35, ListBest.Get(store, "lists/c.txt"));
    }
}
