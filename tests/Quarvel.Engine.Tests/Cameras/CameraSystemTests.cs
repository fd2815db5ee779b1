/*
 * Checks how virtual cameras are chosen, blended and moved, and how the result reaches the main
 * camera and the draw list. A test places cameras with Place, sets their priority and body, then
 * steps the world, since changes take effect on a step and not when a property is set.
 * Cameras.Live tells which camera won, Cameras.View the blended view, and a camera's State its own
 * pose. The tests of walls and orbits compare positions worked out by hand from the sizes in the
 * scene.
 */
using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Cameras;

public sealed class CameraSystemTests : IDisposable
{
    private const double Frame = 1 / 60.0;

    private readonly World _world = World.Headless();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The position is set after the component is added. No step has run by then, so the camera's
    /// first update already sees the right place.
    /// </summary>
    private VirtualCamera Place(string name, int priority, Vector3 at)
    {
        var camera = _world.CreateObject(name).Add(new VirtualCamera { Priority = priority });
        camera.Transform.Position = at;
        return camera;
    }

    [Fact]
    public void The_live_camera_is_the_highest_priority_enabled_one_and_a_tie_goes_to_the_last_enabled()
    {
        var changes = new List<string>();
        // Subscribed before any camera exists, so that the first change, from none, is recorded
        // too.
        _world.Cameras.LiveChanged += (from, to) =>
            changes.Add($"{from?.Name ?? "none"} > {to?.Name ?? "none"}");
        // With no blend time a change of camera is a cut, so no blend is left running between the
        // steps.
        _world.Cameras.DefaultBlend = 0f;
        var first = Place("First person", 11, Vector3.Zero);
        var third = Place("Third person", 9, Vector3.One);
        _world.Step(Frame);
        Assert.Same(first, _world.Cameras.Live);

        // Both now have priority 11, and the third-person camera was enabled last, so it wins the
        // tie.
        third.Priority = 11;
        _world.Step(Frame);
        Assert.Same(third, _world.Cameras.Live);

        // Deactivating the object takes its camera out of the choice just as disabling the
        // component does below. The step between the two makes them separate changes.
        third.Object.SetActive(false);
        _world.Step(Frame);
        first.Enabled = false;
        _world.Step(Frame);

        Assert.Null(_world.Cameras.Live);
        Assert.Equal(
            [
                "none > First person",
                "First person > Third person",
                "Third person > First person",
                "First person > none",
            ],
            changes
        );
    }

    [Fact]
    public void A_cut_in_camera_blends_in_over_the_default_blend_and_back_out_when_released()
    {
        var player = Place("Player", 11, Vector3.Zero);
        var cutIn = Place("Cut-in", 0, new Vector3(10, 0, 0));
        // Kept out of the first step, so that the player camera is live before the blend begins.
        cutIn.Object.SetActive(false);
        var main = _world.CreateObject("Main Camera").Add(new Camera());
        _world.Step(Frame);

        _world.Cameras.DefaultBlend = 2f;
        cutIn.Priority = 30;
        cutIn.Object.SetActive(true);
        _world.Run(1);
        Assert.True(_world.Cameras.IsBlending);
        // One second into a two-second blend from 0 to 10 the camera is near 5; the range leaves
        // room for easing and frame timing.
        Assert.InRange(main.Transform.Position.X, 4f, 6f);
        // Brings the total to 2.05 seconds, just past the end of the blend.
        _world.Run(1.05);
        Assert.False(_world.Cameras.IsBlending);
        Assert.Equal(10f, main.Transform.Position.X, 0.01f);

        // Blend time is read for the next change, so the return to the player is a cut that
        // completes in one step.
        _world.Cameras.DefaultBlend = 0f;
        cutIn.Priority = 0;
        _world.Step(Frame);
        Assert.Same(player, _world.Cameras.Live);
        Assert.Equal(0f, _world.Cameras.View.Position.X, 0.001f);
    }

    [Fact]
    public void A_follow_camera_keeps_its_offset_from_the_target_and_damping_makes_it_catch_up()
    {
        var hero = _world.CreateObject("Hero").Transform;
        var camera = Place("Follow", 10, Vector3.Zero);
        camera.Body = CameraBody.Follow;
        camera.Follow = hero;
        camera.FollowOffset = new Vector3(0, 3, -6);
        camera.Damping = 0.5f;
        camera.LookAt = hero;
        _world.Step(Frame);
        // The first update puts the camera straight at its offset in spite of the damping, as
        // there is no earlier pose to catch up from.
        Assert.Equal(new Vector3(0, 3, -6), camera.Transform.Position);

        hero.Position = new Vector3(10, 0, 0);
        _world.Step(Frame);
        // The target jumped 10 metres in one frame. The camera must have started to move but still
        // be far behind.
        Assert.InRange(camera.Transform.Position.X, 0.1f, 2f);
        _world.Run(5);
        Assert.Equal(10f, camera.Transform.Position.X, 0.05f);
        Assert.Equal(
            0f,
            Mathq.Angle(camera.State.Forward, hero.Position - camera.State.Position),
            0.5f
        );
    }

