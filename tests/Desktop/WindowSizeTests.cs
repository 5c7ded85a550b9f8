/*
 * Checks that WindowSize reads a width and height from text, and that a size too small is raised
 * to the minimum.
 */
using WordSplash.Desktop;

namespace WordSplash.Tests.Desktop;

public class WindowSizeTests
{
    /// <summary>
    /// Each side may be 1 to 16384, and the 800 by 480 minimum plays no part in reading.
    /// </summary>
    [Theory]
    [InlineData("1280x768", 1280, 768)]
    [InlineData(" 1920X1152 ", 1920, 1152)]
    [InlineData("1x1", 1, 1)]
    [InlineData("16384x16384", 16384, 16384)]
    public void Reads_width_and_height(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out WindowSize size));
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// A number too big for an int gives false too, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("x768")]
    [InlineData("0x768")]
    [InlineData("-5x768")]
    [InlineData("1280x768x2")]
    [InlineData("16385x100")]
    [InlineData("12a0x768")]
    [InlineData("99999999999x1")]
    public void Refuses_anything_else(string text) => Assert.False(WindowSize.TryParse(text, out _));

    /// <summary>
    /// Each side is raised alone, so proportions may change: 640 by 900 becomes 800 by 900.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 800, 480)]
    [InlineData(640, 900, 800, 900)]
    [InlineData(2560, 400, 2560, 480)]
    [InlineData(800, 480, 800, 480)]
    public void A_size_under_the_minimum_grows_to_it_side_by_side(int width, int height, int grownWidth, int grownHeight) =>
        Assert.Equal(new WindowSize(grownWidth, grownHeight), new WindowSize(width, height).AtLeastMinimum());
}
