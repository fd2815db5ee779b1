/*
 * Looks up the camera component at start, waits a tenth of a second, then parents its object to
 * that component's fpvCamera.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>Hangs its object on the first-person camera, so it moves with the view.</summary>
public sealed class ScopeHelper : Script
{
    public bool isHelperActive;
    public FirstPersonCamera? _firstPersonCamera;
    public Transform? FPCameraHolder;

    protected override void OnStart() => Run(Attach());

    private IEnumerable<Wait> Attach()
    {
        _firstPersonCamera = World.Objects.Find<FirstPersonCamera>();
        yield return Wait.Seconds(0.1);
        // fpvCamera is read only after the wait; without a component or camera the object keeps
        // its old parent.
        if (_firstPersonCamera?.fpvCamera is not { } camera)
            yield break;
        FPCameraHolder = camera.Transform;
        Transform.SetParent(FPCameraHolder, keepWorld: false);
        // Follows the parenting, as both values are relative to the new parent.
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
