using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Platform;

namespace WordSplash.Game.Access;

/// <summary>What the game says aloud while speech is on: plain text (no colour tags) in the language played.</summary>
public static class Speaker
{
    public static void Say(Engine engine, string text)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!AccessSettings.Speech.On || string.IsNullOrWhiteSpace(text)) return;
        engine.Speech.Say(RichText.Parse(text, []), Globals.RUN_LANGUAGE ?? Globals.SETTING_LANGUAGE);
    }
}
