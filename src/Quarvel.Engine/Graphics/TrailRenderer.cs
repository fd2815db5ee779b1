using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>A ribbon left behind by the object as it moves (a tracer, a thrown grenade), thinning and fading with age.</summary>
public sealed class TrailRenderer : Drawable
{
    private const int MaxPoints = 64;

    private readonly List<(Vector3 Position, double Time)> _points = [];
    private readonly TrailPoint[] _buffer = new TrailPoint[MaxPoints + 1];

    /// <summary>How long a point of the trail lasts, in game seconds.</summary>
    public float Seconds { get; set; } = 0.25f;

    public float Width { get; set; } = 0.06f;

    public Colour Colour { get; set; } = Colour.FromHex(0xFFE08A);

    public Material Material { get; set; } = Material.Spark;

    /// <summary>When set, colours the trail along its length in place of <see cref="Colour"/>.</summary>
    public TrailGradient? Gradient { get; set; }

    /// <summary>How far the object moves before the trail takes a new point.</summary>
    public float MinDistance { get; set; } = 0.1f;

    /// <summary>Forgets the trail, as when a pooled projectile is fired again.</summary>
    public void Clear() => _points.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnLateFrame()
    {
        var now = World.Time.Now;
        while (_points.Count > 0 && now - _points[0].Time > Seconds)
            _points.RemoveAt(0);
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= MinDistance)
        {
            if (_points.Count == MaxPoints)
                _points.RemoveAt(0);
            _points.Add((here, now));
        }
    }

    protected internal override void Draw(DrawList list)
    {
        var now = World.Time.Now;
        var n = 0;
        foreach (var (position, time) in _points)
        {
            var left = Seconds <= 0 ? 0f : 1f - (float)((now - time) / Seconds);
            var colour = Gradient is { } gradient
                ? gradient.Evaluate(1f - left)
                : Colour with
                {
                    A = Colour.A * left,
                };
            _buffer[n++] = new TrailPoint(position, Width * left, colour);
        }
        // The newest point follows the object exactly, between samples.
        _buffer[n++] = new TrailPoint(Transform.Position, Width, Gradient?.Evaluate(0f) ?? Colour);
        list.Trail(_buffer.AsSpan(0, n), Material);
    }
}
