/*
 * Playback states of a flip-book, which advances only in Playing.
 */
namespace WordSplash.Game.Support;

public enum TextureAnimationState
{
    /// <summary>
    /// Being 0, this is the enum's default, so holders must set Stopped explicitly.
    /// </summary>
    Playing = 0,
    Paused = 1,
    Stopped = 2,
}
