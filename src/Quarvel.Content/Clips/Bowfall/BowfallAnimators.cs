using Quarvel.Content.Clips.Agents;
using Quarvel.Engine.Animation;

namespace Quarvel.Content.Clips.Bowfall;

/// <summary>
/// The wave arena's figures: a stand and a run (by "IsMoving" for the player, by "Speed" for the ranged), a lunge
/// or a recoil on "Attack", and a fall on "Die" that stays down.
/// </summary>
public static class BowfallAnimators
{
    private const float Blend = 0.12f;
    private const float Moving = 0.2f;

    public static readonly AnimatorController Runner = Build("Arena runner", Grip.Pistol);

    public static readonly AnimatorController Brawler = Build("Arena brawler", Grip.Blade);

    public static readonly AnimatorController Shooter = Build("Arena shooter", Grip.Bow);

    private static AnimatorController Build(string name, Grip grip)
    {
        var controller = new AnimatorController(name)
            .Bool("IsMoving")
            .Float("Speed")
            .Trigger("Attack")
            .Bool("Die");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", AgentClips.Idle(grip));
        var run = layer.State("Run", AgentClips.Run(grip));
        var attack = layer.State("Attack", AgentClips.Recoil(grip));
        var death = layer.State("Death", AgentClips.Death(grip));
        layer.StartIn(idle);
        layer.FromAnyState(death).When("Die").Over(Blend);
        idle.To(run).When("IsMoving").Over(Blend);
        idle.To(run).When("Speed", ConditionMode.Greater, Moving).Over(Blend);
        run.To(idle).WhenNot("IsMoving").When("Speed", ConditionMode.Less, Moving).Over(Blend);
        idle.To(attack).When("Attack").Over(Blend);
        run.To(attack).When("Attack").Over(Blend);
        attack.To(idle).AfterExitTime().Over(Blend);
        return controller;
    }
}
