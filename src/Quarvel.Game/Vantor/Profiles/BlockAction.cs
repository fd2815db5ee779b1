/*
 * Keeps only settings here, while the running state and timers live in the slot passed to
 * UpdateAction. An idle slot is checked for a swing or a more distant projectile, and
 * SetBlockState then rolls the odds and raises the guard. An active slot counts its time until
 * ShouldEnd has it lowered again.
 */
namespace Quarvel.Vantor;

/// <summary>Raises a guard against a swing or a projectile coming from in front, for a moment.</summary>
public sealed class BlockAction : AvoidAction
{
    public float BlockLength = 1f;
    public float MaxBlockAngle = 60f;
    public float OddsToBlock = 0.5f;

    /// <summary>
    /// Runs after the base initialisers, so it replaces AvoidAction's 100.
    /// </summary>
    public BlockAction() => MitigationAmount = 50;

    protected override float MaxAngle => MaxBlockAngle;

    public override void UpdateAction(VantorSystem VantorComponent, ActionsClass ActionsClass)
    {
        var hub = VantorComponent;
        var slot = ActionsClass;
        if (slot.IsActive)
        {
            slot.ActionLengthTimer += hub.World.Time.Delta;
            if (ShouldEnd(hub, slot))
                SetBlockState(hub, slot, false);
            return;
        }
        if (!MayStart(hub, slot))
            return;
        if (SwingComing(hub))
            SetBlockState(hub, slot, true);
        else if (
            hub.CombatComponent.DistanceFromTarget > MeleeDetectionRadius
            && hub.CombatComponent.TargetAngle < MaxBlockAngle / 2f
            && ProjectileComing(hub)
        )
            SetBlockState(hub, slot, true);
    }

    /// <summary>
    /// Holding is looser than starting: with MaxBlockAngle at 60 a block starts below 30 degrees
    /// but ends only above 60, so a target near the edge doesn't make it flicker.
    /// </summary>
    private bool ShouldEnd(VantorSystem hub, ActionsClass slot)
    {
        var animation = hub.AnimationComponent;
        var hit = Parameter(hub, HitParameter);
        // A hit taken while the agent is blocking, with the flag still up, doesn't end the block
        // by itself.
        return slot.ActionLengthTimer >= BlockLength
            || hub.CombatTarget is null
            || IsStunned(hub)
            || hub.CombatComponent.TargetAngle > MaxBlockAngle
            || animation.IsGettingHit
            || (hit && !animation.IsBlocking)
            || (hit && !Parameter(hub, BlockingParameter));
    }

    /// <summary>Starts (at the block's odds) or ends the block; either way its cooldown starts again.</summary>
    public void SetBlockState(VantorSystem hub, ActionsClass slot, bool state)
    {
        // A failed roll still reaches the timer resets below, so the odds are rolled once per
        // cooldown and not on every update.
        if (state && !Roll(hub, OddsToBlock))
        {
            hub.AIAnimator?.SetBool(BlockingParameter, false);
            slot.IsActive = false;
        }
        else
        {
            if (state)
            {
                hub.CombatComponent.AdjustCooldowns();
                Mitigate(hub);
                ResetParameter(hub, DodgeParameter);
                ResetParameter(hub, AttackParameter);
            }
            hub.AIAnimator?.SetBool(BlockingParameter, state);
            slot.IsActive = state;
        }
        slot.ActionLengthTimer = 0f;
        slot.CooldownLengthTimer = 0f;
    }
}
