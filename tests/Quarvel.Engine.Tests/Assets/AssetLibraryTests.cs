/*
 * Checks how assets are loaded by address in a headless world. A test registers a factory under an
 * address, asks for the asset and gets a handle at once, then steps the world so that the load can
 * finish. The handle then carries the status, the result or the exception, and runs the callbacks
 * added to it.
 */
using System.Numerics;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Assets;

public sealed class AssetLibraryTests
{
    [Fact]
    public void A_load_finishes_on_the_next_frame_and_calls_back_once()
    {
        using var world = World.Headless();
        AssetLibrary.Of(world).Register("Icons/Cube", () => "cube icon");
        var calls = 0;

        var handle = new AssetReference(world, "Icons/Cube").LoadAssetAsync<string>();
        handle.Completed += _ => calls++;
        // The factory could answer at once, yet the handle stays open until the world steps, which
        // leaves the caller time to add a callback.
        Assert.False(handle.IsDone);
        world.Step(0.016);
        // The second step would raise the count to 2 if a finished load called back again.
        world.Step(0.016);

        Assert.Equal(
            (AssetStatus.Succeeded, "cube icon", 1),
            (handle.Status, handle.Result, calls)
        );
    }

    [Fact]
    public void A_callback_added_after_the_load_runs_at_once()
    {
        using var world = World.Headless();
        AssetLibrary.Of(world).Register("a", () => 1);
        var handle = AssetLibrary.Of(world).Load<int>("a");
        world.Step(0.016);
        var result = 0;

        // No step follows, so the result can only become 1 if adding the callback to a finished
        // handle runs it on the spot.
        handle.Completed += h => result = (int)h.Result!;

        Assert.Equal(1, result);
    }

    [Theory]
    [InlineData("missing", typeof(KeyNotFoundException))]
    [InlineData("number", typeof(InvalidCastException))]
    [InlineData("broken", typeof(FormatException))]
    public void A_load_fails_for_an_unknown_address_a_wrong_type_or_a_failing_asset(
        string address,
        Type error
    )
    {
        using var world = World.Headless();
        var library = AssetLibrary.Of(world);
        library.Register("number", () => 5);
        library.Register("broken", () => throw new FormatException());

        // Load itself does not throw for any of the three addresses; the error is kept on the
        // handle. The address "number" is known but makes an int, which cannot be given as a
        // string.
        var handle = library.Load<string>(address);
        world.Step(0.016);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.IsType(error, handle.OperationException);
        Assert.Null(handle.Result);
    }

    [Fact]
    public void Instantiating_builds_a_copy_of_the_template_under_the_parent()
    {
        using var world = World.Headless();
        AssetLibrary
            .Of(world)
            .Register("Props/Crate", () => new Template("Crate", o => o.Tag = "Prop"));
        var yard = world.CreateObject("Yard");

        var handle = new AssetReference(world, "Props/Crate").InstantiateAsync(
            new Vector3(1, 0, 2),
            Quaternion.Identity,
            yard
        );
        world.Step(0.016);

        var crate = Assert.IsType<SceneObject>(handle.Result);
        // The name comes from the template and the tag from its setup action, while the parent
        // comes from the call.
        Assert.Equal(("Crate", "Prop", yard), (crate.Name, crate.Tag, crate.Parent));
        Assert.Equal(new Vector3(1, 0, 2), crate.Transform.Position);
    }
}
