using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>A line over the store for a few seconds: what an upgrade just gave.</summary>
public sealed class UpgradeNotice : Script
{
    private const double ShownSeconds = 4;

    public required Label Text;
    public required SceneObject Box;

    private Routine? _showing;

    protected override void OnStart()
    {
        if (_showing is null)
            Box.SetActive(false);
    }

    public void Show(string text)
    {
        Text.Text = text;
        Box.SetActive(true);
        _showing?.Stop();
        _showing = Run(HideLater());
    }

    private IEnumerable<Wait> HideLater()
    {
        // Real time: the store is open over a paused game.
        yield return Wait.RealSeconds(ShownSeconds);
        Box.SetActive(false);
        _showing = null;
    }
}
