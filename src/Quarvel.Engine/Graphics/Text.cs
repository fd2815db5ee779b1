namespace Quarvel.Engine.Graphics;

public enum FontWeight
{
    Regular,
    Bold,
    ExtraBold,
}

public enum TextAlign
{
    Start,
    Centre,
    End,
}

/// <summary>
/// Measures text as the window will draw it, so that layout is the same with and without a window. The window
/// installs the font's own measure; without one, <see cref="ApproximateTextMetrics"/> stands in.
/// </summary>
public interface ITextMetrics
{
    /// <summary>The advance of a single line of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    float Width(ReadOnlySpan<char> text, float size, FontWeight weight);

    /// <summary>The distance between the baselines of two lines at <paramref name="size"/> pixels.</summary>
    float LineHeight(float size);
}

/// <summary>The average advance of the game's font, for layout without a window.</summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public static readonly ApproximateTextMetrics Instance = new();

    private const float AverageAdvance = 0.56f;
    private const float BoldWidening = 1.06f;
    private const float LineSpacing = 1.36f;

    public float Width(ReadOnlySpan<char> text, float size, FontWeight weight)
    {
        var letters = 0;
        foreach (var c in text)
        {
            // Combining marks and the low half of a surrogate pair take no room of their own.
            if (char.IsLowSurrogate(c) || (c >= '\u0300' && c < '\u0370'))
                continue;
            letters++;
        }
        return letters * size * AverageAdvance * (weight == FontWeight.Regular ? 1f : BoldWidening);
    }

    public float LineHeight(float size) => size * LineSpacing;
}
