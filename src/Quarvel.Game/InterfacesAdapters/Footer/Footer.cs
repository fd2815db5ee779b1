using R3;

namespace Quarvel.InterfacesAdapters.Footer;

/// <summary>The footer's state: the pressed button, and whether the quit button shows.</summary>
public sealed record FooterViewModel : ViewModel
{
    public ReactiveCommand<FooterController.Button> ButtonPressed { get; init; } = new();

    public ReactiveProperty<bool> QuitButtonVisible { get; init; } = new(false);
}

/// <summary>Sets the footer's first state; the footer is not a window.</summary>
public sealed class FooterPresenter
{
    public FooterPresenter(FooterViewModel viewModel) => viewModel.QuitButtonVisible.Value = true;
}
