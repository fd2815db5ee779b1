using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Bosses;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;

namespace Quarvel.Content.Scenes.Bosses;

/// <summary>
/// The pieces a boss's arena is built of: a round floor walled in stone, pillars to hide behind, braziers, the
/// hidden floor markers fire is thrown at, and the four gates dashers run from.
/// </summary>
internal static class BossArena
{
    private const int WallSegments = 28;

    /// <summary>How far outside the ring a gate's closed passage stands, just clear of its posts.</summary>
    private const float PassageDepth = 1.2f;

    private static readonly Material Hot = new("Arena fire") { Glow = 1f, CastsShadow = false };

    /// <summary>A ring of wall of <paramref name="radius"/> around <paramref name="centre"/>, gaps left at the four gates.</summary>
    public static void Ring(
        Level level,
        Vector3 centre,
        float radius,
        float height,
        Colour stone,
        bool gates
    )
    {
        var ring = level.Area("Arena wall", centre);
        var length = MathF.Tau * radius / WallSegments + 0.3f;
        for (var i = 0; i < WallSegments; i++)
        {
            var angle = MathF.Tau * i / WallSegments;
            // The gates stand on the four compass points.
            if (gates && i % (WallSegments / 4) == 0)
                continue;
            var at = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius;
            level.Solid(
                $"Wall {i}",
                at + new Vector3(0, height / 2, 0),
                new(length, height, 1.2f),
                stone.Scaled(0.9f + 0.1f * (i % 3)),
                ring,
                yaw: angle * 180f / MathF.PI,
                walkable: false
            );
        }
    }

    public static void Pillar(Level level, Vector3 at, float height, Colour stone, Colour trim)
    {
        level.Solid(
            "Pillar",
            at + new Vector3(0, height / 2, 0),
            new(1.4f, height, 1.4f),
            stone,
            walkable: false
        );
        level.Decor(
            "Pillar cap",
            at + new Vector3(0, height + 0.15f, 0),
            new(1.8f, 0.3f, 1.8f),
            trim
        );
        level.Decor("Pillar foot", at + new Vector3(0, 0.15f, 0), new(1.8f, 0.3f, 1.8f), trim);
    }

    /// <summary>A bowl of fire on a stand, lighting the floor around it.</summary>
    public static void Brazier(Level level, Vector3 at, Colour iron)
    {
        var stand = level.Area("Brazier", at);
        level.Solid("Stand", new(0, 0.6f, 0), new(0.4f, 1.2f, 0.4f), iron, stand, walkable: false);
        level.Decor("Bowl", new(0, 1.3f, 0), new(1.1f, 0.3f, 1.1f), iron, stand);
        level.Decor(
            "Flame",
            new(0, 1.65f, 0),
            new(0.7f, 0.5f, 0.7f),
            FireHazards.Flame,
            stand,
            material: Hot
        );
        level
            .Marker("Light", new(0, 2.3f, 0), stand)
            .Add(new Lamp { Colour = FireHazards.Ember, Range = 11f });
    }

    /// <summary>An arch of two posts and a lintel, open along <paramref name="yaw"/>.</summary>
    public static void Gate(Level level, Vector3 at, float yaw, Colour stone, Colour glow)
    {
        var gate = level.Area("Dash gate", at, yaw);
        level.Solid("Post L", new(-2.2f, 2f, 0), new(1f, 4f, 1.4f), stone, gate, walkable: false);
        level.Solid("Post R", new(2.2f, 2f, 0), new(1f, 4f, 1.4f), stone, gate, walkable: false);
        level.Decor("Lintel", new(0, 4.3f, 0), new(5.4f, 0.6f, 1.4f), stone, gate);
        level.Decor("Rune", new(0, 4.3f, 0.71f), new(1.2f, 0.3f, 0.05f), glow, gate, material: Hot);
        // What lies beyond the gate is a dark passage, not open ground: shut flush behind the posts, wider than the
        // arch, so nobody walks out of the arena through it.
        level.Solid(
            "Passage",
            new(0, 2f, PassageDepth),
            new(5.4f, 4f, 1f),
            stone.Scaled(0.6f),
            gate,
            walkable: false
        );
    }

    /// <summary>The floor markers fire is thrown at: glowing rings, hidden while free.</summary>
    public static SceneObject[] Marks(Level level, Vector3 centre, params float[] radii)
    {
        var marks = new List<SceneObject>();
        foreach (var radius in radii)
            for (var i = 0; i < 6; i++)
            {
                var angle = MathF.Tau * (i + (radius > radii[0] ? 0.5f : 0f)) / 6;
                var at = centre + new Vector3(MathF.Sin(angle), 0.03f, MathF.Cos(angle)) * radius;
                // Not merged into the still geometry: a marker shows and hides.
                var mark = level.Marker($"Mark {marks.Count}", at);
                mark.Add(
                    new BoxRenderer
                    {
                        Colour = FireHazards.Flame,
                        Size = new(1.8f, 0.04f, 1.8f),
                        Material = Hot,
                    }
                );
                mark.SetActive(false);
                marks.Add(mark);
            }
        return [.. marks];
    }

    /// <summary>
    /// Where <paramref name="count"/> pieces stand evenly on the circle of <paramref name="radius"/> round
    /// <paramref name="centre"/>, the first <paramref name="offset"/> of a step clockwise from north.
    /// </summary>
    public static IEnumerable<Vector3> Around(Vector3 centre, float radius, int count, float offset)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * (i + offset) / count;
            yield return centre + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius;
        }
    }

    /// <summary>Where a dasher starts at each gate, facing into the arena.</summary>
    public static Transform[] DashSpawns(Level level, Vector3 centre, float radius)
    {
        Transform Spawn(string name, Vector3 direction) =>
            level
                .Marker(
                    name,
                    centre + direction * radius,
                    yaw: MathF.Atan2(-direction.X, -direction.Z) * 180f / MathF.PI
                )
                .Transform;
        return
        [
            Spawn("Dash N", Vector3.UnitZ),
            Spawn("Dash S", -Vector3.UnitZ),
            Spawn("Dash E", Vector3.UnitX),
            Spawn("Dash W", -Vector3.UnitX),
        ];
    }
}
