/*
 * Wires the state graph that the inherited OnFrame ticks. Activation moves the boss from idle to
 * the approach, which leads to an attack or a turn towards the player. The timeline can pull the
 * machine into a mechanic state from any other, and FollowPlayer leads back to the approach.
 */
namespace Quarvel.Root.BossSystem;

/// <summary>A boss that fights close: it walks up to the player and swings while they stand in front of it.</summary>
public sealed class ConstructOfJustice : Boss
{
    protected override void OnCreate()
    {
        // Must come first: the base replaces the StateMachine, so transitions added earlier would
        // be lost with the old one.
        base.OnCreate();
        var idle = new Idle();
        var approach = new GoToMeleeAttackRange(this);
        var attack = new BasicMeleeAttack(this);
        var look = new LookTowardsPlayer(this) { rotSpeed = 7f };
        var (middle, normal) = MechanicStates();

        bool IsBossActivated() => m_isActivated;
        bool IsInAttackRange() => m_isActivated && IsInRange && IsInRangeAttack;
        bool IsLookingAway() => m_isActivated && IsInRange && !IsInRangeAttack;
        // Stays false while a mechanic runs, so the middle and normal states are not left early.
        bool FollowPlayer() => m_isActivated && !IsInRangeAttack && !IsInMechanic;

        var machine = m_bossState;
        machine.AddTransition(idle, approach, IsBossActivated);
        machine.AddTransition(approach, attack, IsInAttackRange);
        machine.AddTransition(approach, look, IsLookingAway);
        machine.AddTransition(attack, approach, FollowPlayer);
        machine.AddTransition(look, attack, IsInAttackRange);
        machine.AddTransition(middle, approach, FollowPlayer);
        machine.AddTransition(normal, approach, FollowPlayer);
        machine.SetState(idle);
    }
}
