/*
 * Routes each footer button through Press to the view model. Configure stores the view model first
 * and calls Bind last, so an override of Bind finds ViewModel set and the clicks wired.
 */
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Footer;

namespace Quarvel.View.UI.Footer;

/// <summary>What both footers share: each button sends its number through the view model.</summary>
public abstract class FooterViewBase : View
{
    public required IReadOnlyList<(Engine.UI.Button Button, FooterController.Button Value)> Buttons;

    protected FooterViewModel? ViewModel { get; private set; }

    [Inject]
    public void Configure(FooterViewModel viewModel)
    {
        ViewModel = viewModel;
        foreach (var (button, value) in Buttons)
            button.Clicked += () => Press(value);
        FollowDestroy(viewModel.Destroy);
        Bind(viewModel);
    }

    protected virtual void Bind(FooterViewModel viewModel) { }

    /// <summary>
    /// An override must call this base method, or the press never reaches the view model.
    /// </summary>
    protected virtual void Press(FooterController.Button value) =>
        ViewModel?.ButtonPressed.Execute(value);
}
