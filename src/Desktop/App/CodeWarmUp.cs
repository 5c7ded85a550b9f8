using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace WordSplash.Desktop;

/// <summary>
/// Compiles the game's code on a spare thread while the title shows, so the first switch to a scene does not
/// stop a frame for the just-in-time compiler (the first build of the play screen took 18 ms, the second 1;
/// with this the first takes about 5).
/// Only compiles: nothing is run, so nothing the game holds is touched. Where code is compiled ahead of time
/// there is nothing to do.
/// </summary>
internal static class CodeWarmUp
{
    /// <summary>Starts compiling the assemblies of these types, at a low priority; returns at once.</summary>
    public static void Start(params Type[] inAssemblies)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        var thread = new Thread(() => Compile(inAssemblies)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "code warm-up" };
        thread.Start();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A type trimmed away is never run, so it needs no compiling either.")]
    private static void Compile(Type[] inAssemblies)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (Type marker in inAssemblies)
        {
            Type[] types;
            try
            {
                types = marker.Assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.Where(t => t != null)!];
            }
            foreach (Type type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (MethodBase method in Methods(type, All))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters) continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
                    {
                        // A method the runtime will not compile on its own (an intrinsic, a missing dependency): it is compiled when first run.
                    }
                }
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only methods that survived trimming are compiled.")]
    private static IEnumerable<MethodBase> Methods(Type type, BindingFlags flags)
    {
        foreach (MethodInfo m in type.GetMethods(flags)) yield return m;
        foreach (ConstructorInfo c in type.GetConstructors(flags)) yield return c;
    }
}
