using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Root.Player;

/// <summary>Finds what a weapon hit hurts: an agent's health, or anything else that takes damage.</summary>
public static class WeaponTargets
{
    /// <summary>The health on <paramref name="hit"/> itself.</summary>
    public static IDamageable? On(SceneObject hit) => hit.Get<IDamageable>();

    /// <summary>The health on <paramref name="hit"/> or the nearest parent that has one.</summary>
    public static IDamageable? OnOrAbove(SceneObject hit) => hit.GetInParent<IDamageable>();

    /// <summary>The top of the hierarchy <paramref name="t"/> stands in.</summary>
    public static Transform Root(Transform t)
    {
        while (t.Parent is not null)
            t = t.Parent;
        return t;
    }
}
