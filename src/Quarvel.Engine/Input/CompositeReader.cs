using System.Numerics;
using Quarvel.Engine.Input.Controls;

namespace Quarvel.Engine.Input;

/// <summary>
/// Reads several controls as one value: "2DVector" (or "Dpad") makes a vector of up, down, left and right,
/// normalised unless its mode is 2 (analog); "1DAxis" makes a number of negative and positive.
/// </summary>
internal sealed class CompositeReader
{
    private readonly string _kind;
    private readonly bool _normalise;
    private readonly List<(string Part, Control Control)> _parts = [];

    public CompositeReader(NamedEntry kind)
    {
        _kind = kind.Name.ToLowerInvariant();
        if (_kind is not ("2dvector" or "dpad" or "1daxis" or "axis"))
            throw new FormatException($"There is no input composite \"{kind.Name}\".");
        _normalise = (int)kind.Float("mode", 0) != 2;
    }

    public List<ActionBinding> Parts { get; } = [];

    public IEnumerable<Control> Controls => _parts.Select(p => p.Control);

    public void Add(ActionBinding part, Control control)
    {
        Parts.Add(part);
        _parts.Add((part.Name.ToLowerInvariant(), control));
    }

    public Vector2 Read(InputSystem input, bool pointerGated, IReadOnlyList<DeviceKind>? devices)
    {
        float Part(string name)
        {
            var strongest = 0f;
            foreach (var (part, control) in _parts)
                if (part == name && BindingSource.Usable(control, pointerGated, devices))
                    strongest = MathF.Max(strongest, control.Read(input).Length());
            return strongest;
        }

        if (_kind is "1daxis" or "axis")
            return new Vector2(Part("positive") - Part("negative"), 0);
        var value = new Vector2(Part("right") - Part("left"), Part("up") - Part("down"));
        return _normalise && value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
    }
}
