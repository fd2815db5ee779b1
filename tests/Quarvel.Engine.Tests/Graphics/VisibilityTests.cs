/*
 * Checks when a drawable tells the scripts on its object that it was shown, hidden or drawn. A
 * Watcher sits beside the renderer and records the calls while the crate is moved in front of and
 * behind the default view. Windowed builds a world that draws, where the view decides; the last
 * test uses a headless world, where the crate counts as seen wherever it stands.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class VisibilityTests
{
    private static readonly Model Crate = new ModelBuilder("Crate")
        .Box(Vector3.Zero, Vector3.One, Colour.White)
        .Build();

    /// <summary>
    /// Heard keeps the order of changes, while draws are only counted, as they come once a frame.
    /// </summary>
    private sealed class Watcher : Script, IVisibilityListener
    {
        public List<string> Heard { get; } = [];

        public int Drawn { get; private set; }

        public void OnShown(Drawable drawable) => Heard.Add("shown");

        public void OnHidden(Drawable drawable) => Heard.Add("hidden");

        public void OnDrawing(Drawable drawable) => Drawn++;
    }

    // With no camera placed, the view is the default one: at (0, 1.7, -10), looking along +Z.
    private static readonly Vector3 Eye = CameraView.Default.Position;

    /// <summary>A world that draws for a window.</summary>
    private static (World World, GraphicsSystem Graphics) Windowed(Action<SceneBuilder> build)
    {
        // A script error is thrown out of the step, so a fault in a listener fails the test at
        // once.
        var world = new World(new WorldOptions { Headless = false, ThrowOnScriptError = true });
        var graphics = GraphicsSystem.Of(world);
        world.Scenes.Add(new InlineScene("Yard", build));
        world.LoadSceneNow("Yard");
        return (world, graphics);
    }

    [Fact]
    public void A_drawable_tells_its_object_when_it_enters_and_leaves_the_view_and_each_frame_it_is_drawn()
    {
        var watcher = new Watcher();
        var (world, _) = Windowed(scene =>
        {
            var crate = scene.Object("Crate");
            crate.Transform.Position = Eye + new Vector3(0, 0, 10);
            crate.Add(new ModelRenderer { Model = Crate });
            crate.Add(watcher);
        });
        using var _ = world;
        var crate = watcher.Object;

        // Three frames in view give one "shown" and three draws.
        world.Run(3 / 60.0);
        // Ten units behind the eye the crate is out of view, so these two frames add one "hidden"
        // and no draws.
        crate.Transform.Position = Eye - new Vector3(0, 0, 10);
        world.Run(2 / 60.0);
        crate.Transform.Position = Eye + new Vector3(0, 0, 10);
        world.Step(1 / 60.0);
        // Switching the object off must report "hidden" straight away, as no step follows.
        crate.SetActive(false);

        Assert.Equal(["shown", "hidden", "shown", "hidden"], watcher.Heard);
        // 3 frames, then 0, then 1.
        Assert.Equal(4, watcher.Drawn);
    }

    [Fact]
    public void Without_a_window_everything_counts_as_seen()
    {
        var watcher = new Watcher();
        using var world = World.Headless();
        world.Scenes.Add(
            new InlineScene(
                "Yard",
                scene =>
                {
                    var crate = scene.Object("Crate");
                    // In a windowed world this spot, 50 units behind the eye, would be out of
                    // view.
                    crate.Transform.Position = Eye - new Vector3(0, 0, 50);
                    var renderer = crate.Add(new ModelRenderer { Model = Crate });
                    crate.Add(watcher);
                }
            )
        );
        world.LoadSceneNow("Yard");

        world.Step(1 / 60.0);

        Assert.Equal(["shown"], watcher.Heard);
    }
}
