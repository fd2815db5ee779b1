using System.Numerics;
using Quarvel.Engine;

namespace Quarvel.Vantor;

/// <summary>Floating damage numbers over agents. Whatever draws them listens to <see cref="Shown"/>.</summary>
public static class CombatTextSystem
{
    /// <summary>A number to show: the world, the amount, where, whether critical, whether healing.</summary>
    public static event Action<World, int, Vector3, bool, bool>? Shown;

    public static void CreateCombatTextAI(
        World world,
        int amount,
        Vector3 position,
        bool critical,
        bool healingText
    ) => Shown?.Invoke(world, amount, position, critical, healingText);
}
