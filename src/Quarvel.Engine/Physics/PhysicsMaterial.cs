namespace Quarvel.Engine.Physics;

/// <summary>
/// How the two surfaces of a contact settle on one friction or one bounciness. When the two ask differently, the
/// one further down this list wins: a shot that asks for the largest bounce gets it off any wall.
/// </summary>
public enum PhysicsCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>How a collider's surface bounces and grips, and how it meets the surface it touches.</summary>
/// <param name="Bounciness">0 keeps nothing of the speed into the surface, 1 gives it all back.</param>
/// <param name="Friction">0 is ice; 0.5 is a wooden floor.</param>
/// <param name="FrictionCombine">How this friction meets the other surface's.</param>
/// <param name="BounceCombine">How this bounciness meets the other surface's.</param>
public sealed record PhysicsMaterial(
    float Bounciness = 0f,
    float Friction = 0.5f,
    PhysicsCombine FrictionCombine = PhysicsCombine.Average,
    PhysicsCombine BounceCombine = PhysicsCombine.Average
)
{
    public static PhysicsMaterial Default { get; } = new();

    /// <summary>The friction of a contact between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float FrictionOf(PhysicsMaterial a, PhysicsMaterial b) =>
        MathF.Max(
            0f,
            Combine(a.Friction, b.Friction, Stronger(a.FrictionCombine, b.FrictionCombine))
        );

    /// <summary>The bounciness of a contact between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float BouncinessOf(PhysicsMaterial a, PhysicsMaterial b) =>
        Math.Clamp(
            Combine(a.Bounciness, b.Bounciness, Stronger(a.BounceCombine, b.BounceCombine)),
            0f,
            1f
        );

    private static PhysicsCombine Stronger(PhysicsCombine a, PhysicsCombine b) => a > b ? a : b;

    private static float Combine(float a, float b, PhysicsCombine how) =>
        how switch
        {
            PhysicsCombine.Minimum => MathF.Min(a, b),
            PhysicsCombine.Multiply => a * b,
            PhysicsCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) / 2f,
        };
}
