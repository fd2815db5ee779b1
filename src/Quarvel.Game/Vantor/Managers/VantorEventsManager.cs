/*
 * Gives scene events, clips and scripts a set of parameter-simple calls that act on the agent
 * whose object carries this script. Resolve looks up the sibling components at creation and again
 * at start, and later calls rely on those references. Most calls pass straight to the sound
 * component, the UI or the VantorAPI classes, adding the agent where one is needed. A few, such as
 * KillAI, OverrideCombatTarget and FleeFromTarget, add their own checks or change several
 * components in a set order.
 */
using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// One agent's commands as plain operations, so scene events, clip events and scripts can call them on the agent
/// that carries this without naming it.
/// </summary>
public sealed class VantorEventsManager : Script
{
    private const int KillRagdollForce = 100;

    public VantorSystem VantorComponent = null!;
    public VantorMovement MovementComponent = null!;
    public VantorUI? VantorUI;

    protected override void OnCreate() => Resolve();

    /// <summary>
    /// Looking everything up a second time picks up components that were added or replaced after
    /// creation.
    /// </summary>
    protected override void OnStart() => Resolve();

    /// <summary>
    /// The system and movement components are required: the null-forgiving mark checks nothing, so
    /// if one is missing the first call that uses it throws. The UI is optional and stays null when
    /// absent.
    /// </summary>
    private void Resolve()
    {
        VantorComponent = Get<VantorSystem>()!;
        MovementComponent = Get<VantorMovement>()!;
        VantorUI = Get<VantorUI>();
    }

    /// <summary>
    /// The sound component is optional. This and the other sound calls below do nothing when the
    /// agent has none.
    /// </summary>
    public void PlaySoundClip(AudioClip? Clip) =>
        VantorComponent.SoundComponent?.PlaySoundClip(Clip);

    public void PlayIdleSound() => VantorComponent.SoundComponent?.PlayIdleSound();

    public void PlayAttackSound() => VantorComponent.SoundComponent?.PlayAttackSound();

    public void PlayWarningSound() => VantorComponent.SoundComponent?.PlayWarningSound();

    public void PlayBlockSound() => VantorComponent.SoundComponent?.PlayBlockSound();

    public void PlayInjuredSound() => VantorComponent.SoundComponent?.PlayInjuredSound();

    public void PlayDeathSound() => VantorComponent.SoundComponent?.PlayDeathSound();

    public void WalkFootstepSound() => VantorComponent.SoundComponent?.WalkFootstepSound();

    public void RunFootstepSound() => VantorComponent.SoundComponent?.RunFootstepSound();

    public void PlayRandomSoundEffect() => VantorComponent.SoundComponent?.PlayRandomSoundEffect();

    public void PlaySoundEffect(int SoundEffectID) =>
        VantorComponent.SoundComponent?.PlaySoundEffect(SoundEffectID);

    public void OverrideIdleAnimation(int IdleIndex) =>
        VantorAPI.Animation.OverrideIdleAnimation(VantorComponent, IdleIndex);

    public void DisableOverrideIdleAnimation() =>
        VantorAPI.Animation.DisableOverrideIdleAnimation(VantorComponent);

    /// <summary>
    /// Passes only the world, with no agent, so the call cannot tell which agent asked. The set and
    /// clear calls below likewise pass only the target.
    /// </summary>
    public void ClearAllIgnoredTargets() => VantorAPI.Detection.ClearAllIgnoredTargets(World);

    public void SetIgnoredTarget(Transform TargetTransform) =>
        VantorAPI.Detection.SetIgnoredTarget(TargetTransform);

    public void ClearIgnoredTarget(Transform TargetTransform) =>
        VantorAPI.Detection.ClearIgnoredTarget(TargetTransform);

    /// <summary>
    /// May be null when the agent has no target; callers must check.
    /// </summary>
    public Transform? GetCombatTarget() => VantorComponent.CombatTarget;

