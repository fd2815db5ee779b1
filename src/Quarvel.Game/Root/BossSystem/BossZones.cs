using System.Numerics;
using Quarvel.Engine.Maths;

namespace Quarvel.Root.BossSystem;

/// <summary>Where the player stands for a boss: how far away on the ground, and whether in front of it.</summary>
internal static class BossZones
{
    // The player is in front when the line from them to the boss meets the boss's forward at more than this.
    private const float FacingAngle = 110f;

    public static float FlatDistance(Boss boss) =>
        boss.m_player is { IsAlive: true } player
            ? (player.Transform.Position - boss.Transform.Position).Flat().Length()
            : float.PositiveInfinity;

    public static bool Faces(Boss boss)
    {
        if (boss.m_player is not { IsAlive: true } player)
            return false;
        var forward = boss.Transform.Forward;
        var fromPlayer = (boss.Transform.Position - player.Transform.Position).Flat();
        var angle =
            forward.Length() * fromPlayer.Length() < 1e-15f ? 0f : Mathq.Angle(forward, fromPlayer);
        return angle > FacingAngle;
    }
}
