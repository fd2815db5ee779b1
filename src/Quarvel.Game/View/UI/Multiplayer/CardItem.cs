using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// One hero card: the hero's picture, name and, while not owned, the lock over it; the card last clicked is
/// marked, so the price under the cards is seen to be its own.
/// </summary>
public sealed class CardItem : View
{
    public required Label _cardtitle;
    public required Image _cardImage;
    public required SceneObject _locked;
    public required Image _inside;
    public required Colour _chosenColour;

    // The chosen card's lock lets more of it through, so the mark shows on a locked card too.
    private const float ChosenShade = 0.4f;

    private Colour? _plainColour;
    private Colour? _plainShade;

    public void SetCard(Icon? cardSprite, string cardTitle)
    {
        _cardImage.Icon = cardSprite;
        _cardtitle.Plain = true;
        _cardtitle.Text = cardTitle;
    }

    public void SetLocked(bool isLocked) => _locked.SetActive(isLocked);

    public void SetChosen(bool chosen)
    {
        _plainColour ??= _inside.Colour;
        _inside.Colour = chosen ? _chosenColour : _plainColour.Value;
        if (_locked.Get<Image>() is not { } shade)
            return;
        _plainShade ??= shade.Colour;
        shade.Colour = chosen
            ? _plainShade.Value with
            {
                A = _plainShade.Value.A * ChosenShade,
            }
            : _plainShade.Value;
    }
}
