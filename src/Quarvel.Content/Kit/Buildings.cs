using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Kit;

/// <summary>
/// A building: walls a storey high each with a doorway at the front, windows, floors reached by a stair along
/// the left wall, and a roof. Places inside are given as (x, z) from the middle, with x to the right and z to
/// the front as seen from outside the door.
/// </summary>
public sealed class Building
{
    public const float StoreyHeight = 3.2f;
    private const float Thick = 0.3f;
    private const float FloorThick = 0.2f;
    public const float DoorWidth = 1.8f;
    public const float DoorHeight = 2.5f;
    private const float StairWidth = 2.0f;
    private const float StairLanding = 1.4f;
    private static readonly float StairRun = StoreyHeight / MathF.Tan(32f * Mathq.Deg2Rad);

    private readonly Level _level;

    internal Building(Level level, string name, Vector3 at, Side facing, BuildingPlan plan)
    {
        _level = level;
        Plan = plan;
        // Local +Z is the front; facing names the side the door looks out of.
        Root = level.Area(name, at, facing.Yaw());
        Facing = facing.Yaw();
        Door = Build();
        ClearGrass();
    }

    public BuildingPlan Plan { get; }

    public SceneObject Root { get; }

    /// <summary>The mission door in the front doorway, if the plan has one.</summary>
    public DoorMissionDispatcher? Door { get; }

    private float W => Plan.Size.X;
    private float D => Plan.Size.Y;

    /// <summary>The height of the top of <paramref name="storey"/>'s floor (0 for the ground floor).</summary>
    public static float FloorOf(int storey) => storey * StoreyHeight;

    /// <summary>The world point (x, z) inside, on the floor of <paramref name="storey"/>.</summary>
    public Vector3 At(float x, float z, int storey = 0) =>
        Vector3.Transform(new Vector3(x, FloorOf(storey), z), Root.Transform.LocalToWorld);

    /// <summary>The world point in the middle of the front doorway, on the ground.</summary>
    public Vector3 Doorway => At(Plan.DoorOffset, D / 2 - Thick / 2);

    /// <summary>The yaw the front faces along, for what stands in or before the doorway.</summary>
    public float Facing { get; private set; }

    /// <summary>The world point just outside the front door.</summary>
    public Vector3 FrontStep => At(Plan.DoorOffset, D / 2 + 1.5f);

    private DoorMissionDispatcher? Build()
    {
        var wall = Plan.Wall ?? _level.Scheme.Wall;
        var trim = _level.Scheme.Trim;
        var furnishing = new Furnishing(_level, Root, W, D, Thick);
        Ring("Footing", 0.15f, 0.3f, 0.15f, trim);
        for (var s = 0; s < Plan.Storeys; s++)
        {
            var y = FloorOf(s);
            var mid = y + StoreyHeight / 2;
            Solid("Back wall", new(0, mid, -D / 2 + Thick / 2), new(W, StoreyHeight, Thick), wall);
            Solid("Left wall", new(-W / 2 + Thick / 2, mid, 0), new(Thick, StoreyHeight, D), wall);
            Solid("Right wall", new(W / 2 - Thick / 2, mid, 0), new(Thick, StoreyHeight, D), wall);
            FrontWall(s, wall);
            Windows(s);
            Ring("Band", y + StoreyHeight - 0.1f, 0.2f, 0.06f, trim);
            if (s > 0)
                UpperFloor(s);
            if (s + 1 < Plan.Storeys)
                Stair(s);
            if (Plan.Lit)
            {
                var lamp = _level.Marker("Lamp", new(0, y + StoreyHeight - 0.5f, 0), Root);
                lamp.Add(new Lamp { Range = 7f });
            }
            if (Plan.Interior != Interior.Empty)
                furnishing.Floor(Plan.Interior, s, y, StoreyHeight);
        }
        RoofOver(FloorOf(Plan.Storeys));
        _level.Decor(
            "Floor",
            new(0, 0.02f, 0),
            new(W - 2 * Thick, 0.04f, D - 2 * Thick),
            _level.Scheme.Wood.Scaled(1.15f),
            Root
        );
        if (Plan.DoorId is not { } id)
            return null;
        return _level.MissionDoor(
            id,
            new(Plan.DoorOffset, 0, D / 2 - Thick / 2),
            0f,
            DoorWidth,
            DoorHeight,
            DoorLook.Planks,
            Root
        );
    }

