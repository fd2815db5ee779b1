using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Footer;

namespace Quarvel.View.UI.Footer;

/// <summary>
/// The menu's footer: each button sends its number. Being enabled sends Exit, so the
/// first press of any button acts.
/// </summary>
public class FooterView : View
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

    protected virtual void Press(FooterController.Button value) =>
        ViewModel?.ButtonPressed.Execute(value);
}

/// <summary>The simple footer: a quit button shown by the view model, and no swapping of Play and Home.</summary>
public sealed class FooterViewSimple : FooterView
{
    public Engine.UI.Button? QuitButton;

    protected override void Bind(FooterViewModel viewModel)
    {
        if (QuitButton is { } quit)
            Follow(viewModel.QuitButtonVisible, quit.Object.SetActive);
    }

    protected override void OnEnable() =>
        ViewModel?.ButtonPressed.Execute(FooterController.Button.Exit);
}
