using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Scenes.Range;

/// <summary>
/// The agents of the range: the ally at the player's side, guards walking their rounds on the left with a trip line
/// of tin cans across their path, an archer who runs when found, one of each other kind waiting at the far end, the
/// boss among them, and two gangs fighting each other in a railed pen on the right.
/// </summary>
public static class RangeAgents
{
    public const string TripLineName = "Trip line";

    /// <summary>
    /// The pen's middle, beside the deck and clear of the steps, the tunnel and the pit: the brawl is watched over
    /// its rail from the lanes.
    /// </summary>
    public static readonly Vector3 PenCentre = new(19.5f, 0, 13);
    public static readonly Vector2 PenSize = new(8, 13);

    /// <summary>Where the first kind without a station waits; the next ones stand along the row to its right.</summary>
    private static readonly Vector3 NewcomersRow = new(-12, 0, 30);
    private const float NewcomerSpacing = 5f;

    /// <summary>Where each kind waits: out of sight of the firing line, so the player goes to meet them.</summary>
    private static readonly (EnemyIDs Kind, Vector3 At)[] Stations =
    [
        (EnemyIDs.Melee, new(-12, 0, 22)),
        (EnemyIDs.Shotgun, new(-4, 0, 24)),
        (EnemyIDs.Grenade, new(4, 0, 24)),
        (EnemyIDs.AK47, new(10, 0, 24)),
        (EnemyIDs.SkullGang, new(17, 0, 24)),
        (EnemyIDs.Boss, new(-19, 0, 24)),
    ];

    /// <summary>Places every agent; the player becomes their target and the ally's leader.</summary>
    public static void Place(Level level, SceneObject player)
    {
        var world = level.World;
        AgentTargets.Player(player);
        CubeDrops.Place(level.Scene);
        AllyTemplate.Place(world, RangeScene.FiringLine + new Vector3(2.5f, 0, -1.5f), player);
        Guards(level);
        Coward(level);
        foreach (var (kind, at) in Stations)
        {
            var waiting = Place(level, kind, at, towards: RangeScene.FiringLine);
            // They hold their ground until the player comes near, rather than wandering out to the lanes.
            waiting.Get<VantorMovement>()!.WanderType = WanderTypes.Stationary;
        }
        Brawl(level, PenCentre);
        Newcomers(level);
        // The pen's rail went in after the first bake, so the paths are baked again with it.
        level.Finish();
    }

    /// <summary>
    /// A kind of enemy that has no station of its own yet waits in a row behind the stations, so the Range shows
    /// every kind the templates know as soon as it is added.
    /// </summary>
    private static void Newcomers(Level level)
    {
        var placed = level
            .World.Objects.FindAll<VantorSystem>(includeInactive: true)
            .Select(agent => agent.Name)
            .ToHashSet(StringComparer.Ordinal);
        var at = NewcomersRow;
        foreach (var kind in EnemyTemplates.Available)
        {
            if (placed.Contains(EnemyTemplates.For(kind).Name))
                continue;
            var waiting = Place(level, kind, at, towards: RangeScene.FiringLine);
            waiting.Get<VantorMovement>()!.WanderType = WanderTypes.Stationary;
            at += new Vector3(NewcomerSpacing, 0, 0);
        }
    }

    /// <summary>Two pistols on a loop along the left wall and a rifle walking the deck and its ramp.</summary>
    private static void Guards(Level level)
    {
        var left = Place(level, EnemyIDs.Pistol, new(-19, 0, -4), towards: new(-19, 0, 20));
        AgentOrders.Patrol(
            left,
            WaypointTypes.Loop,
            new(-19, 0, -4),
            new(-19, 0, 16),
            new(-21, 0, 16),
            new(-21, 0, -4)
        );
        var right = Place(level, EnemyIDs.Pistol, new(-21, 0, 16), towards: new(-21, 0, -4));
        AgentOrders.Patrol(
            right,
            WaypointTypes.Loop,
            new(-21, 0, 16),
            new(-21, 0, -4),
            new(-19, 0, -4),
            new(-19, 0, 16)
        );
        foreach (var guard in new[] { left, right })
        {
            Sees(guard, 14);
            AgentOrders.Listen(guard);
        }
        TripLine(level, new(-17, 0, 6), length: 4f);

        var deck = RangeScene.DeckTop;
        var watch = Place(
            level,
            EnemyIDs.AK47,
            deck + new Vector3(2, 0, 1),
            towards: RangeScene.FiringLine
        );
        AgentOrders.Patrol(
            watch,
            WaypointTypes.Reverse,
            deck + new Vector3(2.5f, 0, 1.5f),
            deck + new Vector3(-2.5f, 0, -1.5f),
            deck + new Vector3(-9f, -2.5f, -1.5f)
        );
        Sees(watch, 16);
    }

    /// <summary>An archer by the back fence who runs as soon as it spots the player.</summary>
    private static void Coward(Level level)
    {
        var archer = Place(level, EnemyIDs.Ranged, new(-8, 0, 25), towards: RangeScene.FiringLine);
        AgentOrders.Flee(archer);
        Sees(archer, 16);
    }

