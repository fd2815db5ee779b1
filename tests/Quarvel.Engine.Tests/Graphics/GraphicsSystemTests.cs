/*
 * Checks how a running world fills its draw list from the renderers, scripts, emitters, decals and
 * volumes in a scene. Each test builds a small scene through Yard, which runs one frame, then
 * usually changes something and steps the world again before reading the list. The list reflects
 * the last frame run, so a change shows up only after another step. Static pieces are read from
 * the merged chunks, moving ones from the batches.
 */
using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class GraphicsSystemTests
{
    /// <summary>
    /// One box centred on the origin, so each drawn crate gives one instance whose translation is
    /// simply its object's position.
    /// </summary>
    private static readonly Model Crate = new ModelBuilder("Crate")
        .Box(Vector3.Zero, Vector3.One, Colour.FromHex(0xCE9A58))
        .Build();

    private sealed class Hud : Script
    {
        protected override void OnFrame() =>
            GraphicsSystem
                .Of(World)
                .DrawList.Add(UiCommand.Rectangle(new ScreenRect(0, 0, 4, 4), Colour.White));
    }

    /// <summary>
    /// Loads the scene at once and runs one frame, so objects have already been drawn when the
    /// caller gets them. The caller owns the world and must dispose of it.
    /// </summary>
    private static (World World, GraphicsSystem Graphics) Yard(Action<SceneBuilder> build)
    {
        var world = World.Headless();
        var graphics = GraphicsSystem.Of(world);
        world.Scenes.Add(new InlineScene("Yard", build));
        world.LoadSceneNow("Yard");
        world.Step(1 / 60.0);
        return (world, graphics);
    }

    [Fact]
    public void Static_pieces_are_merged_once_and_moving_ones_are_listed_each_frame()
    {
        var (world, graphics) = Yard(scene =>
        {
            for (var i = 0; i < 3; i++)
                scene.Object($"Wall {i}").Add(new ModelRenderer { Model = Crate, Static = true });
            scene.Object("Barrel").Add(new ModelRenderer { Model = Crate });
        });
        using var _ = world;
        var barrel = world.Objects.Roots.Single(o => o.Name == "Barrel");

        // Moved after the first frame, so finding the new position proves that the barrel is
        // listed afresh. The walls still count 3 after two frames, so merging does not add them
        // again.
        barrel.Transform.Position = new Vector3(3, 0, 7);
        world.Step(1 / 60.0);

        Assert.Equal(3, graphics.DrawList.Static.InstanceCount);
        var moving = Assert.Single(graphics.DrawList.Batches.Single().Instances.ToArray());
        Assert.Equal(new Vector3(3, 0, 7), moving.World.Translation);
    }

    [Fact]
    public void A_hidden_piece_is_not_drawn_and_a_removed_static_one_leaves_the_chunks()
    {
        var (world, graphics) = Yard(scene =>
        {
            scene.Object("Wall").Add(new ModelRenderer { Model = Crate, Static = true });
            scene.Object("Barrel").Add(new ModelRenderer { Model = Crate });
        });
        using var _ = world;

        world.Objects.Roots.Single(o => o.Name == "Barrel").SetActive(false);
        // The wall was merged in the frame run by Yard, so its removal must make the chunks be
        // rebuilt, not merely stop a listing.
        world.Objects.Roots.Single(o => o.Name == "Wall").Destroy();
        world.Step(1 / 60.0);

        Assert.Empty(graphics.DrawList.Batches);
        Assert.Equal(0, graphics.DrawList.Static.InstanceCount);
    }

    [Fact]
    public void A_moving_piece_on_a_layer_the_main_camera_leaves_out_is_not_drawn()
    {
        var (world, graphics) = Yard(scene =>
        {
            // Every bit but number 13 is set, so the camera draws all layers except the one given
            // to Head. Both objects use the same model, and without the mask the single batch
            // would hold 2 instances.
            scene.Object("Camera").Add(new Camera { CullingMask = ~(1 << 13) });
            scene.Object("Head").Layer = 13;
            scene.Object("Barrel").Add(new ModelRenderer { Model = Crate });
        });
        using var _ = world;
        world.Objects.Roots.Single(o => o.Name == "Head").Add(new ModelRenderer { Model = Crate });
        world.Step(1 / 60.0);

        Assert.Single(graphics.DrawList.Batches.Single().Instances.ToArray());
    }

    [Fact]
    public void What_a_script_adds_during_a_frame_is_there_at_its_end_and_gone_the_next()
    {
        var (world, graphics) = Yard(scene => scene.Object("HUD").Add(new Hud()));
        using var _ = world;

        // The script has now added its rectangle in two frames. A count of 1 means the first was
        // cleared before the second was added, and the second was not cleared before the step
        // ended.
        world.Step(1 / 60.0);

        Assert.Equal(1, graphics.DrawList.Ui.Length);
    }

    [Fact]
    public void A_burst_of_particles_falls_and_is_gone_after_its_life()
    {
        var (world, graphics) = Yard(scene =>
            scene
                .Object("Sparks")
                .Add(new ParticleEmitter { Lifetime = 0.5f, Material = Material.Standard })
        );
        using var _ = world;
        var sparks = world.Objects.Roots.Single().Get<ParticleEmitter>()!;

        sparks.Burst(40);
        // At 0.2 of 0.5 seconds all 40 particles are still alive; the later 0.6 brings the total
        // to 0.8, past their life.
        world.Run(0.2);
        var heights = graphics
            .DrawList.Batches.Single()
            .Instances.ToArray()
            .Select(i => i.World.Translation.Y);

        Assert.Equal(40, sparks.Count);
        // Only the average is checked, as single particles may still be rising at this moment.
        Assert.True(heights.Average() < 0.2f, "gravity should pull the burst down on average");
        world.Run(0.6);
        Assert.Equal(0, sparks.Count);
        Assert.Empty(graphics.DrawList.Batches);
    }

    [Fact]
    public void An_emitter_with_an_area_starts_its_particles_all_over_that_box()
    {
        // Speed and gravity are zero so that the particles stay where they started, and the short
        // run only gets them into the list.
        var (world, graphics) = Yard(scene =>
            scene
                .Object("Rain")
                .Add(
                    new ParticleEmitter
                    {
                        Area = new Vector3(10, 0, 10),
                        Speed = 0,
                        Gravity = 0,
                        Material = Material.Standard,
                    }
                )
        );
        using var _ = world;
        world.Objects.Roots.Single().Get<ParticleEmitter>()!.Burst(200);
        world.Run(0.02);
        var starts = graphics
            .DrawList.Batches.Single()
            .Instances.ToArray()
            .Select(i => i.World.Translation)
            .ToArray();

        // Area reaches 10 to each side, a box 20 wide in X and Z and flat in Y. A spread above 15
        // shows that it is not taken as the full width, which could give 10 at most.
        Assert.All(
            starts,
            p => Assert.True(MathF.Abs(p.X) <= 10 && MathF.Abs(p.Z) <= 10 && MathF.Abs(p.Y) < 0.01f)
        );
        Assert.True(
            starts.Max(p => p.X) - starts.Min(p => p.X) > 15,
            "the particles should spread over the box"
        );
    }

    [Fact]
    public void Decals_fade_out_and_the_oldest_give_way_when_too_many_are_laid()
    {
        var (world, graphics) = Yard(_ => { });
        using var _ = world;
        // Runs from 0 to 256, laying 257 decals, one more than are kept. X carries the index, so
        // each decal can be recognised.
        for (var i = 0; i <= 256; i++)
            graphics.AddDecal(
                new Decal(
                    new Vector3(i, 0, 0),
                    Vector3.UnitY,
                    0.3f,
                    Colour.Black,
                    DecalShape.Round
                ),
                seconds: 2
            );

        world.Step(1 / 60.0);
        var laid = graphics.DrawList.Decals.ToArray();

        Assert.Equal(256, laid.Length);
        // Decals are listed oldest first; the one at X = 0 gave way, leaving 1 in front.
        Assert.Equal(1f, laid[0].Position.X);
        world.Run(1.5);
        // About 1.5 of the 2 seconds have passed, so the black has partly faded but must not be
        // gone yet.
        Assert.InRange(graphics.DrawList.Decals[0].Colour.A, 0.01f, 0.7f);
        world.Run(1);
        Assert.True(graphics.DrawList.Decals.IsEmpty);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)] // a profile's override applies only while active
    [InlineData(false, true, false)] // the camera's effects switch is off
    public void A_volume_with_an_active_depth_of_field_blurs_the_far_picture_while_effects_are_on(
        bool effects,
        bool active,
        bool blurred
    )
    {
        var focus = new DepthOfFieldOverride { Active = active, FocusDistance = 12 };
        var (world, graphics) = Yard(scene =>
            scene
                .Object("Volume")
                .Add(new PostProcessVolume { Profile = new() { DepthOfField = focus } })
        );
        using var _ = world;
        // Set after Yard has already drawn a frame, so the step below is needed for the switch to
        // take effect.
        graphics.PostProcessing = effects;

        world.Step(1 / 60.0);

        Assert.Equal(blurred, graphics.DrawList.Effects.DepthOfField);
        // The focus distance matters only with the blur on, so the other cases leave it unchecked.
        if (blurred)
            Assert.Equal(12f, graphics.DrawList.Effects.FocusDistance);
    }
}
