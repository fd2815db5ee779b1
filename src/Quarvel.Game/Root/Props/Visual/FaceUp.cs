using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Keeps its object upright: only its heading turns.</summary>
public sealed class FaceUp : Script
{
    protected override void OnLateFrame()
    {
        var forward = Transform.Forward;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            MathF.Atan2(forward.X, forward.Z)
        );
    }
}
