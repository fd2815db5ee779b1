/*
 * Records the menu's music through a MixingSpeaker put in place of the game's audio output, then
 * measures the mixed samples. Listen must run right after the game starts, before any voice plays;
 * MenuTheme then finds the latest theme voice, whose start time anchors the mix. One test checks
 * loudness, the loop's seam and the change of music around a level. The other renders one part
 * alone with Only and correlates it with the full mix.
 */
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Sounds.Music;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Shared;

namespace Quarvel.Playthroughs;

/// <summary>Listens to what the menu sends to the speaker.</summary>
public sealed class MenuMusicPlaythroughTests
{
    /// <summary>
    /// Shared by the speaker and the sequencer's render, because Correlation pairs samples by index
    /// and needs both at the same rate.
    /// </summary>
    private const int Rate = 22050;

    // A correlation this strong with one part alone means that part is clearly heard in the mix.
    private const double HeardCorrelation = 0.15;

    /// <summary>
    /// Only matches these names, and its default branch plays the drums, so a new name without its
    /// own case would test the drums again.
    /// </summary>
    public static TheoryData<string> Parts => new() { "bass", "chords", "melody", "drums" };

    [Fact]
    public void The_menu_plays_its_theme_loud_enough_unclipped_and_seamlessly_and_again_after_a_level()
    {
        using var game = Playtest.Start();
        var speaker = Listen(game);
        game.WaitForScene(GameDefault.UIScene);
        var theme = MenuTheme(speaker);
        // The extra second puts the end of the two-loop mix safely in the past, with its volume
        // changes already recorded.
        game.World.Run(2 * Loop + 1);

        var mix = speaker.Mix(theme.Start, 2 * Loop);
        Assert.InRange(Rms(mix), 0.05, 0.5);
        Assert.InRange(mix.Max(MathF.Abs), 0.2f, 0.99f);
        // Where the loop comes round, the track goes on as smoothly as it moves just before.
        var seam = (int)(Loop * Rate);
        // Rate / 50 is 441 samples, or 20 ms: the step across the seam may not exceed the largest
        // step in that stretch, give or take 1e-4.
        Assert.True(
            Step(mix, seam) <= MaxStep(mix[(seam - Rate / 50)..seam]) + 1e-4f,
            $"the seam steps {Step(mix, seam):0.000}"
        );
        Assert.True(theme.Loop && theme.End is null);

        game.Click(MenuScreens.PlayLabel);
        game.WaitForScene("Outpost");
        // This is the same voice object as before, so an end time shows that the menu's theme was
        // stopped for the level.
        Assert.NotNull(theme.End);
        Assert.Equal(GameMusic.Level, speaker.Voices[^1].Clip.Name);
        game.LeaveLevel();
        game.WaitForScene(GameDefault.UIScene);
        Assert.Equal(GameMusic.MainMenu, MenuTheme(speaker).Clip.Name);
        // The first theme voice has ended, so a voice without an end must be a new one.
        Assert.Null(MenuTheme(speaker).End);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Each_part_of_the_theme_is_heard_in_the_menu(string part)
    {
        using var game = Playtest.Start();
        var speaker = Listen(game);
        game.WaitForScene(GameDefault.UIScene);
        var theme = MenuTheme(speaker);
        game.World.Run(Loop + 1);

        var mix = speaker.Mix(theme.Start, Loop);
        var alone = MusicSequencer.Render(Only(part), Rate).Samples;

        Assert.True(
            Correlation(mix, alone) > HeardCorrelation,
            $"{part} correlates {Correlation(mix, alone):0.000}"
        );
    }

    private static double Loop => GameMusic.MainMenuTheme.Seconds;

    private static MixingSpeaker Listen(Playtest game)
    {
        // Nothing sounds before start-up has loaded the audio, so the speaker can be swapped in now.
        var speaker = new MixingSpeaker(() => game.World.Real.Seconds, Rate);
        game.World.Audio.Output = speaker;
        return speaker;
    }

    private static MixingSpeaker.Playing MenuTheme(MixingSpeaker speaker) =>
        speaker.Voices.Last(v => v.Clip.Name == GameMusic.MainMenu);

    private static MusicPattern Only(string part)
    {
        var silent = GameMusic.MainMenuTheme with
        {
            Bass = "",
            ChordRhythm = "",
            Melody = "",
            Kick = "",
            Snare = "",
            Hat = "",
        };
        var theme = GameMusic.MainMenuTheme;
        return part switch
        {
            "bass" => silent with { Bass = theme.Bass },
            "chords" => silent with { ChordRhythm = theme.ChordRhythm },
            "melody" => silent with { Melody = theme.Melody },
            _ => silent with { Kick = theme.Kick, Snare = theme.Snare, Hat = theme.Hat },
        };
    }

    /// <summary>
    /// Root mean square: 0.3 and -0.4 give the square root of 0.25 / 2, about 0.35.
    /// </summary>
    private static double Rms(float[] samples) =>
        Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Length);

    /// <summary>
    /// Needs at to be 1 or more, as it reads the sample before it.
    /// </summary>
    private static float Step(float[] samples, int at) => MathF.Abs(samples[at] - samples[at - 1]);

    private static float MaxStep(float[] samples)
    {
        var step = 0f;
        for (var i = 1; i < samples.Length; i++)
            step = MathF.Max(step, Step(samples, i));
        return step;
    }

    /// <summary>
    /// Compares shape and not loudness: if b is twice a, ab is 2aa and the root is 2aa too, giving
    /// 1. Only the shared length counts, and silence on either side gives 0 instead of a division
    /// by zero.
    /// </summary>
    private static double Correlation(float[] a, float[] b)
    {
        double ab = 0,
            aa = 0,
            bb = 0;
        for (var i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return aa > 0 && bb > 0 ? ab / Math.Sqrt(aa * bb) : 0;
    }
}
