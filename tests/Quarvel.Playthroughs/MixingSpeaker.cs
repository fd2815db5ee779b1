using Quarvel.Engine.Audio;

namespace Quarvel.Playthroughs;

/// <summary>
/// A speaker that mixes what it is given into one track on a clock, as a sound device would, so a test can
/// listen to what the game played: every voice from when it started, at its volume and pitch, looping
/// seamlessly, until it was stopped or ran out.
/// </summary>
public sealed class MixingSpeaker(Func<double> clock, int sampleRate = 44100) : IAudioOutput
{
    private readonly List<Playing> _voices = [];

    /// <summary>Every voice played so far, in order.</summary>
    public IReadOnlyList<Playing> Voices => _voices;

    public int Play(AudioClip clip, in VoiceSettings settings, float startSeconds)
    {
        var playing = new Playing(
            clip.PcmFrom(startSeconds),
            clock(),
            settings.Pitch,
            settings.Loop && startSeconds <= 0f
        );
        playing.Volumes.Add((playing.Start, settings.Volume));
        _voices.Add(playing);
        return _voices.Count;
    }

    public void Stop(int voice) => _voices[voice - 1].End ??= clock();

    public void Update(int voice, in VoiceSettings settings) =>
        _voices[voice - 1].Volumes.Add((clock(), settings.Volume));

    public void Tick() { }

    /// <summary>The mono mix from <paramref name="from"/> for <paramref name="seconds"/>, on the speaker's clock.</summary>
    public float[] Mix(double from, double seconds)
    {
        var mix = new float[(int)(seconds * sampleRate)];
        foreach (var voice in _voices)
            voice.AddTo(mix, from, sampleRate);
        return mix;
    }

    public sealed class Playing(PcmClip clip, double start, float pitch, bool loop)
    {
        public PcmClip Clip { get; } = clip;
        public double Start { get; } = start;
        public bool Loop { get; } = loop;
        public double? End { get; set; }
        public List<(double At, float Volume)> Volumes { get; } = [];

        internal void AddTo(float[] mix, double from, int rate)
        {
            var samples = Clip.Samples;
            var volume = 0;
            for (var i = 0; i < mix.Length; i++)
            {
                var at = from + i / (double)rate;
                if (at < Start || at >= (End ?? double.MaxValue))
                    continue;
                var position = (at - Start) * pitch * Clip.SampleRate;
                if (!Loop && position >= samples.Length - 1)
                    continue;
                while (volume + 1 < Volumes.Count && Volumes[volume + 1].At <= at)
                    volume++;
                var index = (long)position;
                var part = (float)(position - index);
                var a = samples[index % samples.Length];
                var b = samples[(index + 1) % samples.Length];
                mix[i] += Volumes[volume].Volume * (a + (b - a) * part);
            }
        }
    }
}
