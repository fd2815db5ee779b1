/*
 * Holds the settings of four kinds of tree agent and turns a kind into a Template. Each kind is
 * created once, when the class is first used, and its tree and animator controller are made at
 * that moment through AgentTrees and TreeClips. Agents of one kind are therefore given the same
 * Tree and Clips objects by TreeAgentTemplate.
 */
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Agents;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Templates.Trees;

/// <summary>
/// The tree agents of the third world. A life of about 20 takes some twenty rifle hits; the giant's two lives 200 in
/// all, a minute of rifle fire or two grenades.
/// </summary>
public static class TreeAgents
{
    /// <summary>The stone the sleeping giant is made of, and what it wakes into.</summary>
    public static readonly Colour GiantStone = Colour.FromHex(0x8A8F99);

    /// <summary>
    /// The one kind here with a CoverSense, so it gets the sense sphere. Its 14 radius lies inside
    /// the 16 sight range.
    /// </summary>
    public static readonly TreeAgentKind Acolyte = new()
    {
        Name = "Acolyte",
        Style = new()
        {
            Coat = Colour.FromHex(0x3B2F6B),
            Trousers = Colour.FromHex(0x2A2445),
            Belt = Palette.Gold,
            Headgear = Headgear.Hood,
            HeadgearColour = Colour.FromHex(0x4C3D8A),
            Mask = Colour.FromHex(0xE8E0C8),
        },
        Lives = [20f],
        Tree = AgentTrees.Acolyte(damage: 3, pace: 2f),
        Clips = TreeClips.Fighter("Acolyte"),
        Weapon = Models.Agents.Weapons.Carbine,
        CoverSense = 14f,
        SightRange = 16f,
    };

    /// <summary>
    /// Reads GiantStone, which must stay declared above it, since static fields are set in textual
    /// order. Awake = false belongs with TreeClips.Giant, which starts asleep; change them
    /// together. Two entries in Lives mean 100 health now and one life in reserve.
    /// </summary>
    public static readonly TreeAgentKind Giant = new()
    {
        Name = "Stone giant",
        Style = new()
        {
            Coat = GiantStone,
            Trousers = Colour.FromHex(0x6E7380),
            Boots = Colour.FromHex(0x4D525C),
            Skin = Colour.FromHex(0xA5A9B0),
            Belt = Colour.FromHex(0xC9A13B),
            Headgear = Headgear.Crown,
            HeadgearColour = Colour.FromHex(0xC9A13B),
            Bulk = 1.6f,
        },
        Lives = [100f, 100f],
        Tree = AgentTrees.Giant(damage: 9),
        Clips = TreeClips.Giant(),
        Awake = false,
        Speed = 2.4f,
        SightRange = 30f,
    };

    /// <summary>
    /// Carries a weapon model but uses unarmed clips, so its blow is the slower Hurl swing and its
    /// clips raise no equip or attack event.
    /// </summary>
    public static readonly TreeAgentKind Minion = new()
    {
        Name = "Catacomb minion",
        Style = new()
        {
            Coat = Colour.FromHex(0x6B5A3E),
            Trousers = Colour.FromHex(0x3E3426),
            Skin = Colour.FromHex(0xC9D4B0),
            Headgear = Headgear.Bandana,
            HeadgearColour = Colour.FromHex(0x8C2F25),
        },
        Lives = [20f],
        Tree = AgentTrees.Minion(damage: 3),
        Clips = TreeClips.Fighter("Minion", armed: false),
        Weapon = Models.Agents.Weapons.Machete,
        Speed = 3.6f,
    };

    /// <summary>
    /// Bulk 1.2 also widens its collider and its NavAgent, whose radius becomes 0.48.
    /// </summary>
    public static readonly TreeAgentKind Warden = new()
    {
        Name = "Warden",
        Style = new()
        {
            Coat = Colour.FromHex(0x7A1F1F),
            Trousers = Colour.FromHex(0x2E1A1A),
            Belt = Palette.Ink,
            Headgear = Headgear.Helmet,
            HeadgearColour = Colour.FromHex(0x1E1E24),
            Bulk = 1.2f,
        },
        Lives = [30f, 30f],
        Tree = AgentTrees.Warden(damage: 6),
        Clips = TreeClips.Fighter("Warden"),
        Weapon = Models.Agents.Weapons.Shotgun,
        Speed = 2.8f,
    };

    /// <summary>
    /// The extra step is for additions to a single placement, leaving the shared kind untouched.
    /// </summary>
    public static Template Of(TreeAgentKind kind, Action<SceneObject>? more = null) =>
        more is null
            ? TreeAgentTemplate.Of(kind)
            : TreeAgentTemplate.Of(kind).With(kind.Name, more);
}
