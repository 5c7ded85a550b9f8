/*
 * Checks how ScriptParser turns the text of a script into a list of ScriptCommand values, one for
 * each line that is neither blank nor a comment. A command carries the number of its line, counted
 * from 1 with the skipped lines included, and the arguments its kind uses. Commands are compared
 * whole, so an argument set on a kind that should leave it alone fails a test too. A line that
 * cannot be read ends the parse with a ScriptException that holds the line number and the problem.
 */
using WordSplash.Desktop;
using WordSplash.Platform;

namespace WordSplash.Tests.Desktop;

public class ScriptParserTests
{
    [Fact]
    public void Reads_every_command_and_skips_comments_and_blank_lines()
    {
        const string script = "# a look at the title\r\n\nwait 1.5\nframes 10\nclick 640 384.5\nDOWN 1 2\nmove 3 4\nup\n" +
            "key Confirm\ntype hello world\nresize 1000 800\nscreenshot out/title shot.PNG\nclick-object UI/Keyboard/Key A\nlog  two  spaces\nlog\nquit\n";

        // Text arguments run to the end of the line: the gap after "log" is dropped but the two
        // spaces inside "two  spaces" stay, and a bare "log" gives an empty text where a bare
        // "type" is an error.
        List<ScriptCommand> commands = ScriptParser.Parse(script);

        ScriptCommand[] expected =
        [
            new(3, ScriptCommandKind.Wait) { Seconds = 1.5f },
            new(4, ScriptCommandKind.Frames) { Count = 10 },
            new(5, ScriptCommandKind.Click) { X = 640f, Y = 384.5f },
            new(6, ScriptCommandKind.Down) { X = 1f, Y = 2f },
            new(7, ScriptCommandKind.Move) { X = 3f, Y = 4f },
            new(8, ScriptCommandKind.Up),
            new(9, ScriptCommandKind.Key) { Key = InputAction.Confirm },
            new(10, ScriptCommandKind.Type) { Text = "hello world" },
            new(11, ScriptCommandKind.Resize) { Width = 1000, Height = 800 },
            new(12, ScriptCommandKind.Screenshot) { Text = "out/title shot.PNG" },
            new(13, ScriptCommandKind.ClickObject) { Text = "UI/Keyboard/Key A" },
            new(14, ScriptCommandKind.Log) { Text = "two  spaces" },
            new(15, ScriptCommandKind.Log) { Text = "" },
            new(16, ScriptCommandKind.Quit),
        ];
        Assert.Equal(expected, commands);
    }

