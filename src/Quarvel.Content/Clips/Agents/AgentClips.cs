using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;

namespace Quarvel.Content.Clips.Agents;

/// <summary>
/// The clips every agent moves with, in the pose of its grip. Agents walk by root motion: each stride carries the
/// body as far as a planted foot travels, so the feet do not slide; backing up, strafing and dodging move the same way.
/// </summary>
public static class AgentClips
{
    /// <summary>A leg of the figure from hip joint to sole.</summary>
    public const float LegLength = 0.84f;

    public const float WalkCycle = 0.9f;
    public const float RunCycle = 0.6f;
    private const float WalkSwing = 28f;
    private const float RunSwing = 46f;
    private const float ArmSwing = 0.8f;

    /// <summary>The step events the agent's sounds answer: a walking step is quieter than a running one.</summary>
    public const string WalkStep = "WalkFootstepSound";

    public const string RunStep = "RunFootstepSound";

    /// <summary>How far one stride cycle carries the body: two steps of a planted foot sweeping the swing.</summary>
    public static float StrideLength(float swing) =>
        4f * LegLength * MathF.Sin(swing * MathF.PI / 180f);

    public static float WalkSpeed => StrideLength(WalkSwing) / WalkCycle;

    public static float RunSpeed => StrideLength(RunSwing) / RunCycle;

    public static Clip Idle(Grip grip) =>
        Pose.Animate(
            Clip.Named($"Idle ({grip})", 2f).Loop(),
            (0f, Grips.Ready(grip)),
            (1f, Grips.Ready(grip).With(Figure.Spine, (2, 0, 0)).With(Figure.Head, (-2, 0, 0))),
            (2f, Grips.Ready(grip))
        );

    /// <summary>The relaxed stand out of combat, the weapon lowered.</summary>
    public static readonly Clip Relaxed = Pose.Animate(
        Clip.Named("Relaxed", 2.4f).Loop(),
        (0f, Grips.ArmsDown),
        (1.2f, Grips.ArmsDown.With(Figure.Spine, (2, 0, 0)).With(Figure.Head, (3, 4, 0))),
        (2.4f, Grips.ArmsDown)
    );

    /// <summary>Walking with the arms swinging, out of combat.</summary>
    public static readonly Clip Stroll = Stride("Stroll", WalkCycle, WalkSwing, 34f, 3f, null);

    public static readonly Clip Jog = Stride("Jog", RunCycle, RunSwing, 62f, 9f, null, RunStep);

    public static Clip Walk(Grip grip) =>
        Stride($"Walk ({grip})", WalkCycle, WalkSwing, 34f, 3f, Grips.Ready(grip));

    public static Clip Run(Grip grip) =>
        Stride($"Run ({grip})", RunCycle, RunSwing, 62f, 9f, Grips.Ready(grip), RunStep);

    /// <summary>Stepping backwards facing the target, slower than a walk.</summary>
    public static Clip Back(Grip grip)
    {
        const float cycle = 1f;
        const float swing = 20f;
        var clip = Stride($"Back ({grip})", cycle, -swing, 26f, -2f, Grips.Ready(grip));
        return clip.RootMove((0f, (0, 0, 0)), (cycle, (0, 0, -StrideLength(swing))));
    }

    /// <summary>Side steps: the legs open and close sideways while the body keeps facing the target.</summary>
    public static Clip Strafe(Grip grip, int side)
    {
        const float cycle = 0.8f;
        const float spread = 22f;
        var ready = Grips.Ready(grip);
        var open = ready
            .With(Figure.LeftUpperLeg, (0, 0, -spread))
            .With(Figure.RightUpperLeg, (0, 0, spread))
            .With(Figure.Hips, (0, 0, side * 3));
        var shut = ready.With(side > 0 ? Figure.LeftLowerLeg : Figure.RightLowerLeg, (30, 0, 0));
        // Open and shut once each per cycle: the stride is twice the feet's spread.
        var step = 2f * 2f * LegLength * MathF.Sin(spread * MathF.PI / 180f);
        return Pose.Animate(
                Clip.Named($"Strafe {(side < 0 ? "Left" : "Right")} ({grip})", cycle).Loop(),
                (0f, shut),
                (cycle / 4, open),
                (cycle / 2, shut),
                (3 * cycle / 4, open),
                (cycle, shut)
            )
            .RootMove((0f, (0, 0, 0)), (cycle, (side * step, 0, 0)))
            .Event(cycle / 4, WalkStep)
            .Event(3 * cycle / 4, WalkStep);
    }

