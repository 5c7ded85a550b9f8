/*
 * Returns the constructor's colour for every coordinate, so x and y are ignored.
 */
using System.Runtime.CompilerServices;

namespace WordSplash.Game.Content;

/// <summary>One colour everywhere.</summary>
internal readonly struct FlatPaint(ArtColor color) : IPaint
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ArtColor At(float x, float y) => color;
}