    /// <summary>
    /// A trim round the outside at <paramref name="y"/>, standing <paramref name="overhang"/> proud of the walls. It
    /// covers the walls only: a slab across the footprint would bury the floor inside or flicker with the one above.
    /// </summary>
    private void Ring(string name, float y, float height, float overhang, Colour colour)
    {
        // Its inner edge stays inside the wall, clear of the wall's inner face.
        var rim = Thick + overhang - 0.03f;
        foreach (var z in new[] { -1f, 1f })
            _level.Decor(
                name,
                new(0, y, z * (D / 2 + overhang - rim / 2)),
                new(W + 2 * overhang, height, rim),
                colour,
                Root
            );
        foreach (var x in new[] { -1f, 1f })
            _level.Decor(
                name,
                new(x * (W / 2 + overhang - rim / 2), y, 0),
                new(rim, height, D + 2 * overhang - 2 * rim),
                colour,
                Root
            );
    }

    // Grass scattered over a yard before the building stood on it would poke up through its floor.
    private void ClearGrass()
    {
        if (!Matrix4x4.Invert(Root.Transform.LocalToWorld, out var toLocal))
            return;
        _level.Grass.RemoveAll(tuft =>
        {
            var at = Vector3.Transform(tuft.Transform.Position, toLocal);
            if (MathF.Abs(at.X) >= W / 2 || MathF.Abs(at.Z) >= D / 2 || at.Y >= 1f)
                return false;
            tuft.Destroy();
            return true;
        });
    }

    private void FrontWall(int storey, Colour wall)
    {
        var y = FloorOf(storey);
        var z = D / 2 - Thick / 2;
        if (storey > 0)
        {
            Solid("Front wall", new(0, y + StoreyHeight / 2, z), new(W, StoreyHeight, Thick), wall);
            return;
        }
        var door = Plan.DoorOffset;
        var left = door - DoorWidth / 2 + W / 2;
        var right = W / 2 - (door + DoorWidth / 2);
        Solid(
            "Front wall",
            new(-W / 2 + left / 2, StoreyHeight / 2, z),
            new(left, StoreyHeight, Thick),
            wall
        );
        Solid(
            "Front wall",
            new(W / 2 - right / 2, StoreyHeight / 2, z),
            new(right, StoreyHeight, Thick),
            wall
        );
        var above = StoreyHeight - DoorHeight;
        Solid("Lintel", new(door, DoorHeight + above / 2, z), new(DoorWidth, above, Thick), wall);
        _level.Decor(
            "Door frame",
            new(door, DoorHeight + 0.08f, z + 0.05f),
            new(DoorWidth + 0.3f, 0.16f, Thick + 0.1f),
            _level.Scheme.Wood.Scaled(0.7f),
            Root
        );
    }

    private void Windows(int storey)
    {
        var y = FloorOf(storey) + 1.7f;
        var glow = Plan.Lit ? 0.7f : 0f;
        var glass = Plan.Lit ? Colour.FromHex(0xFFD58A) : Palette.Glass;
        void Pane(Vector3 centre, float yaw)
        {
            var frame = _level.Decor(
                "Window frame",
                centre,
                new(1.3f, 1.2f, 0.08f),
                _level.Scheme.Wood.Scaled(0.8f),
                Root,
                yaw: yaw
            );
            _ = frame;
            _level.Decor(
                "Window",
                centre + Vector3.Transform(new Vector3(0, 0, 0.03f), Mathq.Euler(0, yaw, 0)),
                new(1.05f, 0.95f, 0.06f),
                glass,
                Root,
                yaw: yaw,
                glow: glow
            );
        }
        var front = D / 2 + 0.02f;
        foreach (var x in new[] { -W / 2 + 1.5f, W / 2 - 1.5f })
            if (storey > 0 || MathF.Abs(x - Plan.DoorOffset) > DoorWidth)
                Pane(new(x, y, front), 0);
        Pane(new(0, y, -D / 2 - 0.02f), 180);
        Pane(new(W / 2 + 0.02f, y, 0), 90);
        Pane(new(-W / 2 - 0.02f, y, D / 4), 270);
    }

    // The stair climbs towards the back along the left wall; the floor above leaves a hole over it.
    private float StairX => -W / 2 + Thick + StairWidth / 2;
    private float StairTopZ => -D / 2 + Thick + StairLanding;
    private float StairBottomZ => StairTopZ + StairRun;

    private void Stair(int storey)
    {
        var y = FloorOf(storey);
        _level
            .Ramp(
                "Stair",
                Vector3.Transform(
                    new Vector3(StairX, y, StairBottomZ),
                    Root.Transform.LocalToWorld
                ),
                Vector3.Transform(
                    new Vector3(StairX, y + StoreyHeight, StairTopZ),
                    Root.Transform.LocalToWorld
                ),
                StairWidth,
                _level.Scheme.Wood
            )
            .Transform.SetParent(Root.Transform, keepWorld: true);
        // Tread edges drawn on the slope, so it reads as a stair.
        var steps = 14;
        for (var i = 1; i < steps; i++)
        {
            var t = i / (float)steps;
            _level.Decor(
                "Tread",
                new(StairX, y + StoreyHeight * t + 0.02f, StairBottomZ - StairRun * t),
                new(StairWidth, 0.06f, 0.12f),
                _level.Scheme.Wood.Scaled(0.7f),
                Root
            );
        }
    }

