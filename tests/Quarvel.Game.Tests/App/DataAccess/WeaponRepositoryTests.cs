/*
 * Checks the weapon catalogue, its copy in a file, and the weapons a player owns, with a backend
 * that serves a small fixed catalogue. A start either fetches the catalogue and writes the file or
 * reads the file. The tests steer that choice by changing the title's version, the file's text or
 * the served catalogue between two starts on one folder. Several open with a start that is closed
 * at once, only to leave a profile and a file behind.
 */
using Quarvel.App.DataAccess;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Platform.Backend;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.DataAccess;

public sealed class WeaponRepositoryTests : IDisposable
{
    private readonly string _folder = ScratchFolder.New();

    private string WeaponFile => Path.Combine(_folder, "Data", "weaponsFile.KalAsset");

    public void Dispose()
    {
        ScratchFolder.Remove(_folder);
    }

    /// <summary>
    /// The catalogue these tests serve: the three starting weapons and one to buy, so that what the game ships
    /// can change without touching them.
    /// </summary>
    private static readonly IReadOnlyList<CatalogItem> Catalogue =
    [
        Item("GunGlock", damage: 22, category: 0),
        Item("AK47", damage: 24, category: 1),
        Item("Axe", damage: 40, category: 4),
        Item("M4", damage: 20, category: 1),
    ];

    /// <summary>
    /// The id doubles as the name. Three dollar signs make only triple braces a hole, so the JSON's
    /// own braces, doubled at its end, stay plain text.
    /// </summary>
    private static CatalogItem Item(string id, int damage, int category) =>
        new(
            id,
            id,
            $$$"""{"attributes":{"damage":{{{damage}}},"accuracy":0.5,"range":40,"firerate":0.2,"rarity":0,"reload":1.5,"category":{{{category}}},"pricew":100,"pricem1":40,"pricem2":60,"pricem3":80,"display":1,"currency":0}}"""
        );

    /// <summary>
    /// The fixed catalogue is put in first and the test's own change is applied to the result, so a
    /// test can take weapons out of it or alter the title data. The replacement leaves GUNS as the
    /// only catalogue.
    /// </summary>
    private SaveStack Started(
        Func<BackendContent, BackendContent>? content = null,
        string? failOnce = null
    )
    {
        var game = new SaveStack(
            _folder,
            failOnce,
            c =>
                (content ?? (x => x))(
                    c with
                    {
                        Catalogs = new Dictionary<string, IReadOnlyList<CatalogItem>>
                        {
                            ["GUNS"] = Catalogue,
                        },
                    }
                )
        );
        game.Run(game.Start());
        return game;
    }

    /// <summary>
    /// Works on a copy of the title data, so the content passed in stays as it was and only the
    /// Version entry differs.
    /// </summary>
    private static BackendContent TitleVersion(BackendContent content, int version)
    {
        var title = new Dictionary<string, string>(content.TitleData)
        {
            ["Version"] = $$"""{"version":{{version}},"minBVC":40}""",
        };
        return content with { TitleData = title };
    }

    [Fact]
    public void The_catalogue_is_fetched_on_the_first_start_and_read_from_the_file_after()
    {
        using (var first = Started())
            Assert.Equal(Catalogue.Count, first.Weapons.GetAllWeapons().Count);
        // A new device's defaults put its data version back to 0, so the second start fetches once more.
        using (var second = Started())
            Assert.Equal(second.Title.GetVersion(), second.Local.GetDataBaseVersion());
        var stored = File.ReadAllText(WeaponFile);
        // The file is not plain JSON: the list follows a weaponData: prefix.
        Assert.StartsWith(
            "weaponData:[{\"Id\":\"GunGlock\",\"Name\":\"GunGlock\",\"Attributes\":{\"Damage\":22",
            stored
        );
        var written = File.GetLastWriteTimeUtc(WeaponFile);

        using var third = Started();

        // An unchanged write time shows that the third start did not write the file again, as a
        // fetch would have done.
        Assert.Equal(written, File.GetLastWriteTimeUtc(WeaponFile));
        Assert.Equal(22, third.Weapons.GetAllWeapons()[0].Attributes.Damage);
        Assert.Equal(3, third.Weapons.GetAllUserWeapons().Count);
    }