    [Theory]
    [InlineData(CameraBody.Follow)]
    [InlineData(CameraBody.Orbit)]
    public void A_camera_that_may_not_see_through_walls_stays_in_front_of_one_behind_its_target(
        CameraBody body
    )
    {
        var hero = _world.CreateObject("Hero").Transform;
        var wall = _world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 2, -3);
        wall.Add(new BoxCollider { Size = new Vector3(10, 10, 0.5f) });
        var camera = Place("Behind", 10, Vector3.Zero);
        camera.Body = body;
        camera.Follow = hero;
        camera.FollowOffset = new Vector3(0, 1.5f, -6);
        // The follow body aims at a target, while the orbit body gets its direction from its own
        // turn and needs none.
        camera.LookAt = body == CameraBody.Follow ? hero : null;
        // Aims at the height of the follow offset, 1.5, so the view stays level and the same
        // forward check fits both bodies.
        camera.LookAtOffset = new Vector3(0, 1.5f, 0);
        camera.Orbit.Pitch = 0f;
        camera.Orbit.Distance = 6f;
        _world.Step(Frame);
        // No obstacle mask is set yet, so the camera sits at its full distance on the far side of
        // the wall.
        Assert.Equal(-6f, camera.Transform.Position.Z, 0.001f);

        camera.ObstacleMask = PhysicsLayers.All;
        _world.Step(Frame);

        // The wall's near face is at -3 + 0.25 = -2.75. The camera must stop 0.15 to 0.25 in front
        // of it, so that it does not touch the surface.
        Assert.InRange(camera.Transform.Position.Z, -2.6f, -2.5f);
        Assert.Equal(0f, Mathq.Angle(camera.State.Forward, Vector3.UnitZ), 0.5f);
    }

    [Fact]
    public void An_orbit_camera_turns_by_its_look_input_and_sits_at_its_distance_looking_at_the_target()
    {
        var hero = _world.CreateObject("Hero").Transform;
        var camera = Place("Free look", 10, Vector3.Zero);
        camera.Body = CameraBody.Orbit;
        camera.Follow = hero;
        camera.Orbit.Pitch = 0f;
        camera.Orbit.Distance = 4f;

        var look = new Vector2(90, 0);
        // The lambda reads the variable when it is called, so setting look to zero below changes
        // the input for the second step.
        camera.Orbit.Input = () => look;
        _world.Step(Frame);
        look = Vector2.Zero;
        // With no input the orbit must keep its turn; if it swung back, the checks below would
        // fail.
        _world.Step(Frame);

        var centre = hero.Position + camera.Orbit.TargetOffset;
        Assert.Equal(4f, Vector3.Distance(camera.State.Position, centre), 0.01f);
        // After a turn of 90 degrees the camera faces along +X, so it sits 4 metres behind the
        // target at X = -4.
        Assert.Equal(-4f, camera.State.Position.X, 0.01f);
        Assert.Equal(0f, Mathq.Angle(camera.State.Forward, Vector3.UnitX), 0.5f);
    }

    [Fact]
    public void An_orbit_over_the_shoulder_looks_past_the_target_along_its_turn_and_keeps_the_shoulder_out_of_a_wall()
    {
        var hero = _world.CreateObject("Hero").Transform;
        var camera = Place("Over the shoulder", 10, Vector3.Zero);
        camera.Body = CameraBody.Orbit;
        camera.Follow = hero;
        camera.Orbit.Pitch = 0f;
        camera.Orbit.Distance = 3f;
        camera.Orbit.Shoulder = new Vector3(0.8f, 0, 0);
        camera.ObstacleMask = PhysicsLayers.All;
        _world.Step(Frame);

        // The view runs parallel to the turn, 0.8 m to the right of the target's head.
        var head = hero.Position + camera.Orbit.TargetOffset;
        // The camera looks along the turn and not at the head. Aiming at the head from 0.8 to the
        // side and 3 back would give an angle of about 15 degrees.
        Assert.Equal(0f, Mathq.Angle(camera.State.Forward, Vector3.UnitZ), 0.5f);
        Assert.Equal(0.8f, camera.State.Position.X - head.X, 0.01f);

        var wall = _world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(1, 1.5f, 0);
        wall.Add(new BoxCollider { Size = new Vector3(0.2f, 4, 10) });
        _world.Step(Frame);
        // The wall's near face is at 1 - 0.1 = 0.9, and the camera stays its obstacle radius short
        // of that. The lower bound of 0 shows that it is not pushed over to the other side of the
        // head.
        Assert.InRange(camera.State.Position.X, 0f, 0.9f - camera.ObstacleRadius + 0.01f);
    }

    [Fact]
    public void The_main_camera_and_the_draw_list_take_the_live_view_and_the_main_camera_keeps_its_culling_mask()
    {
        GraphicsSystem.Of(_world);
        var camera = Place("Scope", 10, new Vector3(1, 2, 3));
        camera.FieldOfView = 40f;
        // Sets every bit but the seventh, so that layer 7 alone is hidden.
        var main = _world.CreateObject("Main Camera").Add(new Camera { CullingMask = ~(1 << 7) });

        _world.Step(Frame);

        Assert.Equal(new Vector3(1, 2, 3), main.Transform.Position);
        Assert.Equal(40f, main.FieldOfView);
        // The virtual camera has no mask set here, so the hidden layer must come from the main
        // camera, whose mask survives when the view is copied to it.
        Assert.False(_world.Cameras.Sees(7));
        Assert.True(_world.Cameras.Sees(0));
        Assert.Equal(new Vector3(1, 2, 3), GraphicsSystem.Of(_world).Camera.Position);
    }
}
