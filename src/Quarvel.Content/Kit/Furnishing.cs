using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>What a building holds inside.</summary>
public enum Interior
{
    /// <summary>Bare walls: a shed, a keep whose rooms are the fight.</summary>
    Empty,

    /// <summary>Where a garrison sleeps and eats: bunks, a table with benches, a shelf.</summary>
    Quarters,

    /// <summary>Where goods are kept: shelves along the walls, stacked crates and sacks.</summary>
    Store,
}

/// <summary>
/// Furnishes one floor of a building. Everything stands against the right and back walls, clear of the stair and
/// its hole along the left wall and of the way in from the door, so the middle of the room stays free to walk and
/// fight in. A warm lamp hangs from each ceiling, so a room lit only by the sky does not read as a grey box.
/// </summary>
internal sealed class Furnishing(
    Level level,
    SceneObject root,
    float width,
    float depth,
    float wall
)
{
    private const float LampRange = 6.5f;
    private const float BoardWidth = 0.8f;
    private const float ShelfHeight = 1.8f;
    private const float ShelfDepth = 0.5f;

    private float Right => width / 2 - wall;
    private float Back => -depth / 2 + wall;

    public void Floor(Interior interior, int storey, float y, float ceiling)
    {
        Lamp(y + ceiling);
        Boards(y);
        if (interior == Interior.Quarters)
            Quarters(y, withTable: storey == 0);
        else if (interior == Interior.Store)
            Store(y);
    }

    private void Lamp(float ceiling)
    {
        var at = new Vector3(width / 8, ceiling - 0.45f, 0);
        level.Decor(
            "Lamp cord",
            at + new Vector3(0, 0.25f, 0),
            new(0.04f, 0.5f, 0.04f),
            Palette.Ink,
            root
        );
        level.Decor("Lamp shade", at, new(0.5f, 0.22f, 0.5f), Palette.Steel, root);
        level.Decor(
            "Lamp",
            at - new Vector3(0, 0.16f, 0),
            new(0.28f, 0.12f, 0.28f),
            Lamps.Warm,
            root,
            glow: 1f
        );
        level
            .Marker("Light", at - new Vector3(0, 0.3f, 0), root)
            .Add(new Lamp { Colour = Lamps.Warm, Range = LampRange });
    }

    // Dark seams across the floor, so it reads as planks.
    private void Boards(float y)
    {
        var seam = level.Scheme.Wood.Scaled(0.6f);
        for (var x = -width / 2 + wall + BoardWidth; x < Right - 0.1f; x += BoardWidth)
            level.Decor(
                "Seam",
                new(x, y + 0.045f, 0),
                new(0.05f, 0.01f, depth - 2 * wall),
                seam,
                root
            );
    }

    private void Quarters(float y, bool withTable)
    {
        var wood = level.Scheme.Wood;
        // A bunk along the right wall, towards the back.
        var bunk = new Vector3(Right - 0.5f, y, Back + 2.6f);
        Solid("Bunk", bunk + new Vector3(0, 0.55f, 0), new(1f, 0.3f, 2.1f), wood.Scaled(0.85f));
        Decor(
            "Blanket",
            bunk + new Vector3(0, 0.74f, 0.1f),
            new(0.92f, 0.1f, 1.6f),
            Palette.Blue.Scaled(0.8f)
        );
        Decor("Pillow", bunk + new Vector3(0, 0.76f, -0.8f), new(0.7f, 0.14f, 0.35f), Palette.Snow);
        foreach (var (dx, dz) in new[] { (-0.45f, -1f), (0.45f, -1f), (-0.45f, 1f), (0.45f, 1f) })
            Decor(
                "Bunk leg",
                bunk + new Vector3(dx, 0.2f, dz),
                new(0.1f, 0.4f, 0.1f),
                wood.Scaled(0.6f)
            );
        Shelf(new(Right - ShelfDepth / 2, y, Back + 4.6f), 90f, 1.6f);
        if (!withTable)
            return;
        // A table with a bench before it, along the back wall.
        var table = new Vector3(width / 8, y, Back + 0.9f);
        Solid("Table", table + new Vector3(0, 0.75f, 0), new(1.8f, 0.08f, 0.9f), wood);
        foreach (var dx in new[] { -0.8f, 0.8f })
        foreach (var dz in new[] { -0.35f, 0.35f })
            Decor(
                "Table leg",
                table + new Vector3(dx, 0.36f, dz),
                new(0.08f, 0.72f, 0.08f),
                wood.Scaled(0.7f)
            );
        Solid(
            "Bench",
            table + new Vector3(0, 0.22f, 0.8f),
            new(1.6f, 0.44f, 0.35f),
            wood.Scaled(0.8f)
        );
        Decor(
            "Mug",
            table + new Vector3(-0.4f, 0.85f, 0.1f),
            new(0.12f, 0.14f, 0.12f),
            Palette.Snow
        );
        Decor(
            "Plate",
            table + new Vector3(0.3f, 0.8f, -0.1f),
            new(0.3f, 0.02f, 0.3f),
            Palette.Stone
        );
    }

    private void Store(float y)
    {
        Shelf(new(width / 8, y, Back + ShelfDepth / 2), 0f, MathF.Min(3f, width / 2));
        Shelf(new(Right - ShelfDepth / 2, y, Back + 2.6f), 90f, MathF.Min(2.4f, depth / 3));
        var corner = new Vector3(Right - 0.6f, y, Back + 0.6f);
        level.Prop(Props.Crate, corner, yaw: 8, parent: root);
        level.Prop(
            Props.Crate,
            corner + new Vector3(0, 0.94f, 0),
            yaw: -10,
            parent: root,
            solid: false
        );
        foreach (var (dx, dz) in new[] { (-1.3f, 0.9f), (-1.8f, 1.2f) })
            Decor(
                "Sack",
                corner + new Vector3(dx, 0.3f, dz),
                new(0.55f, 0.6f, 0.45f),
                Palette.Sand.Scaled(0.9f)
            );
    }

    /// <summary>Shelves against a wall at <paramref name="at"/>, turned by <paramref name="yaw"/>, with goods on them.</summary>
    private void Shelf(Vector3 at, float yaw, float length)
    {
        var shelf = level.Area("Shelf", at, yaw);
        shelf.Transform.SetParent(root.Transform, keepWorld: false);
        shelf.Transform.LocalPosition = at;
        var wood = level.Scheme.Wood.Scaled(0.75f);
        level.Solid(
            "Shelf",
            new(0, ShelfHeight / 2, 0),
            new(length, ShelfHeight, ShelfDepth),
            wood.Scaled(0.5f),
            shelf,
            walkable: false
        );
        Colour[] goods = [Palette.Roof, Palette.Sand, Palette.Blue, Palette.Leaf, Palette.Orange];
        for (var board = 0; board < 3; board++)
        {
            var top = 0.45f + board * 0.6f;
            level.Decor(
                "Board",
                new(0, top, 0.02f),
                new(length + 0.04f, 0.05f, ShelfDepth + 0.04f),
                wood,
                shelf
            );
            for (var i = 0; i < 3; i++)
            {
                var x = (-0.33f + i * 0.33f) * length + board * 0.1f;
                var size = new Vector3(0.3f, 0.22f + 0.06f * ((i + board) % 2), 0.3f);
                level.Decor(
                    "Goods",
                    new(x, top + 0.025f + size.Y / 2, 0.04f),
                    size,
                    goods[(i + 2 * board) % goods.Length],
                    shelf
                );
            }
        }
    }

    private void Solid(string name, Vector3 centre, Vector3 size, Colour colour) =>
        level.Solid(name, centre, size, colour, root, walkable: false);

    private void Decor(string name, Vector3 centre, Vector3 size, Colour colour) =>
        level.Decor(name, centre, size, colour, root);
}
