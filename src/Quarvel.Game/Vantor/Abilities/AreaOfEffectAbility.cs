/*
 * Shows the create effect at once, then leaves the blast to a routine on the owner's VantorSystem.
 * After the optional delay the routine spawns the visual and hands it to an AreaOfEffect
 * component, which does the striking.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A blast that strikes every enemy within a radius of the agent once.</summary>
public class AreaOfEffectAbility : VantorAbilityObject
{
    public AbilityData.AreaOfEffectData AreaOfEffectSettings = new();
    public AbilityData.StunnedData StunnedSettings = new();
    public AbilityData.DamageData DamageSettings = new();

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
        if (Owner.Get<VantorSystem>() is { } hub)
            hub.StartRoutine(Blast(hub));
    }

    private IEnumerable<Wait> Blast(VantorSystem hub)
    {
        if (AreaOfEffectSettings.Delay > 0f)
            yield return Wait.Seconds(AreaOfEffectSettings.Delay);
        // The position is read after the delay, so the blast appears where the agent stands by
        // then.
        var owner = hub.Object;
        var at = owner.Transform.Position + new Vector3(0f, AreaOfEffectSettings.HeightOffset, 0f);
        if (AreaOfEffectSettings.SpawnAOEEffect(owner, at) is not { } blast)
            yield break;
        // A reused instance may already carry the component, so one is added only when none is
        // found.
        var area = blast.Get<AreaOfEffect>() ?? blast.Add(new AreaOfEffect());
        area.Initialize(owner, this);
    }
}
