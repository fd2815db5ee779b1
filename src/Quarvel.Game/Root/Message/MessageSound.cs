/*
 * Listens to a dialogue text from start to destruction and answers each character it reveals with
 * one randomly picked sound name, played through the level's audio service.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Message;

/// <summary>Plays a voice blip for each letter a dialogue line reveals, and a softer one for punctuation.</summary>
public sealed class MessageSound : Script
{
    public string[] _punctuations = [];
    public string[] _voices = [];
    public IDialogueText? _animatedText;
    private LevelManager? _levelManager;

    protected override void OnStart()
    {
        _levelManager = World.Objects.Find<LevelManager>();
        if (_animatedText is not null)
            _animatedText.onTextReveal.AddListener(ReproduceSound);
    }

    protected override void OnDestroy()
    {
        if (_animatedText is not null)
            _animatedText.onTextReveal.RemoveListener(ReproduceSound);
    }

    public void ReproduceSound(char c)
    {
        // Spaces, digits and symbols such as '+' get the empty list and stay silent; the length
        // check also keeps the random pick off an empty array.
        var names =
            char.IsPunctuation(c) ? _punctuations
            : char.IsLetter(c) ? _voices
            : [];
        if (names.Length > 0)
            _levelManager?._audioService?.PlaySFX(names[World.Cosmetic.Next(0, names.Length)]);
    }
}
