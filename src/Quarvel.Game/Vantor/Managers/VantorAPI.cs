/*
 * Gives outside code static commands on an agent, grouped by topic, which pass the work to the
 * component that owns it. No state is kept here: what a call changes lives in the agent's
 * components or in the world's list of ignored targets. The faction calls first turn names into
 * indexes through VantorDetection.FactionData. Lookups that fail answer with InvalidTarget, null
 * or -1, and several commands refuse with a log message or silently, so callers should test
 * results rather than expect an exception.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>Commands for one agent, for scripts, scene events and the framework's own components.</summary>
public static partial class VantorAPI
{
    /// <summary>
    /// Returned by the faction lookups in place of a name, so compare with it before using the
    /// text.
    /// </summary>
    public const string InvalidTarget = "Invalid Target";

    public static class Detection
    {
        public static void SetTargetToFollow(
            VantorSystem VantorComponent,
            Transform Target,
            bool CopyFactionData
        ) => VantorComponent.DetectionComponent.SetTargetToFollow(Target, CopyFactionData);

        public static void ClearTargetToFollow(VantorSystem VantorComponent) =>
            VantorComponent.DetectionComponent.ClearTargetToFollow();

        /// <summary>
        /// Tells whether the agent is occupied with an object that carries PlayerTag. A live
        /// CombatTarget decides alone: if it is not the player the answer is false, even when
        /// LookAtTarget is. LookAtTarget counts only when there is no live CombatTarget.
        /// </summary>
        public static bool CheckForPlayerDetection(VantorSystem VantorComponent)
        {
            var tag = VantorComponent.DetectionComponent.PlayerTag;
            if (VantorComponent.CombatTarget is { } target && target.Object.IsAlive)
                return target.Object.CompareTag(tag);
            return VantorComponent.LookAtTarget is { } look
                && look.Object.IsAlive
                && look.Object.CompareTag(tag);
        }

        /// <summary>
        /// The list belongs to the world, not to one agent, so clearing it affects the agents of
        /// that world together.
        /// </summary>
        public static void ClearAllIgnoredTargets(World world) =>
            VantorDetection.IgnoredTargetsOf(world).Clear();

        public static void SetIgnoredTarget(Transform TargetTransform)
        {
            var ignored = VantorDetection.IgnoredTargetsOf(TargetTransform.Object.World);
            // Keeps these calls from storing a transform twice, so that a single
            // ClearIgnoredTarget undoes them.
            if (!ignored.Contains(TargetTransform))
                ignored.Add(TargetTransform);
        }

        public static void ClearIgnoredTarget(Transform TargetTransform)
        {
            var ignored = VantorDetection.IgnoredTargetsOf(TargetTransform.Object.World);
            if (!ignored.Remove(TargetTransform))
                TargetTransform.Object.World.Log.Warning(
                    "The TargetTransform did not exist in the VantorAISystem IgnoreTargetsList list."
                );
        }
    }

    public static class Behaviors
    {
        /// <summary>
        /// Resets the state to NonCombat along with the type, so the agent does not carry a
        /// fighting state into the new behaviour. CombatTarget is not cleared here.
        /// </summary>
        public static void ChangeBehavior(VantorSystem VantorComponent, BehaviorTypes BehaviorType)
        {
            VantorComponent.BehaviorsComponent.CurrentBehaviorType = BehaviorType;
            VantorComponent.BehaviorsComponent.BehaviorState = BehaviorStates.NonCombat;
        }
    }

    public static class Combat
    {
        private const int KillRagdollForce = 100;

        /// <summary>Kills the agent outright, with no attacker to check.</summary>
        public static void KillAI(VantorSystem VantorComponent)
        {
            // A second call on a dead agent does nothing, so the death is not run twice.
            if (!VantorComponent.AnimationComponent.IsDead)
                VantorComponent.HealthComponent.Kill(KillRagdollForce);
        }

        /// <summary>Brings a dead or switched-off agent back with full health.</summary>
        public static void ResetAI(VantorSystem VantorComponent)
        {
            // Calls the component directly because Health.InstantlyRefillAIHealth refuses while
            // IsDead is true, and that flag is cleared only after the components are enabled
            // again.
            VantorComponent.HealthComponent.InstantlyRefillAIHealth();
            VantorCombatManager.EnableComponents(VantorComponent);
            VantorComponent.AnimationComponent.IsDead = false;
            VantorCombatManager.DisableRagdoll(VantorComponent);
        }

        /// <summary>
        /// Returns the distance held by the combat component, without measuring it here, or -1 with
        /// a warning when there is no target. Test for -1 first, as it would pass a check such as
        /// "closer than 3".
        /// </summary>
        public static float GetDistanceFromTarget(VantorSystem VantorComponent)
        {
            if (VantorComponent.CombatTarget is null)
            {
                VantorComponent.World.Log.Warning("This AI's Combat Target is null");
                return -1f;
            }
            return VantorComponent.CombatComponent.DistanceFromTarget;
        }

        public static Transform? GetCombatTarget(VantorSystem VantorComponent) =>
            VantorComponent.CombatTarget;

        /// <summary>
        /// Has an effect only on an Aggressive agent and a live target; the success result of
        /// SetTarget is dropped, so the caller is not told of a refusal.
        /// </summary>
        public static void SetCombatTarget(VantorSystem VantorComponent, Transform? Target) =>
            SetTarget(
                VantorComponent,
                Target,
                "The SetCombatTarget paramter is null. Ensure that the target exists before calling this function."
            );

        /// <summary>
        /// Works like SetCombatTarget, but an accepted target also turns on InfititeChase, while a
        /// refused one leaves that flag alone. A later SetCombatTarget does not turn it off again.
        /// </summary>
        public static void OverrideCombatTarget(VantorSystem VantorComponent, Transform? Target)
        {
            if (
                SetTarget(
                    VantorComponent,
                    Target,
                    "The OverrideCombatTarget paramter is null. Ensure that the target exists before calling this function."
                )
            )
                VantorComponent.BehaviorsComponent.InfititeChase = true;
        }

        /// <summary>
        /// Carries out both target commands and returns true only if the target was handed on. The
        /// behaviour is tested first, so an agent that is not Aggressive returns false without a
        /// warning, even for a null target.
        /// </summary>
        private static bool SetTarget(VantorSystem agent, Transform? target, string missing)
        {
            if (agent.BehaviorsComponent.CurrentBehaviorType != BehaviorTypes.Aggressive)
                return false;
            if (!target.IsAliveTransform())
            {
                agent.World.Log.Warning(missing);
                return false;
            }
            agent.DetectionComponent.SetDetectedTarget(target!);
            if (agent.m_NavMeshAgent is { } nav)
            {
                // The old path is dropped before the new destination is set, and the agent is told
                // to stop at attack range: with an AttackDistance of 2.5 it halts about 2.5 units
                // short.
                nav.ResetPath();
                nav.StoppingDistance = agent.CombatComponent.AttackDistance;
            }
            // The position is read once; this call does not keep up with a target that moves on.
            agent.MovementComponent.SetDestination(target!.Position);
            return true;
        }

        public static void FleeFromTarget(VantorSystem VantorComponent, Transform? FleeTarget)
        {
            if (!FleeTarget.IsAliveTransform())
            {
                VantorComponent.World.Log.Warning(
                    "The FleeTarget paramter is null. Ensure that the target exists before calling this function."
                );
                return;
            }
            // Coward is set before the target is handed over, so the new behaviour is already in
            // force when the detection component takes it. The old type is not remembered;
            // ChangeBehavior can set it again.
            VantorComponent.BehaviorsComponent.CurrentBehaviorType = BehaviorTypes.Coward;
            VantorComponent.DetectionComponent.SetDetectedTarget(FleeTarget!);
        }

        public static void SearchForClosestTarget(VantorSystem VantorComponent) =>
            VantorComponent.DetectionComponent.SearchForTarget(PickTargetTypes.Closest);

        public static void SearchForRandomTarget(VantorSystem VantorComponent) =>
            VantorComponent.DetectionComponent.SearchForTarget(PickTargetTypes.Random);

        public static Transform? GetLastAttacker(VantorSystem VantorComponent) =>
            VantorComponent.CombatComponent.LastAttacker;
    }

    public static class Health
    {
        /// <summary>
        /// Does nothing for a dead agent, which would otherwise have full health with IsDead still
        /// set; ResetAI is the call that revives one.
        /// </summary>
        public static void InstantlyRefillAIHealth(VantorSystem VantorComponent)
        {
            if (!VantorComponent.AnimationComponent.IsDead)
                VantorComponent.HealthComponent.InstantlyRefillAIHealth();
        }

        public static void UpdateHealth(
            VantorSystem VantorComponent,
            int MaxHealth,
            int CurrentHealth
        )
        {
            // Holds the same rule as the refill: new health values reach only an agent that is not
            // dead.
            if (!VantorComponent.AnimationComponent.IsDead)
                VantorComponent.HealthComponent.UpdateHealth(MaxHealth, CurrentHealth);
        }
    }

    public static class Faction
    {
        /// <summary>
        /// Finds how the agent regards the target's faction. AIFactionsList and FactionRelations
        /// are read in parallel: with 4, 7 in the first and 0, 2 in the second, a target of faction
        /// 7 is found at index 1, and the 2 there is read as a RelationTypes.
        /// </summary>
        public static string GetTargetFactionRelation(
            VantorSystem VantorComponent,
            Transform Target
        )
        {
            if (Target.Object.Get<IFaction>() is not { } faction)
                return InvalidTarget;
            var detection = VantorComponent.DetectionComponent;
            var index = detection.AIFactionsList.IndexOf(faction.GetFaction());
            // Covers a faction that is not listed, where IndexOf gives -1, and a relations list
            // shorter than the faction list.
            if (index < 0 || index >= detection.FactionRelations.Count)
                return InvalidTarget;
            return RelationName((RelationTypes)detection.FactionRelations[index]);
        }

        public static string GetTargetFactionName(Transform Target)
        {
            if (Target.Object.Get<IFaction>() is not { } faction)
                return InvalidTarget;
            var names = VantorDetection.FactionData?.FactionNameList;
            var index = faction.GetFaction();
            // Missing faction data and an index outside the name list both end in InvalidTarget,
            // so the target's own number is never used unchecked.
            return names is not null && index >= 0 && index < names.Count
                ? names[index]
                : InvalidTarget;
        }

        public static void SetFactionLevel(
            VantorSystem VantorComponent,
            string Faction,
            RelationTypes RelationType
        )
        {
            // An unknown name gives -1, an index that AddFactionRelation never stores, so it
            // normally matches nothing and ends in the warning below.
            var index = FactionIndex(Faction);
            var matched = false;
            // The loop does not stop at the first match, so duplicate entries for one faction all
            // get the new relation.
            foreach (var relation in VantorComponent.DetectionComponent.FactionRelationsList)
                if (relation.FactionIndex == index)
                {
                    relation.RelationType = RelationType;
                    matched = true;
                }
            if (!matched)
                VantorComponent.World.Log.Warning(
                    "The faction '"
                        + Faction
                        + "' does not exist in the AI's Faction Relations list. Please add it using the Faction Settings Foldout through the Vantor Detection editor of this AI."
                );
        }

        /// <summary>
        /// Adds at most one entry per faction. A name that is unknown or already listed only logs a
        /// warning, and an existing entry keeps its relation.
        /// </summary>
        public static void AddFactionRelation(
            VantorSystem VantorComponent,
            string Faction,
            RelationTypes RelationType
        )
        {
            var index = FactionIndex(Faction);
            var log = VantorComponent.World.Log;
            if (index < 0)
            {
                log.Warning(
                    "The faction '"
                        + Faction
                        + "' does not exist in the Faction Manager. Please add it using the Vantor Faction Manager."
                );
                return;
            }
            var list = VantorComponent.DetectionComponent.FactionRelationsList;
            foreach (var relation in list)
                if (relation.FactionIndex == index)
                {
                    log.Warning(
                        "This AI already contains the faction '"
                            + Faction
                            + "'. If you would like to modify an AI's existing faction, please use SetFactionLevel(string Faction, RelationTypes RelationType) instead."
                    );
                    return;
                }
            list.Add(new FactionClass { FactionIndex = index, RelationType = RelationType });
        }

        /// <summary>
        /// An unknown name leaves the current faction in place; the agent's relations to other
        /// factions are not changed in either case.
        /// </summary>
        public static void ChangeFaction(VantorSystem VantorComponent, string FactionName)
        {
            var index = FactionIndex(FactionName);
            if (index < 0)
                VantorComponent.World.Log.Warning("Faction not Found");
            else
                VantorComponent.DetectionComponent.CurrentFaction = index;
        }

        /// <summary>
        /// Gives the agent the faction and relations of another. The three lists are handed over as
        /// they are, with no copy made here, so treat them as shared: a relation added through one
        /// agent can show up in both.
        /// </summary>
        public static void CopyFactionData(
            VantorSystem VantorComponent,
            VantorSystem FactionDataToCopy
        )
        {
            var own = VantorComponent.DetectionComponent;
            var other = FactionDataToCopy.DetectionComponent;
            own.CurrentFaction = other.CurrentFaction;
            own.AIFactionsList = other.AIFactionsList;
            own.FactionRelations = other.FactionRelations;
            own.FactionRelationsList = other.FactionRelationsList;
        }

        /// <summary>
        /// Gives the position of an exactly matching name, or -1 both when the name is missing and
        /// when there is no faction data.
        /// </summary>
        private static int FactionIndex(string name) =>
            VantorDetection.FactionData?.FactionNameList.IndexOf(name) ?? -1;

        /// <summary>
        /// The cast from a stored number does not check it, so a value outside the three relations
        /// falls to the last arm.
        /// </summary>
        private static string RelationName(RelationTypes relation) =>
            relation switch
            {
                RelationTypes.Enemy => nameof(RelationTypes.Enemy),
                RelationTypes.Neutral => nameof(RelationTypes.Neutral),
                RelationTypes.Friendly => nameof(RelationTypes.Friendly),
                _ => InvalidTarget,
            };
    }

    public static class Animation
    {
        public static void PlayEmoteAnimation(VantorSystem VantorComponent, int EmoteAnimationID) =>
            VantorComponent.AnimationComponent.PlayEmoteAnimation(EmoteAnimationID);

        public static void LoopEmoteAnimation(VantorSystem VantorComponent, int EmoteAnimationID) =>
            VantorComponent.AnimationComponent.LoopEmoteAnimation(EmoteAnimationID);

        public static void StopLoopEmoteAnimation(
            VantorSystem VantorComponent,
            int EmoteAnimationID
        ) => VantorComponent.AnimationComponent.StopLoopEmoteAnimation(EmoteAnimationID);

        /// <summary>
        /// Raises the override flag and writes the index to the animator; without an animator only
        /// the flag changes.
        /// </summary>
        public static void OverrideIdleAnimation(VantorSystem VantorComponent, int IdleIndex)
        {
            VantorComponent.AnimationComponent.m_IdleAnimaionIndexOverride = true;
            VantorComponent.AIAnimator?.SetInteger("Idle Index", IdleIndex);
        }

        /// <summary>
        /// Clears only the flag; "Idle Index" keeps the chosen value until something writes it
        /// again.
        /// </summary>
        public static void DisableOverrideIdleAnimation(VantorSystem VantorComponent) =>
            VantorComponent.AnimationComponent.m_IdleAnimaionIndexOverride = false;
    }

    public static class Items
    {
        /// <summary>
        /// Like the other item commands, this goes through CheckForItemsComponent, so an agent
        /// without the component gets a logged error and no further effect.
        /// </summary>
        public static void EnableItem(VantorSystem VantorComponent, int ItemID) =>
            CheckForItemsComponent(VantorComponent)?.EnableItem(ItemID);

        public static void DisableItem(VantorSystem VantorComponent, int ItemID) =>
            CheckForItemsComponent(VantorComponent)?.DisableItem(ItemID);

        public static void DisableAllItems(VantorSystem VantorComponent) =>
            CheckForItemsComponent(VantorComponent)?.DisableAllItems();

        public static void ResetSettings(VantorSystem VantorComponent) =>
            CheckForItemsComponent(VantorComponent)?.ResetSettings();

        /// <summary>
        /// Returns the agent's items component, or logs an error that names the agent and returns
        /// null. The commands above absorb the null with a conditional call; other callers must
        /// test for it.
        /// </summary>
        public static VantorItems? CheckForItemsComponent(VantorSystem VantorComponent)
        {
            if (VantorComponent.ItemsComponent is { } items)
                return items;
            VantorComponent.World.Log.Error(
                "The '"
                    + VantorComponent.Name
                    + "' AI does not have a VantorItems component. Please attach one to said AI before calling this function."
            );
            return null;
        }
    }
}
