using System.Collections;
using Quarvel.Engine.Input.Controls;

namespace Quarvel.Engine.Input;

/// <summary>
/// A set of action maps and control schemes, read from the engine's action-asset JSON. An asset loaded through
/// <see cref="InputSystem.Load"/> is stepped every frame until disposed; its actions start disabled.
/// </summary>
public sealed class ActionAsset : IEnumerable<InputAction>, IDisposable
{
    private readonly List<ActionMap> _maps = [];
    private readonly List<ControlScheme> _schemes = [];

    internal ActionAsset(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<ActionMap> Maps => _maps;

    public IReadOnlyList<ControlScheme> ControlSchemes => _schemes;

    /// <summary>Every binding of every map, in order.</summary>
    public IEnumerable<ActionBinding> Bindings => _maps.SelectMany(m => m.Bindings);

    /// <summary>When set, only bindings that match it are heard.</summary>
    public ActionBinding? BindingMask { get; set; }

    /// <summary>When set, only controls of these devices are heard.</summary>
    public IReadOnlyList<DeviceKind>? Devices { get; set; }

    /// <summary>The input system that steps this asset; null once disposed or for a parsed-only asset.</summary>
    public InputSystem? Input { get; internal set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Reads an asset from its JSON text without attaching it to an input system.</summary>
    /// <exception cref="FormatException">The text is not a valid action asset.</exception>
    public static ActionAsset Parse(string json) => ActionAssetJson.Read(json);

    public void Enable()
    {
        foreach (var map in _maps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in _maps)
            map.Disable();
    }

    /// <exception cref="KeyNotFoundException">No map has that name and <paramref name="throwIfNotFound"/> is set.</exception>
    public ActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        var found = _maps.FirstOrDefault(m =>
            string.Equals(m.Name, nameOrId, StringComparison.OrdinalIgnoreCase)
            || SameId(m.Id, nameOrId)
        );
        if (found is null && throwIfNotFound)
            throw new KeyNotFoundException(
                $"The input asset \"{Name}\" has no map \"{nameOrId}\"."
            );
        return found;
    }

    /// <summary>Finds an action by "Map/Action", by its name in any map, or by its id.</summary>
    /// <exception cref="KeyNotFoundException">Nothing matches and <paramref name="throwIfNotFound"/> is set.</exception>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        InputAction? found = null;
        var slash = actionNameOrId.IndexOf('/');
        if (slash > 0)
            found = FindActionMap(actionNameOrId[..slash])
                ?.FindAction(actionNameOrId[(slash + 1)..]);
        found ??= _maps
            .Select(m => m.FindAction(actionNameOrId))
            .FirstOrDefault(a => a is not null);
        if (found is null && throwIfNotFound)
            throw new KeyNotFoundException(
                $"The input asset \"{Name}\" has no action \"{actionNameOrId}\"."
            );
        return found;
    }

    /// <summary>The index in its map of the first binding that matches <paramref name="mask"/>, and its action; -1 if none.</summary>
    public int FindBinding(ActionBinding mask, out InputAction? action)
    {
        foreach (var map in _maps)
            for (var i = 0; i < map.Bindings.Count; i++)
                if (map.Bindings[i].Matches(mask))
                {
                    action = map.FindAction(map.Bindings[i].Action);
                    return i;
                }
        action = null;
        return -1;
    }

    public bool Contains(InputAction action) => _maps.Contains(action.Map);

    /// <summary>The index of the control scheme with that name, or -1.</summary>
    public int FindControlSchemeIndex(string name) =>
        _schemes.FindIndex(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    public IEnumerator<InputAction> GetEnumerator() =>
        _maps.SelectMany(m => m.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Disables every action, so that what was held is cancelled, and stops stepping the asset.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        Disable();
        Input?.Detach(this);
        Input = null;
        IsDisposed = true;
    }

    internal void AddMap(ActionMap map) => _maps.Add(map);

    internal void AddScheme(ControlScheme scheme) => _schemes.Add(scheme);

    internal bool IsActive(BindingSource source) =>
        BindingMask is not { } mask || source.Matches(mask);

    internal void Update(InputSystem input, double now)
    {
        foreach (var map in _maps)
            map.Update(input, now);
    }

    internal void ReportListenerError(InputAction action, ActionPhase phase, Exception exception)
    {
        if (Input is null)
            throw new InvalidOperationException(
                $"A listener of {action} failed on {phase}.",
                exception
            );
        Input.ReportListenerError(action, phase, exception);
    }

    internal static bool SameId(string id, string text) =>
        id.Length > 0
        && string.Equals(
            id.Trim('{', '}'),
            text.Trim('{', '}'),
            StringComparison.OrdinalIgnoreCase
        );
}
