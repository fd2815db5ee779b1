using System.Numerics;
using System.Runtime.CompilerServices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// The sweep: who is within the detection radius, which of them are enemies to keep in the sight list, and a
/// player who is not an enemy to look at.
/// </summary>
internal sealed class Sweeping(VantorDetection detection)
{
    /// <summary>
    /// The faction each collider's object was last found to have, shared by every agent. A wide search meets most
    /// of a crowd, and finding a faction among an object's components reads every component it passes on the way.
    /// An answer stands while its component is alive on that object: components are only ever added behind it.
    /// </summary>
    private static readonly ConditionalWeakTable<Collider, IFaction> KnownFactions = new();

    private readonly List<Collider> _overlaps = [];

    private readonly HashSet<Collider> _sightSet = new(ReferenceEqualityComparer.Instance);
    private bool _sightSetValid;
    private bool _detecting;

    public void UpdateAIDetection()
    {
        if (detection.LineOfSightTargets.Count > 0)
            LineOfSightTargetsDistanceCheck();
        detection.World.Physics.OverlapSphere(
            detection.Transform.Position,
            detection.DetectionRadius,
            _overlaps,
            detection.DetectionLayerMask
        );
        // A wide search meets a whole crowd, so for this pass the sight list is also kept as a set.
        _sightSetValid = false;
        _detecting = true;
        // Once alert and with someone to face, meeting an enemy that is already on the sight list changes nothing:
        // it stays listed, the state stays alert and the player is not taken as someone to look at. Such an entry
        // had a faction when it was listed, and a live object keeps its faction, so it is passed over unread.
        var hub = detection.VantorComponent;
        var settled =
            detection.CurrentDetectionState == DetectionStates.Alert
            && (hub.LookAtTarget is not null || hub.CombatTarget is not null);
        try
        {
            foreach (var collider in _overlaps)
            {
                if (settled && InSight(collider))
                    continue;
                var target = collider.Object;
                if (target.IsInside(detection.Object))
                    continue;
                if (FactionOf(collider) is not { } faction)
                {
                    // Says, once, that the target wants a faction.
                    detection.IsValidTarget(target.Transform);
                    continue;
                }
                DetectTarget(collider, faction);
            }
        }
        finally
        {
            _detecting = false;
        }
    }

    /// <summary>What <c>collider.Object.Get&lt;IFaction&gt;()</c> gives, from the shared answers where they stand.</summary>
    private static IFaction? FactionOf(Collider collider)
    {
        var target = collider.Object;
        if (
            KnownFactions.TryGetValue(collider, out var known)
            && known is Component { IsAlive: true } part
            && part.Object == target
        )
            return known;
        var faction = target.Get<IFaction>();
        if (faction is not null)
            KnownFactions.AddOrUpdate(collider, faction);
        return faction;
    }

    public void LineOfSightTargetsDistanceCheck()
    {
        // One pass that closes the gaps, as a crowd drops many targets a frame. It keeps the older walk's
        // rule that the entry after a dropped one waits for the next frame's check.
        var targets = detection.LineOfSightTargets;
        var position = detection.Transform.Position;
        var kept = 0;
        var passOver = false;
        for (var i = 0; i < targets.Count; i++)
        {
            var entry = targets[i];
            if (
                !passOver
                && (
                    !entry.IsAlive
                    || Vector3.Distance(entry.Transform.Position, position)
                        > detection.DetectionRadius
                )
            )
            {
                passOver = true;
                continue;
            }
            passOver = false;
            targets[kept++] = entry;
        }
        targets.RemoveRange(kept, targets.Count - kept);
    }

    public void DetectTarget(Collider collider, IFaction? faction)
    {
        var target = collider.Transform;
        if (detection.IgnoredTargetsList.Contains(target))
            return;
        var hub = detection.VantorComponent;
        var relation = detection.RelationOf(faction);
        if (
            target != hub.TargetToFollow
            && !detection.CurrentFollowers.Contains(target)
            && relation == RelationTypes.Enemy
            && hub.BehaviorsComponent.CurrentBehaviorType != BehaviorTypes.Passive
        )
        {
            detection.CurrentDetectionState = DetectionStates.Alert;
            if (!InSight(collider))
            {
                detection.LineOfSightTargets.Add(collider);
                if (_sightSetValid)
                    _sightSet.Add(collider);
            }
        }
        if (
            hub.LookAtTarget is null
            && hub.CombatTarget is null
            && target.Object.CompareTag(detection.PlayerTag)
            && relation != RelationTypes.Enemy
        )
        {
            hub.LookAtTarget = target;
            detection.GetTargetInfo(target);
            detection.RaisePlayerDetected();
            // Whoever listens may have changed the sight list.
            _sightSetValid = false;
        }
    }

    /// <summary>Whether the sight list holds <paramref name="collider"/>; during a detection pass, from its set.</summary>
    private bool InSight(Collider collider)
    {
        if (!_detecting)
            return detection.LineOfSightTargets.Contains(collider);
        if (!_sightSetValid)
        {
            _sightSet.Clear();
            foreach (var entry in detection.LineOfSightTargets)
                _sightSet.Add(entry);
            _sightSetValid = true;
        }
        return _sightSet.Contains(collider);
    }
}
