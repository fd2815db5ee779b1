using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// The abilities agents fight with. Each is a shared, read-only asset. Shots strike along a clear line at once,
/// so their damage is kept low and the clips wind up visibly before they fire.
/// </summary>
public static class AgentAbilities
{
    public static readonly BulletProjectileAbility PistolShot = new()
    {
        AbilityName = "Pistol shot",
        BulletProjectileSettings = new()
        {
            BulletObject = AgentEffects.Tracer,
            TotalBullets = 1,
            TracerSeconds = 0.06f,
        },
        DamageSettings = Damage(4),
    };

    private static AbilityData.DamageData Damage(int amount, int ragdollForce = 25) =>
        new()
        {
            BaseDamageSettings = new() { BaseAmount = amount, RagdollForce = ragdollForce },
        };
}
