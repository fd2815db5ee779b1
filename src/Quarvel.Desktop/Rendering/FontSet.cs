using System.Text;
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

    /// <summary>The longest text in bytes measured without a buffer from the heap.</summary>
    private const int StackText = 1024;

    private static readonly (FontWeight Weight, string File)[] Files =
    [
        (FontWeight.Regular, "OpenSans-Regular.ttf"),
        (FontWeight.Bold, "OpenSans-Bold.ttf"),
        (FontWeight.ExtraBold, "OpenSans-ExtraBold.ttf"),
    ];

    /// <summary>Room around each glyph in an atlas, so trilinear filtering does not bleed into a neighbour.</summary>
    private const int GlyphPadding = 4;

    /// <summary>
    /// Packs the glyphs as tightly as their shapes allow, filling the atlas from the top, where rows each as tall
    /// as the font would leave the atlas two thirds empty.
    /// </summary>
    private const int SkylinePacking = 1;

    private readonly Dictionary<(FontWeight, bool Large), Task<Rasterised>> _rasterising = [];
    private readonly Dictionary<(FontWeight, bool Large), Font> _fonts = [];

    /// <summary>
    /// Starts rasterising every atlas on worker threads; each becomes a texture on the thread that first asks for
    /// it, so the glyphs are drawn while the window opens and the game boots. No window is needed yet.
    /// </summary>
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
                var size = large ? LargeAtlas : SmallAtlas;
                _rasterising[(weight, large)] = Task.Run(() => Rasterise(path, size, codepoints));
            }
        }
    }

    /// <summary>Done when every atlas is rasterised, whether or not it has been uploaded.</summary>
    public Task AllRasterised => Task.WhenAll(_rasterising.Values);

    /// <summary>What the font draws, the one list the text field also takes its characters from.</summary>
    public static int[] Codepoints() => FontCharacters.Codepoints();

    /// <summary>The atlas that draws <paramref name="size"/> pixels sharpest: never enlarged much, reduced through mipmaps.</summary>
    public Font For(FontWeight weight, float size)
    {
        var key = (weight, size > SmallAtlas * 1.1f);
        if (!_fonts.TryGetValue(key, out var font))
            _fonts[key] = font = Upload(_rasterising[key].GetAwaiter().GetResult());
        return font;
    }

    /// <summary>Measures through a buffer on the stack, as labels in the world are measured anew every frame.</summary>
    public unsafe float Width(ReadOnlySpan<char> text, float size, FontWeight weight)
    {
        if (text.IsEmpty)
            return 0f;
        var length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        var buffer = length <= StackText ? stackalloc byte[length] : new byte[length];
        buffer[Encoding.UTF8.GetBytes(text, buffer)] = 0;
        fixed (byte* utf8 = buffer)
            return Raylib.MeasureTextEx(For(weight, size), (sbyte*)utf8, size, 0).X;
    }

    public float LineHeight(float size) => size * LineSpacing;

    public unsafe void Dispose()
    {
        foreach (var font in _fonts.Values)
            Raylib.UnloadFont(font);
        foreach (var (key, rasterising) in _rasterising)
        {
            if (_fonts.ContainsKey(key))
                continue;
            var left = rasterising.GetAwaiter().GetResult();
            Raylib.UnloadImage(left.Atlas);
            Raylib.UnloadFontData(left.Glyphs, left.Count);
            Raylib.MemFree(left.Recs);
        }
    }

    /// <summary>An atlas drawn on the processor, with its glyphs and where each sits in it.</summary>
    private readonly unsafe struct Rasterised(
        int size,
        int count,
        GlyphInfo* glyphs,
        Rectangle* recs,
        Image atlas
    )
    {
        public readonly int Size = size;
        public readonly int Count = count;
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly Image Atlas = atlas;
    }

    private static unsafe Rasterised Rasterise(string path, int size, int[] codepoints)
    {
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(
                bytes,
                data.Length,
                size,
                points,
                codepoints.Length,
                FontType.Default
            );
        if (glyphs == null)
            throw new InvalidDataException($"The font {Path.GetFileName(path)} could not be read.");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(
            glyphs,
            &recs,
            codepoints.Length,
            size,
            GlyphPadding,
            SkylinePacking
        );
        // Text is drawn from the atlas alone; each glyph's own picture was only what the atlas was packed from.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Rasterised(
            size,
            codepoints.Length,
            glyphs,
            recs,
            WithMipmaps(CoverageOnly(atlas, GlyphsBottom(recs, codepoints.Length, atlas.Height)))
        );
    }

    /// <summary>The rows down to the lowest glyph's padding: the packing fills the atlas from the top.</summary>
    private static unsafe int GlyphsBottom(Rectangle* recs, int count, int height)
    {
        var bottom = 1f;
        for (var i = 0; i < count; i++)
            bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height + GlyphPadding);
        return Math.Min(height, (int)MathF.Ceiling(bottom));
    }

    /// <summary>
    /// The top <paramref name="height"/> rows of the atlas as one byte a texel, their coverage: the atlas comes
    /// white throughout with the glyphs in its alpha, so the white is put back when it is sampled (see
    /// <see cref="Upload"/>) and half the bytes are not kept.
    /// </summary>
    internal static unsafe Image CoverageOnly(Image atlas, int height)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
            throw new ArgumentException($"A font atlas comes grey and alpha, not {atlas.Format}.");
        var texels = (long)atlas.Width * height;
        var coverage = (byte*)Raylib.MemAlloc((uint)texels);
        var greyAlpha = (byte*)atlas.Data;
        for (long i = 0; i < texels; i++)
            coverage[i] = greyAlpha[2 * i + 1];
        Raylib.MemFree(atlas.Data);
        return atlas with
        {
            Data = coverage,
            Height = height,
            Format = PixelFormat.UncompressedGrayscale,
        };
    }

    /// <summary>
    /// Gives the atlas every smaller level down to 1×1, each texel the mean of the four beneath it, as the GPU would
    /// make them. Made here on a worker, so the GL thread only uploads: the driver takes a third of a second to
    /// reduce a large atlas in software GL, and the first frame would wait for it.
    /// </summary>
    internal static unsafe Image WithMipmaps(Image atlas)
    {
        var channels = Raylib.GetPixelDataSize(1, 1, atlas.Format);
        var levels = 1 + (int)Math.Log2(Math.Max(atlas.Width, atlas.Height));
        long total = 0;
        for (var (level, width, height) = (0, atlas.Width, atlas.Height); level < levels; level++)
        {
            total += (long)width * height * channels;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        var data = (byte*)Raylib.MemAlloc((uint)total);
        var top = (long)atlas.Width * atlas.Height * channels;
        Buffer.MemoryCopy(atlas.Data, data, total, top);
        var source = data;
        var (sourceWidth, sourceHeight) = (atlas.Width, atlas.Height);
        for (var level = 1; level < levels; level++)
        {
            var target = source + (long)sourceWidth * sourceHeight * channels;
            var (width, height) = (Math.Max(1, sourceWidth / 2), Math.Max(1, sourceHeight / 2));
            for (var y = 0; y < height; y++)
            {
                // A side of one texel has no second row or column to take in.
                var row0 = source + (long)2 * y * sourceWidth * channels;
                var row1 =
                    source + (long)Math.Min(2 * y + 1, sourceHeight - 1) * sourceWidth * channels;
                var into = target + (long)y * width * channels;
                for (var x = 0; x < width; x++)
                {
                    var left = 2 * x * channels;
                    var right = Math.Min(2 * x + 1, sourceWidth - 1) * channels;
                    for (var c = 0; c < channels; c++)
                        into[x * channels + c] = (byte)(
                            (
                                row0[left + c]
                                + row0[right + c]
                                + row1[left + c]
                                + row1[right + c]
                                + 2
                            ) >> 2
                        );
                }
            }
            source = target;
            (sourceWidth, sourceHeight) = (width, height);
        }
        Raylib.MemFree(atlas.Data);
        atlas.Data = data;
        atlas.Mipmaps = levels;
        return atlas;
    }

    private static unsafe Font Upload(Rasterised rasterised)
    {
        var font = new Font
        {
            BaseSize = rasterised.Size,
            GlyphCount = rasterised.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = rasterised.Glyphs,
            Recs = rasterised.Recs,
            Texture = Raylib.LoadTextureFromImage(rasterised.Atlas),
        };
        Raylib.UnloadImage(rasterised.Atlas);
        SystemGl.BindTexture(SystemGl.Texture2D, font.Texture.Id);
        SystemGl.TexParameters(
            SystemGl.Texture2D,
            [
                (SystemGl.TextureSwizzleR, SystemGl.One),
                (SystemGl.TextureSwizzleG, SystemGl.One),
                (SystemGl.TextureSwizzleB, SystemGl.One),
                (SystemGl.TextureSwizzleA, SystemGl.Red),
            ]
        );
        SystemGl.BindTexture(SystemGl.Texture2D, 0);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
