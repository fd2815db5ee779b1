/*
 * Pins the exact text and the round trips of weapon states, modifier lists and catalogue entries.
 * Two JSON routes are covered: FieldJson, which works with lower-case field names, and Json.NET's
 * JsonConvert, which uses the public property names. A rename or reordering that breaks these
 * tests would also change how already stored data is read.
 */
using Newtonsoft.Json;
using Quarvel.Engine.Assets;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Entities;

/// <summary>The texts under which weapons are stored, in each of the forms that read them back.</summary>
public sealed class WeaponStoredFormTests
{
    [Fact]
    public void A_modifier_list_prints_as_its_json()
    {
        // An empty list must print as an empty array, the same text that a weapon's custom data
        // carries under modifierID.
        Assert.Equal("""{"Modifiers":[]}""", new WeaponModifier().ToString());
        Assert.Equal(
            """{"Modifiers":["Scope","Barrel"]}""",
            new WeaponModifier { Modifiers = { "Scope", "Barrel" } }.ToString()
        );
    }

    [Fact]
    public void A_weapon_state_prints_its_level_and_modifiers()
    {
        var state = new WeaponState(3, new WeaponModifier());

        Assert.Equal("""Level: 3, ModifierID: {"Modifiers":[]}""", state.ToString());
    }

    [Fact]
    public void A_weapon_state_reads_back_from_its_field_names()
    {
        // The names here start in lower case, level and modifierID, unlike the public members
        // Level and ModifierID that the assertions read.
        var state = FieldJson.Deserialize<WeaponState>(
            """{"level":4,"modifierID":{"Modifiers":["Scope"]}}"""
        );

        Assert.Equal(4, state.Level);
        Assert.Equal(["Scope"], state.ModifierID.Modifiers);
        // Writing the state back must give the same text character for character, so field order
        // counts too.
        Assert.Equal(
            """{"level":4,"modifierID":{"Modifiers":["Scope"]}}""",
            FieldJson.Serialize(state)
        );
    }

    [Fact]
    public void A_weapon_state_round_trips_through_its_public_members()
    {
        var state = new WeaponState(5, new WeaponModifier { Modifiers = { "Grip" } });

        // Json.NET is used with its default settings here, so the type must be rebuildable from
        // its public members alone.
        var copy = JsonConvert.DeserializeObject<WeaponState>(JsonConvert.SerializeObject(state))!;

        Assert.Equal(5, copy.Level);
        // Comparing the whole list catches an entry that is lost as well as one that is added
        // twice while reading.
        Assert.Equal(["Grip"], copy.ModifierID.Modifiers);
    }

    [Fact]
    public void Item_attributes_keep_the_constructor_order()
    {
        // The arguments are positional and many neighbours share a type, so reordering the
        // constructor's parameters could still compile while values land in the wrong properties.
        var a = new ItemAttributes(2000f, 0.33f, 40f, 0.315f, 0, 2.45f, 1, 1, 1, 1, 1, 1, 0);

        Assert.Equal(
            (2000f, 0.33f, 40f, 0.315f, 0, 2.45f, 1, 1, 1, 1, 1, 1, 0),
            (
                a.Damage,
                a.Accuracy,
                a.Range,
                a.Firerate,
                a.Rarity,
                a.Reload,
                a.Category,
                a.Pricew,
                a.Pricem1,
                a.Pricem2,
                a.Pricem3,
                a.Display,
                a.Currency
            )
        );
    }

    [Fact]
    public void Item_attributes_read_from_the_catalogue_field_names()
    {
        const string Json = """
            {"damage":12.5,"accuracy":0.2,"range":30,"firerate":0.5,"rarity":2,"reload":1.5,
             "category":3,"pricew":900,"pricem1":10,"pricem2":20,"pricem3":30,"display":-1,"currency":1}
            """;

        var a = FieldJson.Deserialize<ItemAttributes>(Json);

        Assert.Equal(
            (12.5f, 2, 3, 900, 30, -1, 1),
            (a.Damage, a.Rarity, a.Category, a.Pricew, a.Pricem3, a.Display, a.Currency)
        );
        // Only the start is compared, which is enough to fix the order of the first fields and the
        // number format: a whole float is written as 30, without a decimal part.
        Assert.StartsWith("""{"damage":12.5,"accuracy":0.2,"range":30,""", FieldJson.Serialize(a));
    }

    [Fact]
    public void A_catalogue_entry_round_trips_through_its_property_names()
    {
        var item = new WeaponItem("M4", "M4", Weapons.Attributes(ShardRarity.Rare, damage: 21f));

        var json = JsonConvert.SerializeObject(new[] { item });
        var copy = JsonConvert.DeserializeObject<WeaponItem[]>(json)![0];

        // This route writes the property names in upper case and a whole float as 21.0, unlike the
        // FieldJson output.
        Assert.Contains("\"Attributes\":{\"Damage\":21.0,", json);
        // The 1 is Rare as a number, and 100 is the fixed Pricew that Weapons.Attributes fills in.
        Assert.Equal(
            ("M4", "M4", 21f, 1, 100),
            (
                copy.Id,
                copy.Name,
                copy.Attributes.Damage,
                copy.Attributes.Rarity,
                copy.Attributes.Pricew
            )
        );
    }

    [Fact]
    public void A_catalogue_entry_compares_its_attributes_by_identity()
    {
        var attributes = Weapons.Attributes();

        // Id and Name compare by value, but the attributes compare by reference. Two entries
        // holding equal numbers in separate attribute objects are therefore different.
        Assert.Equal(
            new WeaponItem("M4", "M4", attributes),
            new WeaponItem("M4", "M4", attributes)
        );
        Assert.NotEqual(
            new WeaponItem("M4", "M4", attributes),
            new WeaponItem("M4", "M4", Weapons.Attributes())
        );
        // The attributes appear as a bare type name, so their numbers cannot be read from this
        // text.
        Assert.Equal(
            "WeaponItem { Id = M4, Name = Carbine, Attributes = Quarvel.Shared.ItemAttributes }",
            new WeaponItem("M4", "Carbine", attributes).ToString()
        );
    }
}
