namespace Quarvel.Vantor;

/// <summary>
/// A combat action asset (block, dodge, strafe, ...), shared by every agent that uses it and read-only in play; the
/// per-agent state lives in the agent's <see cref="ActionsClass"/> slot.
/// </summary>
public abstract class VantorAction
{
    public string ActionName = "New Action";
    public string ActionDescription = "";
    public AnimationStateTypes EnterConditions = AnimationStateTypes.None;
    public AnimationStateTypes ExitConditions = AnimationStateTypes.None;
    public AnimationStateTypes CooldownConditions = AnimationStateTypes.None;
    public float CooldownLength = 5f;
    public bool UseCooldown = true;

    public virtual void InitializeAction() { }

    /// <summary>Called every frame of a fight: decides whether the action starts, runs or ends.</summary>
    public abstract void UpdateAction(VantorSystem agent, ActionsClass slot);

    /// <summary>Stops the action if it is running.</summary>
    public abstract void CancelAction(VantorSystem agent, ActionsClass slot);
}
