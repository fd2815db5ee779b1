using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Kit;

/// <summary>
/// Builds a level out of boxes. A solid piece is drawn, collides and is walked on; decor is only drawn. Every solid
/// also goes into the navigation bake, which <see cref="Finish"/> runs once the place is laid out.
/// </summary>
public sealed class Level
{
    private readonly NavBakeSource _navigation = new();
    private readonly List<Action> _later = [];

    /// <summary>The tufts of grass scattered so far, so a building put up over some can clear them.</summary>
    internal List<SceneObject> Grass { get; } = [];

    public Level(SceneBuilder scene, Scheme? scheme = null, string rootName = "Level")
    {
        Scene = scene;
        Scheme = scheme ?? Scheme.Meadow;
        Root = scene.Object(rootName);
        Random = new Random(Seed(scene.Scene.Name));
    }

    public SceneBuilder Scene { get; }

    public World World => Scene.World;

    /// <summary>The level's own colours, which the kit's pieces are painted in.</summary>
    public Scheme Scheme { get; }

    /// <summary>Where the level's static pieces hang, so the hierarchy reads as a place.</summary>
    public SceneObject Root { get; }

    /// <summary>Scatter and variation come from here, seeded by the scene's name, so a level looks the same each time.</summary>
    public Random Random { get; }

    public float Between(float low, float high) => low + Random.NextSingle() * (high - low);

    /// <summary>A group to hang pieces under: "Tower", "Yard".</summary>
    public SceneObject Area(string name, Vector3 at, float yaw = 0f)
    {
        var area = Scene.Object(name, Root);
        area.Transform.LocalPosition = at;
        area.Transform.LocalRotation = Mathq.Euler(0, yaw, 0);
        return area;
    }

    /// <summary>A yard of <paramref name="size"/> around <paramref name="centre"/>, paved in <paramref name="surface"/> if given.</summary>
    public Yard Yard(string name, Vector3 centre, Vector2 size, Colour? surface = null) =>
        new(this, name, centre, size, surface);

    /// <summary>A building whose front door looks out of <paramref name="facing"/>.</summary>
    public Building Building(string name, Vector3 at, Side facing, BuildingPlan? plan = null) =>
        new(this, name, at, facing, plan ?? new BuildingPlan());

    /// <summary>A watchtower whose platform is <paramref name="height"/> up, its stair coming down towards <paramref name="stairs"/>.</summary>
    public Watchtower Watchtower(Vector3 at, Side stairs, float height = 4.2f) =>
        new(this, at, height, stairs);

    /// <summary>A box that is drawn, collides and can be stood on.</summary>
    public SceneObject Solid(
        string name,
        Vector3 centre,
        Vector3 size,
        Colour colour,
        SceneObject? parent = null,
        float yaw = 0f,
        float pitch = 0f,
        bool walkable = true
    )
    {
        var box = Decor(name, centre, size, colour, parent, yaw, pitch);
        box.Add(new BoxCollider { Size = Vector3.One });
        _navigation.AddBox(
            box.Transform.LocalToWorld,
            walkable ? NavSurface.Walkable : NavSurface.Obstacle
        );
        return box;
    }

    /// <summary>An unseen box that collides and blocks paths: the body of a fence drawn plank by plank.</summary>
    public SceneObject Block(
        string name,
        Vector3 centre,
        Vector3 size,
        SceneObject? parent = null,
        float yaw = 0f
    )
    {
        var box = Marker(name, centre, parent, yaw);
        box.Transform.LocalScale = size;
        box.Add(new BoxCollider { Size = Vector3.One });
        _navigation.AddBox(box.Transform.LocalToWorld, NavSurface.Obstacle);
        return box;
    }

    /// <summary>An empty object at a place: a spawn point, a goal, a camera's stand.</summary>
    public SceneObject Marker(string name, Vector3 at, SceneObject? parent = null, float yaw = 0f)
    {
        var marker = Scene.Object(name, parent ?? Root);
        marker.Transform.LocalPosition = at;
        marker.Transform.LocalRotation = Mathq.Euler(0, yaw, 0);
        return marker;
    }

    /// <summary>A box that is only drawn: grass tufts, trims, far hills.</summary>
    public SceneObject Decor(
        string name,
        Vector3 centre,
        Vector3 size,
        Colour colour,
        SceneObject? parent = null,
        float yaw = 0f,
        float pitch = 0f,
        Material? material = null,
        float glow = 0f
    )
    {
        var box = Scene.Object(name, parent ?? Root);
        box.Transform.LocalPosition = centre;
        box.Transform.LocalRotation = Mathq.Euler(pitch, yaw, 0);
        box.Transform.LocalScale = size;
        box.Add(
            new BoxRenderer
            {
                Static = true,
                Colour = colour,
                Material = material ?? Material.Standard,
                Glow = glow,
            }
        );
        return box;
    }

    /// <summary>
    /// A model placed for good; solid ones collide with their bounds and block paths, or with
    /// <paramref name="walkable"/> are walked on, as a container's top is.
    /// </summary>
    public SceneObject Prop(
        Model model,
        Vector3 at,
        float yaw = 0f,
        SceneObject? parent = null,
        bool solid = true,
        bool walkable = false
    )
    {
        var prop = Scene.Object(model.Name, parent ?? Root);
        prop.Transform.LocalPosition = at;
        prop.Transform.LocalRotation = Mathq.Euler(0, yaw, 0);
        prop.Add(new ModelRenderer { Model = model, Static = true });
        if (solid)
        {
            var bounds = model.Bounds;
            prop.Add(new BoxCollider { Center = bounds.Centre, Size = bounds.Size });
            var world =
                Matrix4x4.CreateScale(bounds.Size)
                * Matrix4x4.CreateTranslation(bounds.Centre)
                * prop.Transform.LocalToWorld;
            _navigation.AddBox(world, walkable ? NavSurface.Walkable : NavSurface.Obstacle);
        }
        return prop;
    }

