/*
 * Checks the path from an audio source through SpeakerOutput to a speaker, using a recorder in
 * place of the device. A looping track is played, paused, resumed and left to wrap, and the
 * recorder's lists show which clips were started and which calls followed.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Output;

namespace Quarvel.Engine.Tests.Audio;

public sealed class SpeakerOutputTests
{
    /// <summary>
    /// Voice numbers are the count of clips played so far, so voice 2 is the entry at index 1 of
    /// Played.
    /// </summary>
    private sealed class Recorder : ISpeaker
    {
        public List<(PcmClip Clip, float Volume, float Pan, bool Loop)> Played { get; } = [];
        public List<string> Calls { get; } = [];

        public bool IsSilent => false;

        public Voice Play(PcmClip clip, float volume, float pitch, float pan, bool loop)
        {
            Played.Add((clip, volume, pan, loop));
            return new Voice(Played.Count);
        }

        public void Stop(Voice voice) => Calls.Add($"stop {voice.Id}");

        public void SetVolume(Voice voice, float volume) =>
            Calls.Add($"volume {voice.Id} {volume}");

        public void Update() { }
    }

    [Fact]
    public void A_paused_music_track_resumes_on_the_speaker_from_where_it_was_and_loops_whole_after()
    {
        using var world = World.Headless();
        var speaker = new Recorder();
        world.Audio.Output = new SpeakerOutput(speaker);
        var track = new AudioClip("Theme", new float[AudioClip.LowRate * 4], AudioClip.LowRate);
        var music = world.CreateObject("Music").Add(new AudioSource { Clip = track, Loop = true });

        music.Play();
        world.Run(1);
        music.Pause();
        world.Run(1);
        music.UnPause();
        // Set after UnPause has started voice 2, so it must arrive as a volume call on that voice
        // and not as another Play.
        music.Volume = 0.5f;
        world.Step(1 / 60.0);

        Assert.Equal(2, speaker.Played.Count);
        Assert.Same(track.Pcm, speaker.Played[0].Clip);
        Assert.Equal(3f, (float)speaker.Played[1].Clip.Seconds, 0.05f);
        // The second clip is only the last 4 - 1 = 3 seconds of the track. Looping it would repeat
        // that tail, so it plays once.
        Assert.False(speaker.Played[1].Loop);
        Assert.Equal(["stop 1", "volume 2 0.5"], speaker.Calls);

        world.Run(3);
        // Once the tail has run out, the track's own samples are played again, this time looping.
        Assert.Same(track.Pcm, speaker.Played[^1].Clip);
        Assert.True(speaker.Played[^1].Loop);
        Assert.True(music.IsPlaying);
    }
}
