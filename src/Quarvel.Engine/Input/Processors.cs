/*
 * Builds one function from a list of named processors, to be run on raw values. Build turns the
 * entries into delegates through Step and chains them in list order, each taking the previous
 * result. Parameters are looked up when a delegate runs, so dead zone limits left out of an entry
 * follow the settings passed with that call.
 */
using System.Numerics;

namespace Quarvel.Engine.Input;

/// <summary>Turns a control's raw value into what a binding reports: dead zones, inversion, scaling.</summary>
internal static class Processors
{
    public static Func<Vector2, InputSettings, Vector2> Build(IReadOnlyList<NamedEntry> entries)
    {
        // ToArray resolves the names now, so an unknown processor throws here and not on the first
        // read.
        var steps = entries.Select(Step).ToArray();
        if (steps.Length == 0)
            return static (value, _) => value;
        return (value, settings) =>
        {
            foreach (var step in steps)
                value = step(value, settings);
            return value;
        };
    }

    /// <summary>The dead zone every gamepad stick gets: small drift reads as rest, near-full as full.</summary>
    public static Vector2 Radial(Vector2 value, float min, float max)
    {
        var length = value.Length();
        if (length <= min)
            return Vector2.Zero;
        // Rescales so that output grows from 0 at min to 1 at max: with 0.2 and 0.8, a length of
        // 0.5 gives 0.5.
        var scaled = Math.Clamp((length - min) / (max - min), 0f, 1f);
        return value / length * scaled;
    }

    private static Func<Vector2, InputSettings, Vector2> Step(NamedEntry entry) =>
        entry.Name.ToLowerInvariant() switch
        {
            "axisdeadzone" => (v, s) =>
                new(
                    Axis(v.X, entry.Float("min", s.DeadzoneMin), entry.Float("max", s.DeadzoneMax)),
                    Axis(v.Y, entry.Float("min", s.DeadzoneMin), entry.Float("max", s.DeadzoneMax))
                ),
            "stickdeadzone" => (v, s) =>
                Radial(v, entry.Float("min", s.DeadzoneMin), entry.Float("max", s.DeadzoneMax)),
            "invert" => static (v, _) => -v,
            "invertvector2" => (v, _) =>
                new(
                    entry.Float("invertX", 1) != 0 ? -v.X : v.X,
                    entry.Float("invertY", 1) != 0 ? -v.Y : v.Y
                ),
            "scale" => (v, _) => v * entry.Float("factor", 1),
            "scalevector2" => (v, _) => new(v.X * entry.Float("x", 1), v.Y * entry.Float("y", 1)),
            "normalizevector2" => static (v, _) =>
                v.LengthSquared() > 1e-10f ? Vector2.Normalize(v) : Vector2.Zero,
            _ => throw new FormatException($"There is no input processor \"{entry.Name}\"."),
        };

    /// <summary>
    /// Unlike Radial, this cuts one axis on its own, so a diagonal push can lose its smaller
    /// component and change direction.
    /// </summary>
    private static float Axis(float value, float min, float max)
    {
        var magnitude = MathF.Abs(value);
        if (magnitude <= min)
            return 0;
        return MathF.Sign(value) * Math.Clamp((magnitude - min) / (max - min), 0f, 1f);
    }
}
