/*
 * Checks how a UserWeapon turns a catalogue entry and a level into current, next and maximum
 * stats, upgrade prices and saved data. Weapons.Owned supplies nearly all the weapons, so the
 * tests vary little but level and rarity. Expected values come from RarityProcessor called
 * directly, from literal prices, or from a second weapon left without multipliers. Each test
 * builds its own weapons, so none depends on what another did.
 */
using Quarvel.Entities;
using Quarvel.Entities.WeaponProcessor;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Entities;

public sealed class UserWeaponTests
{
    [Theory]
    [InlineData(ShardRarity.Common)]
    [InlineData(ShardRarity.Rare)]
    [InlineData(ShardRarity.Epic)]
    [InlineData(ShardRarity.Legendary)]
    public void A_new_weapon_reports_its_catalogue_stats_and_level_two_as_next(ShardRarity rarity)
    {
        var weapon = Weapons.Owned(level: 1, rarity);
        var catalogue = Weapons.Attributes(rarity);
        var second = RarityProcessor.GetStatsAtLevel((int)rarity, 2, catalogue);

        Assert.Equal(catalogue.Damage, weapon.GetDamage());
        // Accuracy is turned around on the way out: a catalogue value of 0.33 is reported as about
        // 0.67, so a lower catalogue number means a more accurate weapon.
        Assert.Equal(1f - catalogue.Accuracy, weapon.GetAccuracy());
        Assert.Equal(catalogue.Reload, weapon.GetReloadSpeed());
        Assert.Equal(second.Damage, weapon.GetNextDamage());
        Assert.Equal(second.Firerate, weapon.GetNextRateOfFire());
        Assert.Equal(rarity, weapon.GetRarity());
        Assert.Equal(AmmoType.Rifle, weapon.GetAmmoType());
    }

    [Fact]
    public void Upgrading_a_common_level_one_weapon_costs_the_level_two_price()
    {
        // The price belongs to the level being bought, not the level held: a common weapon at
        // level 1 is charged row 2 of its table, 50 cubes and 2 shards.
        var weapon = Weapons.Owned(level: 1);

        Assert.Equal(50f, weapon.GetCostCube());
        Assert.Equal(2f, weapon.GetCostShard());
    }

    [Fact]
    public void From_level_twelve_on_the_next_level_is_the_maximum()
    {
        var twelve = Weapons.Owned(level: 12, ShardRarity.Epic);
        var thirteen = Weapons.Owned(level: 13, ShardRarity.Epic);

        // The next level is capped at 13. Level 12 looks ahead to 13 and level 13 looks ahead to
        // itself, so both show maximum stats and the price of row 13. Without the cap, level 13
        // would ask for row 14, which the cost table does not have.
        Assert.Equal(thirteen.GetMaxDamage(), twelve.GetNextDamage());
        Assert.Equal(thirteen.GetMaxDamage(), thirteen.GetNextDamage());
        Assert.Equal(thirteen.GetMaxAccuracy(), thirteen.GetNextAccuracy());
        Assert.Equal((1_000_000f, 200f), (twelve.GetCostCube(), twelve.GetCostShard()));
        Assert.Equal((1_000_000f, 200f), (thirteen.GetCostCube(), thirteen.GetCostShard()));
    }

    [Fact]
    public void A_damage_multiplier_scales_damage_alone()
    {
        var plain = Weapons.Owned(level: 4);
        var boosted = Weapons.Owned(level: 4);

        // The holder takes its multipliers in the order damage, rate of fire, range.
        boosted.SetModifierHolder(new WeaponModifierHolder(1.5f, 1f, 1f));

        // The comparison has no tolerance, and the same factor must reach the current, next and
        // maximum values alike.
        Assert.Equal(plain.GetDamage() * 1.5f, boosted.GetDamage());
        Assert.Equal(plain.GetNextDamage() * 1.5f, boosted.GetNextDamage());
        Assert.Equal(plain.GetMaxDamage() * 1.5f, boosted.GetMaxDamage());
        Assert.Equal(plain.GetRange(), boosted.GetRange());
        Assert.Equal(plain.GetRateOfFire(), boosted.GetRateOfFire());
        Assert.Equal(plain.GetAccuracy(), boosted.GetAccuracy());
        Assert.Equal(plain.GetReloadSpeed(), boosted.GetReloadSpeed());
    }

