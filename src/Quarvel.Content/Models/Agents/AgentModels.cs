using Quarvel.Content.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Content.Models.Agents;

/// <summary>
/// The looks of the enemies and the ally: each kind is told at a glance by its coat, its headgear and what it
/// carries in its right hand.
/// </summary>
public static class AgentModels
{
    private static readonly Colour Crimson = Colour.FromHex(0xB3263A);
    private static readonly Colour Olive = Colour.FromHex(0x6E7A36);
    private static readonly Colour Bone = Colour.FromHex(0xEDE6D3);
    private static readonly Colour Teal = Colour.FromHex(0x2A9D8F);

    public static readonly FigureStyle Ally = new()
    {
        Coat = Teal,
        Trousers = Palette.Bark,
        Headgear = Headgear.Cap,
        HeadgearColour = Palette.Snow,
    };

    private static readonly Dictionary<EnemyIDs, (FigureStyle Style, Model? Weapon)> Kinds = new()
    {
        [EnemyIDs.Melee] = Look(Palette.Orange, Headgear.Bandana, Palette.Roof, Weapons.Machete),
        [EnemyIDs.Pistol] = Look(Palette.Stone, Headgear.Cap, Palette.Ink, Weapons.Pistol),
        [EnemyIDs.Ranged] = Look(Palette.Leaf, Headgear.Hood, Palette.Leaf, Weapons.Bow),
        [EnemyIDs.Shotgun] = Look(
            Palette.Bark,
            Headgear.Helmet,
            Palette.Sand,
            Weapons.Shotgun,
            bulk: 1.1f
        ),
        [EnemyIDs.AK47] = Look(Olive, Headgear.Helmet, Olive, Weapons.Rifle, mask: Palette.Ink),
        [EnemyIDs.Grenade] = Look(Palette.Gold, Headgear.Cap, Palette.Steel, Weapons.Grenade),
        [EnemyIDs.SkullGang] = Look(
            Palette.Ink,
            Headgear.Hood,
            Palette.Ink,
            weapon: null,
            mask: Bone,
            bulk: 1.15f,
            trousers: Palette.Ink
        ),
        [EnemyIDs.Boss] = Look(Crimson, Headgear.Crown, Palette.Gold, Weapons.Staff, bulk: 1.35f),
    };

    /// <summary>The held weapon's object, under the right hand.</summary>
    public const string WeaponName = "Weapon";

    /// <summary>The point at a weapon's tip that shots and spells leave from.</summary>
    public const string MuzzleName = "Muzzle";

    /// <summary>The kinds that have a look of their own: every kind but "any".</summary>
    public static IEnumerable<EnemyIDs> KindsWithLooks => Kinds.Keys;

    /// <summary>A kind's coat, headgear and weapon; trousers, boots and skin are the figure's own unless given.</summary>
    private static (FigureStyle Style, Model? Weapon) Look(
        Colour coat,
        Headgear headgear,
        Colour headgearColour,
        Model? weapon,
        Colour? mask = null,
        float bulk = 1f,
        Colour? trousers = null
    )
    {
        var style = new FigureStyle
        {
            Coat = coat,
            Headgear = headgear,
            HeadgearColour = headgearColour,
            Mask = mask,
            Bulk = bulk,
        };
        return (trousers is { } worn ? style with { Trousers = worn } : style, weapon);
    }

    public static FigureStyle StyleOf(EnemyIDs kind) => Kinds[kind].Style;

    public static Model? WeaponOf(EnemyIDs kind) => Kinds[kind].Weapon;

    /// <summary>Builds the figure of <paramref name="kind"/> under <paramref name="root"/>, its weapon in hand.</summary>
    public static void Build(World world, SceneObject root, EnemyIDs kind) =>
        Build(world, root, StyleOf(kind), WeaponOf(kind));

    public static void Build(World world, SceneObject root, FigureStyle style, Model? weapon)
    {
        Figure.Build(world, root, style);
        if (weapon is null || root.FindChild(Figure.RightHand) is not { } hand)
            return;
        var held = world.CreateObject(WeaponName, hand);
        held.Add(new ModelRenderer { Model = weapon });
        if (Weapons.MuzzleOf(weapon) is { } tip)
            world.CreateObject(MuzzleName, held).Transform.LocalPosition = tip;
    }
}
