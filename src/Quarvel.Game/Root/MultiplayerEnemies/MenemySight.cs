/*
 * Finds a target for the bot and hands it to the controller. A scan gathers nearby colliders,
 * filters them by side, floor and cone, and then sweeps a sphere forward; what the sphere hits,
 * not the collider that passed the filter, decides the target. While the bot is under fire, the
 * look back at its attacker replaces the scan. Both ways share Look, which leaves its result in
 * the controller's sightHit, and both end in TriggerAction or a return to patrol.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>
/// A bot's eyes: the cone scan for hostile fighters, the line of sight that a sphere sweeps along the bot's
/// forward, and the look back at whoever shot it.
/// </summary>
internal sealed class MenemySight(MenemyController bot)
{
    private const float UnderFireLift = 2f;

    // What the bot sees through: shots, effects, pickups and the like.
    private static readonly int Sight = ~SceneLayers.Mask(
        SceneLayers.TransparentFX,
        SceneLayers.IgnoreRaycast,
        SceneLayers.IgnoreBullets,
        SceneLayers.Projectile,
        SceneLayers.PickUps
    );

    /// <summary>
    /// Both lists are reused from scan to scan and hold nothing of use between scans.
    /// </summary>
    private readonly List<Collider> _near = [];
    private readonly List<Collider> _kept = [];

    private Engine.World World => bot.World;

    private Transform Me => bot.Transform;

    public void DetectEnemies()
    {
        // With no target, the aim point is kept ahead of the bot; otherwise it would stay where
        // the last target stood.
        if (bot.currentTarget is null)
            bot.ResetAimTransform();
        if (bot.isUnderFire)
        {
            UnderFireResponseActions();
            return;
        }
        World.Physics.OverlapSphere(
            Me.Position,
            bot.detectionRadius,
            _near,
            triggers: TriggerQuery.Ignore
        );
        // Players go first, so the turn towards a player happens before bots are measured against
        // the cone, which follows the bot's forward.
        PrioritizePlayerOverEnemies();
        foreach (var collider in _kept)
        {
            if (!IsValidTarget(collider))
                continue;
            // A player on the bot's floor draws its gaze from any side, so the cone test below is
            // made after the turn. Bots get no such turn and must already be in the cone.
            if (collider.Object.CompareTag(MenemyController.PlayerTag))
                bot.TurnTowards(collider.Transform.Position - Me.Position, 1f);
            var direction = CalculateDirectionToEnemy(collider.Transform.Position);
            if (IsInDetectionAngle(direction))
                PrepareForTarget(collider, direction);
        }
    }

    private void PrioritizePlayerOverEnemies()
    {
        _kept.Clear();
        foreach (var collider in _near)
            if (collider.Object.CompareTag(MenemyController.PlayerTag))
                _kept.Add(collider);
        // Colliders with neither tag are dropped, as are enemy-tagged ones without a controller,
        // such as a tagged body part.
        foreach (var collider in _near)
            if (
                collider.Object.CompareTag(MenemyController.EnemyTag)
                && (
                    collider.Object.Get<MenemyController>() is not null
                    || collider.Object.Get<PlayerController>() is not null
                )
            )
                _kept.Add(collider);
    }

    /// <summary>A fighter of another side, on the bot's floor. A fighter without a side is never one.</summary>
    internal bool IsValidTarget(Collider collider)
    {
        var theirs = collider.Object.Get<FactionManager>();
        if (theirs is null || FactionManager.SameSide(theirs, bot._factionManager))
            return false;
        if (!IsSameFloor(collider.Transform.Position))
            return false;
        return collider.Object.CompareTag(MenemyController.EnemyTag)
            || collider.Object.CompareTag(MenemyController.PlayerTag);
    }

    /// <summary>
    /// The limit itself still counts as the same floor: with a limit of 2, a fighter 2 higher or
    /// lower passes and one at 2.1 does not.
    /// </summary>
    internal bool IsSameFloor(Vector3 position) =>
        MathF.Abs(position.Y - Me.Position.Y) <= bot.floorHeightDistance;

    internal Vector3 CalculateDirectionToEnemy(Vector3 position)
    {
        var raw = position + bot.aimTransformOffset - Me.Position + bot.aimAttackOffset;
        // Normalizing a zero vector would give NaN, which would spoil the angle test; a zero
        // direction is returned instead.
        return raw.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(raw);
    }

    /// <summary>
    /// The angle is the whole cone, so half lies on each side: at 90, a direction 44 degrees off
    /// passes and one at exactly 45 does not.
    /// </summary>
    internal bool IsInDetectionAngle(Vector3 direction) =>
        Mathq.Angle(direction, Me.Forward) < bot.detectionAngle / 2f;

    private void PrepareForTarget(Collider collider, Vector3 direction)
    {
        bot.SetRigWeight(1f);
        bot.AimAt(collider.Transform.Position + bot.aimTransformOffset);
        // A fleeing bot keeps running away and an attacking one shuffles: only a bot on its way heads for what it sees.
        if (
            bot.currentState is not (MenemyController.States.Flee or MenemyController.States.Attack)
            && bot._agent is { IsActiveAndEnabled: true } agent
        )
            agent.Destination = collider.Transform.Position;
        if (!Look(bot.detectionRadius))
            return;
        // Look has just stored the hit, so the value is present whenever it returned true.
        HandleSightHit(bot.sightHit!.Value, direction);
    }

    private bool Look(float reach)
    {
        // The sweep starts one unit ahead and one up, at (0,1,1) for a bot at the origin facing
        // (0,0,1), and runs along the facing. A miss leaves the previous sightHit in place.
        var from = Me.Position + Me.Forward + Me.Up;
        if (
            !World.Physics.SphereCast(
                from,
                bot.sphereCastRadious,
                Me.Forward,
                out var hit,
                reach,
                Sight,
                TriggerQuery.Ignore
            )
        )
            return false;
        bot.sightHit = hit;
        bot.gizmoTargetPosition = hit.Point;
        if (bot.gizmoTarget is { } marker)
            marker.Position = hit.Point;
        return true;
    }

    private void HandleSightHit(RayHit hit, Vector3 direction)
    {
        var seen = hit.Collider.Object;
        if (seen.CompareTag(MenemyController.EnemyTag))
            HandleEnemyTarget(seen, direction);
        else if (seen.CompareTag(MenemyController.PlayerTag))
            HandlePlayerTarget(seen, direction);
        else
            bot.ResetToPatrolState();
    }

    private void HandleEnemyTarget(SceneObject seen, Vector3 direction)
    {
        // The collider hit may sit on a child object, so the top of its hierarchy is asked when
        // the object itself has no side.
        var side = seen.Get<FactionManager>() ?? RootOf(seen).Get<FactionManager>();
        if (side is null || FactionManager.SameSide(side, bot._factionManager))
            return;
        if ((seen.Get<MenemyController>() ?? RootOf(seen).Get<MenemyController>()) is not { } other)
            return;
        if (other.isTrulyDead)
        {
            bot.ResetToPatrolState();
            return;
        }
        bot.currentTarget = other.Transform;
        bot.TriggerAction(direction);
    }

    private void HandlePlayerTarget(SceneObject seen, Vector3 direction)
    {
        var side = seen.Get<FactionManager>();
        if (side is null || FactionManager.SameSide(side, bot._factionManager))
            return;
        bot.currentTarget = seen.Transform;
        bot.AimAt(seen.Transform.Position + bot.aimTransformOffset);
        // A fallen player, or one without a health component, starts no action.
        if (seen.Get<PlayerHealth>() is { _isDead: false })
            bot.TriggerAction(direction);
    }

    /// <summary>The look back at whoever shot the bot, in place of the scan while it is under fire.</summary>
    private void UnderFireResponseActions()
    {
        if (bot.attacker is not { } attacker || !attacker.Object.IsAlive)
            return;
        var tagged =
            attacker.Object.CompareTag(MenemyController.EnemyTag)
            || attacker.Object.CompareTag(MenemyController.PlayerTag);
        if (!tagged || !IsSameFloor(attacker.Position))
            return;
        bot.AimAt(attacker.Position + bot.aimTransformOffset);
        // The turn is scaled by frame time and takes several calls; until the attacker enters the
        // cone, nothing below the angle test runs.
        bot.TurnTowards(attacker.Position - Me.Position, bot.rotationSpeed * World.Time.Delta);
        // The lift tilts the direction upwards, more so at close range: for an attacker 4 ahead on
        // level ground it is about (0,0.45,0.89), some 27 degrees off, which a cone of 60 accepts
        // and one of 50 does not.
        var direction = (
            attacker.Position - Me.Position + new Vector3(0, UnderFireLift, 0)
        ).Normalized();
        if (!IsInDetectionAngle(direction))
            return;
        bot.SetRigWeight(1f);
        // The reach has no limit because a shooter may stand beyond the detection radius.
        if (!Look(float.PositiveInfinity))
            return;
        var seen = bot.sightHit!.Value.Collider.Object;
        if (seen.CompareTag(MenemyController.EnemyTag))
        {
            if (
                (seen.Get<MenemyController>() ?? RootOf(seen).Get<MenemyController>())
                is not { } other
            )
                return;
            bot.currentTarget = other.Transform;
            if (other.isTrulyDead)
                bot.ResetToPatrolState();
            else
                bot.TriggerAction(direction);
        }
        else if (seen.CompareTag(MenemyController.PlayerTag))
        {
            if (seen.Get<PlayerHealth>() is { _isDead: false })
                bot.TriggerAction(direction);
        }
        else
            bot.ResetToPatrolState();
    }

    private static SceneObject RootOf(SceneObject seen)
    {
        // Climbs to the topmost parent; an object without a parent is its own root.
        var up = seen.Transform;
        while (up.Parent is { } parent)
            up = parent;
        return up.Object;
    }
}
