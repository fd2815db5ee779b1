using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// The game's three weights of Open Sans, each rasterised at a small and a large size with mipmaps, holding
/// every letter of the game's languages (English, Spanish, Portuguese, Russian) and the signs texts use.
/// </summary>
internal sealed class FontSet : ITextMetrics, IDisposable
{
    private const int SmallAtlas = 40;
    private const int LargeAtlas = 96;
    private const float LineSpacing = 1.36f;

    private static readonly (FontWeight Weight, string File)[] Files =
    [
        (FontWeight.Regular, "OpenSans-Regular.ttf"),
        (FontWeight.Bold, "OpenSans-Bold.ttf"),
        (FontWeight.ExtraBold, "OpenSans-ExtraBold.ttf"),
    ];

    private readonly Dictionary<(FontWeight, bool Large), Font> _fonts = [];

    public FontSet(string folder)
    {
        var codepoints = Codepoints();
        foreach (var (weight, file) in Files)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
                throw new FileNotFoundException(
                    $"The font {file} is missing from {folder}; rebuild the game.",
                    path
                );
            foreach (var large in (ReadOnlySpan<bool>)[false, true])
            {
                var font = Raylib.LoadFontEx(
                    path,
                    large ? LargeAtlas : SmallAtlas,
                    codepoints,
                    codepoints.Length
                );
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                _fonts[(weight, large)] = font;
            }
        }
    }

    /// <summary>Basic Latin, Latin-1 and Latin Extended-A, Cyrillic, and typographic punctuation and currency signs.</summary>
    public static int[] Codepoints()
    {
        var ranges = new (int First, int Last)[]
        {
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
        };
        return ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
    }

    /// <summary>The atlas that draws <paramref name="size"/> pixels sharpest: never enlarged much, reduced through mipmaps.</summary>
    public Font For(FontWeight weight, float size) => _fonts[(weight, size > SmallAtlas * 1.1f)];

    public float Width(ReadOnlySpan<char> text, float size, FontWeight weight) =>
        text.IsEmpty ? 0f : Raylib.MeasureTextEx(For(weight, size), text.ToString(), size, 0).X;

    public float LineHeight(float size) => size * LineSpacing;

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
            Raylib.UnloadFont(font);
    }
}
