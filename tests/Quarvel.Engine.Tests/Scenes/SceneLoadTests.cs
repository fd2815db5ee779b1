/*
 * Checks how scenes are loaded into a world: the order of teardown and set-up, the announcement,
 * the survival of kept objects and the refusal of unknown names. Two inline scenes, Menu and
 * Level, each install a service and create one object named after the scene. The service and the
 * script on that object write to one static event list, which shows how their callbacks
 * interleave.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.Logging;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    private sealed class Lines : ILogSink
    {
        public List<string> Info { get; } = [];

        public void Write(LogLevel level, string message, Exception? exception) =>
            Info.Add(message);
    }

    private sealed class Service : IInitializable, IDisposable
    {
        /// <summary>
        /// Static because the scene's container builds the service and the test holds no instance
        /// of it. The list outlives a test, so a test that reads it has to clear it first.
        /// </summary>
        public static List<string> Events { get; } = [];

        public void Initialize() => Events.Add("initialize");

        public void Dispose() => Events.Add("dispose");
    }

    private sealed class Marker : Script
    {
        protected override void OnCreate() => Service.Events.Add("create");

        protected override void OnStart() => Service.Events.Add("start");

        protected override void OnDestroy() => Service.Events.Add("destroy");
    }

    private static World WorldWithScenes(Lines lines)
    {
        var world = World.Headless();
        world.Log.AddSink(lines);
        foreach (var name in new[] { "Menu", "Level" })
            world.Scenes.Add(
                new InlineScene(
                    name,
                    scene =>
                    {
                        scene.Install(b => b.BindInterfacesTo<Service>().AsSingle());
                        scene.Object(name).Add(new Marker());
                    }
                )
            );
        return world;
    }

    [Fact]
    public void Each_scene_loaded_is_announced_once_built_with_its_objects_in_place()
    {
        using var world = WorldWithScenes(new Lines());
        var announced = new List<string>();
        // The handler looks for the scene's root object at the moment of the event, so True proves
        // the objects were there before the announcement.
        world.SceneLoaded += scene =>
            announced.Add($"{scene.Name}:{world.Objects.Roots.Any(r => r.Name == scene.Name)}");

        world.LoadSceneNow("Menu");
        world.LoadSceneNow("Level");

        Assert.Equal(["Menu:True", "Level:True"], announced);
    }

    [Fact]
    public void Loading_a_scene_disposes_the_old_one_then_builds_installs_creates_initialises_and_starts()
    {
        var lines = new Lines();
        using var world = WorldWithScenes(lines);
        // Other tests here load the same scenes and leave their events in the shared list.
        Service.Events.Clear();
        var kept = world.CreateObject("Music");
        kept.KeepAcrossScenes();

        world.LoadSceneNow("Menu");
        world.Step(0.016);
        // The load is only requested here; the step that follows carries it out, after which the
        // task is complete.
        var loading = world.LoadScene("Level");
        world.Step(0.016);

        Assert.True(loading.IsCompletedSuccessfully);
        // The first three entries are Menu's. Its service is then disposed before its object is
        // destroyed, and both come before Level's object is created.
        Assert.Equal(
            [
                "create",
                "initialize",
                "start",
                "dispose",
                "destroy",
                "create",
                "initialize",
                "start",
            ],
            Service.Events
        );
        Assert.Null(world.Objects.Named("Menu"));
        Assert.NotNull(world.Objects.Named("Level"));
        Assert.True(kept.IsAlive);
        Assert.Contains(
            lines.Info,
            line => line.StartsWith("scene Level loaded in ") && line.EndsWith(" ms")
        );
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_that_exist()
    {
        using var world = WorldWithScenes(new Lines());
        var failure = Assert.Throws<KeyNotFoundException>(() =>
        {
            _ = world.LoadScene("Nowhere");
        });
        // The scenes were added as Menu, then Level, so the message must list the names in sorted
        // order.
        Assert.Contains("Level, Menu", failure.Message);
    }
}
