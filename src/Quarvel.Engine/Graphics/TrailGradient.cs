namespace Quarvel.Engine.Graphics;

/// <summary>
/// A trail's colour along its length, from its head (0) to its tail (1): <see cref="Start"/> up to
/// <see cref="StartTime"/>, blending to <see cref="End"/> at <see cref="EndTime"/> and staying there. The alpha
/// runs from 1 to 0 over the same span.
/// </summary>
public sealed record TrailGradient(Colour Start, float StartTime, Colour End, float EndTime)
{
    public Colour Evaluate(float t)
    {
        var span = EndTime - StartTime;
        var f = span <= 0f ? (t < EndTime ? 0f : 1f) : Math.Clamp((t - StartTime) / span, 0f, 1f);
        return Colour.Lerp(Start, End, f) with { A = 1f - f };
    }
}