    /// <summary>A flat ground of <paramref name="size"/> whose top is at height 0.</summary>
    public SceneObject Ground(Vector2 size, Colour colour, Vector3? centre = null) =>
        Solid(
            "Ground",
            (centre ?? Vector3.Zero) + new Vector3(0, -0.5f, 0),
            new(size.X, 1f, size.Y),
            colour
        );

    /// <summary>
    /// A flat ground of <paramref name="size"/> with a pit of <paramref name="pit"/> cut from it at
    /// <paramref name="pitCentre"/>, <paramref name="depth"/> deep, with walls and a floor, and a zone at the bottom
    /// that carries a player who falls in back to where the player started.
    /// </summary>
    public SceneObject GroundWithPit(
        Vector2 size,
        Colour colour,
        Vector2 pitCentre,
        Vector2 pit,
        float depth,
        Colour walls
    )
    {
        var ground = Area("Ground", Vector3.Zero);
        var (left, right) = (pitCentre.X - pit.X / 2, pitCentre.X + pit.X / 2);
        var (near, far) = (pitCentre.Y - pit.Y / 2, pitCentre.Y + pit.Y / 2);
        var (x0, x1, z0, z1) = (-size.X / 2, size.X / 2, -size.Y / 2, size.Y / 2);
        // Two strips the full width before and behind the pit, and two beside it.
        GroundPiece(ground, x0, x1, z0, near, colour);
        GroundPiece(ground, x0, x1, far, z1, colour);
        GroundPiece(ground, x0, left, near, far, colour);
        GroundPiece(ground, right, x1, near, far, colour);
        var centre = new Vector3(pitCentre.X, 0, pitCentre.Y);
        Solid(
            "Pit floor",
            centre - new Vector3(0, depth + 0.25f, 0),
            new(pit.X, 0.5f, pit.Y),
            walls,
            ground
        );
        foreach (var side in new[] { -1, 1 })
        {
            Solid(
                "Pit wall",
                centre + new Vector3(side * (pit.X / 2 + 0.15f), -depth / 2, 0),
                new(0.3f, depth, pit.Y),
                walls,
                ground,
                walkable: false
            );
            Solid(
                "Pit wall",
                centre + new Vector3(0, -depth / 2, side * (pit.Y / 2 + 0.15f)),
                new(pit.X, depth, 0.3f),
                walls,
                ground,
                walkable: false
            );
        }
        var zone = Scene.Object("Death zone", ground);
        zone.Transform.LocalPosition = centre - new Vector3(0, depth - 0.6f, 0);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(pit.X, 1f, pit.Y) });
        zone.Add(new PlayerDeathZone());
        return ground;
    }

    /// <summary>A trigger where a figure must crouch: under a low roof, in a duct.</summary>
    public SceneObject CrouchArea(Vector3 centre, Vector3 size, SceneObject? parent = null)
    {
        var area = Scene.Object("Crouch area", parent ?? Root);
        area.Layer = SceneLayers.CrouchArea;
        area.Transform.LocalPosition = centre;
        area.Add(new BoxCollider { IsTrigger = true, Size = size });
        return area;
    }

    private void GroundPiece(
        SceneObject parent,
        float x0,
        float x1,
        float z0,
        float z1,
        Colour colour
    )
    {
        if (x1 <= x0 || z1 <= z0)
            return;
        Solid(
            "Ground",
            new((x0 + x1) / 2, -0.5f, (z0 + z1) / 2),
            new(x1 - x0, 1f, z1 - z0),
            colour,
            parent
        );
    }

    /// <summary>A slab from <paramref name="bottom"/> up to <paramref name="top"/> (the middles of its low and high edges).</summary>
    public SceneObject Ramp(
        string name,
        Vector3 bottom,
        Vector3 top,
        float width,
        Colour colour,
        float thickness = 0.3f
    )
    {
        var run = top - bottom;
        var length = run.Length();
        var flat = new Vector2(run.X, run.Z).Length();
        var yaw = MathF.Atan2(run.X, run.Z) * Mathq.Rad2Deg;
        var pitch = -MathF.Atan2(run.Y, flat) * Mathq.Rad2Deg;
        var up = Vector3.Transform(Vector3.UnitY, Mathq.Euler(pitch, yaw, 0));
        var centre = (bottom + top) / 2f - up * (thickness / 2f);
        return Solid(name, centre, new(width, thickness, length), colour, yaw: yaw, pitch: pitch);
    }

    /// <summary>Work that waits until the layout is known, such as a fence that must leave room for its gates.</summary>
    public void Later(Action build) => _later.Add(build);

    /// <summary>Builds what waited, bakes the navigation from every solid placed and hands it to the world.</summary>
    public NavMesh Finish(NavBakeSettings? settings = null)
    {
        foreach (var build in _later)
            build();
        _later.Clear();
        return World.Navigation.Bake(_navigation, settings ?? NavBakeSettings.Default);
    }

    // A string's own hash differs from one run to the next; a level is laid out the same way every time.
    private static int Seed(string name)
    {
        var seed = 17;
        foreach (var c in name)
            seed = unchecked(seed * 31 + c);
        return seed & 0x7FFF;
    }
}
