namespace WordSplash.Platform;

/// <summary>
/// Marks the renderer on its object (a quad or a particle emitter) as part of the world that goes on past the
/// main camera's picture. Where the window is wider or taller than the picture, the host draws the marked
/// renderers in the bars as well, through the same camera and behind the picture, so sky and water carry on
/// instead of black bars. The
/// edges of a quad named in <see cref="Stretch"/> reach to the window's edge, its texture going on (a
/// repeating texture repeats, any other carries on with its edge texels). A screen image so marked is drawn
/// past the picture too, its named edges stretched to the window's edges (a band across the screen). The
/// picture, and everything that takes a touch, stays where it is.
/// </summary>
public sealed class BarFill : Component
{
    public BarEdges Stretch { get; set; }
}
