/*
 * On a trigger contact, casts a ray straight down from the ember, spawns the template where it
 * hits and destroys the ember.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>A falling ember that bursts where it meets the ground, leaving its template there.</summary>
public sealed class ExplosionScript : Script
{
    public Template? m_template;

    protected override void OnTriggerEnter(Collider other)
    {
        World.Log.Info(other.Object.Name);
        var tag = other.Object.Tag;
        if (tag is BossTags.Enemy or BossTags.HitBox)
            return;
        // A miss leaves the ember alive, so a later contact can try again; trigger volumes are
        // ignored so they cannot pass for ground.
        if (
            !World.Physics.Raycast(
                Transform.Position,
                -Vector3.UnitY,
                out var hit,
                triggers: TriggerQuery.Ignore
            )
        )
            return;
        if (m_template is not null)
            World.Instantiate(m_template, hit.Point, Quaternion.Identity);
        Object.Destroy();
    }
}
