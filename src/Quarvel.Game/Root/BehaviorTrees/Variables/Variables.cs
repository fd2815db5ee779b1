/*
 * Gives the shared Variable base its typed forms, each passing on a key and a starting value and
 * adding its own rule for when two values count as equal.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BehaviorTrees.Variables;

public sealed class BoolVariable(string key, bool value = false) : Variable<bool>(key, value)
{
    public override bool ValueEquals(bool val1, bool val2) => val1 == val2;
}

public sealed class IntVariable(string key, int value = 0) : Variable<int>(key, value)
{
    public override bool ValueEquals(int val1, int val2) => val1 == val2;
}

public sealed class FloatVariable(string key, float value = 0f) : Variable<float>(key, value)
{
    /// <summary>
    /// The comparison is exact, with no tolerance, and NaN differs even from itself.
    /// </summary>
    public override bool ValueEquals(float val1, float val2) => val1 == val2;
}

public sealed class StringVariable(string key, string? value = null) : Variable<string?>(key, value)
{
    /// <summary>
    /// Case matters and culture does not; null equals only null.
    /// </summary>
    public override bool ValueEquals(string? val1, string? val2) =>
        string.Equals(val1, val2, StringComparison.Ordinal);
}

/// <summary>A scene object, or none; a destroyed object counts as none.</summary>
public sealed class SceneObjectVariable(string key, SceneObject? value = null)
    : Variable<SceneObject?>(key, value)
{
    public override bool ValueEquals(SceneObject? val1, SceneObject? val2)
    {
        // Dead objects become null first, so two different destroyed objects compare equal, and
        // identity decides only where a live one is involved.
        var a = val1.IsAlive() ? val1 : null;
        var b = val2.IsAlive() ? val2 : null;
        return ReferenceEquals(a, b);
    }
}

/// <summary>A position; two less than about 0.00001 apart are the same.</summary>
public sealed class Vector3Variable(string key, Vector3 value = default)
    : Variable<Vector3>(key, value)
{
    private const float SameSquared = 9.9999994e-11f;

    /// <summary>
    /// Comparing squares saves a square root: points 0.000005 apart give 2.5e-11 and match, while
    /// 0.00002 apart gives 4e-10 and does not.
    /// </summary>
    public override bool ValueEquals(Vector3 val1, Vector3 val2) =>
        Vector3.DistanceSquared(val1, val2) < SameSquared;
}
