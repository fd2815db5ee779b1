/*
 * Checks two components that tree-driven agents carry: the sense that sends an agent into cover,
 * and the weapon handler. Each test assembles the agent and its child objects by hand in a
 * headless world and then lets time run, because cover is chosen and the muzzle flash ends over
 * several frames. The cover test moves a player into and out of the sense's sphere and follows the
 * agent's destination. The layer constants tie the objects to the masks that the sense searches
 * with.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Root.BehaviorTrees.Components;

namespace Quarvel.Game.Tests.Root.BehaviorTrees;

public sealed class AgentPartTests
{
    /// <summary>
    /// These are layer numbers; the masks below shift 1 by them, so object and mask have to use the
    /// same constant.
    /// </summary>
    private const int Scenery = 6;
    private const int PlayerLayer = 3;

    [Fact]
    public void A_seen_player_in_the_sphere_sends_the_agent_behind_the_nearest_tall_obstacle_and_leaving_stops_it()
    {
        using var world = World.Headless();
        Box(world, "Ground", new(0, -1, 0), new(40, 1, 40));
        // The wall is 2 units from the agent and the pillar 5, but the wall is just 0.6 high.
        // Going to the pillar shows that height decides before distance.
        Box(world, "Low wall", new(6, 0, 2), new(2, 0.6f, 2));
        Box(world, "Pillar", new(0, 0, 5), new(2, 2, 2));
        // The mesh is baked before the agent and player exist, so it holds the scenery alone.
        world.Navigation.Use(world.Navigation.BakeStaticColliders());
        var agent = world.CreateObject("Acolyte");
        agent.Transform.Position = new Vector3(4, 0, 2);
        var legs = agent.Add(new NavAgent());
        var sense = world.CreateObject("Sense", agent);
        sense.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        var sphere = sense.Add(new SphereCollider { Radius = 12f, IsTrigger = true });
        var spatial = sense.Add(
            new AISpatial
            {
                _collider = sphere,
                Agent = legs,
                _lineOfSightLayers = 1 << PlayerLayer,
                _coverLayers = 1 << Scenery,
            }
        );
        var player = world.CreateObject("Player");
        player.Tag = "Player";
        player.Layer = PlayerLayer;
        // The player starts far outside the sphere's radius of 12. Moving to 9 units from the
        // agent later is then a real entry into the trigger.
        player.Transform.Position = new Vector3(30, 0, 30);
        player.Add(new CharacterBody());
        world.Run(0.2);

        player.Transform.Position = new Vector3(4, 0, 11);
        world.Run(0.5);

        // Beside the pillar, on a side turned from the player.
        var pillar = new Vector3(0, 0, 5);
        var fromPillar = legs.Destination - pillar;
        Assert.InRange(fromPillar.Length(), 1f, 2.5f);
        // A negative product means that the destination lies on the far side of the pillar's
        // centre as seen from the player.
        Assert.True(Vector3.Dot(fromPillar, player.Transform.Position - pillar) < 0);

        player.Transform.Position = new Vector3(30, 0, 30);
        // The short run lets the exit be noticed. The destination held then must be unchanged a
        // second later, which shows that the agent no longer looks for cover.
        world.Run(0.2);
        var held = legs.Destination;
        world.Run(1);
        Assert.Equal(held, legs.Destination);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_shot_shows_the_muzzle_flash_for_a_tenth_of_a_second_and_the_draw_swaps_holster_for_gun()
    {
        using var world = World.Headless();
        var agent = world.CreateObject("Acolyte");
        var holster = world.CreateObject("Holster", agent);
        var gun = world.CreateObject("Gun", agent);
        gun.SetActive(false);
        // The flash starts switched off, so seeing it on can only come from the attack. It sits on
        // the gun, which is inactive until the weapon is equipped, hence the order of the two
        // calls below.
        var flash = gun.Add(new BoxRenderer { Enabled = false });
        var handler = agent.Add(
            new AIWeaponHandler
            {
                _weaponHolder = holster,
                _weapon = gun,
                _audioSource = agent.Add(new AudioSource()),
                _meshRenderer = flash,
            }
        );

        handler.EquipWeapon();
        handler.Attack();
        Assert.True(flash.Enabled);
        // The run of 0.15 s passes the tenth of a second for which the flash is shown, with a
        // margin of half that time.
        world.Run(0.15);

        Assert.False(flash.Enabled);
        Assert.False(holster.ActiveSelf);
        Assert.True(gun.ActiveSelf);
    }

    /// <summary>A box standing on its pivot, as cover does.</summary>
    private static void Box(World world, string name, Vector3 foot, Vector3 size)
    {
        var box = world.CreateObject(name);
        box.Layer = Scenery;
        box.Transform.Position = foot;
        // Raising the centre by half the height puts the bottom at the object's position. The
        // ground, placed at -1 with height 1, therefore has its top at y = 0.
        box.Add(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0) });
    }
}
