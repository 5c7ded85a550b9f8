/*
 * Checks the static helpers of Utils: two sorts that work in place on object arrays through a
 * comparison, clamped normalising, object paths and the transform reset. The sort tests wrap
 * integer keys in Item records, whose tags tell equal keys apart, and the shared cases run once
 * for each entry of Sorts. The path and transform tests build small object trees through
 * TestScene.
 */
using System.Numerics;
using WordSplash.Game.Support;
using WordSplash.Platform;

namespace WordSplash.Tests.Support;

public sealed class UtilsTests
{
    private sealed record Item(int Key, string Tag);

    private static int ByKey(object a, object b) => ((Item)a).Key.CompareTo(((Item)b).Key);

    /// <summary>
    /// SortKinds holds the indexes into this array, so a sort added here is tested only when its
    /// index is added there too.
    /// </summary>
    private static readonly Action<object[]>[] Sorts =
    [
        o => Utils.SelectionSort(o, ByKey),
        o => Utils.QuickSort(o, 0, o.Length - 1, ByKey),
    ];

    public static TheoryData<int> SortKinds => new() { 0, 1 };

    private static object[] Items(params int[] keys) => keys.Select((k, i) => (object)new Item(k, "#" + i)).ToArray();

    private static int[] Keys(object[] o) => o.Select(x => ((Item)x).Key).ToArray();

    [Theory]
    [MemberData(nameof(SortKinds))]
    public void Both_sorts_order_by_the_comparison(int kind)
    {
        object[] three = Items(3, 1, 2);
        Sorts[kind](three);
        Assert.Equal([1, 2, 3], Keys(three));

        object[] empty = [];
        Sorts[kind](empty);
        object[] one = Items(7);
        object single = one[0];
        Sorts[kind](one);
        Assert.Same(single, one[0]);

        var random = new Random(5);
        for (int n = 2; n < 60; n++)
        {
            // Keys run from 0 to n / 2, so from n = 3 on there are fewer possible values than
            // items and duplicates are certain. The fixed seed makes a failure repeatable, and
            // Array.Sort on the plain keys gives the expected order.
            int[] keys = Enumerable.Range(0, n).Select(_ => random.Next(0, n / 2 + 1)).ToArray();
            object[] items = Items(keys);
            Sorts[kind](items);
            Array.Sort(keys);
            Assert.Equal(keys, Keys(items));
        }
    }

    [Fact]
    public void Selection_sort_takes_the_first_of_equal_smallest_and_is_not_stable()
    {
        object[] items = [new Item(1, "a"), new Item(1, "b"), new Item(0, "c")];
        Utils.SelectionSort(items, ByKey);
        // The first pass swaps "c" with "a", which lands behind "b". The second pass finds "b" and
        // "a" equal and leaves "b" in front, so the two have changed places.
        Assert.Equal(["c", "b", "a"], items.Select(x => ((Item)x).Tag));
    }

    [Fact]
    public void Quick_sort_keeps_to_its_range()
    {
        object[] items = Items(9, 8, 5, 3, 4, 1, 0, 7);
        // Both bounds are inclusive: indexes 2 to 5 hold 5, 3, 4, 1 and become 1, 3, 4, 5. The 0
        // right behind them stays, though it is smaller than all four.
        Utils.QuickSort(items, 2, 5, ByKey);
        Assert.Equal([9, 8, 1, 3, 4, 5, 0, 7], Keys(items));

        object[] none = [];
        // An upper bound of -1 is what Length - 1 gives for an empty array, so callers need no
        // check of their own.
        Utils.QuickSort(none, 0, -1, ByKey);
        Assert.Empty(none);
    }

    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(15f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(10f, 1f)]
    public void Normalize_min_max_is_clamped_to_zero_one(float value, float expected)
    {
        Assert.Equal(expected, Utils.NormalizeMinMax(value, 0f, 10f));
    }

    [Fact]
    public void Paths_name_every_ancestor_from_the_root()
    {
        SceneObject player = null!, title = null!;
        TestScene.Start(scene =>
        {
            SceneObject slider = scene.CreateObject("Slider", scene.CreateObject("Scene"));
            player = scene.CreateObject("Player", slider);
            title = scene.CreateObject("Title");
        });
        Assert.Equal("/Scene/Slider/Player", Utils.GetObjectPath(player));
        Assert.Equal("/Title", Utils.GetObjectPath(title));
        Assert.Equal("", Utils.GetObjectPath(null));
    }

    [Fact]
    public void Reset_transform_puts_the_object_on_its_parents_origin()
    {
        SceneObject obj = null!;
        TestScene.Start(scene =>
        {
            obj = scene.CreateObject("Moved", scene.CreateObject("Parent"));
            obj.LocalPosition = new Vector3(1f, 2f, 3f);
            obj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
            obj.LocalScale = new Vector3(2f, 2f, 2f);
        });
        Utils.ResetTransform(obj);
        // A null object must be accepted without an exception, which would end the test here.
        Utils.ResetTransform(null);
        Assert.Equal(Vector3.Zero, obj.LocalPosition);
        Assert.Equal(Quaternion.Identity, obj.LocalRotation);
        Assert.Equal(Vector3.One, obj.LocalScale);
    }
}