    /// <summary>
    /// The skull gang against three rivals, in a pen with a waist-high rail round <paramref name="centre"/>;
    /// neither side minds the player. The rail goes into the paths baked next.
    /// </summary>
    public static BrawlReferee Brawl(Level level, Vector3 centre)
    {
        var half = PenSize / 2;
        var c = centre;
        level.WallAlong(
            Fence.Rail,
            c + new Vector3(-half.X, 0, -half.Y),
            c + new Vector3(half.X, 0, -half.Y),
            c + new Vector3(half.X, 0, half.Y),
            c + new Vector3(-half.X, 0, half.Y),
            c + new Vector3(-half.X, 0, -half.Y)
        );
        var referee = level.Scene.Object("Brawl referee");
        var world = level.World;
        return referee.Add(
            new BrawlReferee { Muster = () => Muster(world, c), Fighters = Muster(world, c) }
        );
    }

    /// <summary>Three of the skull gang along one end of the pen, three rivals along the other.</summary>
    private static List<SceneObject> Muster(World world, Vector3 centre)
    {
        var fighters = new List<SceneObject>();
        var rivals = new[] { EnemyIDs.AK47, EnemyIDs.Pistol, EnemyIDs.Ranged };
        for (var i = 0; i < 3; i++)
        {
            var x = -2.2f + i * 2.2f;
            fighters.Add(
                Brawler(
                    world,
                    EnemyIDs.SkullGang,
                    centre + new Vector3(x, 0, 3.5f),
                    AgentFactions.Gang,
                    centre
                )
            );
            fighters.Add(
                Brawler(
                    world,
                    rivals[i],
                    centre + new Vector3(x, 0, -3.5f),
                    AgentFactions.Rivals,
                    centre
                )
            );
        }
        return fighters;
    }

    private static SceneObject Brawler(
        World world,
        EnemyIDs kind,
        Vector3 at,
        int faction,
        Vector3 centre
    )
    {
        var agent = Place(world, kind, at, towards: centre);
        AgentFactions.Join(agent, faction);
        // They look no farther than the pen, so the fight on the lanes does not draw them.
        Sees(agent, 12);
        // Their blows on each other are not the player's: the damage glue would flash them and turn everyone
        // around on the player, so it stays off here.
        agent.Get<EnemyTakeDamage>()!.Enabled = false;
        // Nor are they the level's enemies: a fallen brawler bursts and goes without being counted as a kill.
        agent.Get<EnemyDeathCount>()!._isMultiplayer = true;
        // Hit-and-run is a raider's trick against the player; in the pen a brawler stands and fights.
        if (agent.Get<EnemyBehaviorManager>() is { } runs)
            runs.behavior = EnemyBehaviorManager.Behaviors.Normal;
        return agent;
    }

    /// <summary>A line of tin cans between two posts: walking into it rattles them, and the guards come to look.</summary>
    public static SceneObject TripLine(Level level, Vector3 centre, float length)
    {
        var line = level.Scene.Object(TripLineName);
        line.Transform.Position = centre;
        line.Transform.Rotation = Mathq.Euler(0, 90, 0);
        var string_ = Colour.FromHex(0xD8CBA8);
        var tin = Colour.FromHex(0xB9C2C9);
        var model = new ModelBuilder(TripLineName)
            .Box(new(-length / 2, 0.35f, 0), new(0.08f, 0.7f, 0.08f), Palette.Bark)
            .Box(new(length / 2, 0.35f, 0), new(0.08f, 0.7f, 0.08f), Palette.Bark)
            .Box(new(0, 0.55f, 0), new(length, 0.015f, 0.015f), string_);
        for (var x = -length / 2 + 0.6f; x < length / 2 - 0.3f; x += 0.7f)
            model.Box(new(x, 0.42f, 0), new(0.09f, 0.14f, 0.09f), tin);
        line.Add(new ModelRenderer { Model = model.Build() });
        line.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(length, 1.2f, 0.6f),
                Center = new(0, 0.6f, 0),
            }
        );
        line.Add(new AudioSource { SpatialBlend = 1f, MaxDistance = 40f });
        line.Add(
            new AttractModifier
            {
                TriggerType = TriggerTypes.OnTrigger,
                TriggerLayers = SceneLayers.Mask(SceneLayers.Player),
                VantorAILayer = SceneLayers.Mask(SceneLayers.Enemy),
                Radius = 18,
                PlayerFaction = new FactionClass { FactionIndex = AgentFactions.Player },
                AttractReaction = AgentOrders.Investigate,
                TriggerSounds = [AgentSounds.Rattle],
            }
        );
        return line;
    }

    private static SceneObject Place(Level level, EnemyIDs kind, Vector3 at, Vector3 towards) =>
        Place(level.World, kind, at, towards);

    private static SceneObject Place(World world, EnemyIDs kind, Vector3 at, Vector3 towards)
    {
        var facing = towards - at;
        var yaw = MathF.Atan2(facing.X, facing.Z) * Mathq.Rad2Deg;
        return world.Instantiate(EnemyTemplates.For(kind), at, Mathq.Euler(0, yaw, 0));
    }

    private static void Sees(SceneObject agent, int radius) =>
        agent.Get<VantorDetection>()!.DetectionRadius = radius;
}
