/*
 * Builds a headless world for agent tests and steps it at a fixed 60 frames per second. The
 * constructor registers an inline scene whose callback is Build, loads it, looks up the player by
 * name and lets 1.3 s pass, so a test starts on a running level. Tests then place agents, advance
 * time with Run or RunUntil, and dispose the ground, which disposes the world.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Templates.Player;
using Quarvel.Engine;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Agents;

/// <summary>
/// A walled yard to try agents on: the player at the origin facing +z, a waist-high wall 6 m ahead of them, open at its
/// ends, a ramp up to a deck on the right, the level hub and its cube pool. Agents are placed by the tests.
/// </summary>
internal sealed class AgentGround : IDisposable
{
    public const float Frame = 1 / 60f;
    /// <summary>
    /// The walking surface, not the slab's centre: Build sinks the 0.3 m slab by half its
    /// thickness, to y 2.85, so its top lies at y 3.
    /// </summary>
    public static readonly Vector3 DeckTop = new(10, 3, 4);

    public AgentGround(int seed = 3, Vector3? playerAt = null, Action<Level>? furnish = null)
    {
        World = World.Headless(seed);
        World.Scenes.Add(
            new InlineScene(
                "Agent ground",
                scene => Build(scene, playerAt ?? Vector3.Zero, furnish)
            )
        );
        World.LoadSceneNow("Agent ground");
        Player = World.Objects.Named(PlayerTemplate.Name)!;
        Run(1.3);
    }

    public World World { get; }

    public SceneObject Player { get; }

    public PlayerHealth Health => Player.Get<PlayerHealth>()!;

    public LevelManager Level => World.Objects.Find<LevelManager>()!;

    public void Run(double seconds) => World.Run(seconds, Frame);

    public bool RunUntil(Func<bool> done, double seconds) => World.RunUntil(done, seconds, Frame);

    public VantorSystem Place(EnemyIDs kind, Vector3 at, float yaw = 180f) =>
        Place(EnemyTemplates.For(kind), at, yaw);

    /// <summary>
    /// Yaw is in degrees about the y axis. The default of 180 faces the agent towards -z, so one
    /// placed beyond the wall looks back at the origin.
    /// </summary>
    public VantorSystem Place(Template template, Vector3 at, float yaw = 180f)
    {
        var agent = World.Instantiate(
            template,
            at,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f)
        );
        return agent.Get<VantorSystem>()!;
    }

    public void Dispose() => World.Dispose();

    private static void Build(SceneBuilder scene, Vector3 playerAt, Action<Level>? furnish)
    {
        var level = new Level(scene);
        level.Ground(new(50, 50), Palette.Grass);
        level.Solid("Wall", new(0, 0.5f, 6), new(12, 1f, 0.5f), Palette.Stone, walkable: false);
        level.Solid("Deck", DeckTop + new Vector3(0, -0.15f, 0), new(4, 0.3f, 4), Palette.Wood);
        // Rises 3 m over 7 m, from (10, 0, -5) to (10, 3, 2), where the deck's near edge begins.
        level.Ramp(
            "Ramp",
            DeckTop + new Vector3(0, -3, -9),
            DeckTop + new Vector3(0, 0, -2),
            2.2f,
            Palette.Plank
        );
        // Runs before Finish, so a test's own furniture belongs to the level when it is finished.
        furnish?.Invoke(level);
        level.Finish();
        scene.Object("Camera").Add(new Camera());
        var player = scene.World.Instantiate(PlayerTemplate.Player, playerAt, Quaternion.Identity);
        AgentTargets.Player(player);
        scene.Object("Level hub").Add(new LevelManager());
        CubeDrops.Place(scene);
    }
}
