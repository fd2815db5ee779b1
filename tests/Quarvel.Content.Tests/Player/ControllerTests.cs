using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Player;

[Collection(nameof(PlayerGround))]
public sealed class ControllerTests
{
    [Fact]
    public void A_trigger_pressed_while_waiting_fires_nothing_but_a_release_while_waiting_still_ends_fire()
    {
        using var ground = new PlayerGround();
        var heard = new List<bool>();
        ground.Controller.fireChangeEvent += (firing, _) => heard.Add(firing);

        ground.Devices.SetButton(MouseButton.Left, true);
        ground.World.Step(PlayerGround.Frame);
        ground.Controller.playerMode = PlayerController.PlayerMode.OnWait;
        ground.Devices.SetButton(MouseButton.Left, false);
        ground.World.Step(PlayerGround.Frame);
        ground.Devices.SetButton(MouseButton.Left, true);
        ground.World.Step(PlayerGround.Frame);

        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void Turning_the_controller_off_releases_what_is_held_and_leaves_the_player_still()
    {
        using var ground = new PlayerGround();
        ground.Devices.SetKey(Key.W, true);
        ground.Run(0.2);
        ground.Controller.Enabled = false;
        var at = ground.Position;
        ground.Run(0.5);

        Assert.True(
            System.Numerics.Vector3.Distance(at, ground.Position) < 1e-4f,
            $"moved to {ground.Position}"
        );
    }
}
