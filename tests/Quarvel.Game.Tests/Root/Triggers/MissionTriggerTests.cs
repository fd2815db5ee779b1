/*
 * Checks what mission objects do when they are activated: camera cut-ins, doors, consoles and
 * crate swarms. Place puts a handler beside a MissionGameObject and gives it a camera. A test then
 * steps one frame so that the components can start, activates the mission object through the rig's
 * loop, and runs time on to see the effects. Results are read from camera state, from head
 * visibility events and from the key signals sent through the rig, so those subscriptions are made
 * before activation.
 */
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Game.Tests.Root.Player;
using Quarvel.Root.Player;
using Quarvel.Root.Triggers;

namespace Quarvel.Game.Tests.Root.Triggers;

public sealed class MissionTriggerTests
{
    /// <summary>
    /// The collider and the mission object are added before the handler, so both are already there
    /// when the handler joins and starts. The camera event is switched on for each handler; a test
    /// that wants none turns it off before the first step.
    /// </summary>
    private static (MissionGameObject Mission, T Handler, VirtualCamera Camera) Place<T>(
        LevelRig rig,
        T handler,
        Collider? collider = null
    )
        where T : MissionTriggerHandler
    {
        var camera = rig.World.CreateObject("Cut-in camera").Add(new VirtualCamera());
        handler.virtualCamera = camera;
        handler.isUsingCameraEvent = true;
        var thing = rig.World.CreateObject("Mission thing");
        if (collider is not null)
            thing.Add(collider);
        // The id 8 is the one that the console test expects to get back in its key signal.
        var mission = thing.Add(
            new MissionGameObject
            {
                objectInfo = new(8, MissionObjectsManager.ActivationType.Trigger, false),
            }
        );
        thing.Add(handler);
        return (mission, handler, camera);
    }

    /// <summary>
    /// Keeps the visible flags in the order they arrive. The pair true, false means that a cut-in
    /// took the view and gave it back once; a missing or repeated return would change the list.
    /// </summary>
    private static List<bool> HeadEvents(LevelRig rig)
    {
        var seen = new List<bool>();
        rig.Hub.playerHeadVisibilityByIDEvent += (visible, _) => seen.Add(visible);
        return seen;
    }

