using System.Numerics;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Cameras;

/// <summary>Where an orbiting camera sits around its target, turned by look input.</summary>
public sealed class Orbit
{
    private float _pitch = 15f;

    /// <summary>Degrees about the up axis; 0 looks along +Z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees above the target; positive looks down on it.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, MinPitch, MaxPitch);
    }

    public float Distance { get; set; } = 5f;

    public float MinPitch { get; set; } = -30f;

    public float MaxPitch { get; set; } = 70f;

    /// <summary>The point looked at, relative to the target (its chest rather than its feet).</summary>
    public Vector3 TargetOffset { get; set; } = new(0f, 1.5f, 0f);

    /// <summary>
    /// Where the view looks past the target, in the orbit's own frame (x right, y up): a camera over the right
    /// shoulder looks along its turn through this point, so the middle of the view sees beyond the target, not
    /// its head. Zero looks at the target.
    /// </summary>
    public Vector3 Shoulder { get; set; }

    /// <summary>Degrees of turn per unit of look input.</summary>
    public Vector2 Sensitivity { get; set; } = new(1f, 1f);

    /// <summary>Read once a frame and turned by, so the orbit steers itself (a mouse or stick's look axis).</summary>
    public Func<Vector2>? Input { get; set; }

    /// <summary>Turns the orbit by look input: x turns about the target, y raises and lowers the camera.</summary>
    public void Turn(Vector2 look)
    {
        Yaw = Mathq.Repeat(Yaw + look.X * Sensitivity.X, 360f);
        Pitch -= look.Y * Sensitivity.Y;
    }
}
