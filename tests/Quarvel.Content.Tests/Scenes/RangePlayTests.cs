/*
 * Plays the range scene through simulated keys and mouse, and reads the outcome from the player's
 * position, health and body height and from the power-up modifiers. xUnit makes a new instance for
 * each test, so the constructor loads a fresh world and waits for the player's mode to become
 * Active, and Dispose ends it. A test places the player with StandAt, which aims the view through
 * Turn, and then walks with Hold. These helpers step the world with the same frame length.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Tests.Player;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Testing.Player;

namespace Quarvel.Content.Tests.Scenes;

/// <summary>The range's yard and boosts, tried by walking the player in with the keys and the mouse.</summary>
public sealed class RangePlayTests : IDisposable
{
    private const float Frame = 1 / 60f;
    private readonly World _world;
    private readonly SceneObject _player;

    public RangePlayTests()
    {
        _world = RangeTests.LoadRange(seed: 3);
        _player = _world.Objects.Named("Player")!;
        Assert.True(
            _world.RunUntil(
                () =>
                    _player.Get<PlayerController>()!.playerMode
                    == PlayerController.PlayerMode.Active,
                maxSeconds: 5
            )
        );
    }

    public void Dispose() => _world.Dispose();

    private Vector3 Position => _player.Transform.Position;

    [Fact]
    public void Walking_into_the_damage_orb_doubles_the_hits_until_it_runs_out_and_the_shield_keeps_hits_off()
    {
        var powerUps = _world.AppContext!.Resolve<PowerUpUseCase>();
        Assert.Equal(1f, powerUps.GetBulletDamageModifier());

        // The damage orb is first in the row, the shield third; walk into each from in front of it.
        StandAt(RangeScene.BoostRow + new Vector3(0, 0, 2), yaw: 180);
        // Yaw 180 faces lower Z, so W walks from 2 m in front of the row into the orb.
        Hold(Key.W, 0.5);
        Assert.Equal(2f, powerUps.GetBulletDamageModifier());

        StandAt(RangeScene.BoostRow + new Vector3(3, 0, 2), yaw: 180);
        Hold(Key.W, 0.5);
        var health = _player.Get<PlayerHealth>()!;
        // Read just before the hit, so that equality afterwards shows the 40 took nothing away.
        var before = health.health;
        health.GetDamage(40, _player);
        Assert.Equal(before, health.health);

        // The shield was taken last, so a wait that outlasts it covers the damage orb too.
        _world.Run(10.5);
        Assert.Equal(1f, powerUps.GetBulletDamageModifier());
        Assert.Equal(1f, powerUps.GetDamageReductionModifier());
    }

    [Fact]
    public void The_armour_orb_halves_hits_and_the_one_hit_orb_kills_with_any_shot_until_each_runs_out()
    {
        var powerUps = _world.AppContext!.Resolve<PowerUpUseCase>();
        var health = _player.Get<PlayerHealth>()!;

        // The armour orb is second in the row, the one-hit orb fourth.
        StandAt(RangeScene.BoostRow + new Vector3(1.5f, 0, 2), yaw: 180);
        Hold(Key.W, 0.5);
        var before = health.health;
        health.GetDamage(40, _player);
        Assert.Equal(before - 20, health.health);

        StandAt(RangeScene.BoostRow + new Vector3(4.5f, 0, 2), yaw: 180);
        Hold(Key.W, 0.5);
        Assert.Equal(999999f, powerUps.GetBulletDamageModifier());

        _world.Run(10.5);
        Assert.Equal(1f, powerUps.GetBulletDamageModifier());
        // Read afresh, since the halved hit has already changed the health; now the full 40 must
        // go.
        before = health.health;
        health.GetDamage(40, _player);
        Assert.Equal(before - 40, health.health);
    }

    [Fact]
    public void The_steps_are_walked_up_the_tunnel_makes_the_player_crouch_and_the_pit_carries_the_player_back()
    {
        // Keeps the Z of the steps' top but starts at X 6 and height 0, so that yaw 90, towards
        // higher X, leads up them.
        StandAt(RangeScene.StepsTop with { X = 6f, Y = 0 }, yaw: 90);
        Hold(Key.W, 0.6);
        Assert.True(Position.Y > RangeScene.StepsTop.Y - 0.1f, $"at {Position}");

        StandAt(RangeScene.Tunnel - new Vector3(3.5f, 0, 0), yaw: 90);
        Hold(Key.W, 0.5);
        _world.Run(0.6);
        // W is the only key the test presses, so the lower height comes from the tunnel and not
        // from a crouch key.
        Assert.Equal(1f, _player.Get<CharacterBody>()!.Height);

        var start = RangeScene.FiringLine;
        // PitCentre is a point on the ground plan: its Y goes into the world's Z.
        StandAt(new Vector3(RangeScene.PitCentre.X - 3, 0, RangeScene.PitCentre.Y), yaw: 90);
        Hold(Key.W, 0.6);
        _world.Run(3);
        Assert.True(Vector3.Distance(Position, start) < 0.3f, $"at {Position}");
        _player.Send("RestorePlayer");
        Turn(yaw: 270);
        Hold(Key.W, 0.5);
        // Yaw 270 faces lower X, so over 2 m gained that way shows that the player obeys the keys
        // again after being carried back.
        Assert.True(Position.X < start.X - 2f, $"at {Position}");
    }

    /// <summary>Puts the player down at <paramref name="at"/> and turns the view to <paramref name="yaw"/> with the mouse.</summary>
    private void StandAt(Vector3 at, float yaw)
    {
        _player.Transform.Position = at;
        _world.Step(Frame);
        Turn(yaw);
    }

    /// <summary>
    /// The mouse turns the view relative to where it points, so the difference from the current
    /// angle is converted to pixels: from 270 to 180 is -90 degrees, divided by the degrees per
    /// pixel. The movement is given for one frame and then cleared, so that later frames turn no
    /// further, and 0.3 s follow before the caller goes on.
    /// </summary>
    private void Turn(float yaw)
    {
        var turn = Mathq.DeltaAngle(JoystickRight.rotX, yaw);
        _world.Input.Devices.PointerDelta = new(turn / PlayerGround.DegreesPerPixel, 0);
        _world.Step(Frame);
        _world.Input.Devices.PointerDelta = default;
        _world.Run(0.3, Frame);
    }

    private void Hold(Key key, double seconds) => _world.Hold(key, seconds, Frame);
}
