/*
 * Builds the looping stand, walk and run clips as static fields made once. Walk and Run both come
 * from Stride, which turns a cycle length and a few angles into keyed joint rotations, so a change
 * there alters both gaits.
 */
using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;

namespace Quarvel.Content.Clips;

/// <summary>The clips every figure shares: standing, walking and running, with foot-step events.</summary>
public static class FigureClips
{
    /// <summary>The event a landing foot fires, with 0 for the left foot and 1 for the right.</summary>
    public const string StepSound = "StepSound";

    /// <summary>
    /// The keys at 0 and 2 are equal, so the loop closes without a jump. The arms rest at -4 and 4
    /// on Z, the same angles Stride holds, so they need no sideways shift when blending.
    /// </summary>
    public static readonly Clip Idle = Clip.Named("Idle", 2f)
        .Loop()
        .Rotate(Figure.Spine, (0f, (0, 0, 0)), (1f, (2, 0, 0)), (2f, (0, 0, 0)))
        .Rotate(Figure.LeftUpperArm, (0f, (0, 0, -4)), (1f, (0, 0, -6)), (2f, (0, 0, -4)))
        .Rotate(Figure.RightUpperArm, (0f, (0, 0, 4)), (1f, (0, 0, 6)), (2f, (0, 0, 4)));

    /// <summary>
    /// With a cycle of 0.9 the step events fall at 0 and 0.45, and each thigh turns between -28 and
    /// 28.
    /// </summary>
    public static readonly Clip Walk = Stride(
        "Walk",
        0.9f,
        swing: 28f,
        knee: 30f,
        arm: 24f,
        lean: 4f
    );

    /// <summary>
    /// The shorter cycle brings a step event every 0.3, with wider swings than Walk.
    /// </summary>
    public static readonly Clip Run = Stride(
        "Run",
        0.6f,
        swing: 48f,
        knee: 60f,
        arm: 50f,
        lean: 10f
    );

    /// <summary>Legs and arms swinging in opposition; a foot lands twice a cycle.</summary>
    private static Clip Stride(
        string name,
        float cycle,
        float swing,
        float knee,
        float arm,
        float lean
    )
    {
        // The right side repeats the left side's motion this much later, which keeps the legs
        // opposed.
        var half = cycle / 2f;
        // Each knee bends in its own half: for Walk the left peaks at 0.225 and the right at
        // 0.675. Every track ends on its starting value, which the loop relies on.
        return Clip.Named(name, cycle)
            .Loop()
            .Rotate(Figure.Spine, (0f, (lean, 0, 0)), (cycle, (lean, 0, 0)))
            .Rotate(
                Figure.LeftUpperLeg,
                (0f, (-swing, 0, 0)),
                (half, (swing, 0, 0)),
                (cycle, (-swing, 0, 0))
            )
            .Rotate(
                Figure.RightUpperLeg,
                (0f, (swing, 0, 0)),
                (half, (-swing, 0, 0)),
                (cycle, (swing, 0, 0))
            )
            .Rotate(
                Figure.LeftLowerLeg,
                (0f, (0, 0, 0)),
                (half / 2, (knee, 0, 0)),
                (half, (0, 0, 0)),
                (cycle, (0, 0, 0))
            )
            .Rotate(
                Figure.RightLowerLeg,
                (0f, (0, 0, 0)),
                (half, (0, 0, 0)),
                (half + half / 2, (knee, 0, 0)),
                (cycle, (0, 0, 0))
            )
            .Rotate(
                Figure.LeftUpperArm,
                (0f, (arm, 0, -4)),
                (half, (-arm, 0, -4)),
                (cycle, (arm, 0, -4))
            )
            .Rotate(
                Figure.RightUpperArm,
                (0f, (-arm, 0, 4)),
                (half, (arm, 0, 4)),
                (cycle, (-arm, 0, 4))
            )
            .Rotate(Figure.LeftLowerArm, (0f, (-20, 0, 0)), (cycle, (-20, 0, 0)))
            .Rotate(Figure.RightLowerArm, (0f, (-20, 0, 0)), (cycle, (-20, 0, 0)))
            .Event(0f, StepSound, 0)
            .Event(half, StepSound, 1);
    }
}