    [Fact]
    public void A_raised_title_version_fetches_the_catalogue_again()
    {
        Started().Dispose();
        // An empty list is well formed, so reading this file would give no weapons; the four found
        // below must come from a fetch.
        File.WriteAllText(WeaponFile, "weaponData: []");

        using var game = Started(c => TitleVersion(c, 2));

        Assert.Equal(Catalogue.Count, game.Weapons.GetAllWeapons().Count);
        Assert.Equal(2, game.Local.GetDataBaseVersion());
    }

    /// <summary>
    /// The rows are JSON cut off halfway, a good prefix followed by something that is not JSON, and
    /// text without the prefix.
    /// </summary>
    [Theory]
    [InlineData("weaponData: [{\"Id\":")]
    [InlineData("weaponData: not json at all ")]
    [InlineData(":: \u0000 { broken plenk")]
    public void A_damaged_weapon_file_counts_as_absent_and_the_catalogue_is_fetched_again(
        string damage
    )
    {
        Started().Dispose();
        File.WriteAllText(WeaponFile, damage);

        using var game = Started();

        Assert.Equal(Catalogue.Count, game.Weapons.GetAllWeapons().Count);
        Assert.Contains("\"Id\":\"GunGlock\"", File.ReadAllText(WeaponFile));
    }

    [Fact]
    public void A_refused_revoke_fails_and_the_weapon_stays_owned()
    {
        using (var game = Started())
        {
            // Set only after the start, so that the refusal meets this removal and nothing before
            // it.
            game.Flaky.FailOnce("RevokeInventoryItems");
            var removal = game.Rewards.RemoveWeapon(["AK47"]);

            Assert.ThrowsAny<Exception>(() => game.Run(removal));
            // Asks the running game first; the check after the restart then shows that the stored
            // inventory kept the weapon as well.
            Assert.True(game.Weapons.UserWeaponContains("AK47"));
        }
        using var again = Started();
        Assert.True(again.Weapons.UserWeaponContains("AK47"));
    }

    [Fact]
    public void An_owned_item_gone_from_the_catalogue_is_left_out_and_its_slot_is_empty()
    {
        Started().Dispose();

        // The title version is raised along with the shorter catalogue, so that the start fetches
        // it instead of reading the file, which still lists the AK47.
        using var game = Started(c =>
            c with
            {
                Catalogs = new Dictionary<string, IReadOnlyList<CatalogItem>>
                {
                    ["GUNS"] = c.Catalogs["GUNS"].Where(i => i.ItemId != "AK47").ToList(),
                },
                TitleData = TitleVersion(c, 2).TitleData,
            }
        );

        Assert.DoesNotContain("AK47", game.Weapons.GetAllUserWeapons().Select(w => w.WeaponId));
        // The slot that held the AK47 reads "1" and keeps its place, so the axe does not move up.
        Assert.Equal(["GunGlock", "1", "Axe"], game.Inventory.GetEquippedUserWeapons());
    }

    [Fact]
    public void An_unknown_modifier_adds_nothing_and_the_weapon_is_kept()
    {
        using (var game = Started())
        {
            var ak = game.Weapons.GetUserWeapon("AK47");
            // The unknown name stands between two known ones, so whatever follows it must still be
            // gone through.
            ak.WeaponState.ModifierID.Modifiers.AddRange(["Power", "Vanished", "Power"]);
            Assert.True(game.Run(game.Weapons.UpdateWeapon(ak)));
        }

        using var again = Started();
        var holder = again.Weapons.GetUserWeapon("AK47").GetModifierHolder();

        // Power accounts for the 1.5 on damage; fire rate and range stay at 1. The values are read
        // after a restart, so the modifiers were stored with the weapon.
        Assert.Equal(
            (1.5f, 1f, 1f),
            (holder.DamageMultiplier, holder.FireRateMultiplier, holder.RangeMultiplier)
        );
    }

    [Fact]
    public void A_weapon_missing_from_the_catalogue_is_built_as_a_placeholder()
    {
        using var game = Started();

        // No item has the id 3, so the answer is a made-up weapon with damage 2000, price 1 and
        // level 1.
        var placeholder = game.Weapons.GetWeapon("3");

        Assert.Equal(
            (2000f, AmmoType.Rifle, 1),
            (placeholder.GetDamage(), placeholder.GetAmmoType(), placeholder.GetPrice())
        );
        Assert.Equal(1, placeholder.GetLevel());
        // Asking for an owned weapon is stricter: an id the player does not own throws instead of
        // giving a placeholder.
        Assert.Throws<InvalidOperationException>(() => game.Weapons.GetUserWeapon("FNScar"));
    }
}
