namespace Quarvel.Root.Message;

/// <summary>The mood an emotion tag in a dialogue line gives its speaker.</summary>
public enum Emotion
{
    happy,
    sad,
    suprised,
    angry,
    question,
}

/// <summary>
/// A line display that reveals one dialogue line at a time and reports what it reveals. The dialogue box
/// drives one; the HUD's animated text is the one the levels use.
/// </summary>
public interface IDialogueText
{
    /// <summary>Raised once the line is fully shown, whatever its tags or speed.</summary>
    DialogueEvent onDialogueFinish { get; }

    EmotionEvent onEmotionChange { get; }

    /// <summary>Raised for each character as it appears.</summary>
    TextRevealEvent onTextReveal { get; }

    /// <summary>Begins revealing <paramref name="line"/>, replacing what is shown.</summary>
    void ReadText(string line);

    void ClearText();
}
