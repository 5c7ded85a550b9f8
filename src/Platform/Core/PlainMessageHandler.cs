namespace WordSplash.Platform;

/// <summary>A handler that takes no argument: it answers whatever the message carries.</summary>
internal sealed class PlainMessageHandler<TComponent>(Action<TComponent> handler) : MessageHandler
    where TComponent : Component
{
    public override void Deliver(Component component, object? argument) => handler((TComponent)component);
}
