/*
 * Tests the bridge from asset handles to tasks: awaiting a handle, turning it into a task, and
 * loading or instantiating directly as a task. The constructor registers a good text, a text whose
 * load throws and a template, and the tests reach them by key through an AssetReference. Loads
 * advance only while the world steps, so Finish starts the work on the main loop and then runs
 * frames until the task ends.
 */
using Quarvel.Engine;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Scenes;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.SystemUtilities;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly World _world = World.Headless();

    public AssetLoadingTests()
    {
        var library = AssetLibrary.Of(_world);
        library.Register("Text/Welcome", () => "welcome");
        // Registering only stores the function; the exception appears when the asset is loaded.
        library.Register("Text/Broken", () => throw new FormatException("damaged"));
        library.Register("Props/Lamp", () => new Template("Lamp", o => o.Add(new Glow())));
    }

    public void Dispose() => _world.Dispose();

    private sealed class Glow : Component;

    /// <summary>Starts work on the main loop, as game code does, and runs frames until it has finished.</summary>
    private T Finish<T>(Func<Task<T>> start)
    {
        Task<T> task;
        // The scope covers only the start of the work and closes before the frames run.
        using (_world.MainLoop.Enter())
            task = start();
        // Each check steps one 16 ms frame and then looks at the task. The limit of 5,000 ms is
        // real time, so a task that never ends fails the test instead of hanging it.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    _world.Step(0.016);
                    return task.IsCompleted;
                },
                5_000
            )
        );
        // GetResult rethrows the task's own exception, where Result would wrap it in an
        // AggregateException. The tests that expect a FormatException or an InvalidCastException
        // rely on this.
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public async Task Awaiting_a_finished_load_continues_at_once_with_its_result()
    {
        var handle = new AssetReference(_world, "Text/Welcome").LoadAssetAsync<string>();
        _world.Step(0.016);

        // One step has finished the load, so the await below does not suspend. An unfinished
        // handle would leave the test waiting, as nothing steps the world any more.
        Assert.True(handle.GetAwaiter().IsCompleted);
        Assert.Equal("welcome", await handle);
    }

    [Fact]
    public void A_failed_load_faults_its_task_with_its_own_error_but_the_never_failing_load_gives_nothing()
    {
        var reference = new AssetReference(_world, "Text/Broken");

        var error = Assert.Throws<FormatException>(() =>
            Finish(() => reference.LoadAssetAsync<string>().ToTask())
        );

        Assert.Equal("damaged", error.Message);
        // The same broken asset gives null here instead of an error, so callers of this load must
        // check the result.
        Assert.Null(Finish(reference.LoadAssetAsyncAsATask<string>));
    }

    [Fact]
    public void The_never_failing_load_reports_its_start_and_its_end_once()
    {
        var lines = new List<string>();
        _world.Log.AddSink(new ListSink(lines));

        var welcome = Finish(
            new AssetReference(_world, "Text/Welcome").LoadAssetAsyncAsATask<string>
        );
        // Extra frames after the end give a repeated report the chance to appear before the lines
        // are compared.
        _world.Run(0.1);

        Assert.Equal("welcome", welcome);
        Assert.Equal(["Loading Async", "Task Completed"], lines);
    }

    [Fact]
    public void Instantiating_as_a_task_gives_the_copys_component()
    {
        var lamp = new AssetReference(_world, "Props/Lamp");

        // The type argument names the component to fetch from the new copy; the result is that
        // component, not the object holding it.
        var glow = Finish(() => lamp.InstantiateAsyncAsATask<Glow>(new(0, 1, 0), null));

        Assert.NotNull(glow);
        Assert.Equal("Lamp", glow.Object.Name);
    }

    [Fact]
    public void Instantiating_something_that_is_no_template_fails()
    {
        var text = new AssetReference(_world, "Text/Welcome");

        // The asset is a string, so the load itself works and the failure comes from treating it
        // as a template.
        Assert.Throws<InvalidCastException>(() =>
            Finish(() => text.InstantiateAsyncAsATask<Glow>(default, null))
        );
    }

    private sealed class ListSink(List<string> lines) : Quarvel.Engine.Logging.ILogSink
    {
        public void Write(
            Quarvel.Engine.Logging.LogLevel level,
            string message,
            Exception? exception
        ) => lines.Add(message);
    }
}
