using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// A node of the scene hierarchy: a name, a parent, children, a local placement, an active flag, a layer and
/// components. Paths are names joined by "/".
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Layer { get; set; } = "Default";
    public bool ActiveSelf { get; set; } = true;
    public bool IsDestroyed { get; internal set; }

    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (SceneObject? o = this; o != null; o = o.parent)
                if (!o.ActiveSelf) return false;
            return true;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Local to world (row vectors, System.Numerics convention).</summary>
    public Matrix4x4 WorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    public Vector3 WorldPosition => Vector3.Transform(Vector3.Zero, WorldMatrix);

    /// <summary>The local rotation, then the parent's (the same order as <see cref="WorldMatrix"/>).</summary>
    public Quaternion WorldRotation => parent == null ? LocalRotation : parent.WorldRotation * LocalRotation;

    /// <summary>Adds a component; during a scene build or an instantiation its creation hook waits for the build to end.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Attach(this);
        components.Add(component);
        Scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    /// <summary>A child object made under this one, with a local placement.</summary>
    public SceneObject CreateChild(string name) => Scene.CreateObject(name, this);

    /// <summary>Finds a descendant by a relative path of names ("Text", "Slider/Player").</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        SceneObject current = this;
        while (path.Length > 0)
        {
            int slash = path.IndexOf('/');
            ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
            SceneObject? next = null;
            foreach (SceneObject child in current.children)
            {
                if (!child.IsDestroyed && name.SequenceEqual(child.Name)) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
            path = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
        }
        return current;
    }

    /// <summary>
    /// Moves this object under another parent (null for the scene root). With <paramref name="keepWorld"/> the
    /// world placement stays where it is and the local one is worked out anew.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (SceneObject? p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");

        Matrix4x4 world = WorldMatrix;
        if (parent != null) parent.children.Remove(this);
        else Scene.RemoveRoot(this);

        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else Scene.AddRoot(this);

        if (!keepWorld) return;
        Matrix4x4 parentWorld = parent?.WorldMatrix ?? Matrix4x4.Identity;
        if (!Matrix4x4.Invert(parentWorld, out Matrix4x4 inverse)) return;
        if (Matrix4x4.Decompose(world * inverse, out Vector3 scale, out Quaternion rotation, out Vector3 translation))
        {
            LocalScale = scale;
            LocalRotation = Quaternion.Normalize(rotation);
            LocalPosition = translation;
        }
    }

    /// <summary>
    /// Delivers a message by method name to every component of this object that answers it (see
    /// <see cref="Component.Receives{TComponent}(string, Action{TComponent})"/>); none is required to.
    /// </summary>
    public void SendMessage(string method, object? argument = null) => MessageDispatch.Send(this, method, argument);

    internal void DetachChildForDestroy(SceneObject child) => children.Remove(child);

    internal void ClearParentForDestroy() => parent = null;

    public override string ToString() => Name;
}
