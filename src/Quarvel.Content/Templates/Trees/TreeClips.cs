/*
 * Makes the animator controllers for the tree agents from a few hand-keyed clips. Fighter and
 * Giant both go through Build, which lays out a base layer for the legs and body and a masked
 * layer for the weapon arm, so an agent can walk and shoot at once. The parameter names come from
 * AttackPlayer and PlayWakeUpAnimation, and the clip events name methods of AIWeaponHandler and
 * PlayWakeUpAnimation, so both ends must agree for anything to move or fire.
 */
using Quarvel.Content.Clips;
using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;
using Quarvel.Root.BehaviorTrees.Components;
using Quarvel.Root.BehaviorTrees.Components.WakeUpActions;
using Quarvel.Root.BehaviorTrees.Nodes.Actions;

namespace Quarvel.Content.Templates.Trees;

/// <summary>
/// The clips of the tree agents. Their trees drive them by name: "State" 0 stands and 1 walks, the "Aim" layer
/// raises the weapon arm while "Aiming" holds, "Fire" plays a shot whose event reaches the agent's gun, and the
/// giant kneels asleep until "WakeUp" lifts it, its rising clip ending in <c>SetAwake</c>.
/// </summary>
public static class TreeClips
{
    /// <summary>
    /// An integer, not a trigger: the base layer follows its current value, and values other than 0
    /// and 1 start no transition.
    /// </summary>
    public const string StateParameter = "State";
    /// <summary>
    /// Clip events find their method by name; nameof keeps the three event names in step when a
    /// method is renamed.
    /// </summary>
    public const string AttackEvent = nameof(AIWeaponHandler.Attack);
    public const string EquipEvent = nameof(AIWeaponHandler.EquipWeapon);
    public const string AwakeEvent = nameof(PlayWakeUpAnimation.SetAwake);
    public const float RiseSeconds = 2.4f;

    /// <summary>
    /// Two equal keys hold one pose, here the arm hanging slightly forward.
    /// </summary>
    private static readonly Clip Lowered = Clip.Named("Lowered", 0.5f)
        .Loop()
        .Rotate(Figure.RightUpperArm, (0f, (-20, 0, 4)), (0.5f, (-20, 0, 4)));

    /// <summary>
    /// The arm pose is the same either way; being armed adds the event that puts the gun in hand.
    /// </summary>
    private static Clip Aiming(bool armed)
    {
        var clip = Clip.Named("Aiming", 0.5f)
            .Loop()
            .Rotate(Figure.RightUpperArm, (0f, (-88, 0, 0)), (0.5f, (-88, 0, 0)))
            .Rotate(Figure.RightLowerArm, (0f, (0, 0, 0)), (0.5f, (0, 0, 0)));
        // Placed at time 0 so the weapon is asked for as the arm comes up, before a shot. The clip
        // loops, so EquipWeapon may be called again while the aim holds.
        return armed ? clip.Event(0f, EquipEvent) : clip;
    }

    /// <summary>A shot's kick; unarmed (the giant's hurled bolt, a minion's blow) a heavier swing with no gun to fire.</summary>
    private static Clip Fire(bool armed) =>
        armed
            ? Clip.Named("Fire", 0.3f)
                .Rotate(
                    Figure.RightUpperArm,
                    (0f, (-88, 0, 0)),
                    (0.06f, (-100, 0, 0)),
                    (0.3f, (-88, 0, 0))
                )
                .Event(0.02f, AttackEvent)
            : Clip.Named("Hurl", 0.6f)
                .Rotate(
                    Figure.RightUpperArm,
                    (0f, (-88, 0, 0)),
                    (0.25f, (-170, 0, 0)),
                    (0.6f, (-88, 0, 0))
                );

    /// <summary>
    /// A still pose held by equal key pairs. Rise begins from these same numbers, so change both
    /// together or the giant will slide as it wakes.
    /// </summary>
    private static readonly Clip Kneel = Clip.Named("Asleep", 2f)
        .Loop()
        .Move(Figure.Hips, (0f, (0, -0.35f, 0)), (2f, (0, -0.35f, 0)))
        .Rotate(Figure.Spine, (0f, (28, 0, 0)), (2f, (28, 0, 0)))
        .Rotate(Figure.Head, (0f, (20, 0, 0)), (2f, (20, 0, 0)))
        .Rotate(Figure.LeftUpperLeg, (0f, (-80, 0, 0)), (2f, (-80, 0, 0)))
        .Rotate(Figure.LeftLowerLeg, (0f, (80, 0, 0)), (2f, (80, 0, 0)))
        .Rotate(Figure.RightUpperLeg, (0f, (-10, 0, 0)), (2f, (-10, 0, 0)))
        .Rotate(Figure.RightLowerLeg, (0f, (100, 0, 0)), (2f, (100, 0, 0)));

