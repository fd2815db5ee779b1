using System.Numerics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.Shared;
using R3;

namespace Quarvel.View.UI.DailyReward;

/// <summary>
/// The calendar as a list of boxes built from a template, one per day, with a claim button that is offered
/// only while today's free claim is open.
/// </summary>
public sealed class LogRewardView : View
{
    public required Template BoxTemplate;
    public required SceneObject LogBoxParent;
    public List<RewardItem> LogBoxRewards = [];
    public required Button ClaimButton;

    /// <summary>What each day pays, in words, under its amount ("cubes", "rare shards"); in calendar order.</summary>
    public IReadOnlyList<string> Captions = [];

    private readonly Dictionary<int, LogBoxView> _boxes = [];

    public int BoxCount => _boxes.Count;

    [Inject]
    public void Configure(LogRewardViewModel viewModel)
    {
        viewModel.ItemList.Value = LogBoxRewards;
        Follow(viewModel.SetItemData, SetRewardItem);
        Follow(viewModel.Visible, SetVisible);
        Follow(viewModel.IsClaimFree, free => ClaimButton.Object.SetActive(free));
        ClaimButton.Clicked += () => viewModel.OnClick.Execute(Unit.Default);
    }

    public void SetRewardItem(RewardItemData data)
    {
        if (!_boxes.TryGetValue(data.index, out var box))
        {
            var copy = World.Instantiate(
                BoxTemplate,
                Vector3.Zero,
                Quaternion.Identity,
                LogBoxParent
            );
            box =
                copy.GetInChildren<LogBoxView>()
                ?? throw new InvalidOperationException($"{BoxTemplate} has no day box.");
            _boxes[data.index] = box;
        }
        box.SetRewardItem(data);
        if (box.CaptionText is { } caption && data.index < Captions.Count)
            caption.Text = Captions[data.index];
    }

    public void SetVisible(bool visible) => Object.SetActive(visible);
}
