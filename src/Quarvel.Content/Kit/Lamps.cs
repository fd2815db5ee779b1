using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>Lamps on posts and on walls: they glow and light what is near, so nights stay readable.</summary>
public static class Lamps
{
    public static readonly Colour Warm = Colour.FromHex(0xFFD58A);
    public static readonly Colour Cold = Colour.FromHex(0xBFE3FF);

    /// <summary>A post with a glowing head, three metres high.</summary>
    public static SceneObject LampPost(
        this Level level,
        Vector3 at,
        Colour? light = null,
        float range = 9f
    )
    {
        var colour = light ?? Warm;
        var post = level.Area("Lamp post", at);
        level.Solid(
            "Post",
            new(0, 1.5f, 0),
            new(0.18f, 3f, 0.18f),
            Palette.Steel,
            post,
            walkable: false
        );
        level.Decor("Arm", new(0, 3f, 0.3f), new(0.12f, 0.12f, 0.7f), Palette.Steel, post);
        level.Decor("Head", new(0, 2.85f, 0.6f), new(0.4f, 0.3f, 0.4f), colour, post, glow: 1f);
        level.Decor("Hood", new(0, 3.05f, 0.6f), new(0.55f, 0.12f, 0.55f), Palette.Steel, post);
        var lamp = level.Marker("Light", new(0, 2.6f, 0.6f), post);
        lamp.Add(new Lamp { Colour = colour, Range = range });
        return post;
    }

    /// <summary>A lamp fixed on a wall at <paramref name="at"/>, glowing out along <paramref name="yaw"/>.</summary>
    public static SceneObject WallLamp(
        this Level level,
        Vector3 at,
        float yaw,
        Colour? light = null,
        float range = 7f
    )
    {
        var colour = light ?? Warm;
        var fixture = level.Area("Wall lamp", at, yaw);
        level.Decor("Bracket", new(0, 0, 0.1f), new(0.12f, 0.12f, 0.25f), Palette.Steel, fixture);
        level.Decor(
            "Head",
            new(0, -0.1f, 0.25f),
            new(0.3f, 0.25f, 0.3f),
            colour,
            fixture,
            glow: 1f
        );
        var lamp = level.Marker("Light", new(0, -0.3f, 0.6f), fixture);
        lamp.Add(new Lamp { Colour = colour, Range = range });
        return fixture;
    }
}
