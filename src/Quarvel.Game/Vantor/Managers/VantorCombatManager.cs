/*
 * Works out and applies combat changes for one agent passed in by the caller, and keeps no agent
 * state of its own. Attack choice runs from GenerateAttack, which gathers the list positions that
 * are off cooldown, through a pick by order, odds or chance, to SetAttackValues, which copies the
 * chosen attack into the combat component and the navigation stopping distance. AllowedToAttack
 * later reads that stopping distance as its range test. Other methods switch an agent's components
 * and ragdoll on or off and measure distances and angles. The scratch lists are shared by all
 * calls on a thread, so their contents last only until the next refill.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Vantor;

/// <summary>Combat operations that several agent components share: entering combat, attack choice, angles, ragdolls.</summary>
public static class VantorCombatManager
{
    // Ragdoll forces are authored for heavy bodies; ours weigh a kilogram a part.
    private const float RagdollForceScale = 0.01f;

    // Scratch lists, one set per thread: each world runs on one thread, and test worlds run side by side.
    [ThreadStatic]
    private static List<Body>? t_bodies;

    [ThreadStatic]
    private static List<Collider>? t_colliders;

    [ThreadStatic]
    private static List<int>? t_candidates;

    /// <summary>
    /// A thread-static field starts as null on each new thread, so the list is made on first use
    /// here rather than in a field initialiser.
    /// </summary>
    private static List<Body> Bodies => t_bodies ??= [];
    private static List<Collider> Colliders => t_colliders ??= [];
    private static List<int> Candidates => t_candidates ??= [];

    /// <summary>
    /// Does its work only on the change into combat. Repeated calls return early, so they neither
    /// clear a later Hit trigger nor force the movement state back to Run.
    /// </summary>
    public static void ActivateCombatState(VantorSystem agent)
    {
        var combat = agent.CombatComponent;
        if (combat.CombatState)
            return;
        agent.AIAnimator?.ResetTrigger("Hit");
        combat.CombatState = true;
        agent.AIAnimator?.SetBool("Idle Active", false);
        agent.AIAnimator?.SetBool("Combat State Active", true);
        agent.MovementComponent.CurrentMovementState = MovementStates.Run;
    }

    /// <summary>Whether the agent may start an attack this frame.</summary>
    public static bool AllowedToAttack(VantorSystem agent)
    {
        var combat = agent.CombatComponent;
        var movement = agent.MovementComponent;
        var animation = agent.AnimationComponent;
        if (
            agent.DetectionComponent.TargetObstructed
            || combat.DeathDelayActive
            || movement.DefaultMovementPaused
        )
            return false;
        // Both the remaining path and the measured distance must be within the stopping distance.
        // In combat SetAttackValues sets that to the attack distance, so this doubles as the range
        // check. An agent without navigation skips it.
        if (
            agent.m_NavMeshAgent is { } nav
            && (
                nav.RemainingDistance > nav.StoppingDistance
                || combat.DistanceFromTarget > nav.StoppingDistance
            )
        )
            return false;
        // These animator parameters are checked as well as the component flags below. Without an
        // animator only the flags decide.
        if (
            agent.AIAnimator is { } animator
            && (
                animator.GetBool("Hit")
                || animator.GetBool("Strafe Active")
                || animator.GetBool("Dodge Triggered")
                || animator.GetBool("Blocking")
            )
        )
            return false;
        if (
            animation.IsBackingUp
            || animation.IsBlocking
            || animation.IsAttacking
            || animation.IsRecoiling
            || animation.IsStrafing
            || animation.IsDodging
            || animation.IsGettingHit
        )
            return false;
        // The property pattern also fails on null, so a target without a damageable, or with
        // health at zero, is refused.
        return combat.TargetAngle <= movement.CombatAngleToTurn
            && agent.CurrentTargetInfo.CurrentIDamageable is { Health: > 0 };
    }

    /// <summary>
    /// Counterpart of EnableComponents, but it leaves the animator alone; EnableRagdoll is what
    /// turns that off.
    /// </summary>
    public static void DisableComponents(VantorSystem agent)
    {
        if (agent.SoundDetectorComponent is { } detector)
            detector.Enabled = false;
        // Combat is left while the components it may touch are still enabled; they are switched
        // off only afterwards.
        agent.CombatComponent.ExitCombat();
        if (agent.AIBoxCollider is { } box)
            box.Enabled = false;
        agent.DetectionComponent.Enabled = false;
        agent.AnimationComponent.Enabled = false;
        agent.CombatComponent.Enabled = false;
        agent.MovementComponent.Enabled = false;
        agent.BehaviorsComponent.Enabled = false;
        if (agent.m_NavMeshAgent is { } nav)
        {
            // The path is dropped before navigation goes off, so the old route is not waiting when
            // EnableComponents turns it on again.
            nav.ResetPath();
            nav.Enabled = false;
        }
        // A fallen agent leaves the minimap; its body may lie there a while longer.
        if (agent.Object.Get<MapMarker>() is { } marker)
            marker.Enabled = false;
    }

    public static void EnableComponents(VantorSystem agent)
    {
        if (agent.SoundDetectorComponent is { } detector)
            detector.Enabled = true;
        agent.InverseKinematicsComponent?.EnableInverseKinematics();
        agent.LBDComponent?.ResetLBDComponents();
        agent.ItemsComponent?.ResetSettings();
        if (agent.m_NavMeshAgent is { } nav)
            nav.Enabled = true;
        if (agent.AIBoxCollider is { } box)
            box.Enabled = true;
        agent.DetectionComponent.Enabled = true;
        agent.AnimationComponent.Enabled = true;
        agent.CombatComponent.Enabled = true;
        agent.MovementComponent.Enabled = true;
        agent.BehaviorsComponent.Enabled = true;
        if (agent.Object.Get<MapMarker>() is { } marker)
            marker.Enabled = true;
        if (agent.AIAnimator is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
        }
        // Runs last because it sets up animation for the weapon type, which needs the animator
        // already enabled and rebound.
        agent.AnimationComponent.InitializeWeaponTypeAnimationAndSettings();
    }

    /// <summary>
    /// Returns the body parts to their animated state: bodies kinematic, child colliders off.
    /// Agents with an LBDComponent are left untouched, so their part colliders stay as they are.
    /// </summary>
    public static void DisableRagdoll(VantorSystem agent)
    {
        if (agent.LBDComponent is not null)
            return;
        foreach (var body in ChildBodies(agent))
            body.IsKinematic = true;
        foreach (var collider in ChildColliders(agent))
            collider.Enabled = false;
        // Comes after the loop so that the main box ends up enabled even if it sits on a child
        // object and was just switched off.
        if (agent.AIBoxCollider is { } box)
            box.Enabled = true;
    }

    /// <summary>Lets the body fall when the weapon type has no death clip, pushed away from whoever killed it.</summary>
    public static void EnableRagdoll(VantorSystem agent)
    {
        if (agent.AnimationComponent.HasDeathAnimation)
            return;
        // The animator stops first, so clips no longer pose the parts that physics is about to
        // move.
        if (agent.AIAnimator is { } animator)
            animator.Enabled = false;
        foreach (var collider in ChildColliders(agent))
            collider.Enabled = true;
        var bodies = ChildBodies(agent);
        if (bodies.Count == 0)
            return;
        foreach (var body in bodies)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
        }
        var combat = agent.CombatComponent;
        // The head takes the push if there is one, otherwise a random part. The world's own random
        // source is used, as in the attack picks.
        var pushed =
            agent.AnimationComponent.HeadBody ?? bodies[agent.World.Random.Next(bodies.Count)];
        combat.RagdollTransform = pushed.Transform;
        // The combat target stands in only when no attacker was recorded. If the one chosen is no
        // longer alive, the body simply falls without a push.
        var from = combat.LastAttacker ?? agent.CombatTarget;
        if (from is null || !from.Object.IsAlive)
            return;
        var away = pushed.Transform.Position - from.Position;
        // Normalising a zero vector gives NaN, so a source within about a thousandth of a unit
        // gives no push. A force amount of 100 becomes an impulse of length 1 after scaling.
        if (away.LengthSquared() > 1e-6f)
            pushed.AddForce(
                Vector3.Normalize(away) * combat.ReceivedRagdollForceAmount * RagdollForceScale,
                ForceMode.Impulse
            );
    }

    /// <summary>
    /// Picks the next attack of the list by its pick type, preferring attacks whose ability is not cooling down.
    /// </summary>
    public static void GenerateAttack(
        VantorSystem agent,
        AttackClass attacks,
        bool overridePickType
    )
    {
        var list = attacks.AttackDataList;
        // An empty list leaves the current attack values as they were. The check also protects
        // NextInOrder, which divides by the list count.
        if (list.Count == 0)
            return;
        var now = (float)agent.World.Time.Now;
        var random = agent.World.Random;
        // Candidates holds positions in the attack list, not attacks. PickByOdds reads the same
        // list, so it must be filled before that call.
        Candidates.Clear();
        for (var i = 0; i < list.Count; i++)
            if (!IsCoolingDown(list[i], now))
                Candidates.Add(i);

        // With everything cooling down an attack is still chosen, so the agent is not left without
        // one. Order keeps its sequence; odds are ignored and replaced by an even draw. The final
        // true marks the attack as having ignored its cooldown.
        if (Candidates.Count == 0)
        {
            int index;
            if (attacks.AttackPickType == AttackPickTypes.Order && !overridePickType)
            {
                index = NextInOrder(attacks);
            }
            else
                index = random.Next(list.Count);
            agent.World.Log.Warning(
                "All cooldowns are busy with the: '"
                    + agent.Name
                    + "' AI so the a random attack within its Attack List was used. To avoid this, add more attacks or decrease some of this AI's cooldowns times within the Ability Objects."
            );
            SetAttackValues(agent, list[index], true);
            return;
        }

        int chosen;
        switch (overridePickType ? AttackPickTypes.Random : attacks.AttackPickType)
        {
            case AttackPickTypes.Order:
                // Ordered attacks go by their place in the list; a cooling one is passed over to the next free one.
                chosen = NextInOrder(attacks);
                // At least one position is free and NextInOrder visits them all in turn, so the
                // search ends within one round. With three attacks, the index at 1 and attack 1
                // cooling, it picks 2 and leaves the index at 0.
                for (var tries = 0; tries < list.Count && !Candidates.Contains(chosen); tries++)
                    chosen = NextInOrder(attacks);
                break;
            case AttackPickTypes.Odds:
                chosen = PickByOdds(list, random);
                break;
            default:
                chosen = Candidates[random.Next(Candidates.Count)];
                break;
        }
        SetAttackValues(agent, list[chosen], false);
    }

    /// <summary>
    /// Picks from the current attack set by its own pick type, then clears AttackingTracker once
    /// the new values are in place.
    /// </summary>
    public static void GenerateNextAttack(VantorSystem agent)
    {
        GenerateAttack(agent, agent.CombatComponent.CurrentAttacks, false);
        agent.AnimationComponent.AttackingTracker = false;
    }

    public static void SetAttackValues(
        VantorSystem agent,
        AttackClass.AttackData attack,
        bool cooldownIgnored
    )
    {
        var combat = agent.CombatComponent;
        combat.CurrentAttackData = attack;
        attack.CooldownIgnored = cooldownIgnored;
        combat.CurrentAnimationIndex = attack.AttackAnimation;
        combat.CurrentVantorAIAbility = attack.AbilityObject;
        // An attack cannot reach beyond detection: a distance of 12 with a radius of 8 becomes 8.
        combat.AttackDistance = MathF.Min(
            attack.AttackDistance,
            agent.DetectionComponent.DetectionRadius
        );
        combat.TooCloseDistance = attack.TooCloseDistance;
        // Outside combat the stopping distance is left alone, so choosing an attack early does not
        // change how the agent walks.
        if (combat.CombatState && agent.m_NavMeshAgent is { } nav)
            nav.StoppingDistance = combat.AttackDistance;
    }

    /// <summary>
    /// Returns the first non-null point whose object name matches exactly, or null, which
    /// UpdateAttackTransforms turns into a fallback.
    /// </summary>
    public static Transform? GetAttackTransform(VantorSystem agent, string name)
    {
        foreach (var point in agent.CombatComponent.CurrentAttackTransforms)
            if (point is not null && point.Object.Name == name)
                return point;
        return null;
    }

    public static void UpdateAttackTransforms(VantorSystem agent, string name)
    {
        var combat = agent.CombatComponent;
        var found = GetAttackTransform(agent, name);
        if (found is null)
        {
            // With no match, a Type1 weapon uses its first attack transform if it has one; every
            // other case uses the head.
            found =
                combat.CurrentWeaponType == WeaponTypes.Type1
                && combat.WeaponType1AttackTransforms.Count > 0
                    ? combat.WeaponType1AttackTransforms[0]
                    : agent.DetectionComponent.HeadTransform;
        }
        combat.CurrentAttackTransform = found;
    }

    /// <summary>
    /// Zero also means no living target, so check the target before reading a small value as close
    /// range.
    /// </summary>
    public static float GetDistanceFromTarget(VantorSystem agent) =>
        agent.CombatTarget is { } target && target.Object.IsAlive
            ? AgentMaths.FlatDistance(agent.Transform.Position, target.Position)
            : 0f;

    public static float GetDistanceFromLookTarget(VantorSystem agent) =>
        agent.LookAtTarget is { } target && target.Object.IsAlive
            ? AgentMaths.FlatDistance(agent.Transform.Position, target.Position)
            : 0f;

    public static void ResetWeaponSwapTime(VantorSystem agent)
    {
        var combat = agent.CombatComponent;
        combat.SwitchWeaponTime = DrawSwitchTime(agent, combat);
        combat.SwitchWeaponTimer = 0f;
    }

    /// <summary>
    /// The draw reaches up to one above the maximum: limits of 10 and 20 give 10 up to about 21,
    /// and equal limits still vary by one.
    /// </summary>
    public static float DrawSwitchTime(VantorSystem agent, VantorCombat combat) =>
        combat.SwitchWeaponTimeMin
        + (float)agent.World.Random.NextDouble()
            * (combat.SwitchWeaponTimeMax + 1 - combat.SwitchWeaponTimeMin);

    /// <summary>
    /// No living target gives 360 here, whereas TransformAngle called directly gives 180.
    /// </summary>
    public static float TargetAngle(VantorSystem agent) =>
        agent.CombatTarget is { } target && target.Object.IsAlive
            ? TransformAngle(agent, target)
            : 360f;

    /// <summary>Degrees between the agent's facing and the flat direction to the target, less its own pitch.</summary>
    public static float TransformAngle(VantorSystem agent, Transform? target)
    {
        if (target is null || !target.Object.IsAlive)
            return 180f;
        var own = agent.Transform;
        var direction = target.Position - own.Position;
        direction.Y = 0f;
        var angle = Mathq.Angle(direction, own.Forward);
        var pitch = own.LocalEulerAngles.X;
        // Euler angles may be given as 0 to 360, so 350 is read as -10 before its size is taken.
        if (pitch > 180f)
            pitch -= 360f;
        // The direction is flat but the facing tilts with the agent. On a 10 degree slope, facing
        // straight at the target measures 10, and subtracting the pitch gives 0. The result can be
        // negative.
        return angle - MathF.Abs(pitch);
    }

    /// <summary>
    /// A stamp of zero or less counts as ready. With a length of 5 and a stamp of 10, the attack is
    /// cooling at 14 and free at 15.
    /// </summary>
    private static bool IsCoolingDown(AttackClass.AttackData attack, float now) =>
        attack.AbilityObject is { CooldownSettings.Enabled: true } ability
        && attack.CooldownTimeStamp > 0f
        && now - attack.CooldownTimeStamp < ability.CooldownSettings.CooldownLength;

    private static int NextInOrder(AttackClass attacks)
    {
        // The saved index may lie past the end if the list became shorter, so it restarts at 0.
        // The list must not be empty.
        if (attacks.AttackListIndex >= attacks.AttackDataList.Count)
            attacks.AttackListIndex = 0;
        var index = attacks.AttackListIndex;
        attacks.AttackListIndex = (index + 1) % attacks.AttackDataList.Count;
        return index;
    }

    private static int PickByOdds(List<AttackClass.AttackData> list, Random random)
    {
        var total = 0;
        // Negative odds count as zero. If nothing has positive odds, the free attacks share an
        // even chance.
        foreach (var i in Candidates)
            total += Math.Max(list[i].AttackOdds, 0);
        if (total == 0)
            return Candidates[random.Next(Candidates.Count)];
        // The roll walks down the weights. With odds 50, 30 and 20, a roll of 60 leaves 10 after
        // the first and -20 after the second, so the second is picked.
        var roll = random.Next(total);
        foreach (var i in Candidates)
        {
            roll -= Math.Max(list[i].AttackOdds, 0);
            if (roll < 0)
                return i;
        }
        return Candidates[^1];
    }

    /// <summary>
    /// Refills and returns the thread's shared list, leaving out bodies on the agent's own object.
    /// Finish with the result before calling this again, for any agent.
    /// </summary>
    private static List<Body> ChildBodies(VantorSystem agent)
    {
        Bodies.Clear();
        foreach (var body in agent.Object.GetAllInChildren<Body>())
            if (body.Object != agent.Object)
                Bodies.Add(body);
        return Bodies;
    }

    /// <summary>
    /// Uses a separate list from ChildBodies, so both results can be held together. The agent's own
    /// colliders are left out, which keeps the ragdoll switches off them.
    /// </summary>
    private static List<Collider> ChildColliders(VantorSystem agent)
    {
        Colliders.Clear();
        foreach (var collider in agent.Object.GetAllInChildren<Collider>())
            if (collider.Object != agent.Object)
                Colliders.Add(collider);
        return Colliders;
    }
}