    [Fact]
    public void A_cut_in_plays_the_effect_at_three_seconds_and_gives_the_view_back_at_eight()
    {
        using var rig = new LevelRig(missions: true);
        var shown = rig.World.CreateObject("Shown");
        shown.SetActive(false);
        var (mission, _, camera) = Place(
            rig,
            new MissionObjectHideUnhideTrigger { hiddenObject = shown }
        );
        var head = HeadEvents(rig);
        rig.World.Step(1 / 60.0);

        rig.OnLoop(mission.ActivateObject);
        Assert.Equal(MissionTriggerHandler.CutInPriority, camera.Priority);
        Assert.Equal([true], head);
        // Time is counted from activation: at 2.9 seconds the effect has not played yet, and at
        // 3.1 it has.
        rig.World.Run(2.9);
        Assert.False(shown.ActiveSelf);
        rig.World.Run(0.2);
        Assert.True(shown.ActiveSelf);
        // This brings the total to 6.1 seconds, by which the camera has given up its priority. The
        // last run reaches 8.1, when the head event has come and the camera object is off.
        rig.World.Run(3);
        Assert.Equal(0, camera.Priority);
        rig.World.Run(2);

        Assert.Equal([true, false], head);
        Assert.False(camera.Object.ActiveSelf);
        Assert.Equal(0.1f, rig.World.Cameras.DefaultBlend);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_cut_in_still_gives_the_view_back()
    {
        using var rig = new LevelRig(missions: true);
        var (mission, _, camera) = Place(rig, new MissionObjectParticleTrigger());
        var head = HeadEvents(rig);
        rig.World.Step(1 / 60.0);
        rig.OnLoop(mission.ActivateObject);
        rig.World.Run(1);

        // The object goes one second into the cut-in. The checks come at 1.1 seconds, long before
        // the normal end at eight, so the view must be given back by the teardown and not by the
        // timer.
        mission.Object.Destroy();
        rig.World.Run(0.1);

        Assert.Equal([true, false], head);
        Assert.False(camera.Object.ActiveSelf);
    }

    [Fact]
    public void A_door_that_passes_the_turn_to_an_object_without_a_cut_in_still_gives_the_view_back()
    {
        using var rig = new LevelRig(missions: true);
        // The linked object has a mission component but no handler, so it has no cut-in of its own
        // that could give the view back. The door has to do that itself.
        var linked = rig
            .World.CreateObject("Linked")
            .Add(
                new MissionGameObject
                {
                    objectInfo = new(9, MissionObjectsManager.ActivationType.Show, false),
                }
            );
        var (mission, door, _) = Place(
            rig,
            new MissionObjectDoorAnimationTrigger
            {
                useExtraTrigger = true,
                missionGameObject = linked,
            }
        );
        var head = HeadEvents(rig);
        rig.World.Step(1 / 60.0);

        rig.OnLoop(mission.ActivateObject);
        // Ten seconds go past the eight that a cut-in lasts, so a second return of the view would
        // be caught as well.
        rig.World.Run(10);

        Assert.Equal([true, false], head);
    }

    [Fact]
    public void A_console_is_pressed_once_per_activation_and_hands_over_its_key()
    {
        using var rig = new LevelRig(missions: true);
        var linked = rig.World.CreateObject("Linked");
        var child = rig.World.CreateObject("Revealed", linked);
        var revealed = linked.Add(
            new MissionGameObject
            {
                objectInfo = new(9, MissionObjectsManager.ActivationType.Show, false),
            }
        );
        var (mission, button, _) = Place(
            rig,
            new MissionObjectButtonTrigger { useExtraTrigger = true, missionGameObject = revealed },
            new BoxCollider { IsTrigger = true }
        );
        // Place switched the camera event on; turning it off before the first step lets the
        // console act without a cut-in.
        button.isUsingCameraEvent = false;
        var box = mission.Object.Get<BoxCollider>()!;
        var keys = new List<int>();
        rig.Signals.Subscribe<GiveKeyToPlayer>(s => keys.Add(((GiveKeyToPlayer)s).ID));
        var player = rig.World.CreateObject("Player").Add(new BoxCollider());
        rig.World.Step(1 / 60.0);
        // The trigger box is off until the mission object is activated, so walking into an idle
        // console cannot press it.
        Assert.False(box.Enabled);

        rig.OnLoop(mission.ActivateObject);
        Assert.True(box.Enabled);
        InvokeEnter(button, player);
        // The second contact belongs to the same activation and must not send another key, which
        // is why the list below holds a single 8.
        InvokeEnter(button, player);
        rig.World.Run(0.5);

        Assert.Equal([8], keys);
        Assert.True(child.ActiveSelf);
    }

    /// <summary>
    /// OnTriggerEnter is not public, so it is found on Script by reflection. Invoking the base
    /// method still runs the handler's own override, and no physical overlap has to be arranged.
    /// </summary>
    private static void InvokeEnter(Script script, Collider other) =>
        typeof(Script)
            .GetMethod(
                "OnTriggerEnter",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .Invoke(script, [other]);
}

public sealed class SwarmTriggerTests
{
    /// <summary>
    /// With one flag set, the swarm falls to that kind of hit and ignores the other. The last row
    /// sets both flags and still expects a Meelee hit to do nothing, so the two flags are not
    /// simply joined by "or".
    /// </summary>
    [Theory]
    [InlineData(true, false, MissionGameObject.TriggerType.Bullet, true)]
    [InlineData(false, true, MissionGameObject.TriggerType.Bullet, false)]
    [InlineData(false, true, MissionGameObject.TriggerType.Meelee, true)]
    [InlineData(true, true, MissionGameObject.TriggerType.Meelee, false)]
    public void An_armed_swarm_falls_only_to_the_hits_it_is_set_for_and_only_once(
        bool bullets,
        bool melee,
        MissionGameObject.TriggerType hit,
        bool falls
    )
    {
        using var rig = new LevelRig(missions: true);
        var cluster = rig.World.CreateObject("Crates");
        cluster.Add(new BoxCollider { IsTrigger = true });
        var crate = rig.World.CreateObject("Crate", cluster);
        crate.Add(new BoxCollider { Enabled = false });
        // The crate starts kinematic and without gravity, so it hangs still. Losing the kinematic
        // state is the sign that it has been let go.
        var body = crate.Add(new Body { IsKinematic = true, UseGravity = false });
        crate.Add(new Quarvel.Root.Props.InteractableObjectController());
        var mission = cluster.Add(
            new MissionGameObject
            {
                objectInfo = new(4, MissionObjectsManager.ActivationType.Trigger, true),
            }
        );
        var swarm = cluster.Add(
            new MissionObjectInteractablesSwarmTrigger
            {
                _triggedByBullets = bullets,
                _triggedByMeele = melee,
            }
        );
        var keys = 0;
        rig.Signals.Subscribe<GiveKeyToPlayer>(_ => keys++);
        rig.World.Step(1 / 60.0);

        // This hit comes before activation, when the swarm is not armed yet, and must send no key.
        swarm.ActivateChildrens(hit);
        Assert.Equal(0, keys);
        rig.OnLoop(mission.ActivateObject);
        swarm.ActivateChildrens(hit);
        // Hit twice once armed: a swarm that falls must still send one key and not two.
        swarm.ActivateChildrens(hit);
        rig.World.Run(0.5);

        Assert.Equal(falls ? 1 : 0, keys);
        Assert.Equal(falls, !body.IsKinematic);
    }
}
