/*
 * Lets a boss fight the player at close range and collects the names of the pooled effects that
 * appear, until all six have been seen or a minute is up.
 */
using System.Numerics;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Agents;

public sealed class BossStrikesTests
{
    /// <summary>
    /// Beginnings of object names: a pooled object counts when its name starts with one of these,
    /// whatever follows.
    /// </summary>
    private static readonly string[] Effects =
    [
        "Slam blast",
        "Burning ring",
        "Blast hit",
        "Vanish smoke",
        "Arrival mark",
        "Reappear flash",
    ];

    [Fact]
    public void The_boss_fighting_the_player_shows_its_blasts_their_hits_and_each_step_of_its_teleport()
    {
        using var ground = new AgentGround();
        // On the player's side of the wall, 4 m away, so nothing stands between them.
        ground.Place(EnemyIDs.Boss, new Vector3(0, 0, 4));
        var seen = new HashSet<string>();

        // The condition does the collecting as it is polled. Its result is ignored, because the
        // comparison below names the missing effects on a time-out.
        ground.RunUntil(
            () =>
            {
                foreach (var member in ground.World.Objects.FindAll<PoolMember>())
                    if (Effects.FirstOrDefault(member.Object.Name.StartsWith) is { } effect)
                        seen.Add(effect);
                // Kept standing, so that the fight goes on through every attack.
                ground.Health.health = 100;
                return seen.Count == Effects.Length;
            },
            60
        );

        Assert.Equal(Effects.Order(), seen.Order());
        Assert.Empty(ground.World.Log.Errors);
    }
}
