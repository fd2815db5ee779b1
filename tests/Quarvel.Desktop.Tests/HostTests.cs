using Quarvel.Desktop.Hosting;
using Quarvel.Engine;
using Quarvel.Engine.Audio.Output;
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
            if (World.Time.Frame == 3)
                World.RequestQuit();
        }

        protected override void OnAppQuit() => Heard.Add("quit");
    }

    [WindowFact]
    public void The_host_boots_then_enters_the_chosen_scene_and_quitting_tells_scripts_and_runs_hooks()
    {
        using var world = GameHost.CreateWorld(Serilog.Core.Logger.None);
        var farewell = new Farewell();
        var hooks = new List<string>();
        world.OnQuit(() => hooks.Add("hook"));
        world.Scenes.Add(new InlineScene("Empty", scene => scene.Object("Listener").Add(farewell)));
        var host = new GameHost(world, window.Window, window.Renderer, new SilentSpeaker());
        host.Boot(new HostOptions(Path.GetTempPath(), "Empty", false));
        world.Time.TargetFrameRate = 240;

        host.Run();

        Assert.Equal("Empty", world.Scene.Name);
        Assert.Equal(3, world.Time.Frame);
        Assert.Equal(["quit"], farewell.Heard);
        Assert.Equal(["hook"], hooks);
    }

    [WindowFact]
    public void The_boot_scene_is_drawn_lit_with_its_level_merged_into_chunks()
    {
        using var world = GameHost.CreateWorld(Serilog.Core.Logger.None);
        var host = new GameHost(world, window.Window, window.Renderer, new SilentSpeaker());
        host.Boot(new HostOptions(Path.GetTempPath(), null, false));

        host.Loop(frames: 2);
        var list = GraphicsSystem.Of(world).DrawList;
        using var frame = window.Draw(list, frames: 1);

        Assert.Equal(GameCatalogue.BootScene(world.Scenes), world.Scene.Name);
        Assert.True(list.Static.InstanceCount > 5);
        Assert.InRange(frame.Brightness(), 0.3, 0.9);
    }
}
