using Quarvel.Domain.Services.Render;
using R3;

namespace Quarvel.InterfacesAdapters.SplashScreen;

/// <summary>The splash's state: shown from the start, and the opacity of its panel.</summary>
public sealed record SplashViewModel : ViewModel
{
    public override ReactiveProperty<bool> Visible { get; init; } = new(true);

    public ReactiveProperty<float> ComponentAlpha { get; init; } = new(0f);
}

/// <summary>Hides the splash and sets its opacity.</summary>
public sealed class SplashPresenter(SplashViewModel viewModel) : IHideView, IFadeCanvasGroup
{
    public void Hide() => viewModel.Visible.Value = false;

    public void Fade(float value) => viewModel.ComponentAlpha.Value = value;
}
