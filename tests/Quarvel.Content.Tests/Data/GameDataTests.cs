/*
 * Holds the game's data to the rules that the code and the data's other parts rely on: catalogue,
 * title data, currencies, campaign, upgrades, names and heroes. Title and Catalogue parse the
 * shared Backend anew on each call, through the serializers and the mapper of the app itself, so a
 * value that these cannot read fails here too. The catalogue's ids are the reference against which
 * the starting weapons and the shop are checked. Tests that need heroes open a headless world for
 * them.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Content.Data;
using Quarvel.Content.Scenes;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Data;

public sealed class GameDataTests
{
    /// <summary>
    /// Loaded once and shared by the tests of this class, so no test may change it.
    /// </summary>
    private static readonly Platform.Backend.BackendContent Backend = GameData.Backend();
    private static readonly PropertyJsonSerializer Property = new();

    private static T Title<T>(string key) => Property.Deserialize<T>(Backend.TitleData[key]);

    /// <summary>
    /// An item's custom data is read by the field serializer, whereas title data goes through the
    /// property serializer. Swapping them would change which members get filled.
    /// </summary>
    private static List<WeaponItem> Catalogue()
    {
        var field = new FieldJsonSerializer();
        return Backend
            .Catalogs["GUNS"]
            .Select(item => new CatalogItemData(
                item.ItemId,
                item.DisplayName,
                field.Deserialize<ItemCustomData>(item.CustomData!)
            ))
            .Select(ItemMapper.ParseWeapon)
            .ToList();
    }

    [Fact]
    public void The_title_data_version_was_raised_for_the_catalogue_as_it_is()
    {
        // Line endings are made uniform before hashing, so a checkout with CRLF gives the same
        // hash as one with LF.
        var text = File.ReadAllText(Path.Combine(GameData.Folder, "Catalog-GUNS.json"))
            .Replace("\r\n", "\n");
        // The hash is in lower-case hex and compared exactly, so the stamp must be in lower case
        // as well.
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
        using var stamp = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(GameData.Folder, "CatalogStamp.json"))
        );
        var stampedVersion = stamp.RootElement.GetProperty("version").GetInt32();
        var version = Title<VersionData>("Version").version;

        // Fails on any change to the catalogue's text, even one of spacing, and the message gives
        // the values to write. With version 7 in the title data it asks for 8.
        Assert.True(
            hash == stamp.RootElement.GetProperty("sha256").GetString(),
            $"Catalog-GUNS.json changed, and devices keep their copy until the title data's version rises: raise "
                + $"\"version\" in TitleData.json to {version + 1}, and put that version and the sha256 {hash} in "
                + "CatalogStamp.json."
        );
        // Ties the stamp to the title data: raising the version in only one of the two files fails
        // here.
        Assert.Equal(stampedVersion, version);
    }

    [Fact]
    public void The_title_data_has_its_five_keys_and_lets_this_build_take_the_catalogue()
    {
        // The keys are sorted by ordinal value and compared as a whole, so a missing key and an
        // extra one both fail. A new key has to be put in its sorted place in this list.
        Assert.Equal(
            ["EnemyBalance", "InitialWeapons", "LevelOrder", "ShopContent", "Version"],
            Backend.TitleData.Keys.Order(StringComparer.Ordinal)
        );
        // A minBVC above GameDefault.BVC would shut this build out of the catalogue; an equal one
        // still passes.
        Assert.InRange(Title<VersionData>("Version").minBVC, 0, GameDefault.BVC);
        Assert.NotEmpty(Title<EnemyBalance>("EnemyBalance").enemies!);
    }

    [Fact]
    public void The_level_order_names_the_campaign_levels_index_for_index()
    {
        var campaign = GameData.Campaign();

        // Compares the sequences, so two levels that change places fail even though the same names
        // are present.
        Assert.Equal(GameScenes.LevelOrder, Title<LevelOrder>("LevelOrder").levels);
        // The selector groups its levels by world, so the counts are summed: worlds of 3 and 2
        // levels match an order of 5 names.
        Assert.Equal(
            Title<LevelOrder>("LevelOrder").levels!.Count,
            campaign.LevelSelectorData!.Sum(w => w.levels!.Count)
        );
        Assert.All(
            campaign.LevelSelectorData!.SelectMany(w => w.levels!),
            level =>
            {
                var data = level._LevelDifficultyData!;
                Assert.All(
                    new[] { data.EasyWeatherType, data.NormalWeatherType, data.HardWeatherType },
                    Assert.NotEmpty
                );
            }
        );
    }

    [Fact]
    public void The_enemies_hit_harder_level_by_level_and_difficulty_by_difficulty()
    {
        var levels = GameData
            .Campaign()
            .LevelSelectorData!.SelectMany(w => w.levels!)
            .Select(l => l._LevelDifficultyData!)
            .ToList();

        // The first level forgives a newcomer; none after it is gentler than the one before it.
        Assert.True(
            levels[0].EasyDamageMultiplier < 1f,
            "the first level hits a newcomer at full strength"
        );
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // Strict on both steps, so two difficulties of one level may not share a multiplier.
            Assert.True(
                level.EasyDamageMultiplier < level.NormalDamageMultiplier
                    && level.NormalDamageMultiplier < level.HardDamageMultiplier,
                $"level {i + 1}'s difficulties do not rise"
            );
            // Only the easy multipliers are compared between levels, and equal ones pass. The
            // index counts from zero while the message counts from one: at i = 3, level 4 is held
            // against level 3.
            if (i > 0)
                Assert.True(
                    level.EasyDamageMultiplier >= levels[i - 1].EasyDamageMultiplier,
                    $"level {i + 1} hits softer on easy than level {i}"
                );
        }
    }

    [Fact]
    public void The_catalogue_holds_the_store_weapons_named_by_their_ids_on_a_rising_ladder()
    {
        var catalogue = Catalogue();

        // Both sides are sorted, so the catalogue's own order is free, but a missing, extra or
        // repeated id fails.
        Assert.Equal(GameDefault.GetStoreWeapons().Order(), catalogue.Select(w => w.Id).Order());
        Assert.All(catalogue, w => Assert.Equal(w.Id, w.Name));
        Assert.All(catalogue, w => Assert.InRange(w.Attributes.Rarity, 0, 3));
        Assert.All(catalogue, w => Assert.InRange(w.Attributes.Category, 0, 4));
        Assert.All(
            catalogue,
            w => Assert.True(w.Attributes.Damage > 0 && w.Attributes.Pricew > 0, w.Id)
        );
        // Prices are compared within one category only, as a cheap rare weapon of one kind says
        // nothing about another kind.
        foreach (var column in catalogue.GroupBy(w => w.Attributes.Category))
        {
            // Sorting by price within a rarity means that only the step from one rarity to the
            // next can fail. Prices of 100 and 300 at rarity 0 with 200 at rarity 1 give the pair
            // 300 and 200, which fails.
            var byRarity = column
                .OrderBy(w => w.Attributes.Rarity)
                .ThenBy(w => w.Attributes.Pricew)
                .ToList();
            // Pairs each weapon with the next one. A category with a single weapon makes no pairs
            // and passes.
            Assert.True(
                byRarity
                    .Zip(byRarity.Skip(1))
                    .All(p => p.First.Attributes.Pricew <= p.Second.Attributes.Pricew),
                $"Prices of category {column.Key} do not rise with rarity"
            );
        }
    }

    [Fact]
    public void A_new_player_starts_with_a_pistol_the_arena_rifle_and_a_melee_weapon()
    {
        // Building the dictionary throws on a repeated id, so a duplicate in the catalogue fails
        // this test too.
        var catalogue = Catalogue().ToDictionary(w => w.Id);
        var initial = Title<InitialWeapons>("InitialWeapons").weapons!;

        // Has to come before the category checks, which look each id up in the catalogue and would
        // throw on an unknown one.
        Assert.All(initial, id => Assert.Contains(id, catalogue.Keys));
        Assert.Contains("AK47", initial);
        Assert.Contains(initial, id => catalogue[id].Attributes.Category == (int)AmmoType.Gun);
        Assert.Contains(initial, id => catalogue[id].Attributes.Category == (int)AmmoType.Melee);
    }

    [Fact]
    public void Every_currency_code_is_defined_and_a_new_account_has_cubes_shards_and_spin_tickets()
    {
        var balances = Backend.Currencies.ToDictionary(c => c.Code, c => c.InitialBalance);

        // The full list of codes in sorted order, so adding or dropping a currency means changing
        // it here.
        Assert.Equal(["CS", "EN", "ES", "GD", "GM", "LS", "RS", "TK"], balances.Keys.Order());
        Assert.All(balances.Values, b => Assert.True(b >= 0));
        // Either kind of shard will do, CS or RS, but GD and TK must both start above zero.
        Assert.True(
            balances["GD"] > 0 && balances["TK"] > 0 && (balances["CS"] > 0 || balances["RS"] > 0)
        );
    }

    [Fact]
    public void The_shop_offers_only_catalogue_weapons_and_known_heroes()
    {
        using var world = World.Headless();
        var heroes = GameData.Heroes(world).HeroAddresses.Count;
        var weapons = Catalogue().Select(w => w.Id).ToHashSet();
        var items = Title<ShopContent>("ShopContent")
            .orderA!.SelectMany(s => s.shopItemNames)
            .ToList();

        // Items are sorted by their ItemType text; one that is neither "Weapon" nor "Skin" is not
        // checked here.
        Assert.All(items.Where(i => i.ItemType == "Weapon"), i => Assert.Contains(i.name, weapons));
        // A skin is named by a number counted from 1, so with 4 heroes "4" passes and "0" or "5"
        // fails. A name that is not a number throws in the parse.
        Assert.All(
            items.Where(i => i.ItemType == "Skin"),
            i => Assert.InRange(int.Parse(i.name), 1, heroes)
        );
    }

    [Fact]
    public void Every_upgrade_track_gives_something_from_level_0_and_costs_something()
    {
        var upgrades = GameData.FastUpgrades();

        // Covers tracks 0 to 2. The cost must be above zero at level 0 and higher at level 1;
        // later levels are not looked at.
        for (var track = 0; track < 3; track++)
        {
            Assert.True(upgrades.Increase(track, 0) > 0, $"track {track} gives nothing at level 0");
            Assert.True(upgrades.Cost(track, 0) > 0);
            Assert.True(upgrades.Cost(track, 1) > upgrades.Cost(track, 0));
        }
    }

    [Fact]
    public void The_name_lists_have_no_blank_lines_and_enough_names_for_a_board()
    {
        var names = GameData.Names();

        foreach (var list in new[] { "NAMES-M", "NAMES-F", "NAMES", "PLACES" })
        {
            // The split keeps empty entries, so a line break at the end of the loaded text counts
            // as a blank line: "A\nB\n" gives "A", "B" and an empty entry.
            var entries = names.Load(list).Split('\n');
            Assert.All(
                entries,
                e => Assert.False(string.IsNullOrWhiteSpace(e), $"{list} has a blank line")
            );
            // Repeated names count once, so a list needs at least 30 different ones.
            Assert.True(
                entries.Distinct().Count() > 29,
                $"{list} holds too few names for a leaderboard"
            );
        }
    }

    [Fact]
    public void The_heroes_have_distinct_ids_and_card_rarities()
    {
        using var world = World.Headless();
        var library = GameData.Heroes(world);
        var load = library.LoadAll();
        // The world is run until the load ends. A failed load also counts as completed, so success
        // is asserted separately, with the load's own message, before the heroes are read.
        world.RunUntil(() => load.IsCompleted);
        Assert.True(load.IsCompletedSuccessfully, load.Exception?.Message);
        var heroes = library.GetHeroes();

        Assert.Equal(heroes.Count, heroes.Select(h => h.ID).Distinct().Count());
        Assert.All(heroes, h => Assert.InRange(h.Rarity, 2, 5));
        Assert.True(heroes.Count >= 2);
    }
}
