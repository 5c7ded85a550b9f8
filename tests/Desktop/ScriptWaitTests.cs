using WordSplash.Desktop;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;
using WordSplash.Tests.Gameplay;

namespace WordSplash.Tests.Desktop;

/// <summary>
/// A script that waits for what the game shows lets input from outside the program (a real key, however
/// late) arrive while the game takes it, the way the window checks type on the physical keyboard.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class ScriptWaitTests
{
    private sealed class GameScriptHost(GameHost game) : IScriptHost
    {
        public Engine Engine => game.Engine;
        public int ScreenWidth => game.Engine.Screen.Width;
        public int ScreenHeight => game.Engine.Screen.Height;
        public List<string> Said { get; } = [];

        public void RequestScreenshot(string path, int line) { }

        public (int Width, int Height) RequestResize(int width, int height, int line)
        {
            WindowSize size = new WindowSize(width, height).AtLeastMinimum();
            game.Host.Resize(size.Width, size.Height);
            return (size.Width, size.Height);
        }

        public void WriteLine(string text) => Said.Add(text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(600)]
    public void Keys_typed_from_outside_once_the_script_says_ready_solve_the_word(int lateFrames)
    {
        var game = new GameHost(GameHost.OneWord("cat"), scene: Constants.SCENE_GAME);
        var host = new GameScriptHost(game);
        var runner = new ScriptRunner(ScriptParser.Parse("""
            wait-until keyboard-open
            log ready c
            wait-until UI/Keyboard/Key C has key Disabled
            wait-until keyboard-open
            log ready a
            wait-until UI/Keyboard/Key A has key Disabled
            wait-until keyboard-open
            log ready t
            wait-until Game Logic has word 2 score 30
            wait-until keyboard-open
            report Game Logic
            """), () => 0);
        int typed = 0, since = 0;

        while (runner.BeginFrame(host))
        {
            // Each key comes that many frames after the game said it was ready for it.
            if (typed < host.Said.Count && host.Said[typed].StartsWith("ready ", StringComparison.Ordinal) && ++since >= lateFrames)
            {
                Assert.True(WordLogic.keyboard!.IsActive, "the keyboard closed before the key came");
                game.Host.Type(host.Said[typed][^1..]);
                typed++;
                since = 0;
            }
            game.Host.Step();
            Assert.True(game.Engine.Clock.Frame < 20_000, "the script never ended");
        }

        Assert.Equal(3, typed);
        Assert.Matches("^report Game Logic: scene WordGame, .*, word 2 score 30 ", host.Said[^1]);
        Assert.Contains(", keyboard open", host.Said[^1], StringComparison.Ordinal);
    }
}
