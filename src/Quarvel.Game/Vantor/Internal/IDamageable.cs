using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Anything an agent's attacks can hurt: other agents, the player, breakable targets.</summary>
public interface IDamageable
{
    /// <summary>Applies a hit. <paramref name="RagdollForce"/> pushes the body if the hit kills.</summary>
    void Damage(int DamageAmount, Transform? AttackerTransform, int RagdollForce, bool CriticalHit);

    int Health { get; set; }

    int StartHealth { get; set; }

    /// <summary>Names of the ability effects on the bearer, so that one effect is not applied twice.</summary>
    List<string> ActiveEffects { get; set; }
}
