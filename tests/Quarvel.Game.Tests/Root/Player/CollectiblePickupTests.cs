/*
 * Follows two pickups from being taken to the place that credits them: the level hub's tally or
 * the mission handler's keys. MissionRig supplies the world, the signals and the handler, and the
 * hub shares those signals. The objects are built before the missions start, and Take then
 * collects each by calling SetType from the main loop.
 */
using Quarvel.Game.Tests.Root.Missions;
using Quarvel.Root.Player;
using static Quarvel.Game.Tests.Root.Missions.MissionRig;

namespace Quarvel.Game.Tests.Root.Player;

public sealed class CollectiblePickupTests
{
    [Fact]
    public void A_loose_collectible_scores_as_one_of_the_level_s_own_and_a_spawned_key_is_given_as_its_key()
    {
        using var missions = new MissionRig([
            Mission("m", Step(Quarvel.Shared.MissionIDs.Open, 2)),
        ]);
        var world = missions.World;
        var hub = world
            .CreateObject("Level")
            .Add(
                new LevelManager
                {
                    isUsingMissionManager = true,
                    _eventDispatcherService = missions.Signals,
                }
            );
        // The type is left at its default, which the tally below expects under TypeB.
        var coin = world.CreateObject("Coin").Add(new CollectiblePickup());
        var keyObject = world.CreateObject("Key");
        keyObject.Add(
            new ObjectMissionDispatcher
            {
                spawnObjectData = new SpawnObjectData(
                    default,
                    SpawnManager.SpawnPointType.Key,
                    default,
                    2,
                    null
                ),
            }
        );
        // With type None, the credit comes from the dispatcher on the same object: its id 2 is the
        // key the handler must hold.
        var key = keyObject.Add(
            new CollectiblePickup { _collectibleType = LevelManager.CollectibleType.None }
        );
        missions.Start();

        Take(missions, coin);
        Take(missions, key);

        Assert.Equal(1, hub.collectiblesGathered[(int)LevelManager.CollectibleType.TypeB]);
        Assert.Contains(missions.Handler.Keys, k => k.ID == 2);
        Assert.False(coin.Object.ActiveSelf);
        Assert.False(key.Object.ActiveSelf);
    }

    private static void Take(MissionRig rig, CollectiblePickup pickup)
    {
        using var _ = rig.World.MainLoop.Enter();
        pickup.SetType();
    }
}
