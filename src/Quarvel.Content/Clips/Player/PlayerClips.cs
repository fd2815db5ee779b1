using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;

namespace Quarvel.Content.Clips.Player;

/// <summary>
/// The player's clips beyond the shared stride: jumping, crouching, and the weapon in hand bobbing, kicking,
/// dipping to reload, swinging to swap, swinging a blade, punching and throwing. Weapon clips move the swing joint under the
/// aimed arms, so the aim rig keeps pointing the weapon at the crosshair while they play.
/// </summary>
public static class PlayerClips
{
    public const string Arms = "Rig/Arms";
    public const string Swing = "Rig/Arms/Weapon aim/Swing";

    /// <summary>Where the arms sit standing and crouched: at the eye, as the camera is.</summary>
    public static readonly (float X, float Y, float Z) ArmsStanding = (-0.1f, 1.72f, 0f);
    public static readonly (float X, float Y, float Z) ArmsCrouched = (-0.1f, 1.12f, 0.1f);

    public static readonly Clip Jump = Clip.Named("Jump", 0.6f)
        .Rotate(Figure.LeftUpperLeg, (0f, (0, 0, 0)), (0.2f, (-40, 0, 0)), (0.6f, (0, 0, 0)))
        .Rotate(Figure.RightUpperLeg, (0f, (0, 0, 0)), (0.2f, (-20, 0, 0)), (0.6f, (0, 0, 0)))
        .Rotate(Figure.LeftLowerLeg, (0f, (0, 0, 0)), (0.2f, (60, 0, 0)), (0.6f, (0, 0, 0)))
        .Rotate(Figure.RightLowerLeg, (0f, (0, 0, 0)), (0.2f, (40, 0, 0)), (0.6f, (0, 0, 0)))
        .Event(0f, "JumpSound");

    public static readonly Clip Crouch = Crouched("Crouch", stride: 0f);

    public static readonly Clip CrouchWalking = Crouched("CrouchWalking", stride: 24f);

    public static readonly Clip WeaponIdle = Clip.Named("WeaponIdle", 2f)
        .Loop()
        .Move(Swing, (0f, (0, 0, 0)), (1f, (0, -0.006f, 0)), (2f, (0, 0, 0)));

    /// <summary>
    /// One shot's kick; the fire loop restarts it for every shot. The weapon jolts straight back and does not tip:
    /// shots leave along it, and a fast weapon fires again before the kick has settled, so a tipped muzzle would
    /// throw the burst over the crosshair.
    /// </summary>
    public static readonly Clip Fire = Clip.Named("Fire", 0.12f)
        .Move(Swing, (0f, (0, 0.01f, -0.07f)), (0.12f, (0, 0, 0)))
        .Event(0.1f, "FireAfterEvent");

    public static readonly Clip Reloading = Clip.Named("Reloading", 1.2f)
        .Move(
            Swing,
            (0f, (0, 0, 0)),
            (0.3f, (0, -0.22f, -0.05f)),
            (0.9f, (0, -0.22f, -0.05f)),
            (1.2f, (0, 0, 0))
        )
        .Rotate(
            Swing,
            (0f, (0, 0, 0)),
            (0.3f, (30, 0, 20)),
            (0.9f, (30, 0, 20)),
            (1.2f, (0, 0, 0))
        );

    /// <summary>The weapon swings down out of view; the new one comes up at the low point.</summary>
    public static readonly Clip Swap = Clip.Named("Swap", 0.5f)
        .Move(Swing, (0f, (0, 0, 0)), (0.25f, (0, -0.35f, 0)), (0.5f, (0, 0, 0)))
        .Rotate(Swing, (0f, (0, 0, 0)), (0.25f, (50, 0, 0)), (0.5f, (0, 0, 0)))
        .Event(0.25f, "SwapWeapon");

    public static readonly Clip Melee = Clip.Named("Melee", 0.55f)
        .Move(
            Swing,
            (0f, (0, 0, 0)),
            (0.15f, (0.15f, 0.12f, -0.05f)),
            (0.35f, (-0.2f, -0.1f, 0.15f)),
            (0.55f, (0, 0, 0))
        )
        .Rotate(
            Swing,
            (0f, (0, 0, 0)),
            (0.15f, (-40, 30, 20)),
            (0.35f, (50, -40, -20)),
            (0.55f, (0, 0, 0))
        )
        .Event(0.12f, "StartMeleeWeaponTrail")
        .Event(0.2f, "MeleeAxeSwingEvent")
        .Event(0.4f, "StopMeleeWeaponTrail")
        .Event(0.5f, "MeleeAttackFinished");

    /// <summary>Both fists jab forward and come back; the volume in front of them is live while they are out.</summary>
    public static readonly Clip Punch = Clip.Named("Punch", 0.35f)
        .Move(Swing, (0f, (0, 0, 0)), (0.1f, (0, 0.03f, 0.22f)), (0.35f, (0, 0, 0)))
        .Rotate(Swing, (0f, (0, 0, 0)), (0.1f, (-8, 0, 0)), (0.35f, (0, 0, 0)))
        .Event(0.03f, "StartMeleeWeaponTrail")
        .Event(0.05f, "MeleeAxeSwingEvent")
        .Event(0.22f, "StopMeleeWeaponTrail")
        .Event(0.32f, "MeleeAttackFinished");

    public static readonly Clip Throw = Clip.Named("Throw", 0.6f)
        .Move(
            Swing,
            (0f, (0, 0, 0)),
            (0.25f, (0.05f, 0.2f, -0.2f)),
            (0.4f, (0, 0, 0.25f)),
            (0.6f, (0, 0, 0))
        )
        .Rotate(Swing, (0f, (0, 0, 0)), (0.25f, (-60, 0, 0)), (0.4f, (30, 0, 0)), (0.6f, (0, 0, 0)))
        .Event(0.35f, "ThrowAction")
        .Event(0.55f, "MeleeAttackFinished");

    private static Clip Crouched(string name, float stride) =>
        Clip.Named(name, 0.8f)
            .Loop()
            .Move(Figure.Hips, (0f, (0, 0.36f, 0)), (0.8f, (0, 0.36f, 0)))
            .Rotate(Figure.Spine, (0f, (15, 0, 0)), (0.8f, (15, 0, 0)))
            .Rotate(
                Figure.LeftUpperLeg,
                (0f, (-80 - stride, 0, 0)),
                (0.4f, (-80 + stride, 0, 0)),
                (0.8f, (-80 - stride, 0, 0))
            )
            .Rotate(
                Figure.RightUpperLeg,
                (0f, (-80 + stride, 0, 0)),
                (0.4f, (-80 - stride, 0, 0)),
                (0.8f, (-80 + stride, 0, 0))
            )
            .Rotate(Figure.LeftLowerLeg, (0f, (100, 0, 0)), (0.8f, (100, 0, 0)))
            .Rotate(Figure.RightLowerLeg, (0f, (100, 0, 0)), (0.8f, (100, 0, 0)))
            .Move(Arms, (0f, ArmsCrouched), (0.8f, ArmsCrouched));
}
