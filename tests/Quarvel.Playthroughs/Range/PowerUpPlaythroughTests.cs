using System.Numerics;
using Quarvel.Content;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;
using Key = Quarvel.Engine.Input.Devices.Key;
using MouseButton = Quarvel.Engine.Input.Devices.MouseButton;

namespace Quarvel.Playthroughs;

/// <summary>The range's power-up orbs, tried on a pistol guard with the starting pistol, aimed, one shot at a time.</summary>
[Collection(nameof(GameStatus))]
public sealed class PowerUpPlaythroughTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly Playtest _game = Playtest.Start();
    private readonly SceneObject _player;

    public PowerUpPlaythroughTests()
    {
        _game.WaitForScene(GameDefault.UIScene);
        _game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        _ = GameContent.EnterAfterStartUp(_game.World, RangeScene.SceneName);
        _game.WaitForScene(RangeScene.SceneName);
        _player = _game.World.Objects.Named("Player")!;
        var weapons = _player.Get<WeaponManager>()!;
        _game.WaitUntil(
            () => weapons.setupDone && weapons.currentWeapon.id == "GunGlock",
            "the pistol in hand"
        );
        // The range's own agents would join in; only the guard placed here is shot at.
        foreach (var agent in _game.World.Objects.FindAll<VantorHealth>().ToList())
            agent.Object.Destroy();
        _game.World.Run(0.5, Frame);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_damage_orb_fells_a_guard_in_half_the_shots_and_the_one_hit_orb_in_one()
    {
        var plain = ShotsToFell(out var health);
        Assert.Equal((int)MathF.Ceiling(health / 22f), plain);

        // The damage orb is first in the row of boosts, the one-hit orb fourth.
        WalkInto(RangeScene.BoostRow);
        var doubled = ShotsToFell(out _);
        Assert.Equal((int)MathF.Ceiling(health / 44f), doubled);
        Assert.True(doubled < plain);

        WalkInto(RangeScene.BoostRow + new Vector3(4.5f, 0, 0));
        Assert.Equal(1, ShotsToFell(out _));
        Assert.Empty(_game.Errors);
    }

    /// <summary>Places a guard 8 m down the range and shoots its body until it falls; returns the shots that hit.</summary>
    private int ShotsToFell(out int health)
    {
        StandAt(RangeScene.FiringLine, yaw: 0);
        var eye = _game.World.Cameras.View.Position;
        var guard = _game.World.Instantiate(
            EnemyTemplates.For(EnemyIDs.Pistol),
            RangeScene.FiringLine + new Vector3(0, 0, 8),
            Quaternion.Identity
        );
        _game.World.Run(0.5, Frame);
        var life = guard.Get<VantorHealth>()!;
        health = life.CurrentHealth;
        // Down at the chest, clear of the head, which would take three times as much.
        Look(pitch: MathF.Atan2(eye.Y - 1.1f, 8f) * Mathq.Rad2Deg);
        var actions = _player.Get<FirstPersonActions>()!;
        if (!actions.isAiming)
            Click(MouseButton.Right);
        _game.World.Run(0.5, Frame);
        var shots = 0;
        while (life.CurrentHealth > 0 && shots < 10)
        {
            var before = life.CurrentHealth;
            Click(MouseButton.Left);
            _game.World.Run(0.6, Frame);
            Assert.True(life.CurrentHealth < before, $"shot {shots + 1} missed the guard");
            shots++;
        }
        Click(MouseButton.Right);
        Look(pitch: 0);
        return shots;
    }

    /// <summary>Walks into the boost at <paramref name="at"/> from two metres in front of it.</summary>
    private void WalkInto(Vector3 at)
    {
        StandAt(at + new Vector3(0, 0, 2), yaw: 180);
        var devices = _game.World.Input.Devices;
        devices.SetKey(Key.W, true);
        _game.World.Run(0.5, Frame);
        devices.SetKey(Key.W, false);
        _game.World.Run(0.2, Frame);
    }

    private void StandAt(Vector3 at, float yaw)
    {
        _player.Transform.Position = at;
        _game.World.Step(Frame);
        var turn = Mathq.DeltaAngle(JoystickRight.rotX, yaw);
        Move(new(turn / DegreesPerPixel, 0));
    }

    private void Look(float pitch) => Move(new(0, (pitch - JoystickRight.rotY) / DegreesPerPixel));

    private void Move(Vector2 pixels)
    {
        var devices = _game.World.Input.Devices;
        devices.PointerDelta = pixels;
        _game.World.Step(Frame);
        devices.PointerDelta = default;
        _game.World.Run(0.3, Frame);
    }

    private void Click(MouseButton button)
    {
        var devices = _game.World.Input.Devices;
        devices.SetButton(button, true);
        _game.World.Run(0.05, Frame);
        devices.SetButton(button, false);
        _game.World.Run(0.05, Frame);
    }

    private static float DegreesPerPixel =>
        1.2f * 1.2f * 10f / JoystickRight.ReferenceStickMovement;
}
