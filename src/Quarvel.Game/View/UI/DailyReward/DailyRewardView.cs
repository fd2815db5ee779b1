using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.Shared;
using R3;

namespace Quarvel.View.UI.DailyReward;

/// <summary>
/// The calendar as a row of days; the claim button while today's free claim is open, the watch-ad button
/// otherwise. The days' rewards are this view's scene data.
/// </summary>
public sealed class DailyRewardView : View
{
    public required DailyRewardSlotView[] DailyRewardSlotViews;
    public List<RewardItem> RewardItems = [];
    public required Button ClaimButton;
    public required Button WatchAdButton;
    public required Button CloseButton;

    /// <summary>False where rewarded ads cannot be shown: the watch-ad button then stays hidden.</summary>
    public bool OfferAds = true;

    [Inject]
    public void Configure(LogRewardViewModel viewModel)
    {
        viewModel.ItemList.Value = RewardItems;
        Follow(viewModel.SetItemData, SetRewardItem);
        Follow(viewModel.Visible, SetVisible);
        ClaimButton.Clicked += () => viewModel.OnClick.Execute(Unit.Default);
        WatchAdButton.Clicked += () => viewModel.WatchAd.Execute(Unit.Default);
        CloseButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
        Follow(
            viewModel.IsClaimFree,
            free =>
            {
                ClaimButton.Object.SetActive(free);
                WatchAdButton.Object.SetActive(!free && OfferAds);
            }
        );
    }

    public void SetRewardItem(RewardItemData data)
    {
        var slot = DailyRewardSlotViews[data.index];
        slot.SetClaimed(data.isClaimed);
        slot.SetIcon(data.icon);
        slot.SetRewardText(data.price ?? "");
        slot.SetSelected(data.selected);
    }

    public void SetVisible(bool visible) => Object.SetActive(visible);
}
