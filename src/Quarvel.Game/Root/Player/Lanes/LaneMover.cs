using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Lanes;

/// <summary>Carries what comes down the lane towards the runner, and takes it away once it has passed him.</summary>
public sealed class LaneMover : Script
{
    /// <summary>Units per second along world −z.</summary>
    public float speed = 8f;

    /// <summary>The world z behind the runner where it leaves the lane.</summary>
    public float endZ = -8f;

    /// <summary>Degrees per unit travelled it turns about x, for a barrel that rolls.</summary>
    public float rollPerUnit;

    public Transform? rolling;

    protected override void OnFrame()
    {
        var step = speed * World.Time.Delta;
        Transform.Position -= Vector3.UnitZ * step;
        if (rolling is not null && rollPerUnit != 0f)
            rolling.LocalRotation *= Quaternion.CreateFromAxisAngle(
                Vector3.UnitX,
                -rollPerUnit * step * MathF.PI / 180f
            );
        if (Transform.Position.Z < endZ)
            Object.Destroy();
    }
}
