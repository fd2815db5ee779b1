using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// What agents do in a fight besides attacking. The actions are shared assets; each agent gets slots of its own,
/// which hold its timers.
/// </summary>
public static class AgentActions
{
    private const AnimationStateTypes Ready =
        AnimationStateTypes.Idling | AnimationStateTypes.Moving;
    private const AnimationStateTypes Interrupted =
        AnimationStateTypes.GettingHit | AnimationStateTypes.Stunned;

    /// <summary>Raises a guard against a blow or a shot from in front.</summary>
    public static readonly BlockAction Guard = Prepared(
        new BlockAction
        {
            OddsToBlock = 0.45f,
            BlockLength = 1.2f,
            CooldownLength = 3f,
        }
    );

    /// <summary>Hops aside from a blow or a shot from in front.</summary>
    public static readonly DodgeAction Sidestep = Prepared(
        new DodgeAction { OddsToDodge = 0.4f, CooldownLength = 4f }
    );

    /// <summary>Circles the target sideways for a second or two.</summary>
    public static readonly StrafeAction Circle = Prepared(
        new StrafeAction { OddsToStrafe = 0.5f, CooldownLength = 3f }
    );

    /// <summary>Runs out to a flank of the target and fights on from there.</summary>
    public static readonly RandomMovementAction Flank = Prepared(
        new RandomMovementAction { OddsToMove = 0.4f, CooldownLength = 6f }
    );

    /// <summary>Now and then turns on whichever visible foe is nearest.</summary>
    public static readonly SwitchTargetAction Retarget = Prepared(
        new SwitchTargetAction { PickTargetType = PickTargetTypes.Closest, CooldownLength = 8f }
    );

    /// <summary>A slot of each of <paramref name="actions"/> for one agent's first weapon type.</summary>
    public static void Give(VantorCombat combat, params VantorAction[] actions)
    {
        foreach (var action in actions)
            combat.Type1CombatActions.Add(new ActionsClass { vantorAction = action });
    }

    private static T Prepared<T>(T action)
        where T : VantorAction
    {
        action.EnterConditions = Ready;
        action.ExitConditions = Interrupted;
        action.CooldownConditions = AnimationStateTypes.Everything;
        return action;
    }
}
