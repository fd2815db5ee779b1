using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Spins an alarm lamp by a fixed step each frame.</summary>
public sealed class AlarmSpin : Script
{
    public Vector3 speed;

    protected override void OnFrame() =>
        Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(
            Fan.Radians(speed.Y),
            Fan.Radians(speed.X),
            Fan.Radians(speed.Z)
        );
}
