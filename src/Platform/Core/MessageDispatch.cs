using System.Collections.Concurrent;
using System.Reflection;

namespace WordSplash.Platform;

/// <summary>
/// Delivers a message by method name. The method may take no argument or one argument that the value fits;
/// lookups are cached per type and name so a message costs a dictionary hit and an invoke.
/// </summary>
internal static class MessageDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    public static void Send(SceneObject target, string method, object? argument)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.destroyed) continue;
            MethodInfo? m = cache.GetOrAdd((c.GetType(), method), static key => Find(key.Item1, key.Item2));
            if (m == null) continue;
            ParameterInfo[] ps = m.GetParameters();
            if (ps.Length == 0) m.Invoke(c, null);
            else if (argument == null || ps[0].ParameterType.IsInstanceOfType(argument)) m.Invoke(c, [argument]);
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (Type? t = type; t != null; t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
