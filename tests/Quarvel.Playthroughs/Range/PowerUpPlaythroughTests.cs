using System.Numerics;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Maths;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;
using Key = Quarvel.Engine.Input.Devices.Key;
using MouseButton = Quarvel.Engine.Input.Devices.MouseButton;

namespace Quarvel.Playthroughs;

/// <summary>The range's power-up orbs, tried on a pistol guard with the starting pistol, aimed, one shot at a time.</summary>
public sealed class PowerUpPlaythroughTests : IDisposable
{
    private const double Frame = RangeVisit.Frame;
    private readonly RangeVisit _range = new();

    public PowerUpPlaythroughTests() =>
        _range.Game.WaitUntil(
            () => _range.Weapons.currentWeapon.id == "GunGlock",
            "the pistol in hand"
        );

    public void Dispose() => _range.Dispose();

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
        Assert.Empty(_range.Game.Errors);
    }

    /// <summary>Places a guard 8 m down the range and shoots its body until it falls; returns the shots that hit.</summary>
    private int ShotsToFell(out int health)
    {
        _range.StandAt(RangeScene.FiringLine, yaw: 0);
        var eye = _range.World.Cameras.View.Position;
        var guard = _range.World.Instantiate(
            EnemyTemplates.For(EnemyIDs.Pistol),
            RangeScene.FiringLine + new Vector3(0, 0, 8),
            Quaternion.Identity
        );
        _range.World.Run(0.5, Frame);
        var life = guard.Get<VantorHealth>()!;
        health = life.CurrentHealth;
        // Down at the chest, clear of the head, which would take three times as much.
        _range.Look(pitch: MathF.Atan2(eye.Y - 1.1f, 8f) * Mathq.Rad2Deg);
        var actions = _range.Player.Get<FirstPersonActions>()!;
        if (!actions.isAiming)
            _range.Click(MouseButton.Right);
        _range.World.Run(0.5, Frame);
        var shots = 0;
        while (life.CurrentHealth > 0 && shots < 10)
        {
            var before = life.CurrentHealth;
            _range.Click(MouseButton.Left);
            _range.World.Run(0.6, Frame);
            Assert.True(life.CurrentHealth < before, $"shot {shots + 1} missed the guard");
            shots++;
        }
        _range.Click(MouseButton.Right);
        _range.Look(pitch: 0);
        return shots;
    }

    /// <summary>Walks into the boost at <paramref name="at"/> from two metres in front of it.</summary>
    private void WalkInto(Vector3 at)
    {
        _range.StandAt(at + new Vector3(0, 0, 2), yaw: 180);
        var devices = _range.World.Input.Devices;
        devices.SetKey(Key.W, true);
        _range.World.Run(0.5, Frame);
        devices.SetKey(Key.W, false);
        _range.World.Run(0.2, Frame);
    }
}
