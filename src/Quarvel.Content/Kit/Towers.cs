using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>
/// A wooden watchtower: a railed platform on four posts under a red roof, reached by a stair that runs down
/// towards <c>stairs</c>. A landmark from afar and a perch for a gunman.
/// </summary>
public sealed class Watchtower
{
    private const float Deck = 4.2f;
    private const float Post = 0.35f;

    /// <summary>Wide enough for the paths, which keep an agent's radius from each edge.</summary>
    private const float StairWidth = 2f;

    internal Watchtower(Level level, Vector3 at, float height, Side stairs)
    {
        Height = height;
        Root = level.Area("Watchtower", at, stairs.Yaw());
        var wood = level.Scheme.Wood;
        var half = Deck / 2;
        level.Solid("Platform", new(0, height - 0.15f, 0), new(Deck, 0.3f, Deck), wood, Root);
        Legs(level, height);
        Rails(level, height);
        Roof(level, height + 2.8f);
        // The stair comes down off the front edge, on the left.
        var top = Vector3.Transform(
            new Vector3(-half + StairWidth / 2, height, half),
            Root.Transform.LocalToWorld
        );
        var run = height / MathF.Tan(32f * MathF.PI / 180f);
        var bottom = Vector3.Transform(
            new Vector3(-half + StairWidth / 2, 0, half + run),
            Root.Transform.LocalToWorld
        );
        Foot = bottom + (bottom - top) with { Y = 0 } * (1.2f / run);
        level
            .Ramp("Stair", bottom, top, StairWidth, wood.Scaled(1.1f))
            .Transform.SetParent(Root.Transform, keepWorld: true);
    }

    /// <summary>Four posts up to the deck and on to the roof, braced crosswise.</summary>
    private void Legs(Level level, float height)
    {
        var wood = level.Scheme.Wood;
        var half = Deck / 2;
        foreach (var x in new[] { -half + Post / 2, half - Post / 2 })
        foreach (var z in new[] { -half + Post / 2, half - Post / 2 })
        {
            level.Solid(
                "Post",
                new(x, height / 2, z),
                new(Post, height, Post),
                level.Scheme.Wood.Scaled(0.65f),
                Root,
                walkable: false
            );
            level.Decor(
                "Roof post",
                new(x, height + 1.4f, z),
                new(0.2f, 2.8f, 0.2f),
                wood.Scaled(0.65f),
                Root
            );
        }
        // Cross braces between the posts, drawn only.
        foreach (var side in new[] { -1f, 1f })
        {
            level.Decor(
                "Brace",
                new(side * (half - Post / 2), height * 0.45f, 0),
                new(0.14f, 0.14f, Deck * 1.25f),
                wood.Scaled(0.8f),
                Root,
                pitch: 38
            );
            level.Decor(
                "Brace",
                new(0, height * 0.45f, -side * (half - Post / 2)),
                new(0.14f, 0.14f, Deck * 1.25f),
                wood.Scaled(0.8f),
                Root,
                yaw: 90,
                pitch: 38
            );
        }
    }

    /// <summary>Rails on three sides; the stair side keeps a gap at its left.</summary>
    private void Rails(Level level, float height)
    {
        var wood = level.Scheme.Wood;
        var half = Deck / 2;
        level.Solid(
            "Rail",
            new(0, height + 0.55f, -half + 0.08f),
            new(Deck, 1.1f, 0.16f),
            wood.Scaled(0.9f),
            Root,
            walkable: false
        );
        level.Solid(
            "Rail",
            new(-half + 0.08f, height + 0.55f, 0),
            new(0.16f, 1.1f, Deck),
            wood.Scaled(0.9f),
            Root,
            walkable: false
        );
        level.Solid(
            "Rail",
            new(half - 0.08f, height + 0.55f, 0),
            new(0.16f, 1.1f, Deck),
            wood.Scaled(0.9f),
            Root,
            walkable: false
        );
        level.Solid(
            "Rail",
            new(StairWidth / 2, height + 0.55f, half - 0.08f),
            new(Deck - StairWidth, 1.1f, 0.16f),
            wood.Scaled(0.9f),
            Root,
            walkable: false
        );
    }

    public float Height { get; }

    public SceneObject Root { get; }

    /// <summary>Where the stair meets the ground, a step beyond its end.</summary>
    public Vector3 Foot { get; }

    /// <summary>The world point (x, z) from the middle of the platform, on its floor.</summary>
    public Vector3 On(float x = 0f, float z = 0f) =>
        Vector3.Transform(new Vector3(x, Height, z), Root.Transform.LocalToWorld);

    private void Roof(Level level, float y)
    {
        var roof = level.Scheme.Roof;
        for (var k = 0; k < 4; k++)
        {
            var size = Deck + 1.4f - k * 1.3f;
            level.Decor(
                "Roof",
                new(0, y + k * 0.32f, 0),
                new(size, 0.34f, size),
                roof.Scaled(1f - k * 0.06f),
                Root
            );
        }
    }
}
