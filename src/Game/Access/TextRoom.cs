using WordSplash.Platform;

namespace WordSplash.Game.Access;

/// <summary>
/// Makes room for larger text. The screens lay their labels out larger already (and space them further); what
/// still runs out of the picture or into another label is brought down step by step, the largest first, but
/// never below the size it has at 100 %. A label and its shadow ("X", "X Shadow") keep one size. It runs after
/// the screen's controller, once it has adapted to the screen, and again whenever the window changes size or a
/// label's text changes; between those it only compares.
/// </summary>
public sealed class TextRoom : Component
{
    private readonly List<ScreenLabel> labels = [];
    private int[] wanted = [];
    private string[] texts = [];
    private int sizeVersion = -1;

    protected override void OnFirstFrame() => Refit();

    protected override void OnFrame()
    {
        if (sizeVersion != Engine.Screen.SizeVersion)
        {
            Refit();
            return;
        }
        for (int i = 0; i < labels.Count; i++)
        {
            if (ReferenceEquals(labels[i].Text, texts[i])) continue;
            Fit();
            return;
        }
    }

    private void Refit()
    {
        sizeVersion = Engine.Screen.SizeVersion;
        labels.Clear();
        Scene.FindAll(labels);
        wanted = new int[labels.Count];
        texts = new string[labels.Count];
        for (int i = 0; i < labels.Count; i++) wanted[i] = labels[i].FontSize;
        Fit();
    }

    private void Fit()
    {
        for (int i = 0; i < labels.Count; i++)
        {
            labels[i].FontSize = wanted[i];
            texts[i] = labels[i].Text;
        }
        Camera? camera = Scene.MainCamera;
        RectF picture = camera?.PixelRect ?? new RectF(0f, 0f, Engine.Screen.Width, Engine.Screen.Height);
        float least = 1f / AccessSettings.TextScale;
        for (int round = 0; round < 200; round++)
        {
            int shrink = -1;
            float by = 0.92f;
            for (int i = 0; i < labels.Count && shrink < 0; i++)
            {
                if (labels[i].PlainText.Length == 0) continue;
                RectF a = labels[i].GetScreenRect(camera);
                if (!Inside(a, picture))
                {
                    shrink = i;
                    // Too wide: straight to the width there is; too high or off to a side: a step at a time.
                    if (a.Width > picture.Width - 2f) by = MathF.Min(by, (picture.Width - 2f) / a.Width);
                    break;
                }
                for (int j = i + 1; j < labels.Count; j++)
                {
                    if (labels[j].PlainText.Length == 0 || Paired(labels[i], labels[j])) continue;
                    if (!Overlap(a, labels[j].GetScreenRect(camera))) continue;
                    // The larger of the two gives way, unless it is down to its own size already.
                    bool iCan = labels[i].FontSize > Floor(i, least), jCan = labels[j].FontSize > Floor(j, least);
                    shrink = iCan && (!jCan || labels[i].FontSize >= labels[j].FontSize) ? i : jCan ? j : -1;
                    break;
                }
            }
            if (shrink < 0 || labels[shrink].FontSize <= Floor(shrink, least)) return;
            SetSize(shrink, Math.Max(Floor(shrink, least), Math.Min(labels[shrink].FontSize - 1, (int)(labels[shrink].FontSize * by))));
        }
    }

    private int Floor(int i, float least) => Math.Max(1, (int)MathF.Ceiling(wanted[i] * least));

    private void SetSize(int i, int size)
    {
        labels[i].FontSize = size;
        for (int j = 0; j < labels.Count; j++)
            if (j != i && Paired(labels[i], labels[j]) && labels[j].SceneObject.Parent == labels[i].SceneObject.Parent) labels[j].FontSize = size;
    }

    private static bool Paired(ScreenLabel a, ScreenLabel b)
    {
        string na = a.SceneObject.Name, nb = b.SceneObject.Name;
        return nb.Length == na.Length + 7 && nb.StartsWith(na, StringComparison.Ordinal) && nb.EndsWith(" Shadow", StringComparison.Ordinal)
            || na.Length == nb.Length + 7 && na.StartsWith(nb, StringComparison.Ordinal) && na.EndsWith(" Shadow", StringComparison.Ordinal);
    }

    // A pixel to spare on every side, as the rectangles are reported in whole pixels.
    private static bool Inside(RectF r, RectF picture) => r.X >= picture.X + 1f && r.Y >= picture.Y + 1f && r.XMax <= picture.XMax - 1f && r.YMax <= picture.YMax - 1f;

    private static bool Overlap(RectF a, RectF b) => MathF.Min(a.XMax, b.XMax) > MathF.Max(a.X, b.X) - 1f && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.Y, b.Y) - 1f;
}
