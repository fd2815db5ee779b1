/*
 * Checks that a snapshot scales the mixer's bus volumes over time without overwriting the volume
 * the player set.
 */
using Quarvel.Engine.Audio;

namespace Quarvel.Engine.Tests.Audio;

public sealed class AudioSnapshotTests
{
    [Fact]
    public void Moving_to_a_snapshot_blends_the_mix_over_its_time_and_back_leaves_the_players_volumes_alone()
    {
        using var world = World.Headless();
        var mixer = world.Audio.Mixer;
        mixer.Music = 0.8f;
        var muffled = new AudioSnapshot("Muffled", Music: 0.5f, Effects: 0.6f);

        muffled.TransitionTo(world, 0.1f);
        world.Step(0.05);
        var halfway = mixer.VolumeOf(AudioBus.Music);
        world.Run(0.2);

        // The snapshot multiplies the player's volume, so music goes from 0.8 to 0.8 * 0.5 = 0.4.
        // After 0.05 of the 0.1 seconds it must lie strictly between the two.
        Assert.InRange(halfway, 0.4f + 0.01f, 0.8f - 0.01f);
        Assert.Equal(0.4f, mixer.VolumeOf(AudioBus.Music), 3);
        Assert.Equal(0.6f, mixer.VolumeOf(AudioBus.Effects), 3);
        AudioSnapshot.Normal.TransitionTo(world, 0.1f);
        world.Run(0.2);
        Assert.Equal(0.8f, mixer.VolumeOf(AudioBus.Music), 3);
        Assert.Equal(0.8f, mixer.Music);
    }
}
