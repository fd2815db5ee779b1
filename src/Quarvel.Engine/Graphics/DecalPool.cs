namespace Quarvel.Engine.Graphics;

/// <summary>Marks laid on surfaces; each fades over its last second, and the oldest give way when there are too many.</summary>
internal sealed class DecalPool
{
    public const double DefaultSeconds = 20;
    public const int Capacity = 256;
    private const double FadeSeconds = 1;

    private readonly Queue<(Decal Decal, double Until)> _decals = new();

    public void Add(in Decal decal, double now, double seconds)
    {
        if (_decals.Count == Capacity)
            _decals.Dequeue();
        _decals.Enqueue((decal, now + Math.Max(0, seconds)));
    }

    public void Draw(DrawList list, double now)
    {
        while (_decals.Count > 0 && _decals.Peek().Until <= now)
            _decals.Dequeue();
        foreach (var (decal, until) in _decals)
        {
            var fade = (float)Math.Clamp((until - now) / FadeSeconds, 0, 1);
            list.Add(decal with { Colour = decal.Colour with { A = decal.Colour.A * fade } });
        }
    }

    public void Clear() => _decals.Clear();
}