    [Fact]
    public void Every_multiplier_applies_to_its_own_stat_only()
    {
        var plain = Weapons.Owned(level: 2);
        var boosted = Weapons.Owned(level: 2);

        // Different factors for rate of fire and range make a swap of the two visible, while the
        // factor of 1 must leave damage as it was.
        boosted.SetModifierHolder(new WeaponModifierHolder(1f, 2f, 3f));

        Assert.Equal(plain.GetDamage(), boosted.GetDamage());
        Assert.Equal(plain.GetMaxRateOfFire() * 2f, boosted.GetMaxRateOfFire());
        Assert.Equal(plain.GetNextRange() * 3f, boosted.GetNextRange());
        Assert.Equal(plain.GetMaxReloadSpeed(), boosted.GetMaxReloadSpeed());
    }

    [Fact]
    public void Upgrading_past_the_maximum_keeps_growing_the_current_stats()
    {
        var weapon = Weapons.Owned(level: 13);

        // Upgrade itself is not capped, only the look ahead is. Level 14 gives about 10 * 1.1^13 =
        // 34.5 damage against a maximum of about 31.4 at level 13, so the next value is then lower
        // than the current one.
        weapon.Upgrade();

        Assert.Equal(14, weapon.GetLevel());
        Assert.True(weapon.GetDamage() > weapon.GetMaxDamage());
        Assert.Equal(weapon.GetMaxDamage(), weapon.GetNextDamage());
    }

    [Fact]
    public void Set_modifier_shares_one_list_with_the_saved_state()
    {
        var weapon = Weapons.Owned();
        var modifier = new WeaponModifier { Modifiers = { "Scope" } };

        weapon.SetModifier(modifier);

        // Reference equality matters here: a later change to the list through the weapon must also
        // show in the state that is saved.
        Assert.Same(modifier, weapon.GetModifier());
        Assert.Same(modifier, weapon.WeaponState.ModifierID);
    }

    [Fact]
    public void The_custom_data_is_the_level_and_the_modifier_json()
    {
        var weapon = Weapons.Owned(level: 3);

        var data = weapon.GetCustomData();

        // Both values are strings, so the modifier list is stored as JSON text inside the
        // dictionary and not as a nested object.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["level"] = "3",
                ["modifierID"] = """{"Modifiers":[]}""",
            },
            data
        );
        Assert.Equal("instance-1", weapon.GetItemInstanceID());
    }

    [Fact]
    public void Replacing_the_state_changes_the_level()
    {
        var weapon = Weapons.Owned(level: 2);

        // SetLevel replaces the whole state, modifiers included, and later prices must follow it:
        // level 7 is now charged the row for level 8.
        weapon.SetLevel(new WeaponState(7, new WeaponModifier()));

        Assert.Equal(7, weapon.GetLevel());
        Assert.Equal(RarityProcessor.GetUpgradeCost(0, 8).Cubes, weapon.GetCostCube());
    }

    [Fact]
    public void Stats_of_an_unknown_rarity_fail()
    {
        // Building a weapon with rarity 7 succeeds, because the rarity is looked up only when a
        // stat or price is asked for.
        var item = new WeaponItem("Axe", "Axe", Weapons.Attributes((ShardRarity)7));
        var weapon = new UserWeapon(
            item,
            "i",
            new WeaponState(1, new WeaponModifier()),
            new WeaponModifier()
        );

        Assert.Throws<KeyNotFoundException>(() => weapon.GetDamage());
        Assert.Throws<KeyNotFoundException>(() => weapon.GetCostCube());
    }
}
