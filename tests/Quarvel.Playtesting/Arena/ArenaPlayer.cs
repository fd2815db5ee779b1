/*
 * Plays one frame per Fight call, so the caller loops it for as long as the match should last.
 * Nearest picks a living, visible bot of another side, Look turns the view part of the way to its
 * chest, and the left button is set before the game steps, so the step sees both inputs. Between
 * calls only _firing is kept; the target is chosen afresh each frame.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Arena;

/// <summary>
/// A player who holds their ground in an arena and fights by mouse: turns to the nearest opponent in sight and
/// clicks away at its chest, as a person does.
/// </summary>
public sealed class ArenaPlayer(Playtest game)
{
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// Share of the remaining angle asked for per frame: 10 degrees off asks for 3.5, so the turn
    /// slows as it closes in.
    /// </summary>
    private const float TurnGain = 0.35f;
    private const float MaxPixelsPerFrame = 240f;
    private const float SightRange = 40f;
    private const float OnTarget = 3f;
    private static readonly Vector3 Chest = new(0, 1.2f, 0);

    /// <summary>
    /// Whether the left button was down last frame; on target it flips each frame, giving a press
    /// every second frame.
    /// </summary>
    private bool _firing;

    private World World => game.World;

    private DeviceState Devices => World.Input.Devices;

    private Transform? Eye => World.Cameras.Main?.Transform;

    /// <summary>One frame of the fight: aim at the nearest opponent in sight and fire when on it.</summary>
    public void Fight()
    {
        if (Eye is not { } eye || Nearest(eye) is not { } target)
        {
            // With no camera or target, lets go of the button and sweeps sideways at 60 pixels a
            // frame.
            Devices.SetButton(MouseButton.Left, _firing = false);
            Devices.PointerDelta = new Vector2(MaxPixelsPerFrame / 4, 0);
            game.Step(Frame);
            return;
        }
        var to = target.Position + Chest - eye.Position;
        var yaw = MathF.Atan2(to.X, to.Z) * Mathq.Rad2Deg;
        // Pitch is negative upwards, hence the minus: a chest 30 degrees above the eye gives -30.
        var pitch = -MathF.Asin(Math.Clamp(to.Y / to.Length(), -1f, 1f)) * Mathq.Rad2Deg;
        var error = Look(eye, yaw, pitch);
        // Click by click, which a rifle takes as held fire and a pistol as single shots.
        _firing = MathF.Abs(error) < OnTarget && !_firing;
        Devices.SetButton(MouseButton.Left, _firing);
        game.Step(Frame);
    }

    /// <summary>
    /// A bot without a FactionManager has a null side, which differs from any number, so it counts
    /// as an opponent.
    /// </summary>
    private Transform? Nearest(Transform eye) =>
        World
            .Objects.FindAll<MenemyController>()
            .Where(bot =>
                bot.Object.ActiveInHierarchy
                && bot.Object.Get<FactionManager>()?.selectedFactionIndex != PlayerSide
                && bot.Object.Get<MenemyHealth>() is { health: > 0 }
                && InSight(eye, bot.Transform)
            )
            .MinBy(bot => Vector3.Distance(bot.Transform.Position, eye.Position))
            ?.Transform;

    private int PlayerSide =>
        World.Objects.Find<PlayerController>()?.Object.Get<FactionManager>()?.selectedFactionIndex
        ?? 0;

    private bool InSight(Transform eye, Transform bot)
    {
        var to = bot.Position + Chest - eye.Position;
        if (to.Length() > SightRange)
            return false;
        var mask = ~SceneLayers.Mask(
            SceneLayers.Player,
            SceneLayers.IgnoreRaycast,
            SceneLayers.IgnoreBullets
        );
        // A ray that meets nothing has reached the chest unblocked; one that hits a collider under
        // this same bot also counts as sight.
        return !World.Physics.Raycast(
                eye.Position,
                to,
                out var hit,
                to.Length(),
                mask,
                TriggerQuery.Ignore
            )
            || hit.Collider.Object.GetInParent<MenemyController>()?.Transform == bot;
    }

    /// <summary>
    /// Returns the yaw error measured before this frame's motion; pitch is steered but does not
    /// hold back fire.
    /// </summary>
    private float Look(Transform eye, float yaw, float pitch)
    {
        var forward = eye.Forward;
        var currentYaw = MathF.Atan2(forward.X, forward.Z) * Mathq.Rad2Deg;
        var currentPitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Mathq.Rad2Deg;
        // Takes the short way round, so 170 to -170 is a turn of 20 degrees, not 340.
        var yawError = Mathq.DeltaAngle(currentYaw, yaw);
        Devices.PointerDelta = new Vector2(
            Math.Clamp(
                yawError * TurnGain / DegreesPerPixel,
                -MaxPixelsPerFrame,
                MaxPixelsPerFrame
            ),
            Math.Clamp(
                (pitch - currentPitch) * TurnGain / DegreesPerPixel,
                -MaxPixelsPerFrame,
                MaxPixelsPerFrame
            )
        );
        return yawError;
    }

    private static float DegreesPerPixel =>
        1.2f * 1.2f * 10f / JoystickRight.ReferenceStickMovement;
}
