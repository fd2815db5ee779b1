using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Turns a level piece steadily, about its own axes or the world's.</summary>
public sealed class RotateLevels : Script
{
    public Vector3 rotationSpeed;
    public bool ownAxes;

    protected override void OnFrame()
    {
        var step = rotationSpeed * World.Time.Delta;
        var turn = Quaternion.CreateFromYawPitchRoll(
            Fan.Radians(step.Y),
            Fan.Radians(step.X),
            Fan.Radians(step.Z)
        );
        Transform.Rotation = ownAxes ? Transform.Rotation * turn : turn * Transform.Rotation;
    }
}
