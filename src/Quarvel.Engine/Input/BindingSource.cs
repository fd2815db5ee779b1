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

    /// <summary>The groups this binding answers to; a composite answers to its parts' groups.</summary>
    public IEnumerable<ActionBinding> GroupCarriers =>
        _composite is null ? [Binding] : _composite.Parts;

    public Vector2 Read(InputSystem input, bool pointerGated, IReadOnlyList<DeviceKind>? devices)
    {
        bool Usable(Control c) =>
            !(pointerGated && c.IsPointer) && (devices is null || devices.Contains(c.Device));
        Vector2 raw;
        if (_control is not null)
            raw = Usable(_control) ? _control.Read(input) : Vector2.Zero;
        else
            raw = _composite!.Read(input, Usable);
        return _process(raw, input.Settings);
    }
}
