using Quarvel.Content.Kit;

namespace Quarvel.Content.Clips.Agents;

/// <summary>How an agent holds what it fights with; each grip has its own ready pose and attacks.</summary>
public enum Grip
{
    Blade,
    Pistol,
    Rifle,
    Bow,
    Throw,
    Fists,
    Staff,
}

/// <summary>The ready pose of each grip: the arms and the hand that carries the weapon.</summary>
public static class Grips
{
    /// <summary>Arms hanging at the sides, a little out.</summary>
    public static readonly Pose ArmsDown = Pose
        .Rest.With(Figure.LeftUpperArm, (0, 0, -4))
        .With(Figure.RightUpperArm, (0, 0, 4))
        .With(Figure.LeftLowerArm, (-12, 0, 0))
        .With(Figure.RightLowerArm, (-12, 0, 0));

    public static Pose Ready(Grip grip) =>
        grip switch
        {
            // The hand turns up as the arm comes up, so the muzzle stays level with the shoulder.
            Grip.Pistol => Pose
                .Rest.With(Figure.RightUpperArm, (-84, -6, 0))
                .With(Figure.RightHand, (84, 0, 0))
                .With(Figure.LeftUpperArm, (-72, 32, 0))
                .With(Figure.LeftLowerArm, (-12, 0, 0)),
            Grip.Rifle => Pose
                .Rest.With(Figure.RightUpperArm, (-40, -12, 0))
                .With(Figure.RightLowerArm, (-50, 0, 0))
                .With(Figure.RightHand, (90, 0, 0))
                .With(Figure.LeftUpperArm, (-66, 38, 0))
                .With(Figure.LeftLowerArm, (-24, 0, 0)),
            Grip.Bow => Pose
                .Rest.With(Figure.RightUpperArm, (-82, -4, 0))
                .With(Figure.RightHand, (82, 0, 0))
                .With(Figure.LeftUpperArm, (-70, 40, 0))
                .With(Figure.LeftLowerArm, (-30, 0, 0)),
            Grip.Blade => Pose
                .Rest.With(Figure.RightUpperArm, (-24, 0, 8))
                .With(Figure.RightLowerArm, (-58, 0, 0))
                .With(Figure.LeftUpperArm, (-10, 0, -10))
                .With(Figure.LeftLowerArm, (-30, 0, 0)),
            Grip.Throw => ArmsDown.With(Figure.RightLowerArm, (-70, 0, 0)),
            Grip.Fists => Pose
                .Rest.With(Figure.RightUpperArm, (-34, -22, 0))
                .With(Figure.RightLowerArm, (-100, 0, 0))
                .With(Figure.LeftUpperArm, (-34, 22, 0))
                .With(Figure.LeftLowerArm, (-100, 0, 0)),
            Grip.Staff => Pose
                .Rest.With(Figure.RightUpperArm, (-30, 0, 6))
                .With(Figure.RightLowerArm, (-60, 0, 0))
                .With(Figure.LeftUpperArm, (-10, 0, -6))
                .With(Figure.LeftLowerArm, (-20, 0, 0)),
            _ => ArmsDown,
        };
}
