using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Settings;

namespace Quarvel.View;

/// <summary>Sits on a scene's screen-effects volume, which is there only while visual effects are on.</summary>
public sealed class SettingsGlobalVolume : View.UI.View
{
    [Inject]
    public void Configure(SettingsViewModel viewModel) =>
        Follow(viewModel.VisualEffects, Object.SetActive);
}
