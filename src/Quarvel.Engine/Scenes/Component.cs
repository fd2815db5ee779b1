namespace Quarvel.Engine.Scenes;

/// <summary>A piece of behaviour or data attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Object =>
        _object
        ?? throw new InvalidOperationException(
            $"{GetType().Name} is not attached to an object yet."
        );

    public Transform Transform => Object.Transform;

    public World World => Object.World;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => _object is { IsAlive: true } && !IsDestroyed;

    /// <summary>Whether the component takes part: a disabled script gets no frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_object is { ActiveInHierarchy: true } && !IsDestroyed)
                _object.World.Lifecycle.EnabledChanged(this, value);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled =>
        _enabled && _object is { ActiveInHierarchy: true } && !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool Injected { get; set; }

    public string Tag => Object.Tag;

    public string Name => Object.Name;

    public T? Get<T>()
        where T : class => Object.Get<T>();

    /// <summary>Removes this component from its object.</summary>
    public void DestroyComponent() => Object.RemoveComponent(this);

    internal void Attach(SceneObject owner) => _object = owner;

    public override string ToString() =>
        _object is null ? GetType().Name : $"{Object.Path} ({GetType().Name})";
}

public static class AliveExtensions
{
    /// <summary>False for null and for a destroyed component: the one test for "is it still there".</summary>
    public static bool IsAlive(this Component? component) =>
        component is not null && component.IsAlive;

    /// <summary>False for null and for a destroyed object.</summary>
    public static bool IsAlive(this SceneObject? sceneObject) =>
        sceneObject is not null && sceneObject.IsAlive;
}
