using WordSplash.Game.Keyboard;
namespace WordSplash.Game.Gameplay;

/// <summary>
/// What outlives a scene: the results of the last game and the two settings. Reset only when the process
/// starts; never written to storage themselves.
/// </summary>
public static class Globals
{
#pragma warning disable CA2211 // the results and settings that outlive a scene are static by design
    public static int GLOBAL_HIGH_SCORE;
    public static int GLOBAL_SCORE;
    public static int GLOBAL_GUESSED_WORDS;
    public static bool GLOBAL_BEAT_HIGH_SCORE;
    public static bool SETTING_SOUND_EFFECTS = true;
    public static WordKeyboardLayout SETTING_KEYBOARD_LAYOUT = WordKeyboardLayout.ABC;
#pragma warning restore CA2211

    /// <summary>Back to the values of a fresh process (tests run many games in one process).</summary>
    public static void ResetToDefaults()
    {
        GLOBAL_HIGH_SCORE = 0;
        GLOBAL_SCORE = 0;
        GLOBAL_GUESSED_WORDS = 0;
        GLOBAL_BEAT_HIGH_SCORE = false;
        SETTING_SOUND_EFFECTS = true;
        SETTING_KEYBOARD_LAYOUT = WordKeyboardLayout.ABC;
    }
}
