/*
 * Runs the game host against real worlds: seeded random numbers, a full run that ends by quitting,
 * and a few frames of the Range scene. The window tests share one window and renderer through the
 * fixture, and both follow the same order: create a world, make a GameHost on it, Boot, load a
 * scene, then run the loop.
 */
using Quarvel.Desktop.Hosting;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class HostTests(WindowFixture window)
{
    private sealed class Farewell : Script
    {
        public List<string> Heard { get; } = [];

        // Leaves on the third frame, as the menu's quit button would.
        protected override void OnFrame()
        {
            // The test expects the frame counter to stand at exactly 3 afterwards, so the loop
            // must not start another frame after this request.
            if (World.Time.Frame == 3)
                World.RequestQuit();
        }

        protected override void OnAppQuit() => Heard.Add("quit");
    }

    [Fact]
    public void Worlds_given_one_seed_draw_the_same_numbers()
    {
        using var first = GameHost.CreateWorld(Serilog.Core.Logger.None, seed: 7);
        using var second = GameHost.CreateWorld(Serilog.Core.Logger.None, seed: 7);

        Assert.Equal(
            Enumerable.Range(0, 8).Select(_ => first.Random.Next()),
            Enumerable.Range(0, 8).Select(_ => second.Random.Next())
        );
    }

    [WindowFact]
    public void The_host_boots_then_enters_the_chosen_scene_and_quitting_tells_scripts_and_runs_hooks()
    {
        using var world = GameHost.CreateWorld(Serilog.Core.Logger.None);
        var farewell = new Farewell();
        var hooks = new List<string>();
        world.OnQuit(() => hooks.Add("hook"));
        world.Scenes.Add(new InlineScene("Empty", scene => scene.Object("Listener").Add(farewell)));
        var host = new GameHost(world, window.Window, window.Renderer, NullAudioOutput.Instance);
        host.Boot(
            new HostOptions(Directory.CreateTempSubdirectory("quarvel-host-").FullName, null, false)
        );
        // Loaded after Boot, so the name checked at the end is that of this scene and not of
        // anything Boot may have entered.
        world.LoadSceneNow("Empty");
        world.Time.TargetFrameRate = 240;

        host.Run();

        Assert.Equal("Empty", world.Scene.Name);
        Assert.Equal(3, world.Time.Frame);
        Assert.Equal(["quit"], farewell.Heard);
        Assert.Equal(["hook"], hooks);
    }

    [WindowFact]
    public void Boxes_of_the_range_are_merged_and_culled_in_the_window()
    {
        using var world = GameHost.CreateWorld(Serilog.Core.Logger.None);
        var host = new GameHost(world, window.Window, window.Renderer, NullAudioOutput.Instance);
        var data = Directory.CreateTempSubdirectory("quarvel-host-").FullName;
        host.Boot(new HostOptions(data, null, false));
        world.LoadSceneNow("Range");

        // The loop is bounded by a count here; the draw list it leaves behind is then drawn once
        // more by the fixture and read back.
        host.Loop(frames: 3);
        var list = GraphicsSystem.Of(world).DrawList;
        using var frame = window.Draw(list, frames: 1);

        Assert.Equal("Range", world.Scene.Name);
        Assert.True(list.Static.InstanceCount > 5);
        Assert.InRange(frame.Brightness(), 0.3, 0.9);
    }
}
