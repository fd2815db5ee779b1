using Quarvel.Engine.Animation;
using Quarvel.Root.BossSystem;

namespace Quarvel.Content.Clips.Bosses;

/// <summary>
/// The bosses' animator: a breathing stand that laughs now and then, a heavy walk whose feet sound, a swing and a
/// combo swing that land their hit half way, and the wind-up of a throw that lets go of its fire at the top.
/// </summary>
public static class BossClips
{
    public const string Arms = "Visual/Arm R";
    public const string OtherArm = "Visual/Arm L";
    public const string Body = "Visual/Body";
    private const float Blend = 0.12f;

    public static readonly AnimatorController Controller = Build();

    /// <summary>The grab's cut-scene: the boss holds the player up, and at the end slams them down.</summary>
    public static readonly AnimatorController Grab = BuildGrab();

    /// <summary>Every event the boss clips raise, by the method that hears it.</summary>
    public static readonly string[] Events =
    [
        nameof(BossAnimationListener.CreateAbility),
        nameof(BossAnimationListener.PlayAttackSound),
        nameof(BossAnimationListener.RunFootstepSound),
        nameof(BossAnimationListener.SpinFire),
        nameof(BossAnimationListener.Laugh),
        nameof(ListenAnimationEvent.DoDMG),
        nameof(ListenAnimationEvent.HideDMG),
    ];

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Boss")
            .Bool("RangeIdle")
            .Bool("Attacking")
            .Bool("TryComboB")
            .Bool("IsWalking")
            .Trigger("BasicAttack")
            .Trigger("TryCombo")
            .Trigger("SpecialFire");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", Idle());
        var walk = layer.State("Walk", Walk());
        var swing = layer.State("Swing", Swing("Swing", 60f));
        var combo = layer.State("Combo", Swing("Combo", 100f));
        var throwing = layer.State("Throw", Throw());
        layer.StartIn(idle);
        layer.FromAnyState(throwing).When("SpecialFire").Over(Blend);
        layer.FromAnyState(swing).When("BasicAttack").Over(Blend);
        layer.FromAnyState(combo).When("TryCombo").Over(Blend);
        idle.To(walk).When("IsWalking").Over(Blend);
        walk.To(idle).WhenNot("IsWalking").Over(Blend);
        foreach (var move in (AnimatorState[])[swing, combo, throwing])
            move.To(idle).AfterExitTime().Over(Blend);
        return controller;
    }

    private static AnimatorController BuildGrab()
    {
        var controller = new AnimatorController("Boss grab").Trigger("BasicAttack");
        var layer = controller.Layer("Base");
        var hold = layer.State(
            "Hold",
            Clip.Named("Grab hold", 1.2f)
                .Loop()
                .Rotate(Arms, (0f, (-100, 0, 0)), (0.6f, (-110, 0, 8)), (1.2f, (-100, 0, 0)))
        );
        var slam = layer.State(
            "Slam",
            Clip.Named("Grab slam", 0.6f)
                .Rotate(Arms, (0f, (-120, 0, 0)), (0.3f, (40, 0, 0)), (0.6f, (40, 0, 0)))
        );
        layer.StartIn(hold);
        hold.To(slam).When("BasicAttack").Over(Blend);
        return controller;
    }

    private static Clip Idle() =>
        Clip.Named("Boss stand", 4f)
            .Loop()
            .Rotate(Body, (0f, (0, 0, 0)), (2f, (4, 0, 0)), (4f, (0, 0, 0)))
            .Event(3.5f, nameof(BossAnimationListener.Laugh));

    private static Clip Walk() =>
        Clip.Named("Boss walk", 1.1f)
            .Loop()
            .Rotate(Arms, (0f, (-25, 0, 0)), (0.55f, (25, 0, 0)), (1.1f, (-25, 0, 0)))
            .Rotate(OtherArm, (0f, (25, 0, 0)), (0.55f, (-25, 0, 0)), (1.1f, (25, 0, 0)))
            .Event(0.25f, nameof(BossAnimationListener.RunFootstepSound))
            .Event(0.8f, nameof(BossAnimationListener.RunFootstepSound));

    /// <summary>A swing of the right arm, <paramref name="lift"/> degrees up, landing half way.</summary>
    private static Clip Swing(string name, float lift) =>
        Clip.Named($"Boss {name}", 0.8f)
            .Rotate(
                Arms,
                (0f, (0, 0, 0)),
                (0.3f, (-lift, 0, 0)),
                (0.45f, (70, 0, 0)),
                (0.8f, (0, 0, 0))
            )
            .Rotate(
                Body,
                (0f, (0, 0, 0)),
                (0.3f, (-6, 0, 0)),
                (0.45f, (10, 0, 0)),
                (0.8f, (0, 0, 0))
            )
            .Event(0.3f, nameof(BossAnimationListener.PlayAttackSound))
            .Event(0.4f, nameof(ListenAnimationEvent.DoDMG))
            .Event(0.45f, nameof(BossAnimationListener.CreateAbility))
            .Event(0.65f, nameof(ListenAnimationEvent.HideDMG));

    /// <summary>Both arms raised behind the head, then flung forward: the fire leaves at the top.</summary>
    private static Clip Throw() =>
        Clip.Named("Boss throw", 1f)
            .Rotate(
                Arms,
                (0f, (0, 0, 0)),
                (0.5f, (-160, 0, 0)),
                (0.7f, (-40, 0, 0)),
                (1f, (0, 0, 0))
            )
            .Rotate(
                OtherArm,
                (0f, (0, 0, 0)),
                (0.5f, (-160, 0, 0)),
                (0.7f, (-40, 0, 0)),
                (1f, (0, 0, 0))
            )
            .Event(0.55f, nameof(BossAnimationListener.SpinFire));
}
