using Quarvel.Engine.Animation;

namespace Quarvel.Vantor;

/// <summary>
/// A combat action asset (block, dodge, strafe, ...), shared by every agent that uses it and read-only in play; the
/// per-agent state lives in the agent's <see cref="ActionsClass"/> slot. Each action decides every frame of a fight
/// whether it starts, runs or ends.
/// </summary>
public abstract class VantorAction
{
    protected static readonly int AttackParameter = Animator.StringToHash("Attack");
    protected static readonly int HitParameter = Animator.StringToHash("Hit");
    protected static readonly int BlockingParameter = Animator.StringToHash("Blocking");
    protected static readonly int DodgeParameter = Animator.StringToHash("Dodge Triggered");
    protected static readonly int WalkBackwardsParameter = Animator.StringToHash("Walk Backwards");
    protected static readonly int StrafeDirectionParameter = Animator.StringToHash(
        "Strafe Direction"
    );

    public AnimationStateTypes EnterConditions = AnimationStateTypes.None;
    public AnimationStateTypes ExitConditions = AnimationStateTypes.None;
    public AnimationStateTypes CooldownConditions = AnimationStateTypes.None;
    public float CooldownLength = 2f;
    public bool UseCooldown = true;
    public string ActionName = "";
    public string ActionDescription =
        "An Action Description can be customed through the Info Foldout.";

    public virtual void InitializeAction(
        VantorSystem VantorComponent,
        ActionsClass ActionsClass
    ) { }

    public virtual void UpdateAction(VantorSystem VantorComponent, ActionsClass ActionsClass) { }

    /// <summary>Stops the action at once: the agent's animation triggers are cleared and the slot goes idle.</summary>
    public virtual void CancelAction(VantorSystem VantorComponent, ActionsClass ActionsClass)
    {
        VantorComponent.AnimationComponent.ResetTriggersInternal(0f);
        ActionsClass.IsActive = false;
    }

    protected static bool Parameter(VantorSystem hub, int id) =>
        hub.AIAnimator?.GetBool(id) ?? false;

    protected static void ResetParameter(VantorSystem hub, int id) =>
        hub.AIAnimator?.ResetTrigger(id);

    protected static bool CooledDown(ActionsClass slot, VantorAction action) =>
        slot.CooldownLengthTimer >= action.CooldownLength;

    /// <summary>A start at these odds, from 0 (never) to 1 (always).</summary>
    protected static bool Roll(VantorSystem hub, float odds) =>
        hub.World.Random.NextSingle() <= odds;

    protected static bool IsStunned(VantorSystem hub) =>
        hub.AnimationComponent.IsStunned || (hub.AIAnimator?.GetBool("Stunned Active") ?? false);
}
