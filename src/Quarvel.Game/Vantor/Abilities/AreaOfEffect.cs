/*
 * Carries out the damage half of an area ability on the spawned blast. Initialize stores the
 * owner, its detection layers and the ability, then runs Strike straight away, with no per-frame
 * work afterwards. Strike gathers colliders around the agent, keeps those whose faction relation
 * is Enemy, and passes each to AbilityHit.Apply for stun and damage. An owner without a
 * VantorSystem gets its fields set but strikes nothing.
 */
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// Rides on a blast's instance and makes its strike: once, as the blast is given its owner, every enemy within
/// the ability's radius of the owner.
/// </summary>
public sealed class AreaOfEffect : Script
{
    private const string MissingParts =
        " is missing a IDamageable and/or ICombat Component, apply one";

    public int Enemies;
    public AreaOfEffectAbility? CurrentAbilityData;
    public SceneObject? Owner;
    public VantorSystem? VantorComponent;

    private readonly List<Collider> _found = [];

    public void Initialize(SceneObject Owner, AreaOfEffectAbility AbilityData)
    {
        VantorComponent = Owner.Get<VantorSystem>();
        Enemies = VantorComponent?.DetectionComponent.DetectionLayerMask ?? 0;
        CurrentAbilityData = AbilityData;
        this.Owner = Owner;
        if (VantorComponent is { } hub)
            Strike(hub, AbilityData);
    }

    private void Strike(VantorSystem hub, AreaOfEffectAbility ability)
    {
        var owner = hub.Object;
        var settings = ability.AreaOfEffectSettings;
        // The list belongs to the instance and Initialize can run on it again, so hits from an
        // earlier strike are dropped first.
        _found.Clear();
        // The sphere is centred on the agent, not on this blast, so HeightOffset moves the visual
        // without moving the strike.
        owner.World.Physics.OverlapSphere(
            owner.Transform.Position,
            settings.Radius,
            _found,
            Enemies
        );
        foreach (var collider in _found)
        {
            // The list is filled before any damage is dealt, so each collider's life is tested
            // again at its own turn.
            if (collider.Object == owner || !collider.IsAlive)
                continue;
            if (
                VantorAPI.Faction.GetTargetFactionRelation(hub, collider.Transform)
                != nameof(RelationTypes.Enemy)
            )
                continue;
            var combat = AbilityHit.CombatOf(collider.Object);
            // Blocking and dodging only keep the flash off; the blast still hurts.
            if (
                settings.HitTargetEffect is { } hit
                && combat is not null
                && !combat.IsDodging()
                && !combat.IsBlocking()
                && !AgentMaths.IsAtTeleportScale(collider.Transform)
            )
                VantorObjectPool.SpawnEffect(
                    owner.World,
                    hit,
                    combat.DamagePosition(),
                    collider.Transform.Rotation,
                    settings.HitTargetEffectTimeoutSeconds
                );
            AbilityHit.Apply(
                ability,
                owner,
                collider.Object,
                combat,
                ability.StunnedSettings,
                ability.DamageSettings,
                MissingParts
            );
        }
    }
}
