using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quarvel.Content.Templates.Trees;
using Quarvel.Engine;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;

namespace Quarvel.Benchmarks;

/// <summary>
/// What a frame costs with no window when a crowd of tree agents fights: acolytes in rings round a target that
/// never falls, among pillars they take cover behind, every one scanning, thinking, walking and shooting.
/// </summary>
public static class TreesInCombat
{
    private const int MeasuredSeconds = 5;
    private const int FramesASecond = 60;

    // Rings close enough that every acolyte has the target within its sight.
    private const float Ring = 0.75f;

    /// <summary>The mean frame in ms, and the hits the target took in a measured second.</summary>
    public readonly record struct Result(double Milliseconds, double HitsASecond);

    /// <summary>The target: it stands on the player's layer, takes every shot and never falls.</summary>
    private sealed class Target : Script
    {
        public int Hits;

        public void GetDamageMessage(DamageInfo info) => Hits++;
    }

    public static Result Measure(int agents, int seed = 1)
    {
        var (world, hits) = Build(agents, seed);
        using var _ = world;
        AgentsInCombat.WarmUp(world, $"{agents} tree agents");
        var before = hits.Hits;
        var clock = Stopwatch.StartNew();
        world.Run(MeasuredSeconds, 1.0 / FramesASecond);
        clock.Stop();
        var stopped = world
            .Objects.FindAll<BehaviorTreeRunner>()
            .Count(r => r.GetTree().Evaluate() != State.Running);
        if (stopped > 0)
            Console.Error.WriteLine($"{stopped} tree agents' trees stopped.");
        return new(
            clock.Elapsed.TotalMilliseconds / (MeasuredSeconds * FramesASecond),
            (hits.Hits - before) / (double)MeasuredSeconds
        );
    }

    /// <summary>
    /// Writes where every tree agent stands at the end of each of the first <paramref name="seconds"/> seconds, to
    /// the last bit, with its health and the hits the target has taken: a change meant only to make the frame
    /// cheaper must leave these lines as they were.
    /// </summary>
    public static void Trace(int agents, int seconds, TextWriter output, int seed = 1)
    {
        var (world, hits) = Build(agents, seed);
        using var _ = world;
        var placed = world.Objects.FindAll<AIHealth>().ToList();
        for (var second = 1; second <= seconds; second++)
        {
            world.Run(1, 1.0 / FramesASecond);
            output.WriteLine(FormattableString.Invariant($"{second} hits {hits.Hits}"));
            for (var i = 0; i < placed.Count; i++)
            {
                var (p, r) = (placed[i].Transform.Position, placed[i].Transform.Rotation);
                output.WriteLine(
                    FormattableString.Invariant(
                        $"{second} {i} {Bits(p.X)} {Bits(p.Y)} {Bits(p.Z)} {Bits(r.Y)} {Bits(r.W)} {placed[i]._currentHealth}"
                    )
                );
            }
        }
    }

    private static string Bits(float value) =>
        BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);

    private static (World World, Target Hits) Build(int agents, int seed)
    {
        var world = World.Headless(seed);
        SceneLayers.NameAll(world.Physics.Layers);
        var size = 30f + agents / 2f;
        var ground = world.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(size * 2, 1, size * 2) });
        for (var i = 0; i < agents / 4; i++)
        {
            var pillar = world.CreateObject("Pillar");
            pillar.Layer = SceneLayers.Cover;
            var angle = i * 2.4f;
            pillar.Transform.Position =
                new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (6 + i % 5 * 3);
            pillar.Add(new BoxCollider { Size = new(1, 3, 1), Center = new(0, 1.5f, 0) });
        }
        world.Navigation.Use(world.Navigation.BakeStaticColliders());
        var target = world.CreateObject("Player");
        target.Tag = "Player";
        target.Layer = SceneLayers.Player;
        target.Add(
            new CharacterBody
            {
                Height = 1.8f,
                Radius = 0.4f,
                Center = new(0, 0.9f, 0),
            }
        );
        var hits = target.Add(new Target());
        var template = TreeAgents.Of(TreeAgents.Acolyte);
        for (var i = 0; i < agents; i++)
        {
            var angle = i * 2.399f;
            var at =
                new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (8 + Ring * MathF.Sqrt(i));
            var yaw = MathF.Atan2(-at.X, -at.Z) * Mathq.Rad2Deg;
            world.Instantiate(template, at, Mathq.Euler(0, yaw, 0));
        }
        return (world, hits);
    }
}
