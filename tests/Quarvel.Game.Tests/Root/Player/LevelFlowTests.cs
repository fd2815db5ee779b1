/*
 * Plays one kill mission from start to finish: enemies spawn, the step text appears, the enemies
 * fall and the level ends. The mission rig supplies the world and the signals, and the hub is
 * given that same signal service, so quest events reach it. Spawner, spawn points and text display
 * are added to the same world. After the hub is told that the player is ready, the test only lets
 * time pass and reports the kills, and the parts have to carry the rest between them.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Game.Tests.Root.Missions;
using Quarvel.Root.Player;
using Quarvel.Shared;
using static Quarvel.Game.Tests.Root.Missions.MissionRig;

namespace Quarvel.Game.Tests.Root.Player;

/// <summary>The quest line, the hub, the spawner and the mission texts of one level, working together.</summary>
public sealed class LevelFlowTests
{
    /// <summary>
    /// The template carries just the mission dispatcher, which is what the test later finds and
    /// reports as killed.
    /// </summary>
    private static readonly Template Grunt = new("Grunt", o => o.Add(new EnemyMissionDispatcher()));

    [Fact]
    public void A_kill_mission_spawns_its_enemies_shows_its_step_and_ends_the_level_when_they_fall()
    {
        var step = new ActionOnMissions
        {
            MissionID = MissionIDs.Kill,
            Amount = 2,
            ID = 1,
            SendAsID = true,
            CustomText = "clear",
        };
        var texts = new Quarvel.Root.Missions.MissionTextTables().Add(
            "MissionOne",
            new Dictionary<string, string>
            {
                ["clear"] = "Clear the yard",
                ["m"] = "Yard",
                ["m.about"] = "Hold it",
            }
        );
        using var missions = new MissionRig(
            lines: [Line(Mission("m", step))],
            setUp: h => h._allowKillSpawnOnMultiMission = true,
            texts: texts
        );
        // Set before the world first runs, so the level starts without a quest list.
        missions.QuestListExists = false;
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
        // The points share type Enemy and group B with the spawn entry; a mismatch would leave the
        // entry without a place to spawn.
        for (var i = 0; i < 2; i++)
            world
                .CreateObject("Point" + i)
                .Add(
                    new SpawnPoint
                    {
                        spawnPointType = SpawnManager.SpawnPointType.Enemy,
                        spawnPointGroup = SpawnManager.SpawnPointGroup.B,
                    }
                );
        var entry = new SpawnObjectData(
            SpawnManager.SpawnPointGroup.B,
            SpawnManager.SpawnPointType.Enemy,
            EnemyIDs.Melee,
            0,
            Grunt
        );
        // Two entries, two points and an Amount of 2 agree, so exactly two grunts are expected.
        world.CreateObject("Spawner").Add(new SpawnManager { spawnObjectsData = [entry, entry] });
        var canvas = world.CreateObject("Texts");
        var line = world.CreateObject("Step line", canvas).Add(new Label());
        canvas.Add(new MissionVisualFeedback { missionStepAloneText = line });
        // Readiness is given last, once the listeners exist, because mission texts are held back
        // until the player is ready.
        hub.playerIsReady = true;

        world.Run(2);
        var grunts = world.Objects.FindAll<EnemyMissionDispatcher>();
        Assert.Equal(2, grunts.Count);
        // The hub's own count must match the spawned objects, which shows that spawned enemies are
        // registered with it.
        Assert.Equal(2, hub.aliveEnemies);
        // The text comes later than the spawn, so it is checked about 4.6 seconds in.
        world.Run(2.6);
        Assert.Equal("Clear the yard", canvas.Get<MissionVisualFeedback>()!.ShownStep);

        // The kills are reported one by one on the loop; the step needs both to reach its amount.
        foreach (var grunt in grunts)
            missions.OnLoopKill(grunt);
        // Six seconds outlast the delay between the finished quest line and the end of the level,
        // where time is stopped.
        world.Run(6);

        Assert.True(hub.IsLevelEnding);
        Assert.Equal(0, world.Time.Scale);
    }
}
