using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>A popup that goes off again two seconds of game time after it is shown.</summary>
public sealed class NotificationView : Script
{
    public const double ShownSeconds = 2;

    protected override void OnEnable() => Run(HideLater());

    private IEnumerable<Wait> HideLater()
    {
        yield return Wait.Seconds(ShownSeconds);
        Object.SetActive(false);
    }
}
