using WordSplash.Game.Gameplay;

namespace WordSplash.Tests.Fixtures;

/// <summary>Puts the game's statics back to the state of a fresh process.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        Globals.ResetToDefaults();
        WordLogic.self = null;
        WordLogic.data = null;
        WordLogic.keyboard = null;
        WordLogic.letters = null;
        WordLogic.resources = null;
        WordLogic.screenFader = null;
        WordLogic.slider = null;
        WordLogic.sounds = null;
        WordLogic.ui = null;
    }
}
