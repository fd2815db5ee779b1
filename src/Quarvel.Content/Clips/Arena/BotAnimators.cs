using Quarvel.Content.Clips.Agents;
using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Content.Clips.Arena;

/// <summary>
/// The arena bots' two animators, one for a small gun held in one hand and one for a large gun held in two: a
/// stand, a run, the shuffle of an attack that its "AttackSpeed" plays forwards or backwards, a jump attack whose
/// clip lifts and drops the body, and a fall that leaves the bot truly dead.
/// </summary>
public static class BotAnimators
{
    public const string StartJump = nameof(MEnemyJumpAttackController.StartJump);
    public const string Fall = nameof(MEnemyJumpAttackController.Fall);
    private const float JumpSeconds = 1.1f;
    private const float Blend = 0.15f;

    public static readonly AnimatorController SmallGun = Build("Bot (small gun)", Grip.Pistol);

    public static readonly AnimatorController LargeGun = Build("Bot (large gun)", Grip.Rifle);

    private static AnimatorController Build(string name, Grip grip)
    {
        var controller = new AnimatorController(name)
            .Bool("Walk")
            .Bool("Run")
            .Trigger("Idle")
            .Trigger("Die")
            .Trigger("Attack")
            .Trigger("Jump")
            .Float("AttackSpeed", 1f);
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", AgentClips.Idle(grip));
        var run = layer.State("Run", AgentClips.Run(grip));
        var attack = layer
            .State("Attack", AgentClips.Strafe(grip, 1))
            .WithSpeedParameter("AttackSpeed");
        var jump = layer.State("Jump", Jump(grip));
        var death = layer.State("Death", AgentClips.Death(grip)).With(() => new OnEnemyDeath());
        var down = layer.State("Dead", AgentClips.Death(grip));
        layer.StartIn(idle);

        layer.FromAnyState(death).When("Die").Over(Blend);
        layer.FromAnyState(jump).When("Jump").Over(Blend);
        layer.FromAnyState(attack).When("Attack").Over(Blend);
        idle.To(run).When("Run").Over(Blend);
        attack.To(run).When("Run").Over(Blend);
        jump.To(run).When("Run").AfterExitTime().Over(Blend);
        jump.To(attack).AfterExitTime().Over(Blend);
        run.To(idle).WhenNot("Run").When("Idle").Over(Blend);
        attack.To(idle).When("Idle").Over(Blend);
        death.To(down).AfterExitTime();
        return controller;
    }

    /// <summary>A crouch, a leap whose rise and fall the clip's two events drive, and a landing.</summary>
    private static Clip Jump(Grip grip)
    {
        var ready = Grips.Ready(grip);
        var crouch = ready
            .With(Figure.LeftUpperLeg, (-40, 0, 0))
            .With(Figure.RightUpperLeg, (-40, 0, 0))
            .With(Figure.LeftLowerLeg, (60, 0, 0))
            .With(Figure.RightLowerLeg, (60, 0, 0));
        var tuck = ready
            .With(Figure.LeftUpperLeg, (-70, 0, 0))
            .With(Figure.RightUpperLeg, (-20, 0, 0))
            .With(Figure.LeftLowerLeg, (80, 0, 0))
            .With(Figure.RightLowerLeg, (40, 0, 0));
        return Pose.Animate(
                Clip.Named($"Jump ({grip})", JumpSeconds),
                (0f, ready),
                (0.15f, crouch),
                (0.4f, tuck),
                (0.8f, crouch),
                (JumpSeconds, ready)
            )
            .Event(0.15f, StartJump)
            .Event(0.6f, Fall);
    }
}
