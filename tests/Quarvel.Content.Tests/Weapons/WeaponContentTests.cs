/*
 * Checks the weapon content as data, without playing it: table rows, box models, icons, templates
 * and synthesised sounds must agree with one another. The list of weapons is the store's default
 * names joined with the ids that have models, duplicates removed, so a new weapon comes under the
 * rules by being added to either. A headless world is made where a template has to be instantiated
 * before its parts can be searched.
 */
using Quarvel.Content.Models.Weapons;
using Quarvel.Content.Sounds.Weapons;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Weapons;

public sealed class WeaponContentTests
{
    // Every weapon that has a model, so a new one is held to the rules as soon as it can be taken.
    private static readonly WeaponID.ID[] Carried =
    [
        .. GameDefault
            .GetStoreWeapons()
            .Select(Enum.Parse<WeaponID.ID>)
            .Concat(WeaponModels.Ids)
            .Distinct(),
    ];

    [Fact]
    public void Every_weapon_the_player_can_hold_has_a_row_a_model_and_an_icon()
    {
        foreach (var id in Carried)
        {
            var name = id.ToString();
            Assert.True(WeaponTable.Table.Contains(name), $"{name} has no row in the weapon table");
            // The row must carry the name that was asked for, which catches a lookup that lands on
            // another weapon's row.
            Assert.Equal(name, WeaponTable.Table.GetDataByID(name).id);
            Assert.True(WeaponModels.Of(id).Parts.Count >= 15, $"{name} has too few boxes");
            Assert.True(WeaponIcons.All.Any(icon => icon.Name == name), $"{name} has no icon");
        }
    }

    [Fact]
    public void No_two_weapons_share_an_outline()
    {
        // Sizes are compared exactly, so two models are alike when their bounding boxes match in
        // width, height and depth. The ids are distinct, so a group of two is two different
        // weapons.
        var alike = Carried
            .GroupBy(id => WeaponModels.Of(id).Bounds.Size)
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" and ", g))
            .ToList();
        Assert.True(alike.Count == 0, $"alike in outline: {string.Join("; ", alike)}");
    }

    [Fact]
    public void Every_model_has_a_fire_origin_so_switching_away_is_never_refused()
    {
        using var world = World.Headless();
        foreach (var id in Carried)
        {
            var made = world.Instantiate(
                WeaponTemplates.Of(id),
                default,
                System.Numerics.Quaternion.Identity
            );
            Assert.NotNull(made.GetInChildren<UtilityWeaponFireOrigin>());
        }
    }

    [Fact]
    public void Beam_and_flame_are_not_automatic_and_the_flame_hurts_only_through_its_area()
    {
        var beam = WeaponTable.Table.GetDataByID("LaserPlasmaCannon");
        var flame = WeaponTable.Table.GetDataByID("FlamethrowerZarnik");
        Assert.False(beam.isAuto);
        Assert.False(flame.isAuto);
        // The table's damage is zero, so whatever the flame does must come from the impact
        // controller looked for below.
        Assert.Equal(0, flame.damage);
        using var world = World.Headless();
        var made = world.Instantiate(
            WeaponTemplates.Of(WeaponID.ID.FlamethrowerZarnik),
            default,
            System.Numerics.Quaternion.Identity
        );
        Assert.NotNull(made.GetInChildren<PlasmaBeamImpactController>());
    }

    [Fact]
    public void Every_sound_the_weapons_ask_for_is_made_and_the_families_sound_different()
    {
        foreach (var name in WeaponSounds.AllClips())
            Assert.NotNull(WeaponSoundLibrary.Get(name));
        // One clip from each family of weapon sound.
        var shots = new[]
        {
            "M1911_fire",
            "AK_fire",
            "AL Fire",
            "sci-fi-Shotgun",
            "flamethrower_fire",
            "enterBulletTime",
        }
            .Select(n => WeaponSoundLibrary.Get(n)!)
            .ToList();
        // A clip's fingerprint is its length in samples with the rounded sum of its absolute
        // values. Two shots of equal length and equal total loudness would count as one and make
        // the numbers differ.
        Assert.Equal(
            shots.Count,
            shots
                .Select(c => (c.SampleCount, MathF.Round(c.Samples.Sum(MathF.Abs))))
                .Distinct()
                .Count()
        );
        // The peak of a clip must stay within -1 to 1.
        Assert.All(shots, c => Assert.True(c.Samples.Max(MathF.Abs) <= 1f, $"{c.Name} clips"));
    }
}
