/*
 * Turns script text into the list of ScriptCommand records that ScriptRunner plays in order. Parse
 * hands each command line to ParseLine, which picks the kind from the first word and has small
 * helpers check and convert the arguments; wait-until has its own grammar in WaitUntil. A line
 * that cannot be read throws a ScriptException with its number, so one bad line stops the parse
 * and no partial list comes back. Scenes and objects are not looked up here, so a wrong path shows
 * only when its command runs.
 */
using System.Globalization;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Reads an automation script: one command per line, blank lines and lines starting with '#' skipped.
/// Pixels are window pixels from the top left. Text arguments (type, log, screenshot, click-object) are the
/// rest of the line, so object paths may hold spaces. A byte-order mark before the first line is skipped, as
/// in every other text file the game reads (editors on Windows write one).
/// </summary>
internal static class ScriptParser
{
    /// <summary>How long a wait-until waits when its line does not say (seconds of game time).</summary>
    public const float DefaultWaitLimit = 30f;

    public static List<ScriptCommand> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Trim does not count this mark as white space, so left in place it would stick to the
        // first word and make that command unknown.
        if (text.StartsWith('\uFEFF')) text = text[1..];
        var commands = new List<ScriptCommand>();
        int lineNumber = 0;
        foreach (string raw in text.Split('\n'))
        {
            lineNumber++;
            string line = raw.TrimEnd('\r');
            string trimmed = line.Trim();
            // Only a leading # makes a comment: "log a # b" keeps all its text, and "wait 1 # x"
            // fails with three arguments.
            if (trimmed.Length == 0 || trimmed[0] == '#') continue;
            commands.Add(ParseLine(lineNumber, trimmed));
        }
        return commands;
    }

    /// <summary>
    /// Expects trimmed text that is not empty, as Parse passes it, so the first word always has at
    /// least one character.
    /// </summary>
    private static ScriptCommand ParseLine(int line, string text)
    {
        int space = text.IndexOfAny([' ', '\t']);
        // Only the command word is lowered; rest keeps its case and inner spaces for paths and
        // text, while args splits the same rest for counted arguments. "Click 10  20" gives
        // "click", "10  20" and two args.
        string word = (space < 0 ? text : text[..space]).ToLowerInvariant();
        string rest = space < 0 ? string.Empty : text[(space + 1)..].Trim();
        string[] args = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

        switch (word)
        {
            case "wait":
                Expect(line, word, args, 1, "SECONDS");
                return new ScriptCommand(line, ScriptCommandKind.Wait) { Seconds = NonNegative(line, args[0]) };
            case "wait-until":
                return WaitUntil(line, rest);
            case "frames":
                Expect(line, word, args, 1, "N");
                // Zero is accepted and takes no frame when run.
                return new ScriptCommand(line, ScriptCommandKind.Frames) { Count = WholeNumber(line, args[0], 0) };
            case "click":
            case "down":
            case "move":
                Expect(line, word, args, 2, "X Y");
                ScriptCommandKind kind = word == "click" ? ScriptCommandKind.Click : word == "down" ? ScriptCommandKind.Down : ScriptCommandKind.Move;
                return new ScriptCommand(line, kind) { X = Number(line, args[0]), Y = Number(line, args[1]) };
            case "up":
                Expect(line, word, args, 0, string.Empty);
                return new ScriptCommand(line, ScriptCommandKind.Up);
            case "key":
                Expect(line, word, args, 1, "NAME");
                return new ScriptCommand(line, ScriptCommandKind.Key) { Key = KeyNamed(line, args[0]) };
            case "type":
                if (rest.Length == 0) throw new ScriptException(line, "type needs the text to type");
                return new ScriptCommand(line, ScriptCommandKind.Type) { Text = rest };
            case "resize":
                Expect(line, word, args, 2, "WIDTH HEIGHT");
                return new ScriptCommand(line, ScriptCommandKind.Resize) { Width = WholeNumber(line, args[0], 1), Height = WholeNumber(line, args[1], 1) };
            case "screenshot":
                if (rest.Length == 0) throw new ScriptException(line, "screenshot needs a FILE.png");
                if (!rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new ScriptException(line, "screenshot file \"" + rest + "\" must end in .png");
                return new ScriptCommand(line, ScriptCommandKind.Screenshot) { Text = rest };
            case "screenshot-pair":
                // An empty rest fails this test too, so it needs no check of its own.
                if (!rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new ScriptException(line, "screenshot-pair needs a FILE.png");
                return new ScriptCommand(line, ScriptCommandKind.ScreenshotPair) { Text = rest };
            case "click-object":
                if (rest.Length == 0) throw new ScriptException(line, "click-object needs an object path");
                return new ScriptCommand(line, ScriptCommandKind.ClickObject) { Text = rest };
            case "point-object":
                if (rest.Length == 0) throw new ScriptException(line, "point-object needs an object path");
                return new ScriptCommand(line, ScriptCommandKind.PointObject) { Text = rest };
            case "report":
                if (rest.Length == 0) throw new ScriptException(line, "report needs an object path");
                return new ScriptCommand(line, ScriptCommandKind.Report) { Text = rest };
            case "report-labels":
                Expect(line, word, args, 0, string.Empty);
                return new ScriptCommand(line, ScriptCommandKind.ReportLabels);
            case "sleep":
                Expect(line, word, args, 1, "SECONDS");
                return new ScriptCommand(line, ScriptCommandKind.Sleep) { Seconds = NonNegative(line, args[0]) };
            case "log":
                return new ScriptCommand(line, ScriptCommandKind.Log) { Text = rest };
            case "quit":
                Expect(line, word, args, 0, string.Empty);
                return new ScriptCommand(line, ScriptCommandKind.Quit);
            case "drop":
                if (rest.Length == 0) throw new ScriptException(line, "drop needs the path of a file");
                return new ScriptCommand(line, ScriptCommandKind.Drop) { Text = rest };
            default:
                throw new ScriptException(line, "unknown command \"" + word + "\"");
        }
    }

    /// <summary>
    /// "wait-until keyboard-open", "wait-until scene NAME" or "wait-until PATH has TEXT", each with an
    /// optional "within SECONDS" at the end.
    /// </summary>
    private static ScriptCommand WaitUntil(int line, string rest)
    {
        const string usage = "wait-until needs keyboard-open, scene NAME or PATH has TEXT (then optionally within SECONDS)";
        float limit = DefaultWaitLimit;
        // The last " within " is tried, and only a number after it makes it a limit. "Hint has
        // stay within reach within 5" waits 5 seconds for "stay within reach"; without the final
        // "within 5", "reach" is no number, so the text stays whole and the default limit holds.
        int within = rest.LastIndexOf(" within ", StringComparison.Ordinal);
        if (within >= 0 && float.TryParse(rest[(within + 8)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float given))
        {
            // TryParse also accepts "NaN" and "Infinity", and NaN would pass the comparison with
            // zero, hence the finite check.
            if (!float.IsFinite(given) || given < 0f) throw new ScriptException(line, "wait-until's limit must be a number of seconds, not negative");
            limit = given;
            rest = rest[..within].TrimEnd();
        }
        if (rest.Length == 0) throw new ScriptException(line, usage);
        if (rest == "keyboard-open")
            return new ScriptCommand(line, ScriptCommandKind.WaitUntil) { Condition = ScriptCondition.KeyboardOpen, Seconds = limit };
        // Tested before " has ", so a path starting with "scene " is taken for a scene name, and a
        // name with a space in it is refused.
        if (rest.StartsWith("scene ", StringComparison.Ordinal))
        {
            string name = rest[6..].Trim();
            if (name.Length == 0 || name.Contains(' ', StringComparison.Ordinal)) throw new ScriptException(line, usage);
            return new ScriptCommand(line, ScriptCommandKind.WaitUntil) { Condition = ScriptCondition.Scene, Text = name, Seconds = limit };
        }
        // The first " has " splits the line, so the expected text may contain another but the path
        // may not: "A/B has x has y" looks for "x has y" in the report of A/B.
        int has = rest.IndexOf(" has ", StringComparison.Ordinal);
        if (has <= 0) throw new ScriptException(line, usage);
        string path = rest[..has].Trim();
        string expected = rest[(has + 5)..].Trim();
        if (path.Length == 0 || expected.Length == 0) throw new ScriptException(line, usage);
        return new ScriptCommand(line, ScriptCommandKind.WaitUntil) { Condition = ScriptCondition.ObjectHas, Text = path, Expected = expected, Seconds = limit };
    }

    /// <summary>
    /// Must run before args is indexed, since the exact count is what makes args[0] and args[1]
    /// exist.
    /// </summary>
    private static void Expect(int line, string word, string[] args, int count, string usage)
    {
        if (args.Length == count) return;
        throw new ScriptException(line, count == 0 ? word + " takes no arguments" : word + " needs " + usage);
    }

    private static float Number(int line, string text)
    {
        // The invariant culture keeps the point as decimal sign on every machine; signs and
        // exponents pass, "1,5" does not.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        throw new ScriptException(line, "\"" + text + "\" is not a number");
    }

    private static float NonNegative(int line, string text)
    {
        // Number has already refused NaN, so the comparison below is enough.
        float v = Number(line, text);
        if (v < 0f) throw new ScriptException(line, "\"" + text + "\" must not be negative");
        return v;
    }

    private static int WholeNumber(int line, string text, int min)
    {
        // NumberStyles.None takes digits only, so "+5", "-1" and "5.0" fail, as does a value too
        // large for an int.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= min) return v;
        throw new ScriptException(line, "\"" + text + "\" is not a whole number of at least " + min);
    }

    /// <summary>An input action by its name, in any case: "key back", "key Confirm".</summary>
    private static InputAction KeyNamed(int line, string name)
    {
        // GetNames and GetValues return the same order, so one index serves both. Comparing names
        // also refuses numeric text, which Enum.TryParse would accept.
        string[] names = Enum.GetNames<InputAction>();
        InputAction[] actions = Enum.GetValues<InputAction>();
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return actions[i];
        // Joins all but the last name with commas: names A, B and C read "a, b or c".
        string list = string.Join(", ", names[..^1]).ToLowerInvariant() + " or " + names[^1].ToLowerInvariant();
        throw new ScriptException(line, "unknown key \"" + name + "\" (" + list + ")");
    }
}
