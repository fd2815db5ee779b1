/*
 * Checks the mapping between window pixels and world points, first on CameraView alone and then
 * through a stepped world. CameraView converts both ways, so the two view tests go out to a point
 * and back. The pointer test changes device state between steps and reads the order of calls from
 * a PointerLog script, while the sprite test reads the batches that a step leaves in the draw
 * list.
 */
using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class WorldPointerTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// The orthographic size is half the visible height. At 1280 by 720 half the width is 5 * 1280
    /// / 720 = 8.89, so the corner at full width and height lies at (2 + 8.89, 3 + 5), and a depth
    /// of 10 from z = -10 gives z = 0.
    /// </summary>
    [Fact]
    public void An_orthographic_camera_maps_the_window_onto_its_size_and_back()
    {
        var view = new CameraView(new Vector3(2, 3, -10), Quaternion.Identity, OrthographicSize: 5);
        var window = new Vector2(1280, 720);

        var centre = view.ScreenToWorld(window / 2, 10, window);
        var corner = view.ScreenToWorld(window, 10, window);

        AssertNear(new Vector3(2, 3, 0), centre);
        AssertNear(new Vector3(2 + 5 * 1280f / 720f, 8, 0), corner);
        AssertNear(window, view.WorldToScreen(corner, window)!.Value);
    }

    [Fact]
    public void A_perspective_point_at_a_depth_lies_that_far_along_the_camera()
    {
        var view = CameraView.LookingAt(Vector3.Zero, new Vector3(0, 0, 1));
        var window = new Vector2(1280, 720);

        var point = view.ScreenToWorld(new Vector2(1000, 600), 7, window);

        // Depth counts along the view axis and not along the slanted ray, so Z is 7 even for a
        // point away from the centre.
        Assert.Equal(7, point.Z, 3);
        AssertNear(new Vector2(1000, 600), view.WorldToScreen(point, window)!.Value);
    }

    [Fact]
    public void The_free_pointer_presses_drags_and_releases_a_flat_circle_in_the_world()
    {
        using var world = Window(1280, 720);
        var camera = world.CreateObject("Camera").Add(new Camera { OrthographicSize = 5 });
        camera.Transform.Position = new Vector3(0, 0, -10);
        var plot = world.CreateObject("Plot");
        plot.Transform.Position = new Vector3(3, 0, 0);
        plot.Add(new CircleCollider2D { Radius = 1 });
        var calls = plot.Add(new PointerLog());
        var devices = world.Input.Devices;
        world.Step(Frame);

        // 3 units right of the centre is 3 / 5 of the half height: 216 pixels at 720 high.
        devices.PointerPosition = new Vector2(640 + 216, 360);
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        // One unit is 72 pixels here, so 30 pixels move the pointer about 0.42 units, still inside
        // the circle of radius 1.
        devices.PointerPosition += new Vector2(30, 0);
        devices.PointerDelta = new Vector2(30, 0);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        // This press lands far to the left of the circle, so the log must not gain a second
        // "down".
        devices.PointerPosition = new Vector2(100, 100);
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);

        Assert.Equal(["down", "drag", "up"], calls.Calls);
        Assert.False(world.Ui.PointerOverUi);
    }

    [Fact]
    public void A_sprite_is_drawn_where_its_object_stands_and_not_while_it_has_none()
    {
        using var world = Window(1280, 720);
        var sprite = new Sprite(
            new ModelBuilder("Hut").Box(Vector3.Zero, new Vector3(1, 1, 0.1f), Colour.White).Build()
        );
        var hut = world.CreateObject("Hut");
        hut.Transform.Position = new Vector3(4, 2, 0);
        var renderer = hut.Add(new SpriteRenderer());
        var graphics = GraphicsSystem.Of(world);
        world.Step(Frame);
        Assert.False(graphics.DrawList.Batches.Any());

        renderer.Sprite = sprite;
        world.Step(Frame);

        // The nested Single calls demand one batch that holds one instance.
        var drawn = graphics.DrawList.Batches.Single().Instances.ToArray().Single();
        Assert.Equal(new Vector3(4, 2, 0), drawn.World.Translation);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    /// <summary>
    /// The distance is in pixels rather than world units, hence the wider tolerance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"{actual} is not {expected}");

    private sealed class PointerLog : Script
    {
        public List<string> Calls { get; } = [];

        protected override void OnPointerDown(PointerEvent pointer) => Calls.Add("down");

        protected override void OnDrag(PointerEvent pointer) => Calls.Add("drag");

        protected override void OnPointerUp(PointerEvent pointer) => Calls.Add("up");
    }
}
