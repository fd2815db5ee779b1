using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Turns by a fixed step each frame about its own axes.</summary>
public sealed class SimpleRotation : Script
{
    public Vector3 speed;

    protected override void OnFrame() => StartRotation();

    public void StartRotation() =>
        Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(
            Fan.Radians(speed.Y),
            Fan.Radians(speed.X),
            Fan.Radians(speed.Z)
        );
}
