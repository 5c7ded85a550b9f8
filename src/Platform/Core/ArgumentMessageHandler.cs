namespace WordSplash.Platform;

/// <summary>A handler with one argument: it answers when the value is null or fits the argument's type.</summary>
internal sealed class ArgumentMessageHandler<TComponent, TArgument>(Action<TComponent, TArgument> handler) : MessageHandler
    where TComponent : Component
{
    public override void Deliver(Component component, object? argument)
    {
        if (argument is TArgument value) handler((TComponent)component, value);
        else if (argument == null) handler((TComponent)component, default!);
    }
}
