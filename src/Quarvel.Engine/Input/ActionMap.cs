namespace Quarvel.Engine.Input;

/// <summary>
/// A named set of actions and their bindings, such as "Player". Enabling a map enables all its actions;
/// disabling it cancels whatever was held.
/// </summary>
public sealed class ActionMap
{
    private readonly List<InputAction> _actions = [];
    private readonly List<ActionBinding> _bindings = [];

    internal ActionMap(ActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public ActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    public IReadOnlyList<ActionBinding> Bindings => _bindings;

    /// <summary>True while any of its actions is enabled.</summary>
    public bool Enabled => _actions.Any(a => a.Enabled);

    /// <summary>
    /// Keeps mouse buttons, motion and wheel from this map while the pointer is free, as gameplay maps want:
    /// a click on a panel must not fire the gun.
    /// </summary>
    public bool RequiresLockedPointer { get; set; }

    internal long Frame => Asset.Input?.Frame ?? 0;

    public void Enable()
    {
        foreach (var action in _actions)
            EnableAction(action);
    }

    public void Disable()
    {
        foreach (var action in _actions)
            DisableAction(action);
    }

    /// <exception cref="KeyNotFoundException">No action has that name and <paramref name="throwIfNotFound"/> is set.</exception>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        var found = _actions.FirstOrDefault(a =>
            string.Equals(a.Name, nameOrId, StringComparison.OrdinalIgnoreCase)
            || ActionAsset.SameId(a.Id, nameOrId)
        );
        if (found is null && throwIfNotFound)
            throw new KeyNotFoundException($"The map \"{Name}\" has no action \"{nameOrId}\".");
        return found;
    }

    public InputAction this[string name] => FindAction(name, throwIfNotFound: true)!;

    public override string ToString() => Name;

    internal void AddAction(InputAction action) => _actions.Add(action);

    internal void AddBinding(ActionBinding binding) => _bindings.Add(binding);

    internal bool PointerGated(InputSystem input) => RequiresLockedPointer && !input.PointerLocked;

    internal void EnableAction(InputAction action) => action.SetEnabled(true, Asset.Input);

    internal void DisableAction(InputAction action) => action.SetEnabled(false, Asset.Input);

    internal void Update(InputSystem input, double now)
    {
        foreach (var action in _actions)
            action.Update(input, now);
    }

    internal void HoldUntilReleased(InputSystem input)
    {
        foreach (var action in _actions)
            action.HoldUntilReleased(input);
    }
}
