using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Templates.Trees;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Scenes.Shrine;

/// <summary>
/// A temple court under the moon. Hooded acolytes hold it among the pillars with hired guns beside them; a grey
/// stone giant kneels on the altar at the far end. When it is the last left standing, the altar's steps wake it.
/// Every enemy must fall, the giant last.
/// </summary>
public sealed class ShrineScene : SceneDefinition
{
    public const string SceneName = "Shrine";

    public static readonly Vector3 Start = new(0, 0, -27);

    /// <summary>Where the acolytes stand, among the pillars and before the altar.</summary>
    public static readonly Vector3[] Acolytes =
    [
        new(-9, 0, -10),
        new(9, 0, -8),
        new(-5, 0, 2),
        new(6, 0, 4),
        new(-10, 0, 10),
        new(10, 0, 12),
    ];

    /// <summary>The hired guns, who fight beside the acolytes.</summary>
    private static readonly (EnemyIDs, Vector3)[] Guns =
    [
        (EnemyIDs.Pistol, new(-4, 0, -14)),
        (EnemyIDs.AK47, new(4, 0, -2)),
        (EnemyIDs.Shotgun, new(0, 0, 9)),
    ];

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene, Scheme.Yard);
        level.Weather(applyAtStart: true);
        level.Ground(new(200, 200), ShrineLooks.Flagstone);
        var rig = new LevelRig(level, quest: null);
        rig.Soundtrack(GameDefault.BGMBossA);
        var flames = ShrineCourt.Build(level, rig);
        foreach (var at in Acolytes)
            Counted(
                rig,
                level.World.Instantiate(
                    TreeAgents.Of(TreeAgents.Acolyte),
                    at,
                    Facing(at),
                    rig.Enemies
                )
            );
        foreach (var (kind, at) in Guns)
            AgentOrders.Listen(rig.Guard(kind, at, Start));
        var giant = ShrineGiant.Build(level, rig, flames);
        Counted(rig, giant);
        level.Surround(new(0, 0, 0), new(46, 70), trees: true);
        level.Finish();
        rig.PlacePlayer(Start, 0);
    }

    /// <summary>The hub counts it among the level's enemies, and its fall bursts into cubes and counts the kill.</summary>
    private static void Counted(LevelRig rig, SceneObject enemy)
    {
        enemy.Add(new EnemyType());
        var counter = enemy.Add(new EnemyDeathCountKal());
        enemy.Get<Root.BossSystem.AIHealth>()!.OnDeath.Wire(counter.CountDeath);
    }

    private static System.Numerics.Quaternion Facing(Vector3 at)
    {
        var toward = Start - at;
        return Engine.Maths.Mathq.Euler(
            0,
            MathF.Atan2(toward.X, toward.Z) * Engine.Maths.Mathq.Rad2Deg,
            0
        );
    }
}

/// <summary>The shrine's palette: pale flagstones under a blue moon, gold and violet on the temple.</summary>
internal static class ShrineLooks
{
    /// <summary>A clear night with a full moon, light enough that the hooded acolytes stand out on the stone.</summary>
    public static readonly Root.Weather.WeatherValues Moonlit = Looks.Look(
        Engine.Graphics.Atmosphere.Night with
        {
            SkyZenith = Colour.FromHex(0x0E1838),
            SkyHorizon = Colour.FromHex(0x3A4F8A),
            SkyLight = new Colour(0.42f, 0.48f, 0.70f),
            GroundLight = new Colour(0.30f, 0.32f, 0.44f),
        },
        moon: true
    );

    public static readonly Colour Flagstone = Colour.FromHex(0x7C8291);
    public static readonly Colour Temple = Colour.FromHex(0xB8B2A6);
    public static readonly Colour Trim = Colour.FromHex(0xC9A13B);
    public static readonly Colour Banner = Colour.FromHex(0x4C3D8A);
    public static readonly Colour Flame = Colour.FromHex(0x8FC4FF);
    public static readonly Colour Wrath = Colour.FromHex(0xFF5A3C);
}
