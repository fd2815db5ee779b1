/*
 * Detaches the camera at the start, records its resting place, and offsets it at random round that
 * place while currentShakeDuration lasts. Entrance also starts the first shake and, after its
 * wait, drops the camera's priority to 0. ShakeCamera only refills the timer that OnFrame drains.
 */
using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// Frames a boss's entrance for three seconds from a camera of its own, and shakes that view on impacts.
/// </summary>
public sealed class CinematicEntry : Script
{
    private const double EntranceSeconds = 3;

    public required VirtualCamera cinematicCamera;
    public float shakeDuration = 0.5f;
    public float shakeIntensity = 0.1f;
    public float decreaseFactor = 1f;
    public Vector3 originalPosition;
    public float currentShakeDuration;

    private bool _placed;

    protected override void OnStart() => Run(Entrance());

    private IEnumerable<Wait> Entrance()
    {
        var camera = cinematicCamera.Transform;
        camera.SetParent(null);
        originalPosition = camera.LocalPosition;
        _placed = true;
        currentShakeDuration = shakeDuration;
        yield return Wait.Seconds(EntranceSeconds);
        cinematicCamera.Priority = 0;
    }

    public void ShakeCamera() => currentShakeDuration = shakeDuration;

    protected override void OnFrame()
    {
        // Before Entrance has recorded the resting place, the lines below would move the camera to
        // whatever originalPosition happened to hold.
        if (!_placed)
            return;
        var camera = cinematicCamera.Transform;
        if (currentShakeDuration > 0f)
        {
            camera.LocalPosition =
                originalPosition + Mathq.InsideUnitSphere(World.Random) * shakeIntensity;
            // At the defaults, 0.5 drains at 1 a second, about half a second of shaking.
            currentShakeDuration -= World.Time.Delta * decreaseFactor;
            return;
        }
        currentShakeDuration = 0f;
        camera.LocalPosition = originalPosition;
    }
}
