using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Spins about its own z axis at a steady speed.</summary>
public sealed class Fan : Script
{
    public float _speed = 10f;

    protected override void OnFrame() =>
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            Radians(_speed * World.Time.Delta)
        );

    internal static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
