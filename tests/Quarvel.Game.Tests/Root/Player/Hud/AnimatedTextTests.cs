/*
 * Reads lines through AnimatedText and checks which characters appear, when they appear and what
 * the tags in the line do. The nested Line helper owns a headless world and records characters,
 * emotions, actions and the finish time through the text's events. Read starts a line and runs
 * frames until it finishes or the time limit passes, and the tests compare the recorded times.
 */
using Quarvel.Engine;
using Quarvel.Engine.UI;
using Quarvel.Root.Message;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player.Hud;

public sealed class AnimatedTextTests
{
    private const double Frame = 1 / 120.0;

    private sealed class Line : IDisposable
    {
        public World World { get; } = World.Headless();
        public AnimatedText Text { get; }
        public List<(char Character, double At)> Revealed { get; } = [];
        /// <summary>
        /// Stores how many characters had been revealed when the emotion came, so 0 means before
        /// the first one.
        /// </summary>
        public List<(Emotion Emotion, int After)> Emotions { get; } = [];
        public List<string> Actions { get; } = [];
        public double? FinishedAt;

        public Line()
        {
            var box = World.CreateObject("Dialogue");
            Text = box.Add(new AnimatedText { text = box.Add(new Label()) });
            Text.onTextReveal.AddListener(c => Revealed.Add((c, World.Time.Now)));
            Text.onEmotionChange.AddListener(e => Emotions.Add((e, Revealed.Count)));
            Text.onAction.AddListener(Actions.Add);
            Text.onDialogueFinish.AddListener(() => FinishedAt ??= World.Time.Now);
        }

        public double Read(string line, double seconds = 10, double frame = Frame)
        {
            // The finish listener keeps only the first time it sees, so without this reset a
            // second Read would end at once with the old time.
            FinishedAt = null;
            var start = World.Time.Now;
            Text.ReadText(line);
            World.RunUntil(() => FinishedAt is not null, seconds, frame);
            // A line that does not finish in time gives NaN, which fails the range checks instead
            // of passing as a short time.
            return (FinishedAt ?? double.NaN) - start;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_speed_tag_quickens_the_rest_of_the_line_and_is_not_shown()
    {
        using var line = new Line();
        line.Read("Hi <speed=20>there");

        Assert.Equal("Hi there", line.Text.text.PlainText);
        Assert.Equal("Hi there", string.Concat(line.Revealed.Select(r => r.Character)));
        // The first characters come at the default pace of 0.1 s each; after speed=20 the gap is
        // 1/20 = 0.05 s.
        Assert.Equal(0.1, line.Revealed[1].At - line.Revealed[0].At, 0.02);
        Assert.Equal(0.05, line.Revealed[7].At - line.Revealed[6].At, 0.02);
        Assert.Equal(8, line.Text.text.MaxVisibleCharacters);

        // The pace stays for the next line.
        line.Read("ok");
        Assert.Equal(0.05, line.Revealed[^1].At - line.Revealed[^2].At, 0.02);
    }

    [Theory]
    [InlineData(1 / 120.0)]
    [InlineData(1 / 7.0)]
    public void A_line_takes_as_long_at_a_low_frame_rate_as_at_a_high_one(double frame)
    {
        using var line = new Line();
        var words = "Raiders took the outpost last night, so walk with care.";

        // The 55 characters at 40 a second need 1.375 s. At seven frames a second that is nearly
        // six characters a frame, so one frame must be able to reveal several, each with its own
        // event.
        var took = line.Read("<speed=40>" + words, frame: frame);

        // One character a frame would take eight seconds at seven frames a second.
        Assert.InRange(took, words.Length / 40.0, words.Length / 40.0 + 3 * frame);
        Assert.Equal(words, string.Concat(line.Revealed.Select(r => r.Character)));
        Assert.Equal(words.Length, line.Text.text.MaxVisibleCharacters);
    }

    [Fact]
    public void Colour_markup_stays_in_the_text_and_costs_no_characters()
    {
        using var line = new Line();
        line.Read("<color=red>Bold</color>");

        Assert.Equal("<color=red>Bold</color>", line.Text.text.Text);
        Assert.Equal(4, line.Revealed.Count);
    }

    [Fact]
    public void A_pause_holds_the_reveal_and_an_emotion_comes_before_the_first_character()
    {
        using var line = new Line();
        line.Read("<emotion=sad>ab<pause=1.5>cd<action=wave>");

        Assert.Equal([(Emotion.sad, 0)], line.Emotions);
        // The gap between b and c is the 1.5 s pause plus the usual 0.1 s for a character.
        Assert.Equal(1.6, line.Revealed[2].At - line.Revealed[1].At, 0.03);
        Assert.Equal(["wave"], line.Actions);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<speed=0>stuck")]
    [InlineData("<speed=1,5>comma")]
    [InlineData("<speed=-3>back")]
    [InlineData("<pause=soon>later")]
    [InlineData("<emotion=sleepy>yawn")]
    [InlineData("<emotion=7>seven")]
    [InlineData("<>empty tag")]
    [InlineData("<b>bold</b>")]
    public void A_line_with_tags_it_cannot_read_still_finishes_soon(string text)
    {
        using var line = new Line();
        var took = line.Read(text);

        // The longest text here, nine characters, takes about 0.9 s at the default pace. A speed
        // of 0, -3 or 1.5 taken literally would overrun the limit or not finish.
        Assert.InRange(took, 0, 1.2);
        Assert.Empty(line.Emotions);
        Assert.Equal(line.Text.text.PlainText.Length, line.Revealed.Count);
        Assert.DoesNotContain('<', line.Text.text.PlainText);
    }
}
