using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Content.Screens.Bosses;

/// <summary>
/// The pause menu's time box in the boss challenge: the time the challenge has left as it stood on pausing, in
/// place of the level's time spent.
/// </summary>
public sealed class PausedClock : Script
{
    public required Label source;
    public required Label shown;

    protected override void OnEnable() => shown.Text = source.Text;
}
