namespace Quarvel.Engine.Audio;

/// <summary>
/// A state of the mix to move to as a whole: how loud the music and the effects play on top of the player's own
/// volumes (the normal sound, or the dulled one under a result panel).
/// </summary>
public sealed record AudioSnapshot(string Name, float Music = 1f, float Effects = 1f)
{
    public static AudioSnapshot Normal { get; } = new("Normal");

    /// <summary>Moves the world's mix to this snapshot over <paramref name="seconds"/> of real time.</summary>
    public void TransitionTo(World world, float seconds)
    {
        var mixer = world.Audio.Mixer;
        world.Tweens.Kill(mixer);
        var (music, effects) = (mixer.SnapshotMusic, mixer.SnapshotEffects);
        world
            .Tweens.Value(
                0f,
                1f,
                seconds,
                p =>
                {
                    mixer.SnapshotMusic = music + (Music - music) * p;
                    mixer.SnapshotEffects = effects + (Effects - effects) * p;
                },
                mixer
            )
            .OnRealTime();
        mixer.Snapshot = this;
    }
}
