/*
 * Checks the cache that keeps built models on disk under a name and a version. Each test asks for
 * a model through GetOrMake, passing Make as the builder, and counts in _made how often it really
 * ran. A read from disk leaves the count alone, while a missing, outdated or damaged file raises
 * it.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Logging;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class ModelCacheTests : IDisposable
{
    private static readonly Material Lamp = new("Lamp") { Glow = 0.8f, CastsShadow = false };

    /// <summary>
    /// The test runner creates a new instance for each case, so each gets its own folder and a
    /// count starting at zero.
    /// </summary>
    private readonly string _folder = Path.Combine(
        Path.GetTempPath(),
        "quarvel-tests",
        Guid.NewGuid().ToString("N")
    );

    private int _made;

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A new cache on the same folder holds nothing in memory, so a model that is not made again
    /// must have come from the file.
    /// </summary>
    private ModelCache Cache() => new(_folder, new EngineLog());

    private Model Make()
    {
        _made++;
        return new ModelBuilder("Yard")
            .Box(new(0, -0.5f, 0), new(40, 1, 40), new Colour(0.3f, 0.6f, 0.2f))
            .Box(
                new(3, 2, -4),
                new(1, 4, 1),
                new Colour(1f, 0.8f, 0.4f, 0.9f),
                Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0),
                Lamp
            )
            .Build();
    }

    [Fact]
    public void A_kept_model_is_read_back_the_same_without_being_made_again()
    {
        var first = Cache().GetOrMake("Outpost", "v1", Make);
        var again = Cache().GetOrMake("Outpost", "v1", Make);

        Assert.Equal(1, _made);
        Assert.Equal(first.Name, again.Name);
        Assert.Equal(
            first.Parts.Select(p => (p.Local, p.Colour)),
            again.Parts.Select(p => (p.Local, p.Colour))
        );
        var lamp = again.Parts[1].Material;
        Assert.Equal((0.8f, false, Blend.Opaque), (lamp.Glow, lamp.CastsShadow, lamp.Blend));
    }

    [Theory]
    [InlineData("another version")]
    [InlineData("cut short")]
    [InlineData("a byte changed")]
    [InlineData("empty")]
    public void A_model_of_another_version_or_a_damaged_file_is_made_again_and_kept_anew(
        string fault
    )
    {
        var cache = Cache();
        cache.GetOrMake("Outpost", "v1", Make);
        var path = cache.PathOf("Outpost");
        var bytes = File.ReadAllBytes(path);
        var version = "v1";
        switch (fault)
        {
            case "another version":
                version = "v2";
                break;
            case "cut short":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "a byte changed":
                // XOR with a value other than zero always changes the byte, while the file keeps
                // its length, so size alone cannot reveal the damage.
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(path, bytes);
                break;
            default:
                File.WriteAllBytes(path, []);
                break;
        }

        var made = Cache().GetOrMake("Outpost", version, Make);
        Assert.Equal(2, _made);
        Assert.Equal(2, made.Parts.Count);
        // The third request must find the replacement on disk; the count staying at 2 shows that
        // it was written and is readable.
        Cache().GetOrMake("Outpost", version, Make);
        Assert.Equal(2, _made);
    }

    [Fact]
    public void Names_that_clean_to_one_file_never_read_each_other_and_stay_in_the_folder()
    {
        var cache = Cache();
        var path = cache.PathOf("../Level 1");
        Assert.Equal(Path.GetFullPath(_folder), Path.GetDirectoryName(Path.GetFullPath(path)));

        // Both names lead to the same file, so the second request finds the first one's model
        // there and must build its own instead.
        cache.GetOrMake("Level 1", "v1", Make);
        cache.GetOrMake("Level_1", "v1", Make);
        Assert.Equal(2, _made);
    }
}
