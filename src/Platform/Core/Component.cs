namespace WordSplash.Platform;

/// <summary>
/// A piece of behaviour on a scene object.
///
/// Lifecycle, in this order:
/// 1. <see cref="OnCreate"/>: for a loaded scene, once every object of the scene exists and every field the
///    scene sets is in place; for an object made from a template, inside the instantiation call itself, while
///    the object still has the name instantiation gave it.
/// 2. <see cref="OnFirstFrame"/>: after every creation hook of the scene has run (for a loaded scene, at the
///    load itself); for a template made during play, at the start of the next frame, before its first step.
/// 3. <see cref="OnFrame"/>: once a frame while its object is active in the hierarchy.
/// Destruction of the object takes effect at the end of the frame; its sequences end with it.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;

    internal bool created;
    internal bool firstFrameDone;
    internal bool destroyed;

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("component is not attached");

    public Scene Scene => SceneObject.Scene;
    public Engine Engine => Scene.Engine;
    public Clock Clock => Scene.Engine.Clock;
    public InputState Input => Scene.Engine.Input;

    /// <summary>Whether the object has been destroyed (or is about to be, at the end of this frame).</summary>
    public bool IsDestroyed => destroyed || (sceneObject?.IsDestroyed ?? true);

    /// <summary>Whether the component sits on an object yet.</summary>
    public bool IsAttached => sceneObject != null;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    /// <summary>
    /// Whether the frame step runs while the engine is paused; only a component that ends a pause (or shows
    /// it) says yes, as nothing else may move then.
    /// </summary>
    protected internal virtual bool RunsWhilePaused => false;

    /// <summary>Called once when the component ends (object destroyed or scene left).</summary>
    protected internal virtual void OnEnd() { }

    /// <summary>Another component of the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a timed sequence on this component; its first step runs before this returns.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => Scene.Sequences.Start(this, routine);

    /// <summary>Ends every sequence running on this component.</summary>
    public void StopAllSequences() => Scene.Sequences.StopAll(this);

    /// <summary>
    /// Declares that components of this type answer the message <paramref name="method"/> (by convention
    /// the name of the method that does it, given with nameof) whatever it carries. Call it from the type's
    /// static constructor, which runs before the first component of the type exists.
    /// </summary>
    protected static void Receives<TComponent>(string method, Action<TComponent> handler) where TComponent : Component =>
        MessageDispatch.Declare(typeof(TComponent), method, new PlainMessageHandler<TComponent>(handler));

    /// <summary>
    /// Declares that components of this type answer the message <paramref name="method"/> with its argument,
    /// when the argument is null or a <typeparamref name="TArgument"/>. Call it from the static constructor.
    /// </summary>
    protected static void Receives<TComponent, TArgument>(string method, Action<TComponent, TArgument> handler) where TComponent : Component =>
        MessageDispatch.Declare(typeof(TComponent), method, new ArgumentMessageHandler<TComponent, TArgument>(handler));
}
