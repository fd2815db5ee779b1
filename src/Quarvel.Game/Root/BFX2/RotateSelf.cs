using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>Turns its object about its own axes, in degrees a second.</summary>
public sealed class RotateSelf : Script
{
    public Vector3 _rotationSpeed;

    protected override void OnFrame() => Transform.Rotate(_rotationSpeed * World.Time.Delta);
}
