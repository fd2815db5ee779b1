using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// The shared data asset of one ability. Attack clips call <see cref="ChargeAbility"/> and <see cref="InvokeAbility"/>
/// through the combat component's animation events; nothing in the asset changes per agent.
/// </summary>
public partial class VantorAbilityObject
{
    public string AbilityName = "New Ability";
    public string AbilityDescription = "Ability Description";
    public AbilityData.CooldownData CooldownSettings = new();
    public AbilityData.ChargeSettingsData ChargeSettings = new();
    public AbilityData.CreateSettingsData CreateSettings = new();

    /// <summary>Shows the charge-up effect at <paramref name="AttackTransform"/>.</summary>
    public virtual void ChargeAbility(SceneObject Owner, Transform? AttackTransform) =>
        ChargeSettings.SpawnChargeEffect(Owner, AttackTransform);

    /// <summary>Creates the attack itself from <paramref name="AttackTransform"/>.</summary>
    public virtual void InvokeAbility(SceneObject Owner, Transform? AttackTransform) { }

    /// <summary>The effects the ability shows, which an agent that has it makes ahead into the pools.</summary>
    public virtual IEnumerable<Template?> Effects()
    {
        yield return ChargeSettings.ChargeEffect;
        yield return CreateSettings.CreateEffect;
    }
}

/// <summary>The settings modules of abilities; each is a plain record with an on switch.</summary>
public static partial class AbilityData
{
    public sealed class CooldownData
    {
        public bool Enabled;
        public float CooldownLength = 1f;
    }
}
