using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// One loaded scene: its root objects, every component in creation order, and its timed sequences.
///
/// Structural changes wait for the frame boundary: <see cref="Destroy"/> marks an object, which goes on being
/// found and stepped until the end of the frame, and then ends with all its children, components and
/// sequences. A scene that is left ends the same way, all at once.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> components = [];
    private readonly List<Component> pendingCreate = [];
    private readonly List<Component> pendingFirstFrame = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private int deferDepth;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Sequences = new SequenceRunner(engine.Clock);
    }

    public Engine Engine { get; }
    public string Name { get; }
    public SequenceRunner Sequences { get; }
    public bool HasEnded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every live component, in creation order.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Makes an empty object at the root or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        roots.Add(o);
        if (parent != null) o.SetParent(parent, keepWorld: false);
        return o;
    }

    /// <summary>Finds an object by its path from the root ("UI/Keyboard"); null when any step is missing.</summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        ReadOnlySpan<char> p = path.AsSpan();
        int slash = p.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? p : p[..slash];
        foreach (SceneObject root in roots)
        {
            if (root.IsDestroyed || !first.SequenceEqual(root.Name)) continue;
            if (slash < 0) return root;
            SceneObject? found = root.FindChild(p[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Makes an object from a template at the root, named <see cref="ObjectTemplate.InstanceName"/>. Every
    /// creation hook of the new objects runs before this returns; first-frame hooks follow at the next frame.
    /// </summary>
    public SceneObject Instantiate(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        BeginDeferred();
        SceneObject root;
        try
        {
            root = CreateObject(template.InstanceName);
            template.Build(root);
        }
        finally
        {
            EndDeferred();
        }
        return root;
    }

    /// <summary>
    /// Makes an object from a template and places it: the creation hooks run inside the instantiation, while
    /// the object still has the template's name; then it goes under <paramref name="parent"/>, keeping its
    /// world rotation and scale, at <paramref name="localPosition"/>, and takes <paramref name="name"/>.
    /// </summary>
    public SceneObject InstantiateUnder(ObjectTemplate template, SceneObject parent, Vector3 localPosition, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        SceneObject obj = Instantiate(template);
        obj.SetParent(parent, keepWorld: true);
        obj.LocalPosition = localPosition;
        obj.Name = name;
        return obj;
    }

    /// <summary>
    /// <see cref="InstantiateUnder"/>, for objects that are only ever reached through one component: without
    /// that component nothing could take the object away again, so it is destroyed at once and null returned.
    /// </summary>
    public T? InstantiateUnder<T>(ObjectTemplate template, SceneObject parent, Vector3 localPosition, string name) where T : class
    {
        SceneObject obj = InstantiateUnder(template, parent, localPosition, name);
        T? component = obj.GetComponent<T>();
        if (component == null) Destroy(obj);
        return component;
    }

    /// <summary>Marks an object and its children for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || pendingDestroy.Contains(obj)) return;
        pendingDestroy.Add(obj);
    }

    /// <summary>Whether the object is marked for destruction at the end of this frame.</summary>
    public bool IsPendingDestroy(SceneObject obj) => pendingDestroy.Contains(obj);

    /// <summary>Finds every live component of a kind on active objects; the list is cleared first.</summary>
    public void FindAll<T>(List<T> into, bool activeOnly = true) where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is T t && !c.destroyed && (!activeOnly || c.SceneObject.ActiveInHierarchy)) into.Add(t);
        }
    }

    /// <summary>The scene's main camera: the first enabled main camera on an active object, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Camera cam && cam.IsMain && !cam.destroyed && cam.SceneObject.ActiveInHierarchy) return cam;
            }
            return null;
        }
    }

    /// <summary>The first live component of a kind on an active object, or null.</summary>
    public T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is T t && !c.destroyed && c.SceneObject.ActiveInHierarchy) return t;
        }
        return null;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void Register(Component c)
    {
        components.Add(c);
        if (deferDepth > 0) pendingCreate.Add(c);
        else RunCreate(c);
    }

    internal void BeginDeferred() => deferDepth++;

    /// <summary>Ends a build: the creation hooks of everything made meanwhile run now, in creation order.</summary>
    internal void EndDeferred()
    {
        if (--deferDepth > 0) return;
        for (int i = 0; i < pendingCreate.Count; i++) RunCreate(pendingCreate[i]);
        pendingCreate.Clear();
    }

    private void RunCreate(Component c)
    {
        if (c.created || c.destroyed) return;
        c.created = true;
        // Queued before the hook: a hook that instantiates must not put the new objects' first frames ahead of its own.
        pendingFirstFrame.Add(c);
        c.OnCreate();
    }

    /// <summary>Runs the first-frame hooks that are due, in creation order.</summary>
    internal void RunFirstFrameHooks()
    {
        // A first-frame hook may instantiate more objects; those wait for the next call.
        int count = pendingFirstFrame.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = pendingFirstFrame[i];
            if (c.destroyed || c.firstFrameDone) continue;
            c.firstFrameDone = true;
            c.OnFirstFrame();
        }
        pendingFirstFrame.RemoveRange(0, count);
    }

    /// <summary>Runs one frame step of every component that has had its first frame, on active objects.</summary>
    internal void RunFrameSteps(bool paused = false)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = components[i];
            if (!c.firstFrameDone || c.destroyed || !c.SceneObject.ActiveInHierarchy) continue;
            if (paused && !c.RunsWhilePaused) continue;
            c.OnFrame();
            if (HasEnded) return;
        }
    }

    /// <summary>The end of a frame: marked objects end with their children, components and sequences.</summary>
    internal void ProcessDestroys()
    {
        if (pendingDestroy.Count == 0) return;
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            SceneObject o = pendingDestroy[i];
            if (o.IsDestroyed) continue;
            if (o.Parent != null) o.Parent.DetachChildForDestroy(o);
            else roots.Remove(o);
            o.ClearParentForDestroy();
            EndTree(o);
        }
        pendingDestroy.Clear();
        components.RemoveAll(static c => c.destroyed);
    }

    private void EndTree(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (Component c in o.Components) EndComponent(c);
        foreach (SceneObject child in o.Children) EndTree(child);
    }

    private void EndComponent(Component c)
    {
        if (c.destroyed) return;
        c.destroyed = true;
        Sequences.StopAll(c);
        c.OnEnd();
    }

    /// <summary>Leaves the scene: every object, component and sequence ends.</summary>
    internal void End()
    {
        if (HasEnded) return;
        HasEnded = true;
        Sequences.StopEverything();
        // By index: an end hook may make objects (an effect on the way out), and those end too.
        for (int i = 0; i < roots.Count; i++) EndTree(roots[i]);
        roots.Clear();
        components.Clear();
        pendingCreate.Clear();
        pendingFirstFrame.Clear();
        pendingDestroy.Clear();
    }
}
