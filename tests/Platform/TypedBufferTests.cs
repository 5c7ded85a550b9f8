/*
 * Checks the buffer of typed characters on its own and then inside a running host. TakeAll empties
 * a buffer oldest first, so comparing its string checks content and order together, and it leaves
 * the buffer empty for the steps that follow.
 */
using WordSplash.Platform;

namespace WordSplash.Tests.Platform;

public class TypedBufferTests
{
    private static string TakeAll(TypedBuffer buffer)
    {
        var taken = new List<char>();
        while (buffer.TryTake(out char c)) taken.Add(c);
        return new string([.. taken]);
    }

    [Fact]
    public void Characters_come_out_in_typed_order_and_beyond_the_capacity_are_dropped()
    {
        var buffer = new TypedBuffer();
        // Taking a few first moves the start, so the full buffer wraps around its end.
        foreach (char c in "abcde") buffer.Add(c);
        Assert.True(buffer.TryTake(out char a));
        Assert.True(buffer.TryTake(out char b));
        Assert.Equal("ab", new string([a, b]));

        string typed = new([.. Enumerable.Range(0, 40).Select(i => (char)('A' + i))]);
        // Add returns whether it kept the character. Three of the 32 places hold c, d and e, so
        // the first 29 of the 40 fit and the last 11 are refused.
        int kept = typed.Count(buffer.Add);

        Assert.Equal(TypedBuffer.Capacity - 3, kept);
        Assert.Equal(32, buffer.Count);
        Assert.True(buffer.TryPeek(out char oldest));
        Assert.Equal('c', oldest);
        Assert.Equal("cde" + typed[..kept], TakeAll(buffer));
        Assert.False(buffer.TryPeek(out _));
        Assert.False(buffer.TryTake(out _));
    }

    [Fact]
    public void Characters_the_filter_refuses_take_no_room_and_clear_empties_it()
    {
        var buffer = new TypedBuffer { Keeps = char.IsLetter };
        foreach (char c in "1a2b3c") buffer.Add(c);
        // Over three times the capacity: refused digits must neither fill the buffer nor push out
        // the letters.
        for (int i = 0; i < 100; i++) buffer.Add('7');
        Assert.Equal("abc", TakeAll(buffer));

        foreach (char c in "xyz") buffer.Add(c);
        buffer.Clear();
        Assert.Equal(0, buffer.Count);
        buffer.Add('q');
        Assert.Equal("q", TakeAll(buffer));
    }

    [Fact]
    public void Typed_characters_outlast_frames_but_not_the_scene()
    {
        HeadlessHost host = TestScene.Start(scene => scene.CreateObject("A"), ("Next", scene => scene.CreateObject("B"))).Host;
        TypedBuffer typed = host.Engine.Input.TypedAhead;
        typed.Keeps = c => c != '-';
        host.Type("a-b");
        host.Step();
        host.Step();
        Assert.Equal(2, typed.Count);

        host.Engine.LoadScene("Next");
        host.Step();
        Assert.Equal(0, typed.Count);
        Assert.Null(typed.Keeps);
        // The old filter refused this character, so its being kept shows that the scene change
        // removed the filter.
        host.Type("-");
        host.Step();
        Assert.Equal(1, typed.Count);
    }
}
