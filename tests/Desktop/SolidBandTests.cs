using System.Numerics;
using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

// A solid quad is drawn only where no nearer solid hides it right across; trimming anything a nearer one does
// not wholly hide, or by one standing behind, would cut a hole in the picture.
public class SolidBandTests
{
    private static readonly Vector4 Sky = new(0f, 0f, 1280f, 768f);

    public static TheoryData<Vector4[], float[], float, float> Cases => new()
    {
        // The water across the bottom third, nearer: the sky from the water's top, a pixel under it kept.
        { [new(0f, 0f, 1280f, 300f), Sky], [9.8f, 13f], 299f, 768f },
        // A band across the top as well.
        { [new(0f, 0f, 1280f, 300f), new(0f, 700f, 1280f, 768f), Sky], [9.8f, 9.9f, 13f], 299f, 701f },
        // Not right across: nothing trimmed.
        { [new(2f, 0f, 1280f, 300f), Sky], [9.8f, 13f], 0f, 768f },
        // Right across but behind: nothing trimmed.
        { [new(0f, 0f, 1280f, 300f), Sky], [14f, 13f], 0f, 768f },
        // Not an upright rectangle on screen: nothing trimmed.
        { [new(float.NaN), Sky], [9.8f, 13f], 0f, 768f },
        // Across the middle only, touching neither edge: nothing trimmed.
        { [new(0f, 200f, 1280f, 500f), Sky], [9.8f, 13f], 0f, 768f },
        // Hidden altogether by one from the bottom and one from the top that meet: not drawn.
        { [new(0f, 290f, 1280f, 768f), new(0f, 0f, 1280f, 300f), Sky], [9.7f, 9.8f, 13f], 768f, 768f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_solid_is_drawn_only_where_no_nearer_solid_hides_it_right_across(Vector4[] rects, float[] depths, float bottom, float top)
    {
        (float b, float t) = SceneRenderer.VisibleRows([.. rects], [.. depths], rects.Length - 1);
        if (bottom >= top) Assert.True(b >= t);
        else Assert.Equal((bottom, top), (b, t));
    }
}
