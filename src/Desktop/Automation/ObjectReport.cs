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
/// the game parts on it.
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
        foreach (Component c in o.Components)
        {
            switch (c)
            {
                case WordKey key: line.Append(", key ").Append(key.State); break;
                case WordKeyboard keyboard: line.Append(keyboard.IsActive ? ", keyboard open" : ", keyboard closed"); break;
                case WordLogic logic: line.Append(Inv($", word {logic.WordCount} score {logic.Score} high {logic.HighScore} playing {logic.IsPlaying} started {logic.IsStarted}")); break;
                case WordSlider slider: line.Append(Inv($", slide letters {slider.SlideLetters.Count}")); break;
                case WordLetters row when cam != null: AppendRow(line, row, cam, host.ScreenHeight); break;
                case ScreenLabel label:
                    RectF r = label.GetScreenRect(cam);
                    line.Append(", label \"").Append(label.PlainText).Append('"').Append(label.Enabled ? "" : " (off)")
                        .Append(Inv($" in {r.X:0} {host.ScreenHeight - r.YMax:0} {r.XMax:0} {host.ScreenHeight - r.Y:0}"));
                    break;
            }
        }
        return line.ToString();
    }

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
