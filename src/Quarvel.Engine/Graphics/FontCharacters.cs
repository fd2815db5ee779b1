namespace Quarvel.Engine.Graphics;

/// <summary>
/// The characters the game's font draws: Basic Latin, Latin-1 and Latin Extended-A, Cyrillic, and typographic
/// punctuation and currency signs. The window rasterises these; a text field takes only these.
/// </summary>
public static class FontCharacters
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E),
        (0x00A0, 0x017F),
        (0x0400, 0x045F),
        (0x0490, 0x0491),
        (0x2010, 0x2027),
        (0x2030, 0x203A),
        (0x20AC, 0x20AC),
        (0x20BD, 0x20BD),
        (0x2116, 0x2116),
        (0x2122, 0x2122),
    ];

    public static int[] Codepoints() =>
        Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();

    public static bool Draws(char c)
    {
        foreach (var (first, last) in Ranges)
            if (c >= first && c <= last)
                return true;
        return false;
    }
}
