/*
 * Loads the Outpost level, spawns a copy of each melee entry's prefab from the spawn data and
 * checks its starting health against the damage of the weapon the player starts with.
 */
using System.Numerics;
using Quarvel.Content.Tests.Levels;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Scenes;

public sealed class OutpostTests
{
    // The raiders with machetes are the first enemies a new player meets, pistol in hand.
    [Fact]
    public void Two_shots_of_the_starting_pistol_drop_a_raider()
    {
        using var world = LoadedLevel.Start("Outpost", 3);
        var pistol = world.Objects.Find<WeaponManager>()!.currentWeapon.damage;
        var raiders = world
            .Objects.Find<SpawnManager>()!
            .spawnObjectsData.Where(e => e.enemyType == EnemyIDs.Melee)
            .Select(e =>
                world
                    .Instantiate(e.prefab!, Vector3.Zero, Quaternion.Identity)
                    .Get<VantorHealth>()!
                    .StartingHealth
            )
            .ToList();

        // Assert.All passes on an empty list, so the level must have a melee entry first.
        Assert.NotEmpty(raiders);
        // With a damage of 20, health from 21 to 40 passes: 20 would fall to one shot and 41 would
        // need a third.
        Assert.All(raiders, health => Assert.InRange(health, pistol + 1, 2 * pistol));
    }
}
