/*
 * Sets up gateways and paths out of a level's boxes. A gateway hangs its pieces under one turned
 * area, so they are placed in that area's own axes, with the opening across X. Its pillars and
 * beam enter the navigation bake as obstacles, so it must be built before the level's Finish
 * bakes, while path slabs stay out of both collision and navigation.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Kit;

/// <summary>Gateways and the paths that lead to them.</summary>
public static class Gateways
{
    private const float PillarWidth = 1.1f;
    private const float Height = 4.4f;

    /// <summary>
    /// Two stone pillars with banners and a beam across, centred on <paramref name="at"/>; with an id, a mission
    /// door fills the opening.
    /// </summary>
    public static DoorMissionDispatcher? Gateway(
        this Level level,
        Vector3 at,
        float yaw,
        float width,
        int? doorId = null,
        DoorLook look = DoorLook.Bars
    )
    {
        var gate = level.Area(doorId is { } id ? $"Gate {id}" : "Gateway", at, yaw);
        var stone = level.Scheme.Trim;
        foreach (var side in new[] { -1f, 1f })
        {
            // Pillars stand outside the opening, so width stays clear between them: at width 4 the
            // centres are at ±2.55 and the inner faces at ±2.
            var x = side * (width / 2 + PillarWidth / 2);
            level.Solid(
                "Pillar",
                new(x, Height / 2, 0),
                new(PillarWidth, Height, PillarWidth),
                stone,
                gate,
                walkable: false
            );
            level.Decor(
                "Pillar cap",
                new(x, Height + 0.15f, 0),
                new(PillarWidth + 0.2f, 0.3f, PillarWidth + 0.2f),
                stone.Scaled(1.12f),
                gate
            );
            foreach (var face in new[] { -1f, 1f })
            {
                level.Decor(
                    "Banner",
                    new(x, Height * 0.62f, face * (PillarWidth / 2 + 0.03f)),
                    new(0.6f, 1.4f, 0.04f),
                    level.Scheme.Accent,
                    gate
                );
                // Sits 0.03 further out than the banner, so it shows in front of the cloth.
                level.Decor(
                    "Badge",
                    new(x, Height * 0.66f, face * (PillarWidth / 2 + 0.06f)),
                    new(0.22f, 0.22f, 0.03f),
                    Palette.Gold,
                    gate
                );
            }
        }
        // Spans 3.85 to 4.35 in height; the door is given Height - 0.55, also 3.85, so change both
        // together.
        level.Solid(
            "Beam",
            new(0, Height - 0.3f, 0),
            new(width + 2 * PillarWidth + 0.6f, 0.5f, 0.9f),
            level.Scheme.Wood.Scaled(0.7f),
            gate,
            walkable: false
        );
        // Only null means no door; an id of 0 still gets one.
        if (doorId is not { } door)
            return null;
        return level.MissionDoor(door, Vector3.Zero, 0f, width, Height - 0.55f, look, gate);
    }

    /// <summary>Slabs laid from <paramref name="from"/> to <paramref name="to"/>, a little uneven, drawn only.</summary>
    public static void Path(
        this Level level,
        Vector3 from,
        Vector3 to,
        float width,
        Colour colour,
        SceneObject? parent = null
    )
    {
        var run = to - from;
        var length = run.Length();
        if (length < 0.01f)
            return;
        // Measured from +Z, so each slab's Z side lies along the run.
        var yaw = MathF.Atan2(run.X, run.Z) * Mathq.Rad2Deg;
        var step = 1f;
        for (var d = 0f; d < length; d += step)
        {
            // Middle of each one-metre step: a 2.5 m run gets three slabs, centred at 0.5, 1.5 and
            // 2.5.
            var at = from + run * ((d + step / 2) / length);
            // Each slab takes three draws from the level's shared seeded Random, so a changed path
            // length also shifts scatter built later.
            level.Decor(
                "Path",
                at + new Vector3(0, 0.02f, 0),
                new(width * level.Between(0.9f, 1.05f), 0.04f, step - 0.06f),
                colour.Scaled(level.Between(0.93f, 1.05f)),
                parent,
                yaw: yaw + level.Between(-2f, 2f)
            );
        }
    }
}
