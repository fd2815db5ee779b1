using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.DailyReward;

/// <summary>One day of the calendar: its reward, and whether it is claimed or the one the next claim pays.</summary>
public sealed class DailyRewardSlotView : View
{
    public required SceneObject Claimed;
    public required SceneObject Selected;
    public required Image Icon;
    public required Label RewardText;

    public void SetClaimed(bool value) => Claimed.SetActive(value);

    public void SetSelected(bool value) => Selected.SetActive(value);

    public void SetIcon(Icon? sprite) => IconImages.Show(Icon, sprite);

    public void SetRewardText(string text) => RewardText.Text = text;
}
