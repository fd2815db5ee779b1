using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A blast that strikes every enemy within a radius of the agent once.</summary>
public class AreaOfEffectAbility : VantorAbilityObject
{
    public AbilityData.AreaOfEffectData AreaOfEffectSettings = new();
    public AbilityData.StunnedData StunnedSettings = new();
    public AbilityData.DamageData DamageSettings = new();

    private const string MissingParts =
        " is missing a IDamageable and/or ICombat Component, apply one";

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
        if (Owner.Get<VantorSystem>() is { } hub && AreaOfEffectSettings.Enabled)
            hub.StartRoutine(Blast(hub));
    }

    private IEnumerable<Wait> Blast(VantorSystem hub)
    {
        if (AreaOfEffectSettings.Delay > 0f)
            yield return Wait.Seconds(AreaOfEffectSettings.Delay);
        Strike(hub);
    }

    /// <summary>Strikes once every enemy whose collider is within the radius of the agent.</summary>
    public void Strike(VantorSystem hub)
    {
        var owner = hub.Object;
        var found = new List<Collider>();
        owner.World.Physics.OverlapSphere(
            owner.Transform.Position,
            AreaOfEffectSettings.Radius,
            found,
            hub.DetectionComponent.DetectionLayerMask
        );
        foreach (var collider in found)
        {
            if (collider.Object == owner || !collider.IsAlive)
                continue;
            if (
                VantorAPI.Faction.GetTargetFactionRelation(hub, collider.Transform)
                != nameof(RelationTypes.Enemy)
            )
                continue;
            AbilityHit.Apply(
                this,
                owner,
                collider.Object,
                AbilityHit.CombatOf(collider.Object),
                StunnedSettings,
                DamageSettings,
                MissingParts
            );
        }
    }
}
