/*
 * Runs dungeon props in a headless world and checks what they do to the player and to nearby
 * objects as simulated time passes. The helpers build the pieces: Player makes a tagged object
 * with a body and health, Zone puts a script on a trigger box, and Gate wires a portal between two
 * marked heights. A test moves or destroys objects by hand, then calls Run so the scripts can
 * react before it asserts. xUnit constructs the class anew for each test case, so no world is
 * shared between cases.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Dungeon;

public sealed class PropTests : IDisposable
{
    private static readonly Material Lamp = new("Lamp");

    private readonly World _world = World.Headless();

    public void Dispose() => _world.Dispose();

    private SceneObject Player(Vector3 at)
    {
        var player = _world.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = at;
        player.Add(new CharacterBody());
        player.Add(new PlayerHealth());
        return player;
    }

    /// <summary>
    /// The box reaches 1 unit from its centre along each axis, so a player at x 20 is well outside
    /// a zone at the origin. The collider goes on before the script, so the script finds it when it
    /// is added.
    /// </summary>
    private T Zone<T>(Vector3 at, T script)
        where T : Script
    {
        var zone = _world.CreateObject(typeof(T).Name);
        zone.Transform.Position = at;
        zone.Add(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        return zone.Add(script);
    }

    [Fact]
    public void A_button_flickers_its_lamp_until_stepped_on_then_stays_the_pressed_green()
    {
        var button = Zone(new Vector3(0, 0, 0), new DungeonButton());
        // The second box has its own material, which gives the renderer a slot 1 for the lamp
        // beside the plain slot 0.
        var renderer = button.Object.Add(
            new ModelRenderer
            {
                Model = new ModelBuilder("Button")
                    .Box(Vector3.Zero, Vector3.One, Colour.White)
                    .Box(Vector3.UnitY, Vector3.One, Colour.White, material: Lamp)
                    .Build(),
            }
        );
        var player = Player(new Vector3(20, 0, 0));
        _world.Run(0.5);
        // This reference is kept across the press, so the last assert also requires the script to
        // recolour this same material and not swap in another.
        var lamp = renderer.Materials[1];
        Assert.NotEqual(button.colors[0], lamp.Colour);
        Assert.Equal(Colour.White, renderer.Materials[0].Colour);

        player.Transform.Position = Vector3.Zero;
        _world.Run(0.2);
        // The player leaves and two seconds go by, so a press that ended on exit, or a flicker
        // that resumed, would show.
        player.Transform.Position = new Vector3(20, 0, 0);
        _world.Run(2);

        Assert.True(button.isPressed);
        Assert.Equal(Colour.FromHex(0x5BD16B), lamp.Colour);
    }

    [Fact]
    public void A_spawner_refills_every_point_only_once_all_its_copies_are_gone()
    {
        var spawner = _world.CreateObject("Spawner");
        // The points are children of the spawner, and so are the copies, so the child counts below
        // include both.
        for (var i = 0; i < 3; i++)
            _world.CreateObject($"Point {i}", spawner).Transform.Position = new Vector3(i, 0, 0);
        spawner.Add(new MiniSpawner { objectToSpawm = new Template("Minion", _ => { }) });
        _world.Run(0.1);
        var minions = spawner.Children.Where(c => c.Name == "Minion").ToList();
        Assert.Equal(3, minions.Count);

        minions[0].Destroy();
        minions[1].Destroy();
        _world.Run(1.5);
        // Three points and the one minion left make 4. A spawner that refilled points singly would
        // have passed that in 1.5 s.
        Assert.Equal(4, spawner.Children.Count());

        minions[2].Destroy();
        _world.Run(1.1);
        // Three points and three new minions make 6.
        Assert.Equal(6, spawner.Children.Count());
    }

    [Theory]
    [InlineData(9f, 15)]
    [InlineData(11f, 0)]
    public void A_sentry_bursts_five_a_flash_into_a_player_under_it_and_in_range(
        float below,
        int lost
    )
    {
        // For 9 the player's origin is at y -10 and for 11 at y -12, with the gun at 0 and a sight
        // range of 10. The loss of 15 is 5 for each of the three flashes.
        var player = Player(new Vector3(0, -below - 1, 0));
        var health = player.Get<PlayerHealth>()!;
        var gun = _world.CreateObject("Sentry");
        var flashes = Enumerable
            .Range(0, 3)
            .Select(i => _world.CreateObject($"Flash {i}", gun))
            .ToArray();
        gun.Add(new SentryGunController { MuzzleFlashes = flashes, sightRange = 10f });
        _world.Run(0.2);
        // The baseline is read after a short run, so the result covers just the next second and
        // does not depend on the starting health.
        var start = health.health;

        _world.Run(1.0);

        Assert.Equal(lost, start - health.health);
        Assert.All(flashes, f => Assert.False(f.ActiveSelf));
    }

    /// <summary>A place on the gate's line at height <paramref name="y"/>.</summary>
    private Transform Mark(string name, float y)
    {
        var mark = _world.CreateObject(name);
        mark.Transform.Position = new Vector3(0, y, 0);
        return mark.Transform;
    }

    /// <summary>The hall's gate, down at first, with its zone at x 10: the hall lies on the zone's side of it, toward larger x.</summary>
    private (Transform Root, PortalTrigger Portal) Gate(
        Transform? pillar = null,
        Transform? shut = null
    )
    {
        // This is the height of the Down mark too, so the gate starts where it will later sink to.
        var root = Mark("Gate", -4);
        // Without a pillar both lists are empty and the gate root is the one thing to move. A move
        // takes one second, which sets the run times in the tests.
        var portal = Zone(
            new Vector3(10, 0, 0),
            new PortalTrigger
            {
                portalRoot = root,
                portalRootActive = Mark("Up", 0),
                portalRootDisabled = Mark("Down", -4),
                portals = pillar is null ? [] : [pillar],
                portalsNewPosition = shut is null ? [] : [shut],
                timeToMove = 1f,
            }
        );
        return (root, portal);
    }

    [Fact]
    public void The_gate_rises_after_its_delay_in_whole_milliseconds_and_sinks_once_as_the_player_passes()
    {
        var (root, portal) = Gate();
        var player = Player(new Vector3(30, 0, 0));

        portal.ActivateFirstPortal(0.0009f);
        // 1.1 s leaves 0.1 s beyond the one-second rise, so the delay given above must add next to
        // nothing.
        _world.Run(1.1);
        Assert.Equal(0f, root.Position.Y, 3);

        player.Transform.Position = new Vector3(10, 0, 0);
        _world.Run(1.2);
        Assert.Equal(-4f, root.Position.Y, 3);
        // With its collider off, the zone cannot be entered again, which keeps the sink to a
        // single time.
        Assert.False(portal.Object.Get<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_player_who_steps_back_out_before_the_gate_is_down_finds_it_risen_again_and_can_still_pass()
    {
        var pillar = Mark("Pillar", 0);
        var (root, portal) = Gate(pillar, Mark("Pillar shut", 5));
        var player = Player(new Vector3(30, 0, 0));
        portal.ActivateFirstPortal(0.0009f);
        _world.Run(1.1);

        player.Transform.Position = new Vector3(10, 0, 0);
        // After 0.2 s of a one-second move the gate is still on its way down when the player
        // leaves.
        _world.Run(0.2);
        player.Transform.Position = new Vector3(-20, 0, 0);
        // 2.3 s has room for a full second down and a full second up, so the result holds whether
        // the sink is cut short or finishes first.
        _world.Run(2.3);
        Assert.Equal(0f, root.Position.Y, 3);
        Assert.Equal(0f, pillar.Position.Y, 3);
        // The trigger must still be on here, or the second entry below could not shut the gate.
        Assert.True(portal.Object.Get<BoxCollider>()!.Enabled);

        player.Transform.Position = new Vector3(10, 0, 0);
        _world.Run(1.2);
        Assert.Equal(-4f, root.Position.Y, 3);
        Assert.Equal(5f, pillar.Position.Y, 3);
    }

    [Fact]
    public void Pushed_debris_is_put_away_its_life_after_the_first_push()
    {
        var debris = _world.CreateObject("Rubble").Add(new DebrisController { lifeTime = 2f });

        debris.SetLife();
        _world.Run(1);
        // The second push must not restart the clock. Counted from the first, 1 + 1.1 = 2.1 s
        // exceeds the life of 2 s; counted from this one, 1.1 s would leave the debris active.
        debris.SetLife();
        _world.Run(1.1);

        Assert.False(debris.Object.ActiveSelf);
        // Put away means deactivated, not destroyed.
        Assert.True(debris.Object.IsAlive);
    }

    [Fact]
    public void The_bait_room_shuts_the_way_back_hides_the_key_and_shows_its_warden_with_a_taunt()
    {
        var warden = _world.CreateObject("Warden");
        warden.SetActive(false);
        var wall = _world.CreateObject("Wall");
        wall.SetActive(false);
        var key = _world.CreateObject("Key");
        var panel = _world.CreateObject("Panel");
        // The script is handed the label but not the panel, so to show the taunt it has to
        // activate the label's parent.
        var text = _world.CreateObject("Taunt", panel).Add(new Label());
        panel.SetActive(false);
        Zone(
            Vector3.Zero,
            new TriggerSecretCotnroller
            {
                _secretBoss = warden,
                _secretKey = key,
                _text = text,
                _solidCollider = wall,
            }
        );
        var player = Player(new Vector3(20, 0, 0));
        // The scripts start with the player outside, so the move below is a real entry into the
        // trigger.
        _world.Run(0.2);

        player.Transform.Position = Vector3.Zero;
        _world.Run(0.2);

        Assert.Equal(
            (true, true, false, true),
            (warden.ActiveSelf, wall.ActiveSelf, key.ActiveSelf, panel.ActiveSelf)
        );
        Assert.Equal("I got YOU!!!", text.Text);
    }
}
