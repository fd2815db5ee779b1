/*
 * Checks the samples a voice gets when it starts at a given time in a four-second clip.
 */
using Quarvel.Engine.Audio;

namespace Quarvel.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    private static readonly AudioClip Track = new(
        "Theme",
        new float[AudioClip.LowRate * 4],
        AudioClip.LowRate
    );

    /// <summary>
    /// Starting at 1 leaves 4 - 1 = 3 seconds. A start of 60, past the end, still gives one sample
    /// rather than an empty clip.
    /// </summary>
    [Theory]
    [InlineData(1f, 3.0)]
    [InlineData(3.5f, 0.5)]
    [InlineData(60f, 1.0 / AudioClip.LowRate)]
    public void A_voice_that_starts_part_way_gets_the_rest_of_the_clip(
        float start,
        double seconds
    ) => Assert.Equal(seconds, Track.PcmFrom(start).Seconds, 4);

    [Fact]
    public void A_voice_from_the_start_gets_the_clip_itself_so_the_device_keeps_one_copy() =>
        Assert.Same(Track.Pcm, Track.PcmFrom(0f));
}
