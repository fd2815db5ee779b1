/*
 * Drives the spine's aim constraint and the free-standing point it aims at. The constructor
 * remembers the bone's resting rotation, RigInit makes the rig ready, and ResetRig eases it off
 * while the bot moves. ResetIKStuff detaches the constraint from the spine, after which RigInit
 * must run before the bot can aim again.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Graphics;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>A bot's aiming rig: the spine's aim constraint, its weight and offset, and the aim target it follows.</summary>
internal sealed class MenemyRig
{
    private const float AimAhead = 5f;

    private readonly MenemyController _bot;

    public MenemyRig(MenemyController bot)
    {
        _bot = bot;
        Constraint = bot
            ._rig?.Object.GetAllInChildren<MultiAimConstraint>(includeInactive: true)
            .FirstOrDefault();
        // The rotation is read from the bone the constraint came with, so this must come before
        // the spine takes that bone's place.
        if (Constraint?.ConstrainedObject is { } bone)
            bot.spineRotation = bone.LocalRotation;
        if (Constraint is not null)
            Constraint.ConstrainedObject = bot.spine;
    }

    public MultiAimConstraint? Constraint { get; }

    /// <summary>The constraint comes back on at every enable: a death turns it off.</summary>
    public void RigInit()
    {
        if (_bot._rig is null)
            return;
        if (Constraint is not null)
        {
            // ResetIKStuff leaves the constraint without a bone, so the spine is assigned again
            // here.
            Constraint.ConstrainedObject = _bot.spine;
            Constraint.Offset = _bot.aimNormalOffset;
            Constraint.Enabled = true;
        }
        if (_bot.aimTransform is { } aim)
        {
            // Without a parent the point stays where AimAt puts it instead of moving along with
            // the bot.
            aim.SetParent(null);
            if (aim.Object.Get<Drawable>() is { } marker)
                marker.Enabled = _bot.debugGizmos;
        }
        ResetAimTransform();
    }

    public void SetWeight(float weight)
    {
        if (_bot._rig is { } rig)
            rig.Weight = weight;
    }

    public void AimAt(Vector3 point)
    {
        if (_bot.aimTransform is { } aim)
            aim.Position = point;
    }

    public void ResetRig()
    {
        SetWeight(0f);
        if (_bot._agent is { } agent)
            agent.BaseOffset = 0f;
        // After ResetIKStuff there is no constrained bone, and the spine keeps its straight pose.
        if (Constraint?.ConstrainedObject is { } bone)
            bone.LocalRotation = _bot.spineRotation;
    }

    /// <summary>
    /// A bot at (2,0,0) facing (0,0,1) aims at (2,0,5).
    /// </summary>
    public void ResetAimTransform() =>
        AimAt(_bot.Transform.Position + AimAhead * _bot.Transform.Forward);

    /// <summary>A fallen bot's rig: the constraint off and let go, the spine straight, the aim straight ahead.</summary>
    public void ResetIKStuff()
    {
        SetWeight(1f);
        if (Constraint is not null)
        {
            Constraint.Offset = _bot.aimNormalOffset;
            Constraint.Enabled = false;
            Constraint.ConstrainedObject = null;
        }
        if (_bot.spine is { } spine)
        {
            spine.LocalRotation = Quaternion.Identity;
            if (spine.Parent is { } parent)
                parent.LocalRotation = Quaternion.Identity;
        }
        if (_bot._agent is { } agent)
            agent.BaseOffset = 0f;
        ResetAimTransform();
    }
}
