using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>Bridges, raised ground and water: the pieces that give a level its height.</summary>
public static class Bridges
{
    private const float TierStep = 0.6f;

    /// <summary>
    /// A plank deck from <paramref name="from"/> to <paramref name="to"/> (the middles of its ends, on the deck's
    /// top), with rails along both sides and posts down to the ground.
    /// </summary>
    public static SceneObject Bridge(this Level level, Vector3 from, Vector3 to, float width = 3f)
    {
        var run = to - from;
        var yaw = MathF.Atan2(run.X, run.Z) * Mathq.Rad2Deg;
        var length = new Vector2(run.X, run.Z).Length();
        var bridge = level.Area("Bridge", from, yaw);
        var wood = level.Scheme.Wood;
        var rise = run.Y;
        var deck = level.Ramp("Deck", from, to, width, wood, thickness: 0.3f);
        deck.Transform.SetParent(bridge.Transform, keepWorld: true);
        for (var d = 0.5f; d < length; d += 0.6f)
        {
            var y = rise * d / length;
            level.Decor(
                "Plank",
                new(0, y + 0.02f, d),
                new(width + 0.2f, 0.05f, 0.5f),
                wood.Scaled(level.Between(0.85f, 1.1f)),
                bridge
            );
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (width / 2 + 0.08f);
            var pitch = -MathF.Atan2(rise, length) * Mathq.Rad2Deg;
            level.Solid(
                "Rail",
                new(x, rise / 2 + 1f, length / 2),
                new(0.14f, 0.14f, length),
                wood.Scaled(0.75f),
                bridge,
                pitch: pitch,
                walkable: false
            );
            level.Block(
                "Rail guard",
                new(x, rise / 2 + 0.5f, length / 2),
                new(0.14f, 1f, length),
                bridge
            );
            for (var d = 0f; d <= length + 0.01f; d += 2.5f)
            {
                var y = rise * d / length;
                var postHeight = from.Y + y + 1f;
                level.Decor(
                    "Post",
                    new(x, y + 1f - postHeight / 2, d),
                    new(0.22f, postHeight, 0.22f),
                    wood.Scaled(0.6f),
                    bridge
                );
            }
        }
        return bridge;
    }

    /// <summary>
    /// A flat-topped rise of ground <paramref name="height"/> high with stepped rock sides, climbed by a ramp
    /// that comes down towards <paramref name="ramp"/>.
    /// </summary>
    public static SceneObject Mound(
        this Level level,
        Vector3 at,
        Vector2 size,
        float height,
        Side ramp
    )
    {
        var mound = level.Area("Mound", at);
        var tiers = Math.Max(1, (int)MathF.Ceiling(height / 1.2f));
        for (var k = 0; k < tiers; k++)
        {
            var top = height * (k + 1) / tiers;
            var shrink = k * TierStep;
            var s = size - new Vector2(shrink * 2, shrink * 2);
            level.Solid(
                "Rock",
                new(0, top / 2, 0),
                new(s.X, top, s.Y),
                level.Scheme.Rock.Scaled(0.9f + 0.05f * k),
                mound
            );
            level.Decor(
                "Turf",
                new(0, top + 0.05f, 0),
                new(s.X + 0.1f, 0.12f, s.Y + 0.1f),
                level.Scheme.Ground,
                mound
            );
        }
        // The ramp meets the top tier at its edge, so the climb has no step at its end.
        var half = (ramp is Side.North or Side.South ? size.Y : size.X) / 2;
        var edge = ramp.Outward() * (half - (tiers - 1) * TierStep);
        var length = height / MathF.Tan(30f * Mathq.Deg2Rad);
        level
            .Ramp(
                "Ramp",
                at + edge + ramp.Outward() * length,
                at + edge + new Vector3(0, height, 0),
                3f,
                level.Scheme.Path
            )
            .Transform.SetParent(mound.Transform, keepWorld: true);
        return mound;
    }

    /// <summary>A strip of water, drawn only, a little below the ground; a bridge or banks keep the player out.</summary>
    public static SceneObject Water(this Level level, Vector3 centre, Vector2 size) =>
        level.Decor(
            "Water",
            centre + new Vector3(0, -0.3f, 0),
            new(size.X, 0.1f, size.Y),
            Colour.FromHex(0x3F8FC8),
            material: Material.Glass
        );
}
