/*
 * Times a camera shot in real seconds from the button's start: the slow blend is set at once, the
 * cinematic camera's priority drops after three seconds, and the quick blend is set a second
 * later.
 */
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>A key button that takes the camera for a moment when it appears.</summary>
public sealed class KeyButtonController : Script
{
    private const double ShowSeconds = 3;
    private const double ReturnSeconds = 1;

    public float cinematicBlendCameraDuration = 1f;
    public float cinematicBlendCameraNormalDuration = 0.1f;
    public VirtualCamera? cinematicCamera;
    public bool useCinematicCamera = true;

    protected override void OnStart()
    {
        if (useCinematicCamera)
            _ = TriggerCinematic();
    }

    public async Task TriggerCinematic()
    {
        var brain = World.Cameras;
        brain.DefaultBlend = cinematicBlendCameraDuration;
        try
        {
            await DelayReal(ShowSeconds);
        }
        catch (OperationCanceledException)
        {
            // Gone early: the camera still goes back below.
        }
        // The camera may have been destroyed during the wait.
        if (cinematicCamera.IsAlive())
            cinematicCamera!.Priority = 0;
        // The slow blend stays in force while the view moves back; a cancelled wait still goes on
        // to set the quick one.
        try
        {
            await DelayReal(ReturnSeconds);
        }
        catch (OperationCanceledException) { }
        brain.DefaultBlend = cinematicBlendCameraNormalDuration;
    }
}
