using System.Numerics;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Physics;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;
using Key = Quarvel.Engine.Input.Devices.Key;
using MouseButton = Quarvel.Engine.Input.Devices.MouseButton;

namespace Quarvel.Playthroughs;

/// <summary>
/// The twelve guns of the range's rack, each walked into, drawn and fired from the hip at a pistol guard 12 m down
/// the range; and head shots on a guard near, mid and far.
/// </summary>
public sealed class GunPlaythroughTests : IDisposable
{
    private const double Frame = RangeVisit.Frame;
    private const float Range = 12f;
    private const float BetweenLanes = 1.6f;
    private readonly RangeVisit _range = new();

    public void Dispose() => _range.Dispose();

    [Theory]
    [InlineData(WeaponID.ID.GunGlock)]
    [InlineData(WeaponID.ID.BrowningHiPower)]
    [InlineData(WeaponID.ID.Magnum44)]
    [InlineData(WeaponID.ID.AK47)]
    [InlineData(WeaponID.ID.M4)]
    [InlineData(WeaponID.ID.FNP90)]
    [InlineData(WeaponID.ID.TommyGun)]
    [InlineData(WeaponID.ID.Winchester94)]
    [InlineData(WeaponID.ID.Parker)]
    [InlineData(WeaponID.ID.Winchester70)]
    [InlineData(WeaponID.ID.FNScar)]
    [InlineData(WeaponID.ID.QZV9000)]
    public void A_gun_from_the_rack_fells_a_guard_in_as_many_hip_shots_as_its_damage_says(
        WeaponID.ID gun
    )
    {
        _range.TakeFromRack(gun);
        // The gun's own damage: a gun new to the slots brings the catalogue's level-1 stats.
        var damage = (int)_range.Weapons.currentWeapon.damage;

        var life = PlaceGuard(Range);
        var health = life.CurrentHealth;
        // The chest, clear of the head, which takes three times as much.
        _range.LookAt(life.Transform.Position with { Y = 1.1f });
        var shots = 0;
        while (life.CurrentHealth > 0 && shots < 10)
        {
            var before = life.CurrentHealth;
            Shoot();
            Assert.True(life.CurrentHealth < before, $"{gun}: shot {shots + 1} missed the guard");
            shots++;
        }
        Assert.Equal((int)MathF.Ceiling(health / (float)damage), shots);
        Assert.Empty(_range.Game.Errors);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(12f)]
    [InlineData(30f)]
    public void A_crosshair_on_a_guard_s_head_is_a_head_shot_from_the_hip(float range)
    {
        var heads = 0;
        _range.Weapons.headShotEvent += () => heads++;
        var life = PlaceGuard(range);
        var before = life.CurrentHealth;
        var head = life
            .Object.GetAllInChildren<BoxCollider>()
            .First(box => box.Object.CompareTag(AgentTemplate.HeadTag));
        _range.LookAt(head.WorldCenter);

        Shoot();
        Assert.Equal(1, heads);
        var damage = (int)_range.Weapons.currentWeapon.damage;
        Assert.Equal(
            Math.Max(0, before - damage * WeaponManager.HeadShotFactor),
            life.CurrentHealth
        );
    }

    /// <summary>A pistol guard down the range from the firing line, between two lanes' targets.</summary>
    private VantorHealth PlaceGuard(float range)
    {
        _range.StandAt(RangeScene.FiringLine);
        var guard = _range.World.Instantiate(
            EnemyTemplates.For(EnemyIDs.Pistol),
            RangeScene.FiringLine + new Vector3(BetweenLanes, 0, range),
            Quaternion.Identity
        );
        _range.World.Run(0.5, Frame);
        return guard.Get<VantorHealth>()!;
    }

    /// <summary>One press of the trigger, and the time the gun needs before the next.</summary>
    private void Shoot()
    {
        _range.Click(MouseButton.Left);
        _range.World.Run(MathF.Max(_range.Weapons.currentWeapon.rateOfFire, 0.3f) + 0.05f, Frame);
        _range.Game.WaitUntil(() => !_range.Weapons.isReloading, "the reload to end");
    }
}
