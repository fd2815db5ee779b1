/*
 * Turns a bot's state into agent goals, shots and animator parameters. It keeps no data of its
 * own: the target, timers, shuffle anchor and deploy index are fields of the controller, so they
 * outlast each call. Patrol and Flee pick a goal and pass it to Go, which sets the agent running,
 * while Attack tests the target, shuffles the bot about an anchor and then asks the weapon
 * controller for a shot. SetAnimation stands apart from these and reads only the current state and
 * the jump flag that the shuffle draws.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>
/// How a bot moves in each state: patrol goals (often in a deploy area), the flight away from its target, the
/// shuffle about a point while its gun fires, and the animator parameters that go with them.
/// </summary>
internal sealed class MenemyMotion(MenemyController bot)
{
    private const float PathSlack = 1f;
    private const float ShuffleSlack = 0.2f;
    private const float ShuffleLift = 0.5f;
    private const float AreaSnap = 1f;

    /// <summary>
    /// The hashes are taken once; their strings must match the parameter names in every animator
    /// controller the weapons assign.
    /// </summary>
    private static readonly int Walk = Animator.StringToHash("Walk");
    private static readonly int Run = Animator.StringToHash("Run");
    private static readonly int IdleTrigger = Animator.StringToHash("Idle");
    private static readonly int Die = Animator.StringToHash("Die");
    private static readonly int AttackTrigger = Animator.StringToHash("Attack");
    private static readonly int Jump = Animator.StringToHash("Jump");
    private static readonly int AttackSpeed = Animator.StringToHash("AttackSpeed");

    private Engine.World World => bot.World;

    public void Patrol()
    {
        bot.ResetRig();
        if (bot._agent is not { IsActiveAndEnabled: true } agent)
            return;
        // Whatever an attack left behind, a patrolling bot walks and turns with its path.
        agent.IsStopped = false;
        agent.UpdateRotation = true;
        // A running path is kept, so repeated calls do not redraw the goal. With a stopping
        // distance of 2 the next goal is drawn once 3 or less remains.
        if (agent.HasPath && agent.RemainingDistance > agent.StoppingDistance + PathSlack)
            return;
        var areas = bot.DeployAreas;
        bot.deployToArea = World.Random.NextSingle() <= bot.goToDeployAreaProbability;
        Vector3 goal;
        if (bot.deployToArea && areas.Count > 0)
        {
            // The wish to deploy is spent here. When no areas exist it stays set until the next
            // draw overwrites it.
            bot.deployToArea = false;
            goal = RandomDeployLocation(World.Random.Next(areas.Count));
        }
        else
            goal = RandomNavmeshLocation(bot.patrolRadius);
        Go(agent, goal);
        // Go leaves the stopping distance alone, so patrol sets its own after it.
        agent.StoppingDistance = bot.patrolStopDistance;
    }

    public void Flee()
    {
        // The time is added up per call, before the target and agent are checked, so the flight
        // ends even for a bot that cannot move.
        bot.fleeTimer += World.Time.Delta;
        if (bot.fleeTimer >= bot.FleeSeconds)
        {
            // Without this reset the next flight would end on its first call.
            bot.fleeTimer = 0f;
            bot.SwitchTo(MenemyController.States.Patrol);
            return;
        }
        bot.ResetRig();
        if (
            bot.currentTarget is not { } target
            || bot._agent is not { IsActiveAndEnabled: true } agent
        )
            return;
        // The goal is worked out anew at each call and so follows the target: a bot at (3,0,0)
        // with its target at (0,0,0) and a flee distance of 10 heads for (13,0,0).
        var away = (bot.Transform.Position - target.Position).Normalized();
        var goal = bot.Transform.Position + bot.FleeDistance * away;
        // A goal past the arena's edge is taken to the nearest floor, so the bot still runs.
        if (World.Navigation.NearestPoint(goal, bot.FleeDistance, out var hit))
            goal = hit.Position;
        Go(agent, goal);
    }

    public void Attack()
    {
        if (bot.currentTarget is not { } target)
            return;
        if (!IsStillInTheFight(target))
        {
            bot.ResetToPatrolState();
            return;
        }
        // The shuffle comes first because it raises the rig and turns the bot to its target. The
        // shot does not wait for a new shuffle goal; the weapon's own rate decides.
        MoveAgentRandomly(bot.randomMovementRadious);
        bot._mEnemyWeaponController?.Attack(target);
    }

    /// <summary>
    /// Attack and death triggers are raised only while layer 0 plays another state, so repeated
    /// calls do not raise them again. The names compared here must match the controller's state
    /// names. Idle has no such test and drops the agent's path at each call.
    /// </summary>
    public void SetAnimation()
    {
        if (bot.animator is not { Controller: not null } animator)
            return;
        switch (bot.currentState)
        {
            case MenemyController.States.Idle:
                animator.SetBool(Walk, false);
                animator.SetBool(Run, false);
                animator.SetTrigger(IdleTrigger);
                bot._agent?.ResetPath();
                break;
            case MenemyController.States.Attack:
                animator.SetBool(Walk, false);
                animator.SetBool(Run, false);
                var state = animator.GetCurrentStateInfo(0);
                if (bot.jumpAttack && !state.IsName("Jump"))
                    animator.SetTrigger(Jump);
                else if (!bot.jumpAttack && !state.IsName("Attack"))
                    animator.SetTrigger(AttackTrigger);
                break;
            case MenemyController.States.Patrol:
            case MenemyController.States.Flee:
                animator.SetBool(Walk, false);
                animator.SetBool(Run, true);
                break;
            case MenemyController.States.Dead:
                if (!animator.GetCurrentStateInfo(0).IsName("Death"))
                {
                    animator.SetBool(Walk, false);
                    animator.SetBool(Run, false);
                    animator.SetTrigger(Die);
                }
                break;
        }
    }

    /// <summary>
    /// A fighter that was deactivated, untagged or has fallen is no target: the attack ends rather than shooting
    /// at the dead for the rest of its time.
    /// </summary>
    private static bool IsStillInTheFight(Engine.Scenes.Transform target)
    {
        var fighter = target.Object;
        if (!fighter.IsAlive || !fighter.ActiveInHierarchy)
            return false;
        // A fighter with a bot controller is judged as a bot and needs the enemy tag; others need
        // the player tag. A missing health component does not rule a fighter out, since only a
        // health found at zero or below does.
        if (fighter.Get<MenemyController>() is { } other)
            return fighter.CompareTag(MenemyController.EnemyTag)
                && !other.isTrulyDead
                && other._health is not { health: <= 0 };
        return fighter.CompareTag(MenemyController.PlayerTag)
            && fighter.Get<Player.PlayerHealth>() is not { _isDead: true };
    }

    // The shuffle moves the bot about its first place while it fires; the bot faces its target, the agent only
    // carries it.
    private void MoveAgentRandomly(float radius)
    {
        bot.SetRigWeight(1f);
        // The anchor is taken once per shuffle. Taken at each call, it would move with the bot and
        // let it drift away from its place.
        if (!bot._isRandomMovement)
        {
            if (bot.AimConstraint is { } constraint)
                constraint.Offset = bot.aimAttackOffset;
            bot._isRandomMovement = true;
            bot.initialPosition = bot.Transform.Position;
        }
        if (bot.currentTarget is { } target)
        {
            bot.AimAt(target.Position + bot.aimTransformOffset);
            // The height is a constant instead of the real difference, so a target far above does
            // not tip the bot over: from (0,0,0) to a target at (4,3,0) without offset, the look
            // is (4,0.5,0).
            var look = new Vector3(
                target.Position.X + bot.aimTransformOffset.X - bot.Transform.Position.X,
                ShuffleLift,
                target.Position.Z + bot.aimTransformOffset.Z - bot.Transform.Position.Z
            );
            bot.TurnTowards(look, 1f);
        }
        if (bot._agent is not { IsActiveAndEnabled: true } agent)
            return;
        // The agent would otherwise turn the bot along its path, against the turn just made.
        agent.UpdateRotation = false;
        if (agent.HasPath && agent.RemainingDistance > agent.StoppingDistance + ShuffleSlack)
            return;
        if (!World.Navigation.RandomPoint(bot.initialPosition, radius, World.Random, out var hit))
            return;
        CheckNewPosition(bot.initialPosition, hit.Position);
        agent.IsStopped = false;
        agent.Destination = hit.Position;
        // The jump is drawn once per shuffle goal, so one choice holds until the next goal; it
        // takes both a lucky draw and being under fire.
        bot.jumpAttackProbability = bot.Between(bot.randomJumpProbabilityScope);
        bot.jumpAttack =
            MenemyController.GetRandomBoolean(bot.jumpAttackProbability, World.Random)
            && bot.isUnderFire;
    }

    private void CheckNewPosition(Vector3 from, Vector3 goal)
    {
        // The sign tells the animator whether the step goes with the bot's facing: facing (0,0,1),
        // a step of (0,0,-1) gives -1. A step exactly sideways also gives -1. It is measured from
        // the anchor, not from where the bot stands.
        var step = (goal - from).Normalized();
        bot.animator?.SetFloat(
            AttackSpeed,
            Vector3.Dot(step, bot.Transform.Forward) > 0f ? 1f : -1f
        );
    }

    private void Go(NavAgent agent, Vector3 goal)
    {
        agent.IsStopped = false;
        agent.UpdateRotation = true;
        agent.Destination = goal;
        agent.Speed = bot.runSpeed;
    }

    /// <summary>
    /// The point is sought around the bot's present position; when none is found the goal is the
    /// world origin.
    /// </summary>
    private Vector3 RandomNavmeshLocation(float radius)
    {
        return World.Navigation.RandomPoint(
            bot.Transform.Position,
            radius,
            World.Random,
            out var hit
        )
            ? hit.Position
            : Vector3.Zero;
    }

    // The area drawn now is the one the following deployment uses; a bot's first goes to the first area.
    private Vector3 RandomDeployLocation(int area)
    {
        // With the index at 0 and a draw of 2, this goal lies in area 0 and the next deployment
        // uses area 2. The caller makes sure that the list is not empty.
        var point = bot.DeployAreas[bot.deployIndex].GetPoint();
        bot.deployIndex = area;
        return World.Navigation.NearestPoint(point, AreaSnap, out var hit) ? hit.Position : point;
    }
}