    /// <summary>A quick hop out of the way: left is -1, back is 0, right is 1.</summary>
    public static Clip Dodge(Grip grip, int side)
    {
        const float length = 0.5f;
        const float distance = 2.2f;
        var ready = Grips.Ready(grip);
        var crouch = ready
            .With(Figure.Hips, (side == 0 ? -12 : 0, 0, -side * 18))
            .With(Figure.Spine, (20, 0, side * 10))
            .With(Figure.LeftUpperLeg, (-40, 0, side < 0 ? -25 : 0))
            .With(Figure.RightUpperLeg, (-40, 0, side > 0 ? 25 : 0))
            .With(Figure.LeftLowerLeg, (70, 0, 0))
            .With(Figure.RightLowerLeg, (70, 0, 0));
        var name = side switch
        {
            < 0 => "Left",
            0 => "Back",
            _ => "Right",
        };
        return Pose.Animate(
                Clip.Named($"Dodge {name} ({grip})", length),
                (0f, ready),
                (0.15f, crouch),
                (0.35f, crouch),
                (length, ready)
            )
            .RootMove(
                (0f, (0, 0, 0)),
                (0.1f, (0, 0, 0)),
                (0.4f, (side * distance, 0, side == 0 ? -distance : 0)),
                (length, (side * distance, 0, side == 0 ? -distance : 0))
            )
            .Event(0.4f, WalkStep);
    }

    /// <summary>A flinch: the chest knocked back, the head snapping, the arms thrown out.</summary>
    public static Clip Hit(Grip grip, int variant)
    {
        var ready = Grips.Ready(grip);
        var side = variant % 2 == 0 ? 1 : -1;
        var struck = ready
            .With(Figure.Spine, (-18, side * 12, side * 6))
            .With(Figure.Head, (-16, side * 10, 0))
            .With(Figure.LeftUpperArm, (10, 0, -30))
            .With(Figure.Hips, (-4, 0, 0));
        return Pose.Animate(
            Clip.Named($"Hit {variant} ({grip})", 0.45f),
            (0f, ready),
            (0.08f, struck),
            (0.45f, ready)
        );
    }

    /// <summary>A fall backwards; the body bursts into cubes as it goes down.</summary>
    public static Clip Death(Grip grip)
    {
        var ready = Grips.Ready(grip);
        var falling = Grips
            .ArmsDown.With(Figure.Hips, (-30, 0, 0))
            .With(Figure.Spine, (-20, 0, 0))
            .With(Figure.Head, (-20, 0, 0))
            .With(Figure.LeftUpperArm, (-60, 0, -50))
            .With(Figure.RightUpperArm, (-60, 0, 50))
            .With(Figure.LeftLowerLeg, (40, 0, 0))
            .With(Figure.RightLowerLeg, (30, 0, 0));
        var down = falling.With(Figure.Hips, (-80, 0, 0));
        return Pose.Animate(
                Clip.Named($"Death ({grip})", 1f),
                (0f, ready),
                (0.3f, falling),
                (0.8f, down),
                (1f, down)
            )
            .Move(
                Figure.Hips,
                (0f, (0, 0.86f, 0)),
                (0.8f, (0, 0.3f, -0.4f)),
                (1f, (0, 0.3f, -0.4f))
            );
    }

    /// <summary>Forearms crossed before the face.</summary>
    public static readonly Pose Guard = Pose
        .Rest.With(Figure.RightUpperArm, (-70, -30, 0))
        .With(Figure.RightLowerArm, (-70, 0, 0))
        .With(Figure.LeftUpperArm, (-70, 30, 0))
        .With(Figure.LeftLowerArm, (-70, 0, 0))
        .With(Figure.Spine, (6, 0, 0))
        .With(Figure.LeftUpperLeg, (-14, 0, -4))
        .With(Figure.RightUpperLeg, (10, 0, 4))
        .With(Figure.LeftLowerLeg, (16, 0, 0));

    public static readonly Clip Block = Pose.Animate(
        Clip.Named("Block", 1f).Loop(),
        (0f, Guard),
        (0.5f, Guard.With(Figure.Spine, (9, 0, 0))),
        (1f, Guard)
    );

