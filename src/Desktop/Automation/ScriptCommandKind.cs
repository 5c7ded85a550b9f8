/*
 * ScriptParser picks one of these from a line's first word, and ScriptRunner switches on it to
 * act.
 */
namespace WordSplash.Desktop;

/// <summary>The commands an automation script knows.</summary>
internal enum ScriptCommandKind
{
    Wait,
    WaitUntil,
    Frames,
    Click,
    ClickObject,
    Down,
    Up,
    Move,
    PointObject,
    Key,
    Type,
    Resize,
    Screenshot,
    ScreenshotPair,
    Log,
    Report,
    ReportLabels,
    Sleep,
    Quit,
    Drop,
}
