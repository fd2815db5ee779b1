using System.Numerics;
using Quarvel.Engine.Input.Controls;
using Quarvel.Engine.Input.Interactions;

namespace Quarvel.Engine.Input;

/// <summary>
/// A binding made live: the control it reads (or the composite of its parts), its processors and
/// interactions, and what it read last frame.
/// </summary>
internal sealed class BindingSource
{
    private readonly Control? _control;
    private readonly CompositeReader? _composite;
    private readonly Func<Vector2, InputSettings, Vector2> _process;

    public BindingSource(
        ActionBinding binding,
        int index,
        Control? control,
        CompositeReader? composite,
        Func<Vector2, InputSettings, Vector2> process,
        IReadOnlyList<Interaction> interactions
    )
    {
        Binding = binding;
        Index = index;
        _control = control;
        _composite = composite;
        _process = process;
        Interactions = interactions;
    }

    public ActionBinding Binding { get; }

    /// <summary>Where the binding stands in its map's list.</summary>
    public int Index { get; }

    public IReadOnlyList<Interaction> Interactions { get; }

    public Vector2 Value { get; set; }

    public Vector2 Last { get; set; }

    /// <summary>Held when its action was enabled: it is ignored until let go, so that nothing fires unasked.</summary>
    public bool NeedsRelease { get; set; }

    public IEnumerable<Control> Controls =>
        _control is not null ? [_control] : _composite?.Controls ?? [];

    /// <summary>Whether this binding answers to the asset's group mask; a composite does if any of its parts does.</summary>
    public bool Matches(ActionBinding mask)
    {
        if (_composite is null)
            return Binding.Matches(mask);
        // Indexed: every binding of every enabled action asks this every frame.
        var parts = _composite.Parts;
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Matches(mask))
                return true;
        return false;
    }

    public Vector2 Read(InputSystem input, bool pointerGated, IReadOnlyList<DeviceKind>? devices)
    {
        var raw = _control is not null
            ? Usable(_control, pointerGated, devices)
                ? _control.Read(input)
                : Vector2.Zero
            : _composite!.Read(input, pointerGated, devices);
        return _process(raw, input.Settings);
    }

    /// <summary>Whether a control may be read: not a pointer while the pointer is gated, and of an allowed device.</summary>
    public static bool Usable(
        Control control,
        bool pointerGated,
        IReadOnlyList<DeviceKind>? devices
    ) =>
        !(pointerGated && control.IsPointer)
        && (devices is null || devices.Contains(control.Device));
}
