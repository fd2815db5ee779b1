/*
 * Shows one reward, with its visibility, icon and amount following a view model. Nothing is
 * connected until Configure is called, so whoever creates a box must do that.
 */
using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.LevelSelector;
using Quarvel.InterfacesAdapters.RewardBoxes;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.LevelSelector;

/// <summary>One reward box: the reward's icon and how much of it.</summary>
public sealed class RewardBoxView : View, IRewardBox
{
    public required Image _rewardIcon;
    public required Label _rewardAmount;

    private RewardBoxViewModel? _viewModel;

    public SceneObject GetSceneObject() => Object;

    public int GetInstanceID() => Object.InstanceId;

    /// <summary>
    /// Each value has its own handler, so a change of amount leaves the icon alone.
    /// </summary>
    public void Configure(RewardBoxViewModel view)
    {
        _viewModel = view;
        Follow(view.Visible, Object.SetActive);
        Follow(view.Icon, SetIcon);
        Follow(view.Amount, SetAmount);
    }

    public void SetIcon(Icon? icon) => IconImages.Show(_rewardIcon, icon);

    /// <summary>
    /// Invariant culture keeps the digits free of regional formatting.
    /// </summary>
    public void SetAmount(int ammount) =>
        _rewardAmount.Text = ammount.ToString(CultureInfo.InvariantCulture);
}
