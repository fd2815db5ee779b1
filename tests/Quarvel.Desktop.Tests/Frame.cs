using Raylib_cs;

namespace Quarvel.Desktop.Tests;

/// <summary>A picture read back from the window, with the few measures the tests judge it by.</summary>
public sealed class Frame : IDisposable
{
    private readonly Image _image;

    public Frame(Image image) => _image = image;

    public int Width => _image.Width;

    public int Height => _image.Height;

    /// <summary>The pixel at (x, y) counted from the top-left corner, as the picture is stored.</summary>
    public Color this[int x, int y] => Raylib.GetImageColor(_image, x, y);

    /// <summary>The mean of the red, green and blue channels over the picture, 0..1.</summary>
    public double Brightness(int step = 4)
    {
        double sum = 0;
        var n = 0;
        for (var y = 0; y < Height; y += step)
        for (var x = 0; x < Width; x += step)
        {
            var c = this[x, y];
            sum += (c.R + c.G + c.B) / (3 * 255.0);
            n++;
        }
        return sum / n;
    }

    /// <summary>How many distinct colours there are when each channel is cut to 16 levels.</summary>
    public int Colours(int step = 4)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
        for (var x = 0; x < Width; x += step)
        {
            var c = this[x, y];
            seen.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
        }
        return seen.Count;
    }

    /// <summary>The mean difference between neighbouring pixels in a region: how much detail it holds.</summary>
    public double Detail(int left, int top, int width, int height)
    {
        double sum = 0;
        var n = 0;
        for (var y = top; y < top + height - 1; y++)
        for (var x = left; x < left + width - 1; x++)
        {
            var (c, right, below) = (this[x, y], this[x + 1, y], this[x, y + 1]);
            sum += Math.Abs(c.G - right.G) + Math.Abs(c.G - below.G);
            n++;
        }
        return sum / n;
    }

    /// <summary>Saves the picture under artifacts/screenshots of the repository, for a person to look at.</summary>
    public void Save(string name)
    {
        var root = AppContext.BaseDirectory;
        while (root is not null && !File.Exists(Path.Combine(root, "Quarvel.slnx")))
            root = Path.GetDirectoryName(root);
        if (root is null)
            return;
        var folder = Path.Combine(root, "artifacts", "screenshots");
        Directory.CreateDirectory(folder);
        Raylib.ExportImage(_image, Path.Combine(folder, name + ".png"));
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
