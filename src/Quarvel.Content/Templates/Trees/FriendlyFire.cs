using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Trees;

/// <summary>
/// What a tree agent is to the campaign's agents' blows and shots that stray into it: something of their own side,
/// which the hit stops at and does not hurt.
/// </summary>
public sealed class FriendlyFire : Script, IDamageable
{
    public int Health { get; set; } = 1;

    public int StartHealth { get; set; } = 1;

    public List<string> ActiveEffects { get; set; } = [];

    public void Damage(
        int DamageAmount,
        Transform? AttackerTransform,
        int RagdollForce,
        bool CriticalHit
    ) { }
}
