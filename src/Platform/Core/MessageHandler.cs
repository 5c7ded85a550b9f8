namespace WordSplash.Platform;

/// <summary>One declared answer to a message: the component's method, called with or without its argument.</summary>
internal abstract class MessageHandler
{
    public abstract void Deliver(Component component, object? argument);
}
