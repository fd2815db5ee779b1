/*
 * Checks which trigger and contact calls scripts receive as colliders meet, rest, part, teleport
 * or change state. A test places objects through Level, adds a ContactLog to one or both sides,
 * advances the world in steps and compares the log with the expected lines. Changes gives the
 * enters and exits in order, so an exact list also rules out duplicates; Calls is used where the
 * stays matter too. Movement comes from gravity, from CharacterBody.Move or from writing a
 * transform, and calls are read only after the world has stepped.
 */
using System.Numerics;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_body_falling_through_a_trigger_is_told_enter_stay_exit_and_so_is_the_trigger()
    {
        using var level = new Level();
        var volume = level.Box("Volume", Vector3.Zero, new Vector3(4, 1, 4), trigger: true);
        var crate = level.Crate("Crate", new Vector3(0, 3, 0), new Vector3(0.5f));
        var volumeLog = volume.Object.Add(new ContactLog());
        var crateLog = crate.Object.Add(new ContactLog());

        // The level has no floor, so in three simulated seconds the crate drops through the
        // volume, which spans y = -0.5 to 0.5, and out below it.
        level.Steps(150);

        Assert.Equal(["enter Crate", "exit Crate"], volumeLog.Changes);
        Assert.Equal(["enter Volume", "exit Volume"], crateLog.Changes);
        // Changes filters the stays out, so they have to be looked up in Calls.
        Assert.Contains("stay Crate", volumeLog.Calls);
    }

    [Fact]
    public void A_character_walking_into_a_trigger_enters_it_and_walking_out_leaves_it()
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var pickup = level.Box("Pickup", new Vector3(3, 0.5f, 0), Vector3.One, trigger: true);
        var log = pickup.Object.Add(new ContactLog());
        var player = level.Character(Vector3.Zero);

        for (var i = 0; i < 60; i++)
        {
            // 60 moves of 0.2 m carry the player about 12 m, past a pickup that spans x = 2.5 to
            // 3.5 but not off the floor, which ends at x = 20.
            player.Move(new Vector3(0.2f, -0.1f, 0));
            level.World.Step(0.02);
        }

        Assert.Equal(["enter Player", "exit Player"], log.Changes);
    }

    [Fact]
    public void A_trigger_switched_off_tells_what_was_inside_that_it_left()
    {
        using var level = new Level();
        var zone = level.Box("Zone", Vector3.Zero, new Vector3(4), trigger: true);
        var crate = level.Crate("Crate", Vector3.Zero, Vector3.One);
        // Without gravity the crate stays at the centre of the zone, so only switching the trigger
        // off can end the overlap.
        crate.UseGravity = false;
        var log = crate.Object.Add(new ContactLog());
        level.Steps(2);

        zone.Enabled = false;
        level.Steps(2);

        Assert.Equal(["enter Zone", "exit Zone"], log.Changes);
    }

    [Fact]
    public void A_crate_landing_on_the_floor_touches_it_once_and_keeps_touching_while_it_rests()
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = level.Crate("Crate", new Vector3(0, 2, 0), Vector3.One);
        var log = crate.Object.Add(new ContactLog());

        // Four simulated seconds leave time to fall 1.5 m, settle and go to sleep.
        level.Steps(200);

        Assert.Equal(["touch Floor"], log.Changes);
        Assert.True(crate.IsSleeping);
        // The last call is still a stay although the crate sleeps, so sleeping neither ends the
        // contact nor silences it.
        Assert.Equal("touching Floor", log.Calls[^1]);
        // Seen from the crate, the normal points up, from the floor towards the object that hears
        // the call.
        Assert.True(log.Contacts[0].Normal.Y > 0.9f, $"normal {log.Contacts[0].Normal}");
    }

    [Fact]
    public void Layers_the_matrix_keeps_apart_pass_through_each_other_and_call_nothing()
    {
        using var level = new Level();
        // Box puts the floor on layer 0 and the ghost moves to layer 9 before the first step, so
        // this one entry decides the pair.
        level.Physics.Layers.SetCollision(0, 9, false);
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ghost = level.Crate("Ghost", new Vector3(0, 2, 0), Vector3.One);
        ghost.Object.Layer = 9;
        var log = ghost.Object.Add(new ContactLog());

        level.Steps(100);

        // Calls is checked rather than Changes, so a stray stay would fail the test as well.
        Assert.Empty(log.Calls);
        Assert.True(ghost.Transform.Position.Y < -5f);
    }

    [Fact]
    public void A_fast_bullet_moved_by_its_transform_still_touches_the_thin_wall_it_passes()
    {
        using var level = new Level();
        level.Box("Wall", new Vector3(0, 0, 10), new Vector3(4, 4, 0.1f));
        var bullet = level.Box("Bullet", Vector3.Zero, new Vector3(0.1f));
        // With gravity off and all axes frozen the simulation does not carry the bullet, so the
        // transform write is its only motion. Continuous asks for the path between two places to
        // be tested, not just the end.
        bullet.Object.Add(
            new Body
            {
                UseGravity = false,
                Constraints = Freeze.All,
                Continuous = true,
            }
        );
        var log = bullet.Object.Add(new ContactLog());
        // One step at the origin comes first, so that the jump is a move between steps and not
        // merely the starting place.
        level.Steps(1);

        // The wall fills only z = 9.95 to 10.05, so neither end of the jump from 0 to 20 overlaps
        // it. The touch can come only from the path, and the exit follows because the bullet is
        // already beyond.
        bullet.Transform.Position = new Vector3(0, 0, 20);
        level.Steps(2);

        Assert.Equal(["touch Wall", "left Wall"], log.Changes);
    }

    [Fact]
    public void A_crate_teleported_far_touches_nothing_on_the_way()
    {
        using var level = new Level();
        level.Box("Shelf", new Vector3(0, 3, 0), new Vector3(4, 0.2f, 4));
        var crate = level.Crate("Crate", Vector3.Zero, new Vector3(0.5f));
        crate.UseGravity = false;
        var log = crate.Object.Add(new ContactLog());
        level.Steps(1);

        // The shelf lies between y = 0 and 6, as the wall did for the bullet, but this crate does
        // not ask for Continuous, so the write must count as a teleport.
        crate.Transform.Position = new Vector3(0, 6, 0);
        level.Steps(2);

        Assert.Empty(log.Calls);
    }

    [Fact]
    public void A_kinematic_trigger_projectile_enters_the_static_wall_it_flies_into()
    {
        using var level = new Level();
        level.Box("Wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        var bolt = level.World.CreateObject("Bolt");
        bolt.Add(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        bolt.Add(new Body { IsKinematic = true });
        var log = bolt.Add(new ContactLog());

        for (var i = 0; i < 30; i++)
        {
            // Half a metre per step is less than the wall's thickness of 1 m, so the bolt overlaps
            // the wall at some step without needing a sweep. The wall itself has no Body.
            bolt.Transform.Position += new Vector3(0, 0, 0.5f);
            level.World.Step(0.02);
        }

        Assert.Equal("enter Wall", log.Changes[0]);
    }

    [Fact]
    public void A_kinematic_door_slid_into_its_frame_touches_it_while_shut_and_leaves_it_when_opened()
    {
        using var level = new Level();
        level.Box("Frame", new Vector3(2, 1, 0), new Vector3(1, 2, 1));
        var door = level.Crate("Door", Vector3.Zero, new Vector3(1, 2, 0.2f));
        door.IsKinematic = true;
        var log = door.Object.Add(new ContactLog());

        for (var i = 0; i < 30; i++)
        {
            // The frame's face is at x = 1.5 and the door is 0.5 m to each side, so they meet at x
            // = 1. The door stops at 1.6 from i = 16 on, 0.6 m deep, and the remaining steps check
            // that a still, overlapping pair keeps its contact and is not entered anew.
            door.Transform.Position = new Vector3(MathF.Min(i * 0.1f, 1.6f), 1, 0);
            level.Steps(1);
        }
        door.Transform.Position = new Vector3(-1, 1, 0);
        level.Steps(2);

        Assert.Equal(["touch Frame", "left Frame"], log.Changes);
        Assert.Contains("touching Frame", log.Calls);
    }

    [Fact]
    public void A_disabled_script_still_hears_its_trigger_so_it_can_choose_to_ignore_it()
    {
        using var level = new Level();
        var volume = level.Box("Volume", Vector3.Zero, new Vector3(4), trigger: true);
        var log = volume.Object.Add(new ContactLog());
        // Disabling the script must not cut it off from calls, so the log still fills.
        log.Enabled = false;
        level.Crate("Crate", Vector3.Zero, Vector3.One).UseGravity = false;

        level.Steps(1);

        Assert.Equal(["enter Crate"], log.Changes);
    }

    [Fact]
    public void Contact_calls_reach_the_body_object_of_a_collider_on_a_child()
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = level.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(0, 2, 0);
        var body = crate.Add(new Body());
        var part = level.World.CreateObject("Lid", crate);
        part.Add(new BoxCollider());
        // The collider sits on the child while the Body and the log sit on the parent, so a call
        // must travel from the collider to the object that holds its body.
        var log = crate.Add(new ContactLog());

        level.Steps(100);

        Assert.Equal(["touch Floor"], log.Changes);
        Assert.True(body.Transform.Position.Y < 1f);
    }

    [Fact]
    public void An_exception_in_a_contact_call_is_reported_and_the_step_goes_on()
    {
        using var level = new Level();
        var volume = level.Box("Volume", Vector3.Zero, new Vector3(4), trigger: true);
        volume.Object.Add(new Throws());
        var crate = level.Crate("Crate", Vector3.Zero, Vector3.One);
        var log = crate.Object.Add(new ContactLog());

        // Assert.Throws wants exactly this type. The script's own text is only "boom", so the
        // callback name in the message has to be added by the engine.
        var error = Assert.Throws<InvalidOperationException>(() => level.Steps(1));

        Assert.Contains("OnTriggerEnter", error.Message);
        // The throw on the volume's side must not cost the crate its own call for the same pair.
        Assert.Equal(["enter Volume"], log.Changes);
    }

    [Fact]
    public void An_item_that_settles_as_a_solid_and_then_turns_trigger_is_entered_by_the_player()
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var item = level.Box("Item", new Vector3(3, 2, 0), new Vector3(0.5f));
        var body = item.Object.Add(new Body());
        var log = item.Object.Add(new ContactLog());
        var player = level.Character(Vector3.Zero);
        level.Steps(50);

        item.IsTrigger = true;
        // A trigger is not held up by the floor, so the body is made kinematic to keep the item
        // where it settled.
        body.IsKinematic = true;
        for (var i = 0; i < 40; i++)
        {
            player.Move(new Vector3(0.1f, -0.1f, 0));
            level.Steps(1);
        }

        // Turning solid into trigger ends the contact with the floor and starts a trigger overlap
        // with it, before the player arrives. The player overlaps the item from about x = 2.25 to
        // 3.75 and walks 4 m, so it also leaves.
        Assert.Equal(
            ["touch Floor", "left Floor", "enter Floor", "enter Player", "exit Player"],
            log.Changes
        );
    }

    [Fact]
    public void A_character_walking_into_a_still_trigger_without_a_body_enters_it_and_leaves_it()
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // Neither a Body nor any motion is on the zone's side; the character's moves alone must
        // bring about the calls.
        var zone = level.Box("Zone", new Vector3(5, 1, 0), new Vector3(3, 2, 3), trigger: true);
        var log = zone.Object.Add(new ContactLog());
        var player = level.Character(Vector3.Zero);
        level.Steps(5);

        for (var i = 0; i < 100; i++)
        {
            player.Move(new Vector3(0.1f, -0.05f, 0));
            level.Steps(1);
        }

        Assert.Equal(["enter Player", "exit Player"], log.Changes);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(80)]
    public void A_trigger_without_a_body_slid_over_a_still_character_enters_it_and_leaves_it(
        int cratesElsewhere
    )
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        for (var i = 0; i < cratesElsewhere; i++)
            level.Crate(
                $"Crate {i}",
                new Vector3(-15 + i % 10, 0.5f, 15 - i / 10),
                Vector3.One * 0.8f
            );
        var zone = level.Box("Zone", new Vector3(-5, 1, 0), new Vector3(3, 2, 3), trigger: true);
        var log = zone.Object.Add(new ContactLog());
        level.Character(Vector3.Zero);
        level.Steps(5);

        // Steps shorter than the slack the tree leaves round a shape, so the trigger often moves within its box.
        for (var i = 0; i < 200; i++)
        {
            // 200 steps of 0.05 m take the zone from x = -5 to 5. It overlaps the still character
            // from about x = -2 to 2, some 80 steps that must yield a single enter and a single
            // exit.
            zone.Transform.Position += new Vector3(0.05f, 0, 0);
            level.Steps(1);
        }

        Assert.Equal(["enter Player", "exit Player"], log.Changes);
    }

    [Fact]
    public void Each_visit_to_a_trigger_is_heard_afresh_after_earlier_touches_have_ended()
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        var first = level.Box("First", new Vector3(3, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var second = level.Box("Second", new Vector3(9, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var firstLog = first.Object.Add(new ContactLog());
        var secondLog = second.Object.Add(new ContactLog());
        var player = level.Character(Vector3.Zero);
        level.Steps(5);

        // 90 moves of 0.15 m go 13.5 m out, beyond the second trigger's end at x = 10, and the
        // negative step brings the player back. Each trigger is thus crossed twice, and the second
        // crossing must not be swallowed by what is remembered of the first.
        foreach (var step in new[] { 0.15f, -0.15f })
            for (var i = 0; i < 90; i++)
            {
                player.Move(new Vector3(step, -0.05f, 0));
                level.Steps(1);
            }

        Assert.Equal(
            ["enter Player", "exit Player", "enter Player", "exit Player"],
            firstLog.Changes
        );
        Assert.Equal(
            ["enter Player", "exit Player", "enter Player", "exit Player"],
            secondLog.Changes
        );
    }

    /// <summary>
    /// Fails in its callback with a text that does not name the callback, so a test can tell what
    /// the engine adds to the report.
    /// </summary>
    private sealed class Throws : Quarvel.Engine.Scenes.Script
    {
        protected override void OnTriggerEnter(Collider other) =>
            throw new InvalidOperationException("boom");
    }
}
