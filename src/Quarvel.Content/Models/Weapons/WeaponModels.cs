/*
 * Builds every weapon's model once, when the type is initialised, and keeps it in a table with the
 * point its shots leave from and, for scoped weapons, the place of the aimed eye. Each builder
 * chains GunKit pieces, then returns the finished model, a hand-written muzzle point and whatever
 * eyepiece the kit recorded. The public lookups only read the table, so asking for a weapon builds
 * nothing. WeaponIcons walks the same ids to draw its icons, so an entry added to the table gets
 * an icon as well. Muzzle points are not worked out from the boxes, so a barrel and its muzzle
 * must be changed together.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Shared;

namespace Quarvel.Content.Models.Weapons;

/// <summary>
/// The weapon models, one per weapon, each of its own outline: pistols short and stubby, rifles long with a
/// magazine, shotguns thick, snipers with a scope, the heavy weapons bulky and coloured. The muzzle is at
/// <see cref="Muzzle"/> of each.
/// </summary>
public static class WeaponModels
{
    // How far left of a gun's grip the view's middle lies, in the held model's space.
    private const float FistsMiddle = -0.21f;

    /// <summary>
    /// These colours must stay above the table: static fields are initialised from top to bottom,
    /// and the builders that fill the table read them.
    /// </summary>
    private static readonly Colour Gunmetal = Colour.FromHex(0x3A4150);
    private static readonly Colour Dark = Colour.FromHex(0x22252E);
    private static readonly Colour Walnut = Colour.FromHex(0x8A5A32);
    private static readonly Colour Olive = Colour.FromHex(0x5E6B3A);
    private static readonly Colour Tan = Colour.FromHex(0xC9A36B);
    private static readonly Colour Chrome = Colour.FromHex(0xC7CCD6);
    /// <summary>
    /// Colours both scope lenses and the glass parts of the P90, the QZV9000 and the plasma cannon,
    /// so a change here shows on all of them.
    /// </summary>
    private static readonly Colour Neon = Colour.FromHex(0x4FE0E8);
    private static readonly Colour Hazard = Colour.FromHex(0xE58A2F);

    /// <summary>
    /// Filled by running every builder in turn, so an exception in one of them makes the whole type
    /// unusable, not just that weapon. The builders' unnamed tuples match these names by position.
    /// Entries are set through the indexer, so a repeated id would quietly replace the earlier one
    /// instead of throwing.
    /// </summary>
    private static readonly Dictionary<
        WeaponID.ID,
        (Model Model, Vector3 Muzzle, float? Eyepiece)
    > All = new()
    {
        [WeaponID.ID.GunGlock] = Glock(),
        [WeaponID.ID.BrowningHiPower] = Browning(),
        [WeaponID.ID.Magnum44] = Magnum(),
        [WeaponID.ID.AK47] = Ak(),
        [WeaponID.ID.M4] = M4(),
        [WeaponID.ID.FNP90] = P90(),
        [WeaponID.ID.TommyGun] = Tommy(),
        [WeaponID.ID.FNScar] = Scar(),
        [WeaponID.ID.Parker] = Parker(),
        [WeaponID.ID.Winchester70] = Winchester70(),
        [WeaponID.ID.Winchester94] = Winchester94(),
        [WeaponID.ID.QZV9000] = Qzv(),
        [WeaponID.ID.LaserPlasmaCannon] = Plasma(),
        [WeaponID.ID.GrenadeLauncher] = Launcher(),
        [WeaponID.ID.FlamethrowerZarnik] = Flamer(),
        [WeaponID.ID.CatLauncher] = Cat(),
        [WeaponID.ID.Axe] = Axe(),
        [WeaponID.ID.ChevaliereSword] = Sword(),
        [WeaponID.ID.Unarmed] = Fists(),
        [WeaponID.ID.Throwable] = Grenade(),
    };

    /// <summary>
    /// Covers just the weapons in the table, which need not be every value of the enum. A
    /// dictionary promises no order, so callers should not rely on one.
    /// </summary>
    public static IEnumerable<WeaponID.ID> Ids => All.Keys;

    /// <summary>
    /// An id without an entry throws KeyNotFoundException, here and in the two lookups below; there
    /// is no fallback model.
    /// </summary>
    public static Model Of(WeaponID.ID id) => All[id].Model;

    /// <summary>Where shots leave, in the model's space.</summary>
    public static Vector3 Muzzle(WeaponID.ID id) => All[id].Muzzle;

    /// <summary>How far forward a scoped weapon puts the aimed eye, in the model's space; none for open sights.</summary>
    public static float? Eyepiece(WeaponID.ID id) => All[id].Eyepiece;

    /// <summary>
    /// The magazine shares the grip's z of 0 and its tilt of -15 degrees, so it runs down inside
    /// the grip and shows below it. The negative curve also moves its base plate back: 0.09 * -15 /
    /// 200 is about -0.007. Changing one tilt without the other would push the magazine out through
    /// the grip.
    /// </summary>
    private static (Model, Vector3, float?) Glock()
    {
        var kit = new GunKit("GunGlock")
            .Receiver(-0.03f, 0.16f, 0.045f, 0.03f, Dark)
            .Barrel(0.16f, 0.18f, 0.018f, Gunmetal)
            .Grip(Dark, z: 0f, length: 0.1f)
            .Magazine(0f, 0.09f, Gunmetal, curve: -15f)
            .Sight(0.14f, Gunmetal, 0.015f)
            .Sight(-0.02f, Gunmetal, 0.015f)
            .Box(new(0, 0.025f, 0.1f), new(0.028f, 0.015f, 0.08f), Gunmetal);
        // The barrel ends at 0.18 and the muzzle lies 0.02 ahead of it, at the barrel's own height
        // of 0.07. No Scope call was made, so Eyepiece is still null, which means open sights.
        return (kit.Build(), new(0, 0.07f, 0.2f), kit.Eyepiece);
    }

    /// <summary>
    /// Grip, magazine and side panel all sit at z -0.01 and lean by -15 degrees, so they have to
    /// move together. The panel's centre at x 0.02 puts it just outside the grip, whose side is at
    /// 0.0175; it is on the +x side only.
    /// </summary>
    private static (Model, Vector3, float?) Browning()
    {
        var kit = new GunKit("BrowningHiPower")
            .Receiver(-0.04f, 0.17f, 0.04f, 0.028f, Chrome)
            .Barrel(0.17f, 0.19f, 0.016f, Gunmetal)
            .Grip(Walnut, z: -0.01f, length: 0.11f)
            .Magazine(-0.01f, 0.1f, Gunmetal, curve: -15f)
            .Sight(0.15f, Dark, 0.014f)
            .Box(new(0, 0.09f, -0.045f), new(0.012f, 0.02f, 0.02f), Dark, pitch: -30f)
            .Box(new(0, 0.02f, 0.06f), new(0.026f, 0.012f, 0.05f), Chrome.Scaled(0.8f))
            .Box(
                new(0.02f, -0.04f, -0.01f),
                new(0.004f, 0.07f, 0.035f),
                Walnut.Scaled(0.8f),
                pitch: -15f
            );
        return (kit.Build(), new(0, 0.07f, 0.21f), kit.Eyepiece);
    }

    /// <summary>
    /// The barrel is raised to y 0.08 instead of the default 0.07, and the muzzle point repeats
    /// that height. The cylinder is 0.05 wide against the receiver's 0.03, so it bulges 0.01 on
    /// each side.
    /// </summary>
    private static (Model, Vector3, float?) Magnum()
    {
        var kit = new GunKit("Magnum44")
            .Receiver(-0.03f, 0.06f, 0.055f, 0.03f, Chrome)
            .Barrel(0.06f, 0.28f, 0.025f, Chrome, y: 0.08f)
            .Grip(Walnut, z: -0.02f, length: 0.12f)
            .Sight(0.26f, Dark, 0.02f)
            // The cylinder.
            .Box(new(0, 0.06f, 0.02f), new(0.05f, 0.05f, 0.05f), Gunmetal)
            .Box(new(0, 0.095f, -0.04f), new(0.01f, 0.025f, 0.02f), Dark, pitch: -35f)
            .Box(new(0, 0.1f, 0.17f), new(0.012f, 0.012f, 0.2f), Chrome.Scaled(0.85f))
            .Box(new(0, 0.03f, 0.12f), new(0.02f, 0.012f, 0.1f), Chrome.Scaled(0.75f))
            .Box(new(0.027f, 0.06f, 0.02f), new(0.004f, 0.03f, 0.03f), Dark);
        return (kit.Build(), new(0, 0.08f, 0.29f), kit.Eyepiece);
    }

    /// <summary>
    /// The pieces join end to end along z: stock from -0.38 to -0.05, receiver to 0.3, handguard to
    /// 0.5, barrel to 0.72. Moving one end means moving the start of the next piece, or a gap
    /// opens. The curve of 25 tilts the magazine and carries its base plate forward by 0.18 * 25 /
    /// 200 = 0.0225.
    /// </summary>
    private static (Model, Vector3, float?) Ak()
    {
        var kit = new GunKit("AK47")
            .Receiver(-0.05f, 0.3f, 0.06f, 0.045f, Gunmetal)
            .Handguard(0.3f, 0.5f, Walnut)
            .Barrel(0.5f, 0.72f, 0.02f, Dark)
            .Grip(Walnut)
            .Magazine(0.18f, 0.18f, Hazard.Scaled(0.6f), curve: 25f)
            .Stock(-0.38f, -0.05f, Walnut)
            .Sight(0.55f, Dark)
            .Box(new(0, 0.12f, 0.55f), new(0.012f, 0.012f, 0.3f), Dark);
        return (kit.Build(), new(0, 0.07f, 0.74f), kit.Eyepiece);
    }

    /// <summary>
    /// Laid out like the AK47, with joins at -0.05, 0.28 and 0.5. The handle's top is at 0.135,
    /// level with the top of the front sight's post, so raising the handle would bring it into the
    /// aimed view.
    /// </summary>
    private static (Model, Vector3, float?) M4()
    {
        var kit = new GunKit("M4")
            .Receiver(-0.05f, 0.28f, 0.07f, 0.045f, Dark)
            .Handguard(0.28f, 0.5f, Dark.Scaled(1.3f))
            .Barrel(0.5f, 0.66f, 0.018f, Dark)
            .Grip(Dark)
            .Magazine(0.16f, 0.16f, Gunmetal, curve: 8f)
            .Stock(-0.32f, -0.05f, Dark)
            // The carry handle and its rear sight, both under the sight line.
            .Box(new(0, 0.12f, 0.1f), new(0.025f, 0.03f, 0.18f), Dark)
            .Box(new(0, 0.13f, 0.02f), new(0.02f, 0.01f, 0.02f), Gunmetal)
            .Sight(0.47f, Gunmetal);
        return (kit.Build(), new(0, 0.07f, 0.68f), kit.Eyepiece);
    }

    /// <summary>
    /// One block from z -0.2 to 0.3 stands in for the receiver, and the barrel starts where it
    /// ends. The glass on the sight is an ordinary box rather than a Scope, so Eyepiece stays null
    /// and the weapon counts as having open sights.
    /// </summary>
    private static (Model, Vector3, float?) P90()
    {
        var kit = new GunKit("FNP90")
            .Box(new(0, 0.05f, 0.05f), new(0.06f, 0.12f, 0.5f), Olive)
            // The rail and the sight on it sit low, under the sight line, so aiming sees over them.
            .Box(new(0, 0.115f, 0.1f), new(0.05f, 0.02f, 0.34f), Dark)
            .Box(new(0, 0.125f, 0.12f), new(0.04f, 0.02f, 0.12f), Dark)
            .Box(new(0, 0.125f, 0.182f), new(0.03f, 0.016f, 0.006f), Neon, material: Material.Glass)
            .Barrel(0.3f, 0.38f, 0.02f, Dark)
            .Grip(Olive.Scaled(0.8f), z: 0.06f)
            .Box(new(0, -0.02f, 0.16f), new(0.05f, 0.04f, 0.05f), Olive.Scaled(0.8f))
            .Box(new(0, -0.03f, -0.12f), new(0.05f, 0.08f, 0.1f), Olive.Scaled(0.9f))
            .Box(new(0.032f, 0.06f, 0.05f), new(0.004f, 0.05f, 0.3f), Dark)
            .Box(new(-0.032f, 0.06f, 0.05f), new(0.004f, 0.05f, 0.3f), Dark)
            .Box(new(0, 0.1f, -0.16f), new(0.05f, 0.04f, 0.04f), Olive.Scaled(0.8f))
            .Box(new(0, 0.02f, 0.27f), new(0.05f, 0.03f, 0.06f), Olive);
        return (kit.Build(), new(0, 0.07f, 0.4f), kit.Eyepiece);
    }

    /// <summary>
    /// The drum is two boxes about one centre. The smaller is 0.045 wide against 0.04, so it shows
    /// as a raised plate on both sides. It takes the place of a Magazine call.
    /// </summary>
    private static (Model, Vector3, float?) Tommy()
    {
        var kit = new GunKit("TommyGun")
            .Receiver(-0.05f, 0.25f, 0.06f, 0.045f, Gunmetal)
            .Barrel(0.25f, 0.55f, 0.03f, Dark)
            .Grip(Walnut)
            .Stock(-0.35f, -0.05f, Walnut, drop: 0.03f)
            .Sight(0.5f, Dark)
            // The drum and the front grip.
            .Box(new(0, -0.05f, 0.13f), new(0.04f, 0.12f, 0.12f), Dark)
            .Box(new(0, -0.05f, 0.13f), new(0.045f, 0.08f, 0.08f), Gunmetal)
            .Box(new(0, -0.03f, 0.34f), new(0.03f, 0.08f, 0.04f), Walnut, pitch: -10f)
            .Box(new(0, 0.07f, 0.42f), new(0.04f, 0.04f, 0.12f), Gunmetal.Scaled(1.2f));
        return (kit.Build(), new(0, 0.07f, 0.57f), kit.Eyepiece);
    }

    /// <summary>
    /// Scope ends at 0.2, so it records an eyepiece of 0.2 - 0.03 = 0.17. Moving the scope
    /// therefore moves the aimed eye with it, with nothing to change in the return.
    /// </summary>
    private static (Model, Vector3, float?) Scar()
    {
        var kit = new GunKit("FNScar")
            .Receiver(-0.05f, 0.34f, 0.075f, 0.05f, Tan)
            .Handguard(0.34f, 0.52f, Tan.Scaled(0.9f))
            .Barrel(0.52f, 0.72f, 0.022f, Dark)
            .Grip(Dark)
            .Magazine(0.16f, 0.13f, Dark, curve: 5f)
            .Stock(-0.34f, -0.05f, Tan.Scaled(0.8f))
            .Scope(0.02f, 0.2f, Dark, Neon)
            .Box(new(0, -0.01f, 0.42f), new(0.02f, 0.04f, 0.02f), Dark);
        return (kit.Build(), new(0, 0.07f, 0.74f), kit.Eyepiece);
    }

    /// <summary>
    /// GunKit's Barrel is always centred on x 0, so the second barrel and its ring are plain boxes
    /// at x 0.026 that repeat the first one's span of 0.12 to 0.72. Lengthening one means editing
    /// the other by hand. The wood under them is centred at 0.013, halfway between. Shots leave
    /// from the first barrel, at x 0.
    /// </summary>
    private static (Model, Vector3, float?) Parker()
    {
        // A side-by-side: two barrels, a long walnut stock.
        var kit = new GunKit("Parker")
            .Receiver(-0.05f, 0.12f, 0.06f, 0.06f, Chrome)
            .Barrel(0.12f, 0.72f, 0.024f, Gunmetal, y: 0.07f)
            .Box(new(0.026f, 0.07f, 0.42f), new(0.024f, 0.024f, 0.6f), Gunmetal)
            .Box(new(0.026f, 0.07f, 0.705f), new(0.034f, 0.034f, 0.03f), Gunmetal.Scaled(0.8f))
            .Box(new(0.013f, 0.045f, 0.3f), new(0.05f, 0.03f, 0.3f), Walnut)
            .Grip(Walnut, z: -0.05f)
            .Stock(-0.45f, -0.05f, Walnut, drop: 0.04f)
            .Sight(0.7f, Chrome, 0.012f);
        return (kit.Build(), new(0, 0.07f, 0.74f), kit.Eyepiece);
    }

    /// <summary>
    /// The scope runs to 0.26, which gives an eyepiece of 0.23. The barrel sits at 0.075, so its
    /// underside at 0.065 just rests on the top of the wood; the muzzle uses the same height.
    /// </summary>
    private static (Model, Vector3, float?) Winchester70()
    {
        var kit = new GunKit("Winchester70")
            .Receiver(-0.05f, 0.2f, 0.05f, 0.04f, Gunmetal)
            .Box(new(0, 0.04f, 0.35f), new(0.045f, 0.05f, 0.35f), Walnut)
            .Barrel(0.2f, 0.85f, 0.02f, Dark, y: 0.075f)
            .Grip(Walnut)
            .Stock(-0.42f, -0.05f, Walnut)
            .Scope(-0.02f, 0.26f, Dark, Neon)
            // The bolt handle.
            .Box(new(0.04f, 0.08f, -0.01f), new(0.05f, 0.01f, 0.01f), Chrome);
        return (kit.Build(), new(0, 0.075f, 0.87f), kit.Eyepiece);
    }

    /// <summary>
    /// The tube under the barrel runs from 0.15 to 0.65, ending 0.07 short of the barrel. The
    /// raised barrel at 0.08 leaves room for it, and the muzzle follows that height.
    /// </summary>
    private static (Model, Vector3, float?) Winchester94()
    {
        var kit = new GunKit("Winchester94")
            .Receiver(-0.05f, 0.15f, 0.06f, 0.04f, Chrome.Scaled(0.8f))
            .Barrel(0.15f, 0.72f, 0.022f, Gunmetal, y: 0.08f)
            .Box(new(0, 0.05f, 0.4f), new(0.02f, 0.02f, 0.5f), Gunmetal)
            .Box(new(0, 0.04f, 0.27f), new(0.045f, 0.045f, 0.22f), Walnut)
            .Grip(Walnut)
            .Stock(-0.42f, -0.05f, Walnut)
            .Sight(0.68f, Chrome)
            // The lever loop.
            .Box(new(0, -0.04f, 0.06f), new(0.012f, 0.012f, 0.12f), Chrome)
            .Box(new(0, -0.065f, 0.02f), new(0.012f, 0.05f, 0.012f), Chrome);
        return (kit.Build(), new(0, 0.08f, 0.74f), kit.Eyepiece);
    }

    /// <summary>
    /// The receiver is 0.1 high, so its top ridge ends at 0.126. The glowing strip reaches from
    /// 0.122 to 0.134: sunk a little into the ridge, yet still showing above it. The side strips
    /// begin at x 0.035, right on the receiver's sides.
    /// </summary>
    private static (Model, Vector3, float?) Qzv()
    {
        var kit = new GunKit("QZV9000")
            .Receiver(-0.06f, 0.3f, 0.1f, 0.07f, Purple())
            .Barrel(0.3f, 0.62f, 0.045f, Dark, y: 0.08f)
            .Box(new(0, 0.03f, 0.42f), new(0.05f, 0.04f, 0.22f), Purple().Scaled(0.7f))
            .Grip(Dark)
            .Stock(-0.3f, -0.06f, Dark)
            // The glowing strip along the top stays under the sight line, so aiming sees over it.
            .Box(new(0, 0.128f, 0.12f), new(0.03f, 0.012f, 0.3f), Neon, material: Material.Glass)
            .Box(new(0.04f, 0.06f, 0.15f), new(0.01f, 0.05f, 0.2f), Neon, material: Material.Glass)
            .Box(new(-0.04f, 0.06f, 0.15f), new(0.01f, 0.05f, 0.2f), Neon, material: Material.Glass)
            .Sight(0.55f, Neon);
        return (kit.Build(), new(0, 0.08f, 0.64f), kit.Eyepiece);
    }

    /// <summary>
    /// Being a method, it reads the palette when called, so unlike the colour fields it does not
    /// depend on its place above the table.
    /// </summary>
    private static Colour Purple() => Palette.Purple;

    /// <summary>
    /// The body spans z -0.1 to 0.4 and meets the stock at its back. The rails stand on its top at
    /// 0.135, and their inner faces are 0.045 apart; widening them or moving them inwards narrows
    /// the view between them.
    /// </summary>
    private static (Model, Vector3, float?) Plasma()
    {
        var kit = new GunKit("LaserPlasmaCannon")
            .Box(new(0, 0.07f, 0.15f), new(0.12f, 0.13f, 0.5f), Chrome)
            .Box(new(0, 0.07f, 0.45f), new(0.09f, 0.09f, 0.1f), Dark)
            .Box(new(0, 0.07f, 0.52f), new(0.06f, 0.06f, 0.05f), Neon, material: Material.Glass)
            // Two rails along the top with the sight line running between them, so aiming sees past them.
            .Box(new(0.03f, 0.16f, 0.1f), new(0.015f, 0.05f, 0.3f), Gunmetal)
            .Box(new(-0.03f, 0.16f, 0.1f), new(0.015f, 0.05f, 0.3f), Gunmetal)
            .Box(new(0.065f, 0.07f, 0.15f), new(0.01f, 0.08f, 0.4f), Neon, material: Material.Glass)
            .Box(
                new(-0.065f, 0.07f, 0.15f),
                new(0.01f, 0.08f, 0.4f),
                Neon,
                material: Material.Glass
            )
            .Grip(Dark, z: 0f)
            .Box(new(0, -0.04f, 0.3f), new(0.03f, 0.09f, 0.04f), Dark, pitch: -10f)
            .Stock(-0.25f, -0.1f, Gunmetal)
            .Sight(0.35f, Neon)
            .Box(new(0, -0.02f, 0.15f), new(0.08f, 0.04f, 0.2f), Gunmetal);
        return (kit.Build(), new(0, 0.07f, 0.56f), kit.Eyepiece);
    }

    /// <summary>
    /// The second drum box is narrower but 0.16 tall against 0.14, so it shows 0.01 above and below
    /// the first. The barrel begins at 0.22, where the drum's front ends. It is set at y 0.06 to
    /// line up with the drum's middle, and the muzzle matches.
    /// </summary>
    private static (Model, Vector3, float?) Launcher()
    {
        var kit = new GunKit("GrenadeLauncher")
            .Receiver(-0.05f, 0.12f, 0.07f, 0.05f, Olive)
            .Box(new(0, 0.06f, 0.15f), new(0.14f, 0.14f, 0.14f), Olive.Scaled(0.8f))
            .Box(new(0, 0.06f, 0.15f), new(0.1f, 0.16f, 0.1f), Dark)
            .Barrel(0.22f, 0.5f, 0.06f, Olive, y: 0.06f)
            .Grip(Dark)
            .Stock(-0.32f, -0.05f, Olive.Scaled(0.7f))
            .Sight(0.4f, Hazard)
            .Box(new(0, -0.03f, 0.33f), new(0.03f, 0.08f, 0.04f), Dark, pitch: -10f);
        return (kit.Build(), new(0, 0.06f, 0.52f), kit.Eyepiece);
    }

    /// <summary>
    /// The coloured nozzle block is centred on the barrel's end at 0.6 and reaches 0.62, so the
    /// muzzle is placed ahead of the block, at 0.63, rather than ahead of the barrel.
    /// </summary>
    private static (Model, Vector3, float?) Flamer()
    {
        var kit = new GunKit("FlamethrowerZarnik")
            .Receiver(-0.05f, 0.25f, 0.06f, 0.05f, Gunmetal)
            .Barrel(0.25f, 0.6f, 0.035f, Dark)
            .Box(new(0, 0.07f, 0.6f), new(0.06f, 0.06f, 0.04f), Hazard)
            .Grip(Dark)
            // The fuel tank under the body, with its hose.
            .Box(new(0, -0.05f, 0.12f), new(0.08f, 0.08f, 0.22f), Palette.Roof)
            .Box(new(0, -0.05f, 0.235f), new(0.06f, 0.06f, 0.01f), Palette.Roof.Scaled(0.7f))
            .Box(new(0.045f, -0.01f, 0.28f), new(0.015f, 0.015f, 0.12f), Dark, pitch: -20f)
            .Box(new(0, -0.03f, 0.45f), new(0.03f, 0.08f, 0.04f), Dark, pitch: -10f)
            .Box(new(0, 0.1f, 0.55f), new(0.012f, 0.012f, 0.05f), Hazard)
            .Stock(-0.25f, -0.05f, Gunmetal);
        return (kit.Build(), new(0, 0.07f, 0.63f), kit.Eyepiece);
    }

    /// <summary>
    /// No Barrel is used: the tube is a plain box, and the dark square on the front of the ring,
    /// from z 0.48 to 0.49, reads as the opening. The ears start at y 0.155, slightly inside the
    /// ring's top at 0.16, so they look attached.
    /// </summary>
    private static (Model, Vector3, float?) Cat()
    {
        var kit = new GunKit("CatLauncher")
            .Box(new(0, 0.08f, 0.2f), new(0.14f, 0.14f, 0.5f), Palette.Gold)
            .Box(new(0, 0.08f, 0.46f), new(0.16f, 0.16f, 0.04f), Palette.Gold.Scaled(0.8f))
            // Two ears on the muzzle ring.
            .Box(new(0.05f, 0.18f, 0.46f), new(0.03f, 0.05f, 0.02f), Palette.Orange)
            .Box(new(-0.05f, 0.18f, 0.46f), new(0.03f, 0.05f, 0.02f), Palette.Orange)
            .Box(new(0, 0.08f, 0.485f), new(0.1f, 0.1f, 0.01f), Dark)
            .Box(new(0.072f, 0.1f, 0.2f), new(0.006f, 0.02f, 0.4f), Palette.Orange)
            .Box(new(-0.072f, 0.1f, 0.2f), new(0.006f, 0.02f, 0.4f), Palette.Orange)
            .Grip(Dark)
            .Box(new(0, -0.03f, 0.3f), new(0.03f, 0.08f, 0.04f), Dark, pitch: -10f)
            .Stock(-0.2f, -0.05f, Palette.Gold.Scaled(0.7f))
            .Sight(0.35f, Palette.Roof);
        return (kit.Build(), new(0, 0.08f, 0.5f), kit.Eyepiece);
    }

    /// <summary>
    /// The axe stands upright along y with its blade towards +z, so its muzzle is the cutting edge:
    /// the head's height of 0.5, and 0.17 forward, just past the edge at 0.165.
    /// </summary>
    private static (Model, Vector3, float?) Axe()
    {
        var kit = new GunKit("Axe");
        // Six pieces of 0.09, spaced 0.09 apart, join into a handle from y -0.025 to 0.515. Each
        // is 3% darker than the one below, ending at 0.85 of the full colour. Changing the count
        // moves the top, while the head stays at 0.5.
        for (var i = 0; i < 6; i++)
            kit.Box(
                new(0, 0.02f + i * 0.09f, 0),
                new(0.035f, 0.09f, 0.035f),
                Walnut.Scaled(1f - i * 0.03f)
            );
        kit.Box(new(0, -0.04f, 0), new(0.045f, 0.04f, 0.045f), Dark)
            .Box(new(0, 0.5f, 0.08f), new(0.02f, 0.14f, 0.12f), Chrome)
            .Box(new(0, 0.5f, 0.15f), new(0.014f, 0.2f, 0.03f), Chrome.Scaled(1.1f))
            .Box(new(0, 0.5f, 0.02f), new(0.03f, 0.08f, 0.04f), Gunmetal)
            .Box(new(0, 0.5f, -0.05f), new(0.03f, 0.05f, 0.06f), Gunmetal)
            .Box(new(0, 0.5f, -0.09f), new(0.02f, 0.03f, 0.03f), Gunmetal.Scaled(0.8f))
            .Box(new(0, 0.2f, 0), new(0.04f, 0.06f, 0.04f), Palette.Roof)
            .Box(new(0, 0.3f, 0), new(0.04f, 0.02f, 0.04f), Dark)
            .Box(new(0, 0.1f, 0), new(0.04f, 0.02f, 0.04f), Dark);
        return (kit.Build(), new(0, 0.5f, 0.17f), kit.Eyepiece);
    }

    /// <summary>
    /// The blade points up y, so the muzzle is its tip at 0.95 and has no forward part.
    /// </summary>
    private static (Model, Vector3, float?) Sword()
    {
        var kit = new GunKit("ChevaliereSword");
        // The seven pieces cover y 0.15 to 0.85 and taper along z from 0.05 to 0.032, while the
        // shade falls from 1.05 to 0.93. Far more steps would drive the width towards zero.
        for (var i = 0; i < 7; i++)
            kit.Box(
                new(0, 0.2f + i * 0.1f, 0),
                new(0.012f, 0.1f, 0.05f - i * 0.003f),
                Chrome.Scaled(1.05f - i * 0.02f)
            );
        kit.Box(new(0, 0.92f, 0), new(0.01f, 0.06f, 0.02f), Chrome)
            .Box(new(0, 0.55f, 0), new(0.014f, 0.7f, 0.008f), Chrome.Scaled(0.8f))
            .Box(new(0, 0.14f, 0), new(0.04f, 0.025f, 0.2f), Palette.Gold)
            .Box(new(0, 0.14f, 0.1f), new(0.045f, 0.04f, 0.03f), Palette.Gold.Scaled(0.8f))
            .Box(new(0, 0.14f, -0.1f), new(0.045f, 0.04f, 0.03f), Palette.Gold.Scaled(0.8f))
            .Box(new(0, 0.05f, 0), new(0.03f, 0.14f, 0.03f), Palette.Blue)
            .Box(new(0, -0.03f, 0), new(0.045f, 0.04f, 0.045f), Palette.Gold)
            .Box(
                new(0, 0.14f, 0),
                new(0.05f, 0.05f, 0.05f),
                Palette.Roof,
                material: Material.Glass
            );
        return (kit.Build(), new(0, 0.95f, 0), kit.Eyepiece);
    }

    private static (Model, Vector3, float?) Fists()
    {
        // Two fists raised in guard, knuckles forward and the thumb folded over the fingers, with taped wrists and
        // forearms dropping back and down out of view.
        var kit = new GunKit("Unarmed");
        var knuckle = Palette.Skin.Scaled(1.05f);
        var crease = Palette.Skin.Scaled(0.84f);
        var tape = Palette.Snow.Scaled(0.95f);
        // Both fists come from the same code, with side as the sign. With the middle at -0.21 the
        // fists stand at x -0.32 and -0.10.
        foreach (var side in new[] { -1f, 1f })
        {
            // The pair stands either side of the view's middle, which lies left of where a gun is held.
            var x = side * 0.11f + FistsMiddle;
            // Subtracting side moves towards the other fist, so both thumbs lie on the inner
            // sides: at -0.29 and -0.13.
            var inner = x - side * 0.03f;
            kit.Box(new(x, 0.1f, 0.02f), new(0.07f, 0.065f, 0.075f), Palette.Skin);
            for (var finger = 0; finger < 4; finger++)
            {
                // Puts the four fingers evenly about the fist's middle, at -0.0255, -0.0085,
                // 0.0085 and 0.0255. The step of 0.017 is wider than a finger's 0.015, which
                // leaves a thin gap, and the alternating shade sets neighbours apart.
                var across = x - 0.0255f + finger * 0.017f;
                kit.Box(new(across, 0.134f, 0.045f), new(0.014f, 0.008f, 0.022f), knuckle)
                    .Box(
                        new(across, 0.096f, 0.059f),
                        new(0.015f, 0.038f, 0.012f),
                        finger % 2 == 0 ? Palette.Skin : crease
                    );
            }
            // These parts follow the fist's x, so moving the pair carries the wrists and forearms
            // along. Both forearm boxes share a pitch of 35 degrees; changing just one would bend
            // the arm.
            kit.Box(new(inner, 0.078f, 0.05f), new(0.03f, 0.018f, 0.03f), knuckle)
                .Box(new(x, 0.09f, -0.028f), new(0.06f, 0.05f, 0.025f), tape)
                .Box(new(x, 0.09f, -0.014f), new(0.062f, 0.005f, 0.004f), crease)
                .Box(new(x, 0.045f, -0.11f), new(0.052f, 0.052f, 0.15f), Palette.Skin, pitch: 35f)
                .Box(new(x, 0.0f, -0.18f), new(0.056f, 0.056f, 0.06f), crease, pitch: 35f);
        }
        // Between the two fists, so the punch meets what is in front of them.
        return (kit.Build(), new(FistsMiddle, 0.1f, 0.3f), kit.Eyepiece);
    }

    /// <summary>
    /// Three boxes about one centre, each with a different mix of width and height, give a stepped,
    /// rounded body. With no barrel, the muzzle lies 0.05 forward, just outside the body's 0.04.
    /// </summary>
    private static (Model, Vector3, float?) Grenade()
    {
        var kit = new GunKit("Throwable")
            .Box(new(0, 0, 0), new(0.07f, 0.09f, 0.07f), Olive)
            .Box(new(0, 0, 0), new(0.08f, 0.07f, 0.08f), Olive.Scaled(0.9f))
            .Box(new(0, 0, 0), new(0.06f, 0.1f, 0.06f), Olive.Scaled(1.1f))
            .Box(new(0, 0.06f, 0), new(0.03f, 0.03f, 0.03f), Gunmetal)
            .Box(new(0, 0.08f, 0.0f), new(0.02f, 0.012f, 0.02f), Gunmetal.Scaled(0.8f))
            .Box(new(0.025f, 0.06f, 0), new(0.01f, 0.05f, 0.012f), Chrome, pitch: 0f)
            .Box(new(-0.02f, 0.085f, 0), new(0.025f, 0.005f, 0.005f), Chrome)
            .Box(new(-0.035f, 0.085f, 0), new(0.012f, 0.012f, 0.004f), Chrome);
        for (var i = 0; i < 4; i++)
            kit.Box(new(0, -0.03f + i * 0.02f, 0), new(0.075f, 0.004f, 0.075f), Dark);
        kit.Box(new(0, -0.05f, 0), new(0.05f, 0.01f, 0.05f), Olive.Scaled(0.7f))
            .Box(new(0.036f, 0, 0), new(0.004f, 0.06f, 0.02f), Hazard)
            .Box(new(-0.036f, 0, 0), new(0.004f, 0.06f, 0.02f), Hazard);
        return (kit.Build(), new(0, 0, 0.05f), kit.Eyepiece);
    }
}
