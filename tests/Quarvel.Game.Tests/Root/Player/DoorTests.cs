/*
 * Checks a locked door's answer to a player at its trigger, first without the key and then with
 * it. MissionRig runs a mission whose first step is to open door 3 and whose second is a kill, so
 * the kill step's text proves that the door completed the first. The hub, the environment manager
 * and the door are placed before the missions start. Enter then calls the door's trigger handler
 * directly, without moving any body through the physics.
 */
using Quarvel.Engine.Physics;
using Quarvel.Game.Tests.Root.Missions;
using Quarvel.Root.Player;
using static Quarvel.Game.Tests.Root.Missions.MissionRig;

namespace Quarvel.Game.Tests.Root.Player;

public sealed class DoorTests
{
    [Fact]
    public void A_shut_door_refuses_the_player_without_its_key_and_opens_once_the_key_is_held()
    {
        using var missions = new MissionRig([
            Mission("m", Step(Quarvel.Shared.MissionIDs.Open, 3), Kill(1)),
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
        world.CreateObject("Environment").Add(new EnvironmentManager());
        var gate = world.CreateObject("Gate");
        var volume = gate.Add(new BoxCollider { IsTrigger = true });
        var door = gate.Add(new DoorMissionDispatcher { doorID = 3 });
        var player = world.CreateObject("Player").Add(new BoxCollider());
        player.Object.Tag = "Player";
        var messages = new List<string>();
        hub.missionTextLogEvent += messages.Add;
        var keyEvents = new List<bool>();
        hub.missionKeyEvent += keyEvents.Add;
        missions.Start();

        // The refusal shows in three ways: the message asks for a key, the trigger volume is
        // switched off, and the door's status stays false.
        Enter(missions, door, player);
        world.Run(0.1);
        Assert.Equal([EnvironmentManager.NeedKeyText], messages);
        Assert.False(volume.Enabled);
        Assert.False(door.currentStatus);

        // Time passes after the refusal before the door is tried again, and the key is sent first,
        // because the door decides when it is entered.
        world.Run(2);
        missions.Send(new Quarvel.Domain.Services.MissionSystem.GiveKeyToPlayer(3));
        Enter(missions, door, player);
        world.Run(0.1);

        Assert.True(door.currentStatus);
        // The list covers the whole test, so the refused attempt must raise no key event and the
        // opening exactly one, with false.
        Assert.Equal([false], keyEvents);
        Assert.Contains("Kill 1 of Any enemies", missions.StepTexts);
    }

    [Fact]
    public void A_player_waiting_at_a_shut_door_is_logged_once_however_often_the_door_asks_again()
    {
        using var missions = new MissionRig([
            Mission("m", Step(Quarvel.Shared.MissionIDs.Open, 3), Kill(1)),
        ]);
        var world = missions.World;
        world
            .CreateObject("Level")
            .Add(
                new LevelManager
                {
                    isUsingMissionManager = true,
                    _eventDispatcherService = missions.Signals,
                }
            );
        world.CreateObject("Environment").Add(new EnvironmentManager());
        var gate = world.CreateObject("Gate");
        gate.Add(new BoxCollider { IsTrigger = true });
        var door = gate.Add(new DoorMissionDispatcher { doorID = 3 });
        var player = world.CreateObject("Player").Add(new BoxCollider());
        player.Object.Tag = "Player";
        var lines = new Lines();
        world.Log.AddSink(lines);
        missions.Start();

        // Four asks, 2.1 s apart, span 8.4 s without the key being given, yet the log line may
        // appear only once.
        for (var ask = 0; ask < 4; ask++)
        {
            Enter(missions, door, player);
            world.Run(2.1);
        }

        Assert.Single(lines.Said, line => line == "Trying to open door 3");
    }

    private sealed class Lines : Quarvel.Engine.Logging.ILogSink
    {
        public readonly List<string> Said = [];

        public void Write(
            Quarvel.Engine.Logging.LogLevel level,
            string message,
            Exception? exception
        ) => Said.Add(message);
    }

    private static void Enter(MissionRig rig, DoorMissionDispatcher door, Collider other)
    {
        using var _ = rig.World.MainLoop.Enter();
        // The handler is not public, so it is looked up by name on Script. Renaming it there makes
        // GetMethod return null, and the call then throws.
        typeof(Quarvel.Engine.Scenes.Script)
            .GetMethod(
                "OnTriggerEnter",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .Invoke(door, [other]);
    }
}
