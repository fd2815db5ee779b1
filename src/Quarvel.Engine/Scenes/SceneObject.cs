using System.Buffers;

namespace Quarvel.Engine.Scenes;

/// <summary>
/// A thing in a scene: a name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// A destroyed object leaves every look-up at once.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _tag = "Untagged";
    private int _layer;

    internal SceneObject(World world, string name, Scene? scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        InstanceId = world.Objects.NextInstanceId();
    }

    public World World { get; }

    /// <summary>A number no other object of its world has had, for keying things made per object.</summary>
    public int InstanceId { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene it belongs to; null for objects kept across scene loads.</summary>
    public Scene? Scene { get; internal set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value)
                return;
            var old = _tag;
            _tag = value;
            if (IsAlive)
                World.Objects.Retag(this, old);
        }
    }

    /// <summary>The physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            var layer = Math.Clamp(value, 0, 31);
            if (layer == _layer)
                return;
            _layer = layer;
            // Queries filter by layer, so a cached result no longer holds.
            World.Physics.LayerChanged(this);
        }
    }

    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public SceneObject? Parent => Transform.Parent?.Object;

    public IEnumerable<SceneObject> Children => Transform.Children.Select(child => child.Object);

    public IReadOnlyList<Component> Components => _components;

    /// <summary>How many components here listen for a drawable's visibility; the graphics system passes over the rest.</summary>
    internal int VisibilityListeners { get; private set; }

    /// <summary>The names from the root down, for log lines: "Level/Enemies/Guard".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>
    /// Attaches a component. On an object that is already live, a script is created and enabled at once.
    /// </summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (!IsAlive)
            throw new InvalidOperationException(
                $"Cannot add {typeof(T).Name} to destroyed {Path}."
            );
        component.Attach(this);
        _components.Add(component);
        if (component is Graphics.IVisibilityListener)
            VisibilityListeners++;
        World.Objects.ComponentAdded(component);
        if (World.Lifecycle.IsLive(this))
            World.Lifecycle.Attached(component);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGet<T>(out T component)
        where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetAll<T>()
        where T : class
    {
        foreach (var component in _components.ToArray())
            if (component is T match && !component.IsDestroyed)
                yield return match;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true)
        where T : class
    {
        if ((includeInactive || _activeInHierarchy) && Get<T>() is { } own)
            return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = true)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Empties <paramref name="found"/> and fills it with every <typeparamref name="T"/> here and below.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = true)
        where T : class
    {
        found.Clear();
        Collect(found, includeInactive);
    }

    public T? GetInParent<T>()
        where T : class
    {
        for (var up = this; up is not null; up = up.Parent)
            if (up.Get<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> here, then below.</summary>
    public T? Find<T>()
        where T : class => GetInChildren<T>();

    public SceneObject? FindChild(string path) => Transform.FindPath(path)?.Object;

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Calls every method called <paramref name="method"/> on this object's scripts that takes no argument or one of the argument's type.</summary>
    public void Send(string method, object? argument = null) =>
        World.Messages.Send(this, method, argument);

    /// <summary>Destroys this object and everything under it, now.</summary>
    public void Destroy() => World.Lifecycle.Destroy(this);

    /// <summary>Keeps this root object alive when another scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
            throw new InvalidOperationException(
                $"Only a root object can be kept across scenes, not {Path}."
            );
        World.Objects.Keep(this);
    }

    internal void RemoveComponent(Component component)
    {
        if (!_components.Contains(component) || component.IsDestroyed)
            return;
        World.Lifecycle.DestroyComponent(component);
        _components.Remove(component);
        if (component is Graphics.IVisibilityListener)
            VisibilityListeners--;
        World.Objects.ComponentRemoved(component);
    }

    internal void MarkDead() => IsAlive = false;

    internal void OnParentChanged()
    {
        if (!IsAlive)
            return;
        World.Objects.Reparented(this);
        RefreshActive();
    }

    /// <summary>Recomputes whether this object and its children are active, and tells their scripts.</summary>
    internal void RefreshActive()
    {
        var active = _activeSelf && (Parent is null || Parent._activeInHierarchy) && IsAlive;
        if (active == _activeInHierarchy)
        {
            return;
        }
        _activeInHierarchy = active;
        World.Lifecycle.ActiveChanged(this, active);
        // The children as they stood, since a script's call may move one; rented, as pooled things switch on
        // and off on every shot.
        var children = Transform.Children;
        var count = children.Count;
        if (count == 0)
            return;
        var taken = ArrayPool<Transform>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            taken[i] = children[i];
        try
        {
            for (var i = 0; i < count; i++)
                taken[i].Object.RefreshActive();
        }
        finally
        {
            Array.Clear(taken, 0, count);
            ArrayPool<Transform>.Shared.Return(taken);
        }
    }

    /// <summary>Marks this object active or not without telling scripts, while a scene is being built.</summary>
    internal void SetActiveQuietly()
    {
        _activeInHierarchy = _activeSelf && (Parent is null || Parent._activeInHierarchy);
        foreach (var child in Transform.Children)
            child.Object.SetActiveQuietly();
    }

    /// <summary>Adds every <typeparamref name="T"/> on this object and below it to <paramref name="found"/>.</summary>
    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return;
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        // By index: an enumerator over the read-only list is garbage.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Object.Collect(found, includeInactive);
    }

    public override string ToString() => Path;
}
