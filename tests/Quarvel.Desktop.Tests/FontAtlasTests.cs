/*
 * Fills a small grey-and-alpha image in native memory, has FontSet.WithMipmaps reduce it, and
 * checks the number of levels, then the grey and the alpha of every texel in one run. The run
 * starts with the unchanged base level, and the smaller levels are expected directly behind it in
 * the same buffer.
 */
using Quarvel.Desktop.Rendering;
using Raylib_cs;

namespace Quarvel.Desktop.Tests;

public sealed class FontAtlasTests
{
    /// <summary>
    /// In the 4 by 4 case the first smaller texel covers 0, 1, 4 and 5; their mean is 2.5 and 3 is
    /// expected, so halves round up. The last is the mean of 3, 5, 11 and 13, which is 8.
    /// </summary>
    [Theory]
    // The grey of each texel of the smaller levels, level after level; each texel of the atlas is its own index.
    [InlineData(4, 4, 3, new[] { 3, 5, 11, 13, 8 })]
    [InlineData(4, 2, 3, new[] { 3, 5, 4 })]
    [InlineData(3, 1, 2, new[] { 1 })]
    public unsafe void Each_smaller_atlas_level_is_the_mean_of_the_texels_beneath_it_down_to_one(
        int width,
        int height,
        int levels,
        int[] smaller
    )
    {
        var texels = width * height;
        var data = (byte*)Raylib.MemAlloc((uint)(texels * 2));
        for (var i = 0; i < texels; i++)
            (data[2 * i], data[2 * i + 1]) = ((byte)i, 255);
        var atlas = new Image
        {
            Data = data,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
        };

        var reduced = FontSet.WithMipmaps(atlas);
        try
        {
            var pixels = (byte*)reduced.Data;
            Assert.Equal(levels, reduced.Mipmaps);
            Assert.Equal(
                Enumerable.Range(0, texels).Concat(smaller),
                Enumerable.Range(0, texels + smaller.Length).Select(i => (int)pixels[2 * i])
            );
            Assert.All(
                Enumerable.Range(0, texels + smaller.Length),
                i => Assert.Equal(255, pixels[2 * i + 1])
            );
        }
        finally
        {
            Raylib.UnloadImage(reduced);
        }
    }
}
