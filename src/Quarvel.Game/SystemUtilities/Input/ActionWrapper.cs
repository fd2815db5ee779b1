using System.Collections;
using Quarvel.Engine.Input;
using Quarvel.Engine.Input.Controls;

namespace Quarvel.SystemUtilities.Input;

/// <summary>
/// What every input wrapper shares: it owns one action asset read from its stored form and answers for it as a
/// collection of actions. Each wrapper adds typed access to its own maps.
/// </summary>
public abstract class ActionWrapper : IEnumerable<InputAction>, IDisposable
{
    /// <summary>Reads <paramref name="assetJson"/> into <paramref name="input"/>, which steps it every frame until it is disposed.</summary>
    protected ActionWrapper(InputSystem input, string assetJson) => asset = input.Load(assetJson);

    public ActionAsset asset { get; }

    public ActionBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<DeviceKind>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<ControlScheme> controlSchemes => asset.ControlSchemes;

    public IEnumerable<ActionBinding> bindings => asset.Bindings;

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) =>
        asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(ActionBinding bindingMask, out InputAction? action) =>
        asset.FindBinding(bindingMask, out action);

    /// <summary>Removes the asset from the input; whatever was held is cancelled.</summary>
    public void Dispose() => asset.Dispose();
}