    private void UpperFloor(int storey)
    {
        var y = FloorOf(storey) - FloorThick / 2;
        var inner = W - 2 * Thick;
        var holeRight = StairX + StairWidth / 2;
        var rest = W / 2 - Thick - holeRight;
        Solid(
            "Floor",
            new(holeRight + rest / 2, y, 0),
            new(rest, FloorThick, D - 2 * Thick),
            _level.Scheme.Wood
        );
        // Beside the stair: the landing at the back and the floor in front of the hole.
        Solid(
            "Landing",
            new(StairX, y, (-D / 2 + Thick + StairTopZ) / 2),
            new(StairWidth, FloorThick, StairLanding),
            _level.Scheme.Wood
        );
        var front = D / 2 - Thick - StairBottomZ;
        if (front > 0.1f)
            Solid(
                "Floor",
                new(StairX, y, StairBottomZ + front / 2),
                new(StairWidth, FloorThick, front),
                _level.Scheme.Wood
            );
        _ = inner;
    }

    private void RoofOver(float top)
    {
        if (Plan.Roof == Roof.Flat)
            FlatRoof(top);
        else
            PitchedRoof(top);
    }

    /// <summary>A flat roof to walk about on behind a low parapet.</summary>
    private void FlatRoof(float top)
    {
        var roof = _level.Scheme.Roof;
        Solid("Roof", new(0, top + 0.1f, 0), new(W, 0.2f, D), _level.Scheme.Trim, walkable: false);
        foreach (
            var (c, s) in new[]
            {
                (new Vector3(0, 0.5f, D / 2), new Vector3(W + 0.2f, 0.8f, 0.3f)),
                (new(0, 0.5f, -D / 2), new(W + 0.2f, 0.8f, 0.3f)),
                (new(W / 2, 0.5f, 0), new(0.3f, 0.8f, D)),
                (new(-W / 2, 0.5f, 0), new(0.3f, 0.8f, D)),
            }
        )
            _level.Decor("Parapet", c + new Vector3(0, top, 0), s, roof, Root);
    }

    /// <summary>A ceiling under two pitched slopes, their ridge and the stepped gable ends.</summary>
    private void PitchedRoof(float top)
    {
        var roof = _level.Scheme.Roof;
        Solid(
            "Ceiling",
            new(0, top + 0.1f, 0),
            new(W, 0.2f, D),
            _level.Scheme.Wood.Scaled(0.8f),
            walkable: false
        );
        const float slope = 28f;
        var half = D / 2 + 0.6f;
        var rise = half * MathF.Tan(slope * Mathq.Deg2Rad);
        var length = half / MathF.Cos(slope * Mathq.Deg2Rad);
        foreach (var side in new[] { 1f, -1f })
        {
            var centre = new Vector3(0, top + 0.2f + rise / 2, side * half / 2);
            _level.Decor(
                "Roof",
                centre,
                new(W + 1.2f, 0.3f, length),
                roof,
                Root,
                pitch: side * slope
            );
            for (var k = 1; k < 4; k++)
            {
                var t = k / 4f;
                _level.Decor(
                    "Roof ridge",
                    new(0, top + 0.2f + rise * (1 - t) + 0.17f, side * half * t),
                    new(W + 1.22f, 0.08f, 0.25f),
                    roof.Scaled(0.82f),
                    Root,
                    pitch: side * slope
                );
            }
        }
        _level.Decor(
            "Ridge",
            new(0, top + 0.3f + rise, 0),
            new(W + 1.3f, 0.3f, 0.4f),
            roof.Scaled(0.75f),
            Root
        );
        // The gable ends, stepped like the roof above them.
        for (var k = 0; k < 5; k++)
        {
            var t = (k + 0.5f) / 5f;
            var h = rise / 5f;
            var depth = 2 * (D / 2) * (1 - t);
            foreach (var x in new[] { -W / 2 + Thick / 2, W / 2 - Thick / 2 })
                _level.Decor(
                    "Gable",
                    new(x, top + 0.2f + h * k + h / 2, 0),
                    new(Thick, h, depth),
                    Plan.Wall ?? _level.Scheme.Wall,
                    Root
                );
        }
    }

    private void Solid(
        string name,
        Vector3 centre,
        Vector3 size,
        Colour colour,
        bool walkable = true
    ) => _level.Solid(name, centre, size, colour, Root, walkable: walkable);
}