    public Transform? GetLastAttacker() => VantorComponent.CombatComponent.LastAttacker;

    public void SetCombatTarget(Transform? Target) =>
        VantorAPI.Combat.SetCombatTarget(VantorComponent, Target);

    public void SearchForClosestTarget() =>
        VantorAPI.Combat.SearchForClosestTarget(VantorComponent);

    public void SearchForRandomTarget() => VantorAPI.Combat.SearchForRandomTarget(VantorComponent);

    public void UpdateDynamicWanderPosition() =>
        VantorAPI.Movement.UpdateDynamicWanderPosition(VantorComponent);

    public void UpdateStartingPosition() =>
        VantorAPI.Movement.UpdateStartingPosition(VantorComponent);

    public void AddWaypoint(Transform Waypoint) =>
        VantorAPI.Movement.AddWaypoint(VantorComponent, Waypoint);

    public void RemoveWaypoint(int WaypointIndex) =>
        VantorAPI.Movement.RemoveWaypoint(VantorComponent, WaypointIndex);

    public void ClearAllWaypoints() => VantorAPI.Movement.ClearAllWaypoints(VantorComponent);

    public void StopMovement() => VantorAPI.Movement.StopMovement(VantorComponent);

    public void ResumeMovement() => VantorAPI.Movement.ResumeMovement(VantorComponent);

    public void StartCompanionGuardPosition(Vector3 PositionToGuard) =>
        VantorAPI.Movement.StartCompanionGuardPosition(VantorComponent, PositionToGuard);

    public void CancelCompanionGuardPosition() =>
        VantorAPI.Movement.StopCompanionGuardPosition(VantorComponent);

    public void GenerateNewWaypointCurrentPosition(int Radius) =>
        VantorAPI.Movement.GenerateRandomDestination(VantorComponent, Radius);

    public void SetFactionLevel(string Faction, RelationTypes RelationType) =>
        VantorAPI.Faction.SetFactionLevel(VantorComponent, Faction, RelationType);

    public void AddFactionRelation(string Faction, RelationTypes RelationType) =>
        VantorAPI.Faction.AddFactionRelation(VantorComponent, Faction, RelationType);

    public void ChangeFaction(string FactionName) =>
        VantorAPI.Faction.ChangeFaction(VantorComponent, FactionName);

    public string GetTargetRelation(Transform Target) =>
        VantorAPI.Faction.GetTargetFactionRelation(VantorComponent, Target);

    /// <summary>
    /// Only the target is passed, so the answer does not depend on the agent carrying this script.
    /// </summary>
    public string GetTargetFactionName(Transform Target) =>
        VantorAPI.Faction.GetTargetFactionName(Target);

    public bool CheckForPlayerDetection() =>
        VantorAPI.Detection.CheckForPlayerDetection(VantorComponent);

    public void ResetAI() => VantorAPI.Combat.ResetAI(VantorComponent);

    /// <summary>Kills the agent outright: a lethal hit no attacker check turns away.</summary>
    public void KillAI()
    {
        // The check makes repeated calls harmless: an agent already dead is not killed a second
        // time.
        if (!VantorComponent.AnimationComponent.IsDead)
            VantorComponent.HealthComponent.Kill(KillRagdollForce);
    }

    /// <summary>Sets the wander type only; unlike the command facade it keeps the wander centre.</summary>
    public void ChangeWanderType(WanderTypes NewWanderType) =>
        MovementComponent.WanderType = NewWanderType;

    /// <summary>
    /// Returns the distance stored in the combat component rather than measuring it now. No target
    /// gives -1 and a warning, unlike the combat manager's method of the same name, which gives 0,
    /// so callers should test for a negative value before comparing ranges.
    /// </summary>
    public float GetDistanceFromTarget()
    {
        if (VantorComponent.CombatTarget is null)
        {
            World.Log.Warning("This AI's Current Target is null");
            return -1f;
        }
        return VantorComponent.CombatComponent.DistanceFromTarget;
    }

