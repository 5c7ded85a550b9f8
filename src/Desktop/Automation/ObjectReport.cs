using System.Globalization;
using System.Numerics;
using System.Text;
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Keyboard;
using WordSplash.Game.Letters;
using WordSplash.Game.Slider;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// One line about a scene object for the automation's "report" command, so checks outside the program can
/// see what the game shows: where the object is in the window (pixels from the top left) and the state of
/// the game parts on it. <see cref="DescribeLabels"/> lists every label of the scene with the rectangle it
/// covers, after a line with the main camera's picture, so a check can see that no text runs into another.
/// </summary>
internal static class ObjectReport
{
    public static string Describe(string path, IScriptHost host)
    {
        Scene? scene = host.Engine.ActiveScene;
        var line = new StringBuilder("report ").Append(path).Append(": scene ").Append(scene?.Name ?? "(none)");
        SceneObject? o = scene?.Find(path);
        if (o == null) return line.Append(", missing").ToString();
        Camera? cam = scene!.MainCamera;
        if (cam != null)
        {
            Vector3 p = cam.WorldToScreenPoint(o.WorldPosition);
            if (float.IsFinite(p.X)) line.Append(Inv($", at {p.X:0} {host.ScreenHeight - p.Y:0}"));
        }
        PausePanel? pause = null;
        foreach (Component c in o.Components)
        {
            if (c is PausePanel p) pause = p;
            switch (c)
            {
                case WordKey key: line.Append(", key ").Append(key.State); break;
                case WordKeyboard keyboard: line.Append(keyboard.IsActive ? ", keyboard open" : ", keyboard closed"); break;
                case WordLogic logic: line.Append(Inv($", word {logic.WordCount} score {logic.Score} high {logic.HighScore} playing {logic.IsPlaying} started {logic.IsStarted}")); break;
                case WordSlider slider: line.Append(Inv($", slide letters {slider.SlideLetters.Count}")); break;
                case WordLetters row when cam != null: AppendRow(line, row, cam, host.ScreenHeight); break;
                case ScreenLabel label:
                    AppendLabel(line.Append(','), label, cam, host.ScreenHeight);
                    break;
            }
        }
        // Last, so the parts every check reads before it keep their order.
        if (pause != null) line.Append(Inv($", paused {pause.IsPaused} clock {host.Engine.Clock.NowPrecise:0.0000}"));
        return line.ToString();
    }

    /// <summary>
    /// "labels SCENE: picture X0 Y0 X1 Y1", then one "label PATH: ..." line for every label with text on an
    /// active object (switched off or not, so a blinking prompt counts), in the scene's order. Rectangles are
    /// window pixels from the top left, left/top edge to right/bottom edge.
    /// </summary>
    public static void DescribeLabels(IScriptHost host, Action<string> write)
    {
        Scene? scene = host.Engine.ActiveScene;
        if (scene == null)
        {
            write("labels (none)");
            return;
        }
        Camera? cam = scene.MainCamera;
        RectF p = cam?.PixelRect ?? new RectF(0f, 0f, host.ScreenWidth, host.ScreenHeight);
        write("labels " + scene.Name + Inv($": picture {p.X:0} {host.ScreenHeight - p.YMax:0} {p.XMax:0} {host.ScreenHeight - p.Y:0}"));
        var labels = new List<ScreenLabel>();
        scene.FindAll(labels);
        foreach (ScreenLabel label in labels)
        {
            if (label.PlainText.Length == 0) continue;
            var line = new StringBuilder("label ").Append(PathOf(label.SceneObject)).Append(':');
            AppendLabel(line, label, cam, host.ScreenHeight);
            write(line.ToString());
        }
    }

    private static void AppendLabel(StringBuilder line, ScreenLabel label, Camera? cam, int screenHeight)
    {
        RectF r = label.GetScreenRect(cam);
        line.Append(" label \"").Append(label.PlainText).Append('"').Append(label.Enabled ? "" : " (off)")
            .Append(Inv($" in {r.X:0} {screenHeight - r.YMax:0} {r.XMax:0} {screenHeight - r.Y:0}"));
    }

    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;

    /// <summary>", letters N in LEFT TOP RIGHT BOTTOM, picture LEFT TOP RIGHT BOTTOM": where the word's letters stand (a letter's full size around each slot) and the main camera's picture.</summary>
    private static void AppendRow(StringBuilder line, WordLetters row, Camera cam, int screenHeight)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        float half = LetterTemplate.LetterSize * 0.5f;
        foreach (WordLetter? slot in row.Letters)
        {
            if (slot == null) continue;
            Matrix4x4 world = slot.SceneObject.WorldMatrix;
            foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[new(-half, -half, 0f), new(half, half, 0f)])
            {
                Vector3 p = cam.WorldToScreenPoint(Vector3.Transform(corner, world));
                left = MathF.Min(left, p.X);
                right = MathF.Max(right, p.X);
                top = MathF.Min(top, screenHeight - p.Y);
                bottom = MathF.Max(bottom, screenHeight - p.Y);
            }
        }
        line.Append(Inv($", letters {row.Letters.Count}"));
        if (left <= right) line.Append(Inv($" in {left:0} {top:0} {right:0} {bottom:0}"));
        RectF picture = cam.PixelRect;
        line.Append(Inv($", picture {picture.X:0} {screenHeight - picture.YMax:0} {picture.XMax:0} {screenHeight - picture.Y:0}"));
    }

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