    [Theory]
    [InlineData("wait 1\njump 3", 2, "unknown command \"jump\"")]
    // Only the mark the file starts with is one; elsewhere it is a character of the line.
    [InlineData("wait 1\n\uFEFFwait 1", 2, "unknown command \"\uFEFFwait\"")]
    [InlineData("\uFEFF\uFEFFwait 1", 1, "unknown command")]
    [InlineData("wait soon", 1, "\"soon\" is not a number")]
    [InlineData("wait -1", 1, "must not be negative")]
    [InlineData("wait NaN", 1, "is not a number")]
    [InlineData("frames 2.5", 1, "whole number")]
    [InlineData("frames", 1, "frames needs N")]
    [InlineData("click 10", 1, "click needs X Y")]
    [InlineData("\n\nclick 1 2 3", 3, "click needs X Y")]
    [InlineData("up now", 1, "up takes no arguments")]
    [InlineData("key escape", 1, "unknown key \"escape\" (confirm, back, menu, up, down, tab, pause or hint)")]
    [InlineData("key 1", 1, "unknown key \"1\"")]
    [InlineData("key back,menu", 1, "unknown key \"back,menu\"")]
    [InlineData("key", 1, "key needs NAME")]
    [InlineData("key back menu", 1, "key needs NAME")]
    [InlineData("type", 1, "type needs the text")]
    [InlineData("resize 0 600", 1, "at least 1")]
    [InlineData("screenshot shot.jpg", 1, "must end in .png")]
    [InlineData("click-object", 1, "needs an object path")]
    [InlineData("drop", 1, "drop needs the path of a file")]
    [InlineData("report-labels UI", 1, "report-labels takes no arguments")]
    [InlineData("wait-until", 1, "wait-until needs keyboard-open")]
    [InlineData("wait-until keyboard-opened", 1, "wait-until needs keyboard-open")]
    [InlineData("wait-until scene", 1, "wait-until needs")]
    [InlineData("wait-until scene Word Game", 1, "wait-until needs")]
    [InlineData("wait-until Game Logic has", 1, "wait-until needs")]
    [InlineData("wait-until keyboard-open within -2", 1, "not negative")]
    public void Reports_the_line_and_the_problem(string script, int line, string problem)
    {
        ScriptException e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, e.Line);
        // The message has to name the line as well as the Line property, so that the text makes
        // sense when it is shown alone. The problem is matched as a fragment, which leaves the
        // rest of the wording free.
        Assert.StartsWith("line " + line + ": ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The mark is not white space to .NET, so trimming leaves it in place. Left there, it would
    /// become part of the word "wait", hide the # of a comment, or make an empty first line look
    /// like a command.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFwait 1\nquit")]
    [InlineData("\uFEFFwait 1\r\nquit\r\n")]
    [InlineData("\uFEFF# a comment first\nwait 1\nquit")]
    [InlineData("\uFEFF\n\nwait 1\nquit")]
    public void A_byte_order_mark_before_the_first_line_is_skipped(string script)
    {
        List<ScriptCommand> commands = ScriptParser.Parse(script);

        Assert.Equal(ScriptCommandKind.Wait, commands[0].Kind);
        Assert.Equal(ScriptCommandKind.Quit, commands[1].Kind);
        Assert.Equal(2, commands.Count);
    }

    [Theory]
    [InlineData("back", InputAction.Back)]
    [InlineData("MENU", InputAction.Menu)]
    [InlineData("Confirm", InputAction.Confirm)]
    [InlineData("tab", InputAction.Tab)]
    [InlineData("up", InputAction.Up)]
    [InlineData("down", InputAction.Down)]
    [InlineData("pause", InputAction.Pause)]
    [InlineData("hInt", InputAction.Hint)]
    public void A_key_is_any_input_action_by_name_in_any_case(string name, InputAction action) =>
        Assert.Equal(new ScriptCommand(1, ScriptCommandKind.Key) { Key = action }, Assert.Single(ScriptParser.Parse("key " + name)));

    /// <summary>
    /// Without "within" the limit is 30 seconds. For an object, the text before "has" is its path,
    /// which may hold spaces ("UI/Keyboard/Key C"), and the text after it is what must show. A
    /// limit of 0 is allowed, and spare spaces between the words or at the end are ignored.
    /// </summary>
    [Theory]
    [InlineData("wait-until keyboard-open", "KeyboardOpen", "", "", 30f)]
    [InlineData("wait-until  keyboard-open  within 2.5 ", "KeyboardOpen", "", "", 2.5f)]
    [InlineData("wait-until scene WordGameOver within 40", "Scene", "WordGameOver", "", 40f)]
    [InlineData("wait-until UI/Keyboard/Key C has key Disabled", "ObjectHas", "UI/Keyboard/Key C", "key Disabled", 30f)]
    [InlineData("wait-until Game Logic has word 2 score 30 within 0", "ObjectHas", "Game Logic", "word 2 score 30", 0f)]
    // Only a number after the last "within" is a limit; any other text is part of what is waited for.
    [InlineData("wait-until UI/Entry 1 has label \"within reach\"", "ObjectHas", "UI/Entry 1", "label \"within reach\"", 30f)]
    public void Reads_what_wait_until_waits_for_and_how_long(string script, string condition, string target, string expected, float limit)
    {
        ScriptCommand c = Assert.Single(ScriptParser.Parse(script));

        Assert.Equal(new ScriptCommand(1, ScriptCommandKind.WaitUntil) { Condition = Enum.Parse<ScriptCondition>(condition), Text = target, Expected = expected, Seconds = limit }, c);
    }
}