    /// <summary>
    /// Hips and legs are straight at 70 percent, 1.68 s, while the arms peak at 1.2 s and come down
    /// by 2.4 s. The awake event sits on the last moment, so the giant is on its feet before
    /// SetAwake is called.
    /// </summary>
    private static readonly Clip Rise = Clip.Named("Rise", RiseSeconds)
        .Move(Figure.Hips, (0f, (0, -0.35f, 0)), (RiseSeconds * 0.7f, (0, 0, 0)))
        .Rotate(
            Figure.Spine,
            (0f, (28, 0, 0)),
            (RiseSeconds * 0.5f, (-12, 0, 0)),
            (RiseSeconds, (0, 0, 0))
        )
        .Rotate(Figure.Head, (0f, (20, 0, 0)), (RiseSeconds, (-6, 0, 0)))
        .Rotate(
            Figure.LeftUpperArm,
            (0f, (0, 0, -4)),
            (RiseSeconds * 0.5f, (-150, 0, -20)),
            (RiseSeconds, (0, 0, -4))
        )
        .Rotate(
            Figure.RightUpperArm,
            (0f, (0, 0, 4)),
            (RiseSeconds * 0.5f, (-150, 0, 20)),
            (RiseSeconds, (0, 0, 4))
        )
        .Rotate(Figure.LeftUpperLeg, (0f, (-80, 0, 0)), (RiseSeconds * 0.7f, (0, 0, 0)))
        .Rotate(Figure.LeftLowerLeg, (0f, (80, 0, 0)), (RiseSeconds * 0.7f, (0, 0, 0)))
        .Rotate(Figure.RightUpperLeg, (0f, (-10, 0, 0)), (RiseSeconds * 0.7f, (0, 0, 0)))
        .Rotate(Figure.RightLowerLeg, (0f, (100, 0, 0)), (RiseSeconds * 0.7f, (0, 0, 0)))
        .Event(RiseSeconds, AwakeEvent);

    /// <summary>A walking, aiming and shooting figure: the acolytes, minions and the warden.</summary>
    public static AnimatorController Fighter(string name, bool armed = true) =>
        Build(name, sleeper: false, armed);

    /// <summary>The giant: kneeling in stone until woken, then a fighter.</summary>
    public static AnimatorController Giant() => Build("Giant", sleeper: true, armed: false);

    /// <summary>
    /// The two flags are independent: sleeper adds the asleep and rising states, armed chooses the
    /// clips that carry gun events.
    /// </summary>
    private static AnimatorController Build(string name, bool sleeper, bool armed)
    {
        // The wake-up bool is declared for fighters too, though just the sleeper's transitions
        // read it.
        var controller = new AnimatorController(name)
            .Int(StateParameter)
            .Bool(AttackPlayer.AimingBool)
            .Trigger(AttackPlayer.FireTrigger)
            .Bool(PlayWakeUpAnimation.WakeUpBool);
        var legs = controller.Layer("Base");
        var idle = legs.State("Idle", FigureClips.Idle);
        var walk = legs.State("Walk", FigureClips.Walk);
        idle.To(walk).When(StateParameter, ConditionMode.Equals, 1).Over(0.2f);
        walk.To(idle).When(StateParameter, ConditionMode.Equals, 0).Over(0.2f);
        if (sleeper)
        {
            // Nothing leads back to this state, so once woken the giant shares the idle and walk
            // pair with the fighters.
            var asleep = legs.State("Asleep", Kneel);
            var rising = legs.State("WakeUp", Rise);
            asleep.To(rising).When(PlayWakeUpAnimation.WakeUpBool).Over(0.1f);
            rising.To(idle).AfterExitTime().Over(0.2f);
            legs.StartIn(asleep);
        }
        else
            legs.StartIn(idle);
        // At weight 0 the layer does not show until its weight is raised from outside. The mask
        // limits it to the right arm, leaving the legs and the other arm to the base layer.
        var aim = controller
            .Layer(AttackPlayer.AimLayer)
            .Weighted(0f)
            .Masked(Figure.RightUpperArm, Figure.RightLowerArm);
        var lowered = aim.State("Lowered", Lowered);
        var aiming = aim.State("Aiming", Aiming(armed));
        var fire = aim.State("Fire", Fire(armed));
        lowered.To(aiming).When(AttackPlayer.AimingBool).Over(0.15f);
        aiming.To(lowered).WhenNot(AttackPlayer.AimingBool).Over(0.2f);
        // Can start from lowered as well as aiming. The short blend matters because the armed
        // shot's event comes just 0.02 s into the clip.
        aim.FromAnyState(fire).When(AttackPlayer.FireTrigger).Over(0.02f);
        // Returns to aiming even if Aiming has been dropped meanwhile; the transition to lowered
        // then brings the arm down.
        fire.To(aiming).AfterExitTime().Over(0.05f);
        aim.StartIn(lowered);
        return controller;
    }
}
