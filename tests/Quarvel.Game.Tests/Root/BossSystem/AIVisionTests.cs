/*
 * Checks what a boss's vision reports: the shape of its cone, cover by walls, filtering into a
 * buffer and the timed scan. The constructor names the layers and puts a boss with an AIVision at
 * the origin, Put adds boxes around it, and Seen steps the world, scans and counts the objects on
 * the player layer. Only the last test leaves the scan to its timer; the others call Scan
 * themselves.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;

namespace Quarvel.Game.Tests.Root.BossSystem;

public sealed class AIVisionTests : IDisposable
{
    /// <summary>
    /// Used both as a layer index and as a shift for the masks: layer 8 becomes bit 256.
    /// </summary>
    private const int PlayerLayer = 8;
    private const int WallLayer = 9;

    private readonly World _world = new(new WorldOptions { ThrowOnScriptError = true });
    private readonly AIVision _vision;

    public AIVisionTests()
    {
        _world.Physics.Layers.Name(PlayerLayer, "Player");
        _world.Physics.Layers.Name(WallLayer, "Wall");
        _vision = _world
            .CreateObject("Boss")
            .Add(
                new AIVision
                {
                    VisionLayerMask = 1 << PlayerLayer,
                    VisionOcclusionLayerMask = 1 << WallLayer,
                }
            );
    }

    public void Dispose() => _world.Dispose();

    private SceneObject Put(string name, Vector3 at, int layer, float size = 0.4f)
    {
        var thing = _world.CreateObject(name);
        thing.Transform.Position = at;
        thing.Layer = layer;
        // Boxes on the player layer are triggers and others are solid, so the scan has to find
        // triggers as well.
        thing.Add(new BoxCollider { Size = new Vector3(size), IsTrigger = layer == PlayerLayer });
        return thing;
    }

    /// <summary>
    /// Steps first so that the scan meets a world that has run with the new boxes. The four-slot
    /// buffer caps the count it can return.
    /// </summary>
    private int Seen()
    {
        _world.Step(0.02);
        _vision.Scan();
        return _vision.Filter(new SceneObject?[4], "Player");
    }

    [Theory]
    [InlineData(90f, 0f, true)]
    [InlineData(91f, 0f, false)]
    [InlineData(0f, 1f, true)]
    [InlineData(0f, 1.01f, false)]
    [InlineData(0f, -0.1f, false)]
    [InlineData(180f, 0.5f, false)]
    public void The_cone_holds_what_lies_beside_and_a_little_above(
        float bearing,
        float rise,
        bool seen
    )
    {
        // Turns +Z about the Y axis, so 0 is straight ahead, 90 lies along +X and 180 is behind.
        // Both 90 degrees and a rise of 1 are still seen. The object's position decides, not its
        // box: at a rise of 1.01 the 0.4 box still reaches down to 0.81, yet it is not seen.
        var direction = Vector3.Transform(
            Vector3.UnitZ,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, bearing * MathF.PI / 180f)
        );
        Put("Player", direction * 5f + new Vector3(0f, rise, 0f), PlayerLayer);

        Assert.Equal(seen ? 1 : 0, Seen());
    }

    [Fact]
    public void A_wall_between_hides_the_player()
    {
        // Dead ahead and within the height band, so only the wall, which fills z 2 to 4 in
        // between, can hide the player.
        Put("Player", new Vector3(0f, 0.5f, 6f), PlayerLayer);
        Put("Wall", new Vector3(0f, 0.5f, 3f), WallLayer, size: 2f);

        Assert.Equal(0, Seen());
    }

    [Fact]
    public void A_small_buffer_takes_the_first_seen_and_leaves_the_rest()
    {
        Put("A", new Vector3(0f, 0f, 2f), PlayerLayer);
        Put("B", new Vector3(1f, 0f, 3f), PlayerLayer);
        Put("C", new Vector3(-1f, 0f, 4f), PlayerLayer);
        _world.Step(0.02);
        _vision.Scan();
        var buffer = new SceneObject?[1];

        // Filter returns how many it wrote, here 1 for one slot, and leaves the full list of three
        // untouched.
        Assert.Equal(1, _vision.Filter(buffer, "Player"));
        Assert.Equal(_vision.VisibleObjects[0], buffer[0]);
        Assert.Equal(3, _vision.VisibleObjects.Count);
    }

    [Fact]
    public void The_scan_runs_by_itself_at_its_frequency()
    {
        Put("Player", new Vector3(0f, 0f, 3f), PlayerLayer);
        // Ten scans a second means one each 0.1 s. After 0.02 s none is due; six more steps reach
        // 0.14 s, past the first.
        _vision.ScanFrequency = 10;
        _world.Step(0.02);
        Assert.Empty(_vision.VisibleObjects);

        for (var i = 0; i < 6; i++)
            _world.Step(0.02);
        Assert.Single(_vision.VisibleObjects);
    }
}
