using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Ads;

namespace Quarvel.View.UI.Ads;

/// <summary>
/// The save-me popup of the lives variant: it shows how many revives are left and offers none once they are gone.
/// The scene decides what shows it and sets its lives.
/// </summary>
public sealed class SaveMeThreeLivesView : SaveMeCountdown
{
    public required Button CloseButton;
    public required Button ShowButton;
    public required Button ExitButton;
    public required SceneObject NoMoreText;

    [Inject]
    public void Configure(SaveMeViewModel viewModel) => UseModel(viewModel);

    public void SetLives(int lives)
    {
        NoMoreText.SetActive(lives <= 0);
        ShowButton.Interactable = lives > 0;
    }
}