    public void OverrideCombatTarget(Transform? Target)
    {
        VantorAPI.Combat.OverrideCombatTarget(VantorComponent, Target);
        // The combat state is set directly only for agents that chase without limit, and only if
        // the override really left this target in place. The null test matters because a null
        // request would equal a cleared target and start combat with nobody.
        if (
            VantorComponent.BehaviorsComponent.InfititeChase
            && VantorComponent.CombatTarget == Target
            && Target is not null
        )
            VantorComponent.CombatComponent.CombatState = true;
    }

    /// <summary>Turns the agent into a coward running from the target, without the detection's new-target event.</summary>
    public void FleeFromTarget(Transform? FleeTarget)
    {
        // Stops before anything is changed, so a bad target leaves behaviour, target and path as
        // they were. The test covers a target that is no longer alive as well as null.
        if (!FleeTarget.IsAliveTransform())
        {
            World.Log.Warning(
                "The FleeTarget paramter is null. Ensure that the target exists before calling this function."
            );
            return;
        }
        // Behaviour and target are both set before the target info is read and combat starts, so
        // those steps already see a coward with its new target.
        VantorComponent.BehaviorsComponent.CurrentBehaviorType = BehaviorTypes.Coward;
        VantorComponent.CombatTarget = FleeTarget;
        VantorComponent.DetectionComponent.GetTargetInfo(FleeTarget);
        // Drops the route the agent was on, so it does not keep walking to its old destination,
        // which might lead towards the target.
        VantorComponent.m_NavMeshAgent?.ResetPath();
        // Switches the animator to combat and movement to Run. If the agent was already in combat
        // this returns at once and leaves its movement state as it was.
        VantorCombatManager.ActivateCombatState(VantorComponent);
    }

    public void SetFollowerTarget(Transform Target) =>
        VantorComponent.DetectionComponent.SetTargetToFollow(Target, true);

    /// <summary>
    /// The combat target is cleared before the new leader is set, so the agent does not begin
    /// following while still holding an enemy, who may be that same leader.
    /// </summary>
    public void TameAI(Transform Target)
    {
        VantorComponent.CombatComponent.ClearTarget();
        SetFollowerTarget(Target);
    }

    /// <summary>
    /// Reads the position once, at the time of the call; if the destination moves later, the wander
    /// centre does not follow it. The destination must not be null.
    /// </summary>
    public void SetDynamicWanderPosition(Transform Destination) =>
        VantorAPI.Movement.SetDynamicWanderPosition(VantorComponent, Destination.Position);

    public void SetDestination(Transform Destination) { }

    public void SetDestinationPosition(Vector3 DestinationPosition) { }

    /// <summary>
    /// Makes the same call as StopMovement, so the two are interchangeable, and either
    /// ResumeFollowing or ResumeMovement undoes it.
    /// </summary>
    public void StopFollowing() => VantorAPI.Movement.StopMovement(VantorComponent);

    public void ResumeFollowing() => VantorAPI.Movement.ResumeMovement(VantorComponent);

    /// <summary>
    /// Agents without a UI component ignore this and the other UI calls below.
    /// </summary>
    public void UpdateUIHealthBarColor(Colour NewColor) => VantorUI?.SetHealthBarColour(NewColor);

    public void UpdateUIHealthBarBackgroundColor(Colour NewColor) =>
        VantorUI?.SetHealthBarBackgroundColour(NewColor);

    public void UpdateUINameColor(Colour NewColor) => VantorUI?.SetNameColour(NewColor);

    public void UpdateUINameText(string NewName) => VantorUI?.SetNameText(NewName);

    public void DebugLogMessage(string Message) => World.Log.Info(Message);

    /// <summary>
    /// Acts on the object passed in, not on the agent, so an event can switch any scene object.
    /// </summary>
    public void EnableObject(SceneObject Object) => Object.SetActive(true);

    public void DisableObject(SceneObject Object) => Object.SetActive(false);
}
