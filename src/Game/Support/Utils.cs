using System.Numerics;
using System.Text;
using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>Small stateless helpers: two in-place sorts, placement reset, object paths and a clamped normalisation.</summary>
public static class Utils
{
    /// <summary>Negative when <paramref name="item1"/> sorts first, positive when it sorts after, 0 when equal.</summary>
    public delegate int CompareFunction(object item1, object item2);

    /// <summary>Sorts the whole array ascending; not stable.</summary>
    public static void SelectionSort(object[] o, CompareFunction f)
    {
        ArgumentNullException.ThrowIfNull(o);
        ArgumentNullException.ThrowIfNull(f);
        for (int i = 0; i < o.Length - 1; i++)
        {
            int m = i;
            for (int j = i + 1; j < o.Length; j++)
                if (f(o[j], o[m]) < 0) m = j;
            if (m != i) (o[i], o[m]) = (o[m], o[i]);
        }
    }

    /// <summary>
    /// Sorts o[leftIndex..rightIndex] (inclusive) ascending: Hoare's partition around the middle element's value.
    /// </summary>
    public static void QuickSort(object[] o, int leftIndex, int rightIndex, CompareFunction f)
    {
        ArgumentNullException.ThrowIfNull(o);
        ArgumentNullException.ThrowIfNull(f);
        // The two halves are disjoint, so sorting the smaller one first and looping on the larger gives the
        // same order while keeping the stack shallow on unlucky input.
        while (leftIndex <= rightIndex)
        {
            object pivot = o[(leftIndex + rightIndex) / 2];
            int i = leftIndex, j = rightIndex;
            while (i <= j)
            {
                while (f(o[i], pivot) < 0) i++;
                while (f(o[j], pivot) > 0) j--;
                if (i <= j)
                {
                    (o[i], o[j]) = (o[j], o[i]);
                    i++;
                    j--;
                }
            }
            bool left = leftIndex < j, right = i < rightIndex;
            if (left && right)
            {
                if (j - leftIndex < rightIndex - i)
                {
                    QuickSort(o, leftIndex, j, f);
                    leftIndex = i;
                }
                else
                {
                    QuickSort(o, i, rightIndex, f);
                    rightIndex = j;
                }
            }
            else if (left) rightIndex = j;
            else if (right) leftIndex = i;
            else return;
        }
    }

    /// <summary>Puts the object at its parent's origin, unrotated and unscaled.</summary>
    public static void ResetTransform(SceneObject? go)
    {
        if (go == null) return;
        go.LocalPosition = Vector3.Zero;
        go.LocalRotation = Quaternion.Identity;
        go.LocalScale = Vector3.One;
    }

    /// <summary>"/Scene/Slider/Player" for Player under Slider under Scene; empty for no object.</summary>
    public static string GetObjectPath(SceneObject? o)
    {
        if (o == null) return string.Empty;
        var path = new StringBuilder();
        for (SceneObject? a = o; a != null; a = a.Parent) path.Insert(0, a.Name).Insert(0, '/');
        return path.ToString();
    }

    /// <summary>(value − min) ÷ (max − min), clamped to 0..1.</summary>
    public static float NormalizeMinMax(float value, float min, float max) => Math.Clamp((value - min) / (max - min), 0f, 1f);
}
