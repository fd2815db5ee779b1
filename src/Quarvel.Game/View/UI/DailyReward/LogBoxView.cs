/*
 * Copies one day's reward data into the labels, picture and optional claimed mark of a box, and
 * can be called again with newer data.
 */
using System.Globalization;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.DailyReward;

/// <summary>One day's box of the list calendar: amount, picture and day number.</summary>
public sealed class LogBoxView : View
{
    public required Label AmountText;
    public required Label DayText;
    public required Image Reward;
    public Engine.Scenes.SceneObject? ClaimedMark;
    public Label? CaptionText;

    public void SetRewardItem(RewardItemData data)
    {
        // A null price leaves the amount blank.
        AmountText.Text = data.price ?? "";
        IconImages.Show(Reward, data.icon);
        DayText.Text = string.Format(CultureInfo.InvariantCulture, "Day {0}", data.day);
        // Set both ways, so a box reused for an unclaimed day loses its mark.
        ClaimedMark?.SetActive(data.isClaimed);
    }
}
