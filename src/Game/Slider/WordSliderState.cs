/*
 * Tells which move the slider's frame step is running; None skips it.
 */
namespace WordSplash.Game.Slider;

public enum WordSliderState
{
    None = 0,
    Push = 1,
    Pull = 2,
}
