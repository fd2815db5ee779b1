using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>A camp in the open: a ridge tent and a fire ringed with stones, which glows and lights who sits by it.</summary>
public static class Camps
{
    private const float TentLength = 3.2f;
    private const float TentWidth = 2.6f;
    private const float TentHeight = 1.8f;

    /// <summary>A ridge tent of <paramref name="canvas"/> whose open end looks along <paramref name="yaw"/>.</summary>
    public static SceneObject Tent(this Level level, Vector3 at, float yaw, Colour canvas)
    {
        // The ridge runs along the area's x, so the two sides slope by pitch alone.
        var tent = level.Area("Tent", at, yaw - 90f);
        var slope = MathF.Atan2(TentHeight, TentWidth / 2) * 180f / MathF.PI;
        var side = MathF.Sqrt(TentHeight * TentHeight + TentWidth * TentWidth / 4);
        foreach (var s in new[] { -1f, 1f })
            level.Decor(
                "Canvas",
                new(0, TentHeight / 2, s * TentWidth / 4),
                new(TentLength, 0.06f, side),
                canvas.Scaled(s < 0 ? 0.9f : 1f),
                tent,
                pitch: s * slope
            );
        level.Decor(
            "Ridge pole",
            new(0, TentHeight + 0.04f, 0),
            new(TentLength + 0.4f, 0.1f, 0.1f),
            level.Scheme.Wood.Scaled(0.7f),
            tent
        );
        level.Decor(
            "Back",
            new(-TentLength / 2 + 0.03f, TentHeight * 0.4f, 0),
            new(0.05f, TentHeight * 0.8f, TentWidth * 0.7f),
            canvas.Scaled(0.8f),
            tent
        );
        level.Block(
            "Body",
            new(0, TentHeight / 2, 0),
            new(TentLength, TentHeight, TentWidth),
            tent
        );
        return tent;
    }

    /// <summary>Logs burning in a ring of stones, with a warm light over them.</summary>
    public static SceneObject Campfire(this Level level, Vector3 at)
    {
        var fire = level.Area("Campfire", at);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8;
            level.Decor(
                "Stone",
                new(MathF.Sin(angle) * 0.6f, 0.12f, MathF.Cos(angle) * 0.6f),
                new(0.32f, 0.24f, 0.28f),
                level.Scheme.Rock.Scaled(level.Between(0.85f, 1.1f)),
                fire,
                yaw: angle * 180f / MathF.PI
            );
        }
        foreach (var yaw in new[] { 20f, 80f, 140f })
            level.Decor(
                "Log",
                new(0, 0.14f, 0),
                new(0.14f, 0.14f, 0.9f),
                Palette.Bark,
                fire,
                yaw: yaw
            );
        level.Decor(
            "Flame",
            new(0, 0.4f, 0),
            new(0.36f, 0.5f, 0.36f),
            Palette.Orange,
            fire,
            glow: 1f
        );
        level.Decor(
            "Flame",
            new(0.05f, 0.62f, 0.02f),
            new(0.2f, 0.36f, 0.2f),
            Palette.Gold,
            fire,
            yaw: 45,
            glow: 1f
        );
        level.Block("Ring", new(0, 0.3f, 0), new(1.4f, 0.6f, 1.4f), fire);
        level
            .Marker("Light", new(0, 1f, 0), fire)
            .Add(new Lamp { Colour = Lamps.Warm, Range = 6f });
        return fire;
    }
}
