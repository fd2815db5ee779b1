using System.Diagnostics;
using Quarvel.Desktop.Hosting;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Raylib_cs;

namespace Quarvel.Desktop.Tests;

/// <summary>Drives the real window with a virtual keyboard and mouse and reads what the game would see.</summary>
[Collection(WindowCollection.Name)]
public sealed class DeviceTests(WindowFixture window)
{
    private sealed class FocusListener : Script
    {
        public List<bool> Heard { get; } = [];

        protected override void OnAppFocus(bool focused) => Heard.Add(focused);
    }

    [WindowFact]
    public void A_key_pressed_and_released_between_two_frames_is_still_seen()
    {
        if (!Drive("mousemove", "200", "200", "key", "--delay", "0", "k"))
            return;
        var state = new DeviceState();

        NextFrame();
        new Devices.WindowDevices().Read(state);

        Assert.Contains(Key.K, state.KeysPressed);
        Assert.DoesNotContain(Key.K, state.KeysDown);
    }

    [WindowFact]
    public void Mouse_motion_counts_while_the_pointer_is_held()
    {
        var devices = new Devices.WindowDevices();
        var state = new DeviceState();
        if (!Refocus() || !Drive("mousemove", "300", "300"))
            return;
        NextFrame();
        devices.Read(state);

        devices.PointerLocked = true;
        Drive("mousemove_relative", "--", "40", "0");
        NextFrame();
        devices.Read(state);
        state.EndFrame();
        Drive("mousemove_relative", "--", "25", "10");
        // The virtual screen delivers the motion when it gets to it; a busy machine may take a few frames.
        for (
            var frame = 0;
            frame < 30 && state.PointerDelta == System.Numerics.Vector2.Zero;
            frame++
        )
        {
            NextFrame();
            devices.Read(state);
        }
        devices.PointerLocked = false;

        Assert.Equal(new System.Numerics.Vector2(25, 10), state.PointerDelta);
    }

    [WindowFact]
    public void A_held_pointer_counts_motion_when_the_keyboard_follows_the_pointer()
    {
        var devices = new Devices.WindowDevices();
        var state = new DeviceState();
        // A display server without a window manager may leave the keyboard with whatever is under the pointer.
        if (!DisplayFocus.FollowPointer())
            return;
        NextFrame();
        devices.PointerLocked = true;
        NextFrame();
        devices.Read(state);
        state.EndFrame();

        var swept = 0f;
        for (var move = 0; move < 6; move++)
        {
            Drive("mousemove_relative", "--", "400", "0");
            for (var frame = 0; frame < 30 && state.PointerDelta.X == 0; frame++)
            {
                NextFrame();
                devices.Read(state);
            }
            swept += state.PointerDelta.X;
            state.EndFrame();
        }
        devices.PointerLocked = false;
        Refocus();

        Assert.Equal(2400, swept);
    }

    [WindowFact]
    public void Losing_focus_frees_the_pointer_lets_go_of_keys_and_tells_the_scripts()
    {
        using var world = GameHost.CreateWorld(Serilog.Core.Logger.None);
        var listener = new FocusListener();
        world.Scenes.Add(
            new InlineScene("Listening room", scene => scene.Object("Listener").Add(listener))
        );
        var host = new GameHost(world, window.Window, window.Renderer, NullAudioOutput.Instance);
        Refocus();
        // Only this room, without the game's menus, so no panel asks for the pointer.
        world.LoadSceneNow("Listening room");
        host.Loop(frames: 1);
        world.Input.PointerLockRequested = true;
        world.Input.Devices.SetKey(Key.W, true);
        Assert.True(Raylib.IsCursorHidden());

        host.ApplyFocus(false);
        var freed = !Raylib.IsCursorHidden();
        host.ApplyFocus(true);

        Assert.True(freed, "the pointer stayed captured without focus");
        Assert.True(Raylib.IsCursorHidden(), "the pointer was not held again with focus back");
        Assert.Empty(world.Input.Devices.KeysDown);
        Assert.Equal([false, true], listener.Heard);
        world.Input.PointerLockRequested = false;
    }

    /// <summary>Gives the test window the keyboard and mouse back from a game another test started and closed.</summary>
    private bool Refocus()
    {
        var focused = Drive("search", "--name", "Quarvel tests", "windowfocus", "--sync");
        NextFrame();
        return focused;
    }

    /// <summary>Runs xdotool against the virtual screen; false (the test then has nothing to drive) where it is missing.</summary>
    private static bool Drive(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using var tool = Process.Start(start)!;
            tool.WaitForExit(10_000);
            return tool.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>One frame, which is when the window collects what the devices sent.</summary>
    private void NextFrame()
    {
        _ = window.Window;
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
    }
}
