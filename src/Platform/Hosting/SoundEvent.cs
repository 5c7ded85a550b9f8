namespace WordSplash.Platform;

/// <summary>A sound that started or stopped, at a game time.</summary>
public readonly record struct SoundEvent(float Time, string Clip, bool Started, float Volume);
