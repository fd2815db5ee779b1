using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Turns the view as a hand on the mouse does: a share of the remaining turn each frame, up to a flick.</summary>
public static class MouseLook
{
    /// <summary>A flick of the wrist: the most mouse motion a frame.</summary>
    public const float FlickPixelsPerFrame = 240f;

    /// <summary>Degrees the view turns per mouse pixel with the default settings.</summary>
    public static float DegreesPerPixel => 1.2f * 1.2f * 10f / JoystickRight.ReferenceStickMovement;

    /// <summary>
    /// One frame of mouse motion from the view along <paramref name="forward"/> towards a heading and pitch in
    /// degrees; returns the yaw still to turn.
    /// </summary>
    public static float Turn(
        DeviceState devices,
        Vector3 forward,
        float yaw,
        float pitch,
        float gain,
        float maxPixels = FlickPixelsPerFrame
    )
    {
        var currentYaw = MathF.Atan2(forward.X, forward.Z) * Mathq.Rad2Deg;
        var currentPitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Mathq.Rad2Deg;
        var yawError = Mathq.DeltaAngle(currentYaw, yaw);
        var pitchError = pitch - currentPitch;
        devices.PointerDelta = new Vector2(
            Math.Clamp(yawError * gain / DegreesPerPixel, -maxPixels, maxPixels),
            Math.Clamp(pitchError * gain / DegreesPerPixel, -maxPixels, maxPixels)
        );
        return yawError;
    }
}
