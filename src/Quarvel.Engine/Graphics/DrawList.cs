using System.Numerics;
using System.Runtime.InteropServices;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// Everything one frame shows, as plain data: the camera, the weather, the static chunks, the moving instances
/// grouped by mesh and material, lines, trails, decals, lamps and the 2D commands of the interface. The engine
/// fills it each frame; a window draws it; a test reads it.
/// </summary>
public sealed class DrawList
{
    private readonly Dictionary<(Mesh, Material), InstanceBatch> _batchIndex = [];
    private readonly List<InstanceBatch> _batches = [];
    private readonly List<LineSegment> _lines = [];
    private readonly List<TrailPoint> _trailPoints = [];
    private readonly List<TrailStrip> _trails = [];
    private readonly List<Decal> _decals = [];
    private readonly List<PointLight> _lights = [];
    private readonly List<UiCommand> _ui = [];
    private DrawList? _overlay;

    public CameraView Camera { get; set; } = CameraView.Default;

    public Atmosphere Atmosphere { get; set; } = Atmosphere.Clear;

    /// <summary>What never moves; built once per scene, kept between frames.</summary>
    public StaticGeometry Static { get; set; } = StaticGeometry.None;

    /// <summary>What is done to the picture of the world before the interface is drawn over it.</summary>
    public ScreenEffects Effects { get; set; }

    /// <summary>Seconds on the real clock, for flashing materials.</summary>
    public double Time { get; set; }

    /// <summary>
    /// Instances drawn after the world and always in front of it, in the world's light: the weapon and hands in
    /// first person, which must never poke through a wall. Placed in world space, seen from <see cref="Camera"/>.
    /// </summary>
    public DrawList Overlay => _overlay ??= new DrawList();

    /// <summary>The overlay's own field of view in degrees; null uses the camera's.</summary>
    public float? OverlayFieldOfView { get; set; }

    /// <summary>The batches that hold at least one instance this frame, in the order first used.</summary>
    public UsedBatches Batches => new(_batches);

    public ReadOnlySpan<LineSegment> Lines => CollectionsMarshal.AsSpan(_lines);

    public ReadOnlySpan<TrailPoint> TrailPoints => CollectionsMarshal.AsSpan(_trailPoints);

    public ReadOnlySpan<TrailStrip> Trails => CollectionsMarshal.AsSpan(_trails);

    public ReadOnlySpan<Decal> Decals => CollectionsMarshal.AsSpan(_decals);

    public ReadOnlySpan<PointLight> Lights => CollectionsMarshal.AsSpan(_lights);

    public ReadOnlySpan<UiCommand> Ui => CollectionsMarshal.AsSpan(_ui);

    public void Add(
        Mesh mesh,
        Material material,
        in Matrix4x4 world,
        Colour colour,
        float glow = 0f
    ) => BatchOf(mesh, material).Add(new DrawInstance(world, colour, glow));

    /// <summary>
    /// Every part of <paramref name="model"/> placed by <paramref name="world"/>, optionally all in one colour (a hit
    /// flash), or each part's colour multiplied by <paramref name="multiply"/>.
    /// </summary>
    public void Add(
        Model model,
        in Matrix4x4 world,
        float glow = 0f,
        Colour? tint = null,
        Colour? multiply = null
    )
    {
        // Indexed: a foreach over the read-only list would allocate an enumerator for every model every frame.
        var parts = model.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var colour = tint ?? part.Colour;
            if (multiply is { } m)
                colour = new Colour(colour.R * m.R, colour.G * m.G, colour.B * m.B, colour.A * m.A);
            Add(part.Mesh, part.Material, part.Local * world, colour, glow);
        }
    }

    public void Line(
        Vector3 from,
        Vector3 to,
        Colour colour,
        float width = 0.03f,
        Material? material = null
    ) => _lines.Add(new LineSegment(from, to, colour, width, material ?? Material.Spark));

    /// <summary>A ribbon through <paramref name="points"/>; fewer than two points draw nothing.</summary>
    public void Trail(ReadOnlySpan<TrailPoint> points, Material? material = null)
    {
        if (points.Length < 2)
            return;
        _trails.Add(new TrailStrip(_trailPoints.Count, points.Length, material ?? Material.Spark));
        _trailPoints.AddRange(points);
    }

    public void Add(in Decal decal) => _decals.Add(decal);

    public void Add(in PointLight light) => _lights.Add(light);

    public void Add(in UiCommand command) => _ui.Add(command);

    /// <summary>Empties the per-frame contents; the camera, weather and static chunks stay.</summary>
    public void Clear()
    {
        foreach (var batch in _batches)
            batch.Clear();
        _lines.Clear();
        _trailPoints.Clear();
        _trails.Clear();
        _decals.Clear();
        _lights.Clear();
        _ui.Clear();
        _overlay?.Clear();
    }

    private InstanceBatch BatchOf(Mesh mesh, Material material)
    {
        if (_batchIndex.TryGetValue((mesh, material), out var batch))
            return batch;
        batch = new InstanceBatch(mesh, material);
        _batchIndex[(mesh, material)] = batch;
        _batches.Add(batch);
        return batch;
    }
}
