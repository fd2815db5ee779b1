/*
 * Closes VariableReference over six value types, pairing each with the variable class for that
 * type. The classes add no fields; their constructors hand a mode, key or constant to the base. A
 * plain string converts implicitly by way of the key constructor, which passes DisableConstant
 * along with the key. StringReference and SceneObjectReference depart from the pattern, because
 * constant text would look like a key and a scene object can be destroyed while it is referenced.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BehaviorTrees.Variables;

// Each reference names a blackboard key (the string constructor), or carries a constant of its own.

public sealed class BoolReference : VariableReference<BoolVariable, bool>
{
    public BoolReference(VarRefMode mode = VarRefMode.DisableConstant)
        : base(mode) { }

    public BoolReference(string key)
        : base(VarRefMode.DisableConstant, key) { }

    public BoolReference(bool constant)
        : base(constant) { }

    public static implicit operator BoolReference(string key) => new(key);
}

public sealed class IntReference : VariableReference<IntVariable, int>
{
    public IntReference(VarRefMode mode = VarRefMode.DisableConstant)
        : base(mode) { }

    public IntReference(string key)
        : base(VarRefMode.DisableConstant, key) { }

    public IntReference(int constant)
        : base(constant) { }

    public static implicit operator IntReference(string key) => new(key);
}

public sealed class FloatReference : VariableReference<FloatVariable, float>
{
    public FloatReference(VarRefMode mode = VarRefMode.DisableConstant)
        : base(mode) { }

    public FloatReference(string key)
        : base(VarRefMode.DisableConstant, key) { }

    public FloatReference(float constant)
        : base(constant) { }

    public static implicit operator FloatReference(string key) => new(key);
}

public sealed class StringReference : VariableReference<StringVariable, string?>
{
    public StringReference(VarRefMode mode = VarRefMode.DisableConstant)
        : base(mode) { }

    public StringReference(string key)
        : base(VarRefMode.DisableConstant, key) { }

    /// <summary>
    /// The discarded bool only gives this constructor a signature apart from the key constructor,
    /// since both would otherwise take a single string.
    /// </summary>
    private StringReference(string? constant, bool _)
        : base(constant) { }

    /// <summary>
    /// Constant text has to come through here: new StringReference("idle") names the key idle,
    /// while Constant("idle") carries the word itself. Null is accepted as a constant.
    /// </summary>
    public static StringReference Constant(string? text) => new(text, true);

    public static implicit operator StringReference(string key) => new(key);
}

public sealed class SceneObjectReference : VariableReference<SceneObjectVariable, SceneObject?>
{
    public SceneObjectReference(VarRefMode mode = VarRefMode.DisableConstant)
        : base(mode) { }

    public SceneObjectReference(string key)
        : base(VarRefMode.DisableConstant, key) { }

    /// <summary>
    /// Nothing is checked here. IsConstantValid tests the object whenever it is read, so a constant
    /// that starts valid turns invalid once its object is destroyed.
    /// </summary>
    public SceneObjectReference(SceneObject constant)
        : base(constant) { }

    /// <summary>A constant is valid only when it names a scene object.</summary>
    public override bool IsConstantValid => constantValue.IsAlive();

    public static implicit operator SceneObjectReference(string key) => new(key);
}

public sealed class Vector3Reference : VariableReference<Vector3Variable, Vector3>
{
    public Vector3Reference(VarRefMode mode = VarRefMode.DisableConstant)
        : base(mode) { }

    public Vector3Reference(string key)
        : base(VarRefMode.DisableConstant, key) { }

    public Vector3Reference(Vector3 constant)
        : base(constant) { }

    public static implicit operator Vector3Reference(string key) => new(key);
}
