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
        [EnemyIDs.Melee] = (
            new FigureStyle
            {
                Coat = Palette.Orange,
                Headgear = Headgear.Bandana,
                HeadgearColour = Palette.Roof,
            },
            Weapons.Machete
        ),
        [EnemyIDs.Pistol] = (
            new FigureStyle
            {
                Coat = Palette.Stone,
                Headgear = Headgear.Cap,
                HeadgearColour = Palette.Ink,
            },
            Weapons.Pistol
        ),
        [EnemyIDs.Ranged] = (
            new FigureStyle
            {
                Coat = Palette.Leaf,
                Headgear = Headgear.Hood,
                HeadgearColour = Palette.Leaf,
            },
            Weapons.Bow
        ),
        [EnemyIDs.Shotgun] = (
            new FigureStyle
            {
                Coat = Palette.Bark,
                Headgear = Headgear.Helmet,
                HeadgearColour = Palette.Sand,
                Bulk = 1.1f,
            },
            Weapons.Shotgun
        ),
        [EnemyIDs.AK47] = (
            new FigureStyle
            {
                Coat = Olive,
                Headgear = Headgear.Helmet,
                HeadgearColour = Olive,
                Mask = Palette.Ink,
            },
            Weapons.Rifle
        ),
        [EnemyIDs.Grenade] = (
            new FigureStyle
            {
                Coat = Palette.Gold,
                Headgear = Headgear.Cap,
                HeadgearColour = Palette.Steel,
            },
            Weapons.Grenade
        ),
        [EnemyIDs.SkullGang] = (
            new FigureStyle
            {
                Coat = Palette.Ink,
                Trousers = Palette.Ink,
                Headgear = Headgear.Hood,
                HeadgearColour = Palette.Ink,
                Mask = Bone,
                Bulk = 1.15f,
            },
            null
        ),
        [EnemyIDs.Boss] = (
            new FigureStyle
            {
                Coat = Crimson,
                Headgear = Headgear.Crown,
                HeadgearColour = Palette.Gold,
                Bulk = 1.35f,
            },
            Weapons.Staff
        ),
    };

    /// <summary>The held weapon's object, under the right hand.</summary>
    public const string WeaponName = "Weapon";

    /// <summary>The point at a weapon's tip that shots and spells leave from.</summary>
    public const string MuzzleName = "Muzzle";

    /// <summary>The kinds that have a look of their own: every kind but "any".</summary>
    public static IEnumerable<EnemyIDs> KindsWithLooks => Kinds.Keys;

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
