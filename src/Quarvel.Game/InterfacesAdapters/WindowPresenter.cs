using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;

namespace Quarvel.InterfacesAdapters;

/// <summary>
/// A window that is its view model's visibility, known to the window service by <typeparamref name="TPresenter"/>
/// from the presenter's making on.
/// </summary>
public abstract class WindowPresenter<TPresenter> : IShowView, IHideView
    where TPresenter : WindowPresenter<TPresenter>
{
    private readonly ViewModel _viewModel;

    protected WindowPresenter(ViewModel viewModel, IWindowService windowService)
    {
        _viewModel = viewModel;
        WindowService = windowService;
        windowService.AddShow<TPresenter>(this);
        windowService.AddHide<TPresenter>(this);
    }

    protected IWindowService WindowService { get; }

    public virtual void Show() => _viewModel.Visible.Value = true;

    public virtual void Hide() => _viewModel.Visible.Value = false;

    /// <summary>Makes the window service forget the window, for a presenter that ends with its scene.</summary>
    protected void Unregister()
    {
        WindowService.RemoveHide<TPresenter>();
        WindowService.RemoveShow<TPresenter>();
    }
}
