using Quarvel.Domain.Services.Render;
using Quarvel.Domain.UseCases.Ads;

namespace Quarvel.InterfacesAdapters.Ads;

/// <summary>Opens the save-me popup; the use case shows it and the controller hides it, without the window stack.</summary>
public sealed class SaveMePresenter(SaveMeViewModel viewModel) : IShowView, IHideView, IShowAdView
{
    public void Show() => viewModel.Visible.Value = true;

    public void Show(int lives)
    {
        viewModel.Lives.Value = lives;
        Show();
    }

    public void Hide() => viewModel.Visible.Value = false;
}