    /// <summary>A blow taken on the guard: pushed back a little, the guard held.</summary>
    public static readonly Clip BlockHit = Pose.Animate(
            Clip.Named("Block Hit", 0.4f),
            (0f, Guard),
            (0.08f, Guard.With(Figure.Spine, (-10, 0, 0)).With(Figure.Head, (-8, 0, 0))),
            (0.4f, Guard)
        )
        .RootMove((0f, (0, 0, 0)), (0.2f, (0, 0, -0.25f)), (0.4f, (0, 0, -0.25f)));

    /// <summary>Thrown back when an attack lands on a guard.</summary>
    public static Clip Recoil(Grip grip)
    {
        var ready = Grips.Ready(grip);
        return Pose.Animate(
                Clip.Named($"Recoil ({grip})", 0.6f),
                (0f, ready),
                (
                    0.1f,
                    ready.With(Figure.Spine, (-16, 0, 0)).With(Figure.RightUpperArm, (30, 0, 30))
                ),
                (0.6f, ready)
            )
            .RootMove((0f, (0, 0, 0)), (0.3f, (0, 0, -0.4f)), (0.6f, (0, 0, -0.4f)));
    }

    /// <summary>Reeling, the head lolling and the arms down, until the stun wears off.</summary>
    public static readonly Clip Stunned = Pose.Animate(
        Clip.Named("Stunned", 1.2f).Loop(),
        (0f, Grips.ArmsDown.With(Figure.Head, (20, 20, 10)).With(Figure.Spine, (14, 0, 6))),
        (0.6f, Grips.ArmsDown.With(Figure.Head, (20, -20, -10)).With(Figure.Spine, (14, 0, -6))),
        (1.2f, Grips.ArmsDown.With(Figure.Head, (20, 20, 10)).With(Figure.Spine, (14, 0, 6)))
    );

    /// <summary>
    /// The hand goes to the hip and comes back with the weapon of <paramref name="weaponType"/>, putting away the
    /// other's, or puts it away: the items answer the events by showing the held copy and hiding the holstered one,
    /// or the other way round.
    /// </summary>
    public static Clip Equip(Grip grip, string weaponType, string otherType, bool drawing)
    {
        var reach = Grips
            .ArmsDown.With(Figure.RightUpperArm, (20, 0, 20))
            .With(Figure.RightLowerArm, (-40, 0, 0));
        var (from, to) = drawing
            ? (Grips.ArmsDown, Grips.Ready(grip))
            : (Grips.Ready(grip), Grips.ArmsDown);
        return Pose.Animate(
                Clip.Named($"{(drawing ? "Draw" : "Holster")} ({grip})", 0.5f),
                (0f, from),
                (0.2f, reach),
                (0.5f, to)
            )
            .Event(0.15f, "UnequipWeapon", drawing ? otherType : weaponType)
            .Event(0.2f, drawing ? "EquipWeapon" : "UnequipWeapon", weaponType);
    }

    /// <summary>Legs swinging in opposition; the arms swing too, or hold <paramref name="hold"/>. A negative swing walks backwards.</summary>
    private static Clip Stride(
        string name,
        float cycle,
        float swing,
        float knee,
        float lean,
        Pose? hold,
        string step = WalkStep
    )
    {
        var half = cycle / 2f;
        // The left foot is planted over the first half and swings forward over the second, its knee bent mid-swing.
        Pose At(float left, float right, float leftKnee, float rightKnee)
        {
            var pose = (hold ?? Grips.ArmsDown)
                .With(Figure.Spine, (lean, 0, 0))
                .With(Figure.LeftUpperLeg, (left, 0, 0))
                .With(Figure.RightUpperLeg, (right, 0, 0))
                .With(Figure.LeftLowerLeg, (leftKnee, 0, 0))
                .With(Figure.RightLowerLeg, (rightKnee, 0, 0));
            if (hold is null)
                // Each arm swings with the opposite leg.
                pose = pose.With(Figure.LeftUpperArm, (right * ArmSwing, 0, -4))
                    .With(Figure.RightUpperArm, (left * ArmSwing, 0, 4));
            return pose;
        }
        var clip = Pose.Animate(
            Clip.Named(name, cycle).Loop(),
            (0f, At(-swing, swing, 0, 0)),
            (half / 2, At(0, 0, 0, knee)),
            (half, At(swing, -swing, 0, 0)),
            (half + half / 2, At(0, 0, knee, 0)),
            (cycle, At(-swing, swing, 0, 0))
        );
        if (swing > 0)
            clip.RootMove((0f, (0, 0, 0)), (cycle, (0, 0, StrideLength(swing))));
        return clip.Event(0f, step).Event(half, step);
    }
}
