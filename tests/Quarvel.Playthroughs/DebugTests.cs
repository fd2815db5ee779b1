/*
 * Clicks Settings in the menu by raw pointer input and writes what the interface reports at each
 * stage. It asserts nothing, so it fails only when something throws, as when Settings has no
 * position.
 */
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Playthroughs;

[Collection(nameof(GameStatus))]
public sealed class DebugTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Dump()
    {
        using var game = Playtest.Start();
        game.WaitForScene("MainMenuv3");
        var at = game.World.Ui.PointerPositionOf("Settings")!.Value;
        output.WriteLine($"at {at} hovered {game.World.Ui.HitTest(new(1700, 1000))?.Path}");
        game.World.Input.Devices.PointerPosition = at;
        game.World.Run(0.2);
        output.WriteLine($"hovered {game.World.Ui.Hovered?.Path} focus {game.World.HasFocus} locked {game.World.Input.PointerLocked}");
        // The world runs between press and release, so that frames see the button held.
        game.World.Input.Devices.SetButton(MouseButton.Left, true);
        game.World.Run(0.2);
        game.World.Input.Devices.SetButton(MouseButton.Left, false);
        game.World.Run(0.2);
        output.WriteLine($"back shown {game.Shows("Back")}");
    }
}
