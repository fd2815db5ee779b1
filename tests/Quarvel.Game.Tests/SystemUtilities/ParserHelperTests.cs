/*
 * Covers two reflection helpers: one turns an object's non-public fields into a dictionary of
 * text, the other lists a type's interfaces. The small classes below differ in field visibility,
 * inheritance and null, which decide whether a field is included, left out or makes the call fail.
 */
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.SystemUtilities._QX.Scripts.SystemUtilities;

namespace Quarvel.Game.Tests.SystemUtilities;

public sealed class ParserHelperTests
{
    private class Unit
    {
        /// <summary>
        /// Reflection on a derived type does not return private fields of its base, so this one is
        /// missing from a Soldier's map while the protected field below is present.
        /// </summary>
        private readonly int _hidden = 1;
        protected string Inherited = "base";
        public int Public = 2;

        public int Hidden => _hidden;
    }

    private sealed class Soldier : Unit
    {
        private readonly float _speed = 1.5f;

        public float Speed => _speed;
    }

    private sealed class Recruit
    {
        internal string? Name = null;
    }

    [Fact]
    public void A_weapon_state_maps_to_its_level_and_modifier_json()
    {
        var map = ParserHelper.ParseFieldsToDictionary(new WeaponState(3, new WeaponModifier()));

        // The keys are the field names, so renaming a field changes the map. The number becomes
        // plain text and the modifier object becomes JSON.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["level"] = "3",
                ["modifierID"] = """{"Modifiers":[]}""",
            },
            map
        );
    }

    [Fact]
    public void Own_and_inherited_non_private_fields_count_and_public_ones_do_not()
    {
        var map = ParserHelper.ParseFieldsToDictionary(new Soldier());

        Assert.Equal(
            new Dictionary<string, string> { ["_speed"] = "1.5", ["Inherited"] = "base" },
            map
        );
    }

    [Fact]
    public void A_field_without_a_value_fails()
    {
        // A null field is not skipped: the call throws, so each field that is mapped needs a
        // value.
        Assert.Throws<NullReferenceException>(() =>
            ParserHelper.ParseFieldsToDictionary(new Recruit())
        );
    }

    [Fact]
    public void Interfaces_come_through_the_bases_too()
    {
        var interfaces = InjectionHelper.GetInterfaces(typeof(List<int>));

        // List<int> implements more interfaces than these three, so the test looks for members
        // rather than comparing the whole set.
        Assert.Contains(typeof(IList<int>), interfaces);
        Assert.Contains(typeof(IEnumerable<int>), interfaces);
        Assert.Contains(typeof(System.Collections.IEnumerable), interfaces);
    }
}
