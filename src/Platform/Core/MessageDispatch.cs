using System.Collections.Concurrent;

namespace WordSplash.Platform;

/// <summary>
/// Delivers a message by method name to the components of one object, none of which has to answer it.
///
/// A component type declares the methods it answers by name once, from its static constructor, through
/// <see cref="Component.Receives{TComponent}(string, Action{TComponent})"/> and its one-argument form; a
/// derived type answers its bases' messages too, and its own declaration of a name wins over theirs. A
/// handler without an argument takes the message whatever it carries; one with an argument takes it when
/// the value is null or fits the argument's type. No reflection is involved, so trimming and native
/// compilation cannot lose a handler. Lookups are cached per type and name, so a message costs a
/// dictionary hit and a delegate call.
/// </summary>
internal static class MessageDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), MessageHandler> declared = new();
    private static readonly ConcurrentDictionary<(Type, string), MessageHandler?> resolved = new();

    public static void Declare(Type type, string method, MessageHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!declared.TryAdd((type, method), handler))
            throw new InvalidOperationException($"{type.Name} declares the message \"{method}\" twice");
        resolved.Clear();
    }

    public static void Send(SceneObject target, string method, object? argument)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.destroyed) continue;
            MessageHandler? handler = resolved.GetOrAdd((c.GetType(), method), static key => Find(key.Item1, key.Item2));
            handler?.Deliver(c, argument);
        }
    }

    private static MessageHandler? Find(Type type, string method)
    {
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            if (declared.TryGetValue((t, method), out MessageHandler? handler)) return handler;
        }
        return null;
    }
}
