using Quarvel.Content.Sounds.Level;

namespace Quarvel.Content.Tests.Sounds;

public sealed class LevelSoundsTests
{
    // A burst of gathered cubes plays the chime over itself three deep: the copies must add up under full scale.
    [Fact]
    public void Three_cube_chimes_at_once_stay_under_full_scale()
    {
        var chime = LevelSounds.All.Single(s => s.Name == "CubePickUp").Make();
        var peak = chime.Samples.Max(MathF.Abs);

        Assert.InRange(peak, 0.1f, 1f / 3f);
    }
}
