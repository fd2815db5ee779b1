using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>One hero card: the hero's picture, name and, while not owned, the lock over it.</summary>
public sealed class CardItem : View
{
    public required Label _cardtitle;
    public required Image _cardImage;
    public required SceneObject _locked;

    public void SetCard(Icon? cardSprite, string cardTitle)
    {
        _cardImage.Icon = cardSprite;
        _cardtitle.Plain = true;
        _cardtitle.Text = cardTitle;
    }

    public void SetLocked(bool isLocked) => _locked.SetActive(isLocked);
}
