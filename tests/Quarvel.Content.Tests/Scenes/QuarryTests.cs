/*
 * Checks in the Quarry level that the barricade's planks depend on where the player stands as well
 * as on the mission object's activation. One world runs through the states in order, each check
 * building on the one before.
 */
using System.Numerics;
using Quarvel.Content.Tests.Levels;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Scenes;

public sealed class QuarryTests
{
    [Fact]
    public void The_gang_bars_the_works_gate_only_behind_a_player_on_the_pit_side()
    {
        using var world = LoadedLevel.Start("Quarry", 0.5);
        var player = world.Objects.Find<PlayerController>()!;
        var barricade = world
            .Objects.FindAll<MissionGameObject>()
            .Single(o => o.Name == "Barricade");
        var planks = barricade.Transform.Children.Single().Object;

        // In the works yard when the pit falls.
        player.Transform.Position = new Vector3(-13, 0.1f, 34);
        // Activated only once: the planks stay off while the player is at Z 34 and come on after
        // the move to Z 18 without a second call.
        barricade.ActivateObject();
        world.Run(1);
        Assert.False(planks.ActiveSelf);

        // Back in the pit, on the way to the winch.
        player.Transform.Position = new Vector3(-16, 0.1f, 18);
        world.Run(0.5);
        Assert.True(planks.ActiveSelf);

        barricade.DeactivateObject();
        world.Run(0.5);
        Assert.False(planks.ActiveSelf);
    }
}
