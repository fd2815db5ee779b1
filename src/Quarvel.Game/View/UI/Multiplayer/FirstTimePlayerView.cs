using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using R3;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// The name window: a field to type the name into and Confirm. The name under the player's model and the
/// reward panel stand outside this object, so they stay when the window hides; the panel's OK closes it.
/// </summary>
public sealed class FirstTimePlayerView : View
{
    public required TextField _nameInputField;
    public required Button _confirmButton;
    public required Label _nameText;
    public required SceneObject _rewardPanel;
    public Button? _rewardOk;

    private FirstTimePlayerViewModel? _viewModel;

    [Inject]
    public void Construct(FirstTimePlayerViewModel viewModel)
    {
        _viewModel = viewModel;
        _nameText.Plain = true;
        _nameInputField.Changed += text => viewModel.PlayerName.Value = text;
        _confirmButton.Clicked += () => viewModel.SendName.Execute(Unit.Default);
        if (_rewardOk is { } ok)
            ok.Clicked += () => _rewardPanel.SetActive(false);
        Follow(viewModel.ShowReward, _ => _rewardPanel.SetActive(true));
        Follow(viewModel.Visible, SetVisible);
        Follow(viewModel.PlayerName, name => SetName(name ?? ""));
    }

    public void SetVisible(bool visible) => Object.SetActive(visible);

    public void SetName(string name) => _nameText.Text = name;
}
