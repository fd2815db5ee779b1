using System.Globalization;
using System.Text;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;
using Quarvel.Root.Message;

namespace Quarvel.Root.Player;

/// <summary>
/// The dialogue box's text: a line appears one character at a time, and tags in it change the pace
/// (&lt;speed=20&gt;), hold it (&lt;pause=1.5&gt;), set the speaker's mood (&lt;emotion=sad&gt;) or name an action
/// (&lt;action=wave&gt;) without being shown. Colour and link tags stay as markup. Every line ends with the
/// finish event, whatever its tags hold, so a dialogue never waits for a line that cannot finish.
/// </summary>
public sealed class AnimatedText : Script, IDialogueText
{
    private const string SpeedTag = "speed=";
    private const string PauseTag = "pause=";
    private const string EmotionTag = "emotion=";
    private const string ActionTag = "action";

    public required Label text;

    /// <summary>Characters shown per second; a speed tag changes it for the rest of this line and later ones.</summary>
    public float speed = 10f;

    public EmotionEvent onEmotionChange { get; } = new();
    public ActionEvent onAction { get; } = new();
    public TextRevealEvent onTextReveal { get; } = new();
    public DialogueEvent onDialogueFinish { get; } = new();

    public void ReadText(string newText)
    {
        ClearText();
        var pieces = (newText ?? "").Split('<', '>');
        var shown = new StringBuilder();
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 0)
                shown.Append(pieces[i]);
            else if (!IsOwnTag(pieces[i]) && IsMarkup(pieces[i]))
                shown.Append('<').Append(pieces[i]).Append('>');
        }
        text.Text = shown.ToString();
        text.MaxVisibleCharacters = 0;
        Run(Reveal(pieces));
    }

    public void ClearText()
    {
        text.Text = "";
        text.MaxVisibleCharacters = 0;
    }

    /// <summary>The value of a tag: after its first equals sign, up to a second one.</summary>
    public static string TagValue(string tag)
    {
        var start = tag.IndexOf('=');
        if (start < 0)
            return "";
        var end = tag.IndexOf('=', start + 1);
        return end < 0 ? tag[(start + 1)..] : tag[(start + 1)..end];
    }

    // Paced by game time, not by frames: when a frame runs long, the characters that fell due meanwhile all
    // appear in it, so a line takes as long at 7 frames a second as at 60.
    private IEnumerable<Wait> Reveal(string[] pieces)
    {
        var due = World.Time.Now;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 0)
            {
                foreach (var character in pieces[i])
                {
                    onTextReveal.Invoke(character);
                    text.MaxVisibleCharacters++;
                    due += speed > 0 ? 1 / speed : 0;
                    if (World.Time.Now < due)
                        yield return Wait.Seconds(due - World.Time.Now);
                }
                continue;
            }
            var tag = pieces[i].Replace(" ", "", StringComparison.Ordinal);
            if (Evaluate(tag) is { } pause)
            {
                due += pause;
                if (World.Time.Now < due)
                    yield return Wait.Seconds(due - World.Time.Now);
                continue;
            }
            yield return Wait.NextFrame;
            due = Math.Max(due, World.Time.Now);
        }
        yield return Wait.NextFrame;
        onDialogueFinish.Invoke();
    }

    // Acts on a tag; returns the seconds a pause tag holds the reveal, or null for a tag that costs one frame.
    // A tag that cannot be read (a decimal comma, a speed of 0, an unknown mood) costs one frame and no more.
    private double? Evaluate(string tag)
    {
        if (tag.StartsWith(SpeedTag, StringComparison.Ordinal))
        {
            if (Number(tag) is { } value and > 0)
                speed = value;
        }
        else if (tag.StartsWith(PauseTag, StringComparison.Ordinal))
        {
            if (Number(tag) is { } seconds and >= 0)
                return seconds;
        }
        else if (tag.StartsWith(EmotionTag, StringComparison.Ordinal))
        {
            if (
                Enum.TryParse<Emotion>(TagValue(tag), ignoreCase: false, out var emotion)
                && Enum.IsDefined(emotion)
                && !char.IsDigit(TagValue(tag).FirstOrDefault())
            )
                onEmotionChange.Invoke(emotion);
        }
        else if (tag.StartsWith(ActionTag + "=", StringComparison.Ordinal))
            onAction.Invoke(TagValue(tag));
        return null;
    }

    private static float? Number(string tag) =>
        float.TryParse(
            TagValue(tag),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        ) && float.IsFinite(value)
            ? value
            : null;

    private static bool IsOwnTag(string piece)
    {
        var tag = piece.Replace(" ", "", StringComparison.Ordinal);
        return tag.StartsWith(SpeedTag, StringComparison.Ordinal)
            || tag.StartsWith(PauseTag, StringComparison.Ordinal)
            || tag.StartsWith(EmotionTag, StringComparison.Ordinal)
            || tag.StartsWith(ActionTag, StringComparison.Ordinal);
    }

    // The label draws colour and link tags; any other tag it would print as written, so it is left out.
    private static bool IsMarkup(string piece) => TextMarkup.IsMarkup(piece);
}
