/*
 * Checks, through a log sink that keeps each message, that the tank's cannon reports a new
 * obstacle once instead of on each frame.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Logging;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Props;

namespace Quarvel.Game.Tests.Root.Props;

public sealed class TankControllerTests
{
    private sealed class Lines : ILogSink
    {
        public List<string> All { get; } = [];

        public void Write(LogLevel level, string message, Exception? exception) => All.Add(message);
    }

    /// <summary>
    /// The wall is centred on the cannon's line and is one unit thick, so its near face lies at z -
    /// 0.5.
    /// </summary>
    private static void Wall(World world, string name, float z)
    {
        var wall = world.CreateObject(name);
        wall.Transform.Position = new Vector3(0, 0, z);
        wall.Add(new BoxCollider { Size = new Vector3(10, 10, 1) });
    }

    [Fact]
    public void The_cannon_tells_what_it_lines_up_on_once_and_again_only_when_that_changes()
    {
        using var world = World.Headless(1);
        var lines = new Lines();
        world.Log.AddSink(lines);
        var player = world.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(0, 0, 20);
        Wall(world, "Wall", 8);
        var tank = world.CreateObject("Tank");
        var cannon = world.CreateObject("Cannon", tank);
        tank.Add(new TankController { cannon = cannon.Transform });

        world.Run(2);
        // The rock stands at 4, in front of the wall at 8, so it becomes the first thing the
        // cannon meets.
        Wall(world, "Rock", 4);
        world.Run(2);

        // Each obstacle was in line for two seconds of frames yet may give one line. Other log
        // messages are filtered out first.
        Assert.Equal(
            ["Cannon Hit: Wall", "Cannon Hit: Rock"],
            lines.All.Where(l => l.StartsWith("Cannon Hit", StringComparison.Ordinal))
        );
    }
}
