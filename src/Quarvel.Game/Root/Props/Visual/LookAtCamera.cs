using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>A billboard: it faces away from the camera, so its front reads towards it.</summary>
public sealed class LookAtCamera : Script
{
    protected override void OnLateFrame()
    {
        if (World.Cameras.Main is not { } camera)
            return;
        var away = Transform.Position - camera.Transform.Position;
        if (away.LengthSquared() > 1e-8f)
            Transform.LookAt(Transform.Position + away);
    }
}
