/*
 * Drives audio sources in a headless world whose output is a fake that records the voices now
 * sounding. A test changes a source, steps or runs the world so that time passes, then compares
 * the source's own state with the recorded voices. The source keeps its play time itself, so the
 * tests can check timing with no real device. Tests of where a voice starts rely on that time
 * being handed to the output when a paused source resumes.
 */
using System.Numerics;
using Quarvel.Engine.Audio;

namespace Quarvel.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so worlds and recorded voices do
    /// not carry over.
    /// </summary>
    private readonly World _world = World.Headless();
    private readonly Speakers _speakers = new();
    private readonly AudioClip _second = new(
        "Beep",
        new float[AudioClip.LowRate],
        AudioClip.LowRate
    );

    public AudioSourceTests() => _world.Audio.Output = _speakers;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Holds only the voices that are sounding: Play adds one and Stop removes it, so an empty
    /// dictionary means silence.
    /// </summary>
    private sealed class Speakers : IAudioOutput
    {
        public Dictionary<int, (string Clip, VoiceSettings Settings, float Start)> Voices { get; } =
        [];
        private int _next;

        public int Play(AudioClip clip, in VoiceSettings settings, float startSeconds)
        {
            // The number is raised before use, so voices count from 1 and a stopped voice's number
            // is not given out again.
            Voices[++_next] = (clip.Name, settings, startSeconds);
            return _next;
        }

        /// <summary>
        /// Only the settings are replaced; the clip and start stay as they were at Play. Updating a
        /// voice that was stopped throws, so a test fails if a source does that.
        /// </summary>
        public void Update(int voice, in VoiceSettings settings) =>
            Voices[voice] = Voices[voice] with { Settings = settings };

        public void Stop(int voice) => Voices.Remove(voice);

        public void Tick() { }
    }

    private AudioSource Source(Vector3 at = default)
    {
        var source = _world.CreateObject("Speaker").Add(new AudioSource { Clip = _second });
        source.Transform.Position = at;
        return source;
    }

    /// <summary>
    /// The clip lasts one second, so at pitch 2 it ends after 1 / 2 = 0.5 seconds: still playing at
    /// 0.45, done at 0.55.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9, true)]
    [InlineData(1f, 1.1, false)]
    [InlineData(2f, 0.45, true)]
    [InlineData(2f, 0.55, false)]
    public void A_source_plays_for_its_clip_length_over_its_pitch_without_any_speakers(
        float pitch,
        double seconds,
        bool playing
    )
    {
        _world.Audio.Output = NullAudioOutput.Instance;
        var source = Source();
        source.Pitch = pitch;

        source.Play();
        _world.Run(seconds);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_time_and_a_paused_one_keeps_its_place()
    {
        var source = Source();
        source.Loop = true;
        source.Play();
        _world.Run(2.5);
        Assert.True(source.IsPlaying);
        // After 2.5 seconds a one-second loop has wrapped twice and stands at 0.5. The tolerance
        // allows for a few frames.
        Assert.Equal(0.5f, source.Time, 0.05f);

        source.Pause();
        _world.Run(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(_speakers.Voices);
        Assert.Equal(0.5f, source.Time, 0.05f);

        source.UnPause();
        // The world has not stepped since UnPause, so the new voice must be started within that
        // call, at the kept time.
        Assert.Equal(0.5f, _speakers.Voices.Single().Value.Start, 0.05f);
        source.Stop();
        Assert.Empty(_speakers.Voices);
    }

    [Fact]
    public void A_paused_track_resumes_from_where_it_was_and_plays_whole_again_when_it_wraps()
    {
        var track = new AudioClip("Theme", new float[AudioClip.LowRate * 4], AudioClip.LowRate);
        var music = _world.CreateObject("Music").Add(new AudioSource { Clip = track, Loop = true });

        music.Play();
        _world.Run(1);
        music.Pause();
        _world.Run(1);
        Assert.Empty(_speakers.Voices);

        music.UnPause();
        _world.Step(Frame);
        Assert.Equal(1f, _speakers.Voices.Values.Single().Start, 0.05f);

        // The track resumed at 1 second, so 3.2 more take it past its end at 4 and make it wrap.
        _world.Run(3.2);
        var wrapped = _speakers.Voices.Values.Single();
        // A start of 0 shows that a new voice replaced the resumed one at the wrap, and Single
        // shows that the old one was stopped.
        Assert.Equal(0f, wrapped.Start);
        Assert.True(wrapped.Settings.Loop);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Volume_comes_from_the_source_its_bus_and_master_and_a_muted_source_is_silent_but_keeps_time()
    {
        _world.Audio.Mixer.Master = 0.5f;
        _world.Audio.Mixer.Music = 0.5f;
        var music = Source();
        music.Bus = AudioBus.Music;
        music.Volume = 0.8f;
        music.Play();
        // The three volumes multiply: 0.8 for the source, 0.5 for the bus and 0.5 for the master
        // give 0.2.
        Assert.Equal(0.2f, _speakers.Voices.Single().Value.Settings.Volume, 0.001f);

        music.Mute = true;
        // Muting reaches the sounding voice as an update on the next step; the voice is not
        // stopped.
        _world.Step(Frame);
        Assert.Equal(0f, _speakers.Voices.Single().Value.Settings.Volume);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_without_cutting_it_and_counts_as_playing_until_it_ends()
    {
        var source = Source();
        var click = new AudioClip("Click", new float[AudioClip.LowRate / 10], AudioClip.LowRate);

        // Nothing else is playing yet, so the one-shot alone must make IsPlaying true.
        source.PlayOneShot(click);
        Assert.True(source.IsPlaying);
        source.Play();
        source.PlayOneShot(click, 0.5f);

        Assert.Equal(
            ["Beep", "Click", "Click"],
            _speakers.Voices.Values.Select(v => v.Clip).Order()
        );
        // Long enough for the clicks of a tenth of a second to end, but not the one-second beep.
        _world.Run(0.2);
        Assert.Equal(["Beep"], _speakers.Voices.Values.Select(v => v.Clip));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_spatial_source_fades_with_distance_and_pans_toward_its_side_of_the_listener()
    {
        _world.CreateObject("Ears").Add(new AudioListener());
        var near = Source(new Vector3(0.5f, 0, 0));
        var far = Source(new Vector3(8, 0, 0));
        var gone = Source(new Vector3(-30, 0, 0));
        foreach (var source in new[] { near, far, gone })
            source.SpatialBlend = 1f;
        gone.Rolloff = AudioRolloff.Linear;
        gone.MaxDistance = 20f;

        // Each pair is the volume and the pan. At half a metre the volume stays at its full 1 and
        // does not rise above it.
        Assert.Equal((1f, 1f), _world.Audio.Place(near));
        // With the default rolloff the volume falls as one over the distance: 1 / 8 = 0.125.
        Assert.Equal((0.125f, 1f), _world.Audio.Place(far));
        // Linear rolloff reaches zero at MaxDistance, and 30 lies beyond 20. The source is on the
        // listener's left, so the pan is -1.
        Assert.Equal((0f, -1f), _world.Audio.Place(gone));
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_one_set_to_play_on_awake_starts_when_first_enabled()
    {
        var source = Source();
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(_speakers.Voices);

        var awake = _world
            .CreateObject("Radio")
            .Add(new AudioSource { Clip = _second, PlayOnAwake = true });
        // No step comes before this, so adding the component is enough to start it.
        Assert.True(awake.IsPlaying);
    }
}
