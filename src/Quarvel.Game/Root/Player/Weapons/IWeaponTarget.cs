using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// What the player's weapons hurt: an agent's health. <see cref="WeaponTargets"/> is the one place that finds it,
/// so that the agents' own health type can take its place there.
/// </summary>
public interface IWeaponTarget
{
    void Damage(int DamageAmount, Transform? AttackerTransform, int RagdollForce, bool CriticalHit);
}

/// <summary>Finds the health that a weapon hit lands on.</summary>
public static class WeaponTargets
{
    /// <summary>The health on <paramref name="hit"/> itself.</summary>
    public static IWeaponTarget? On(SceneObject hit) => hit.Get<IWeaponTarget>();

    /// <summary>The health on <paramref name="hit"/> or the nearest parent that has one.</summary>
    public static IWeaponTarget? OnOrAbove(SceneObject hit) => hit.GetInParent<IWeaponTarget>();
}
