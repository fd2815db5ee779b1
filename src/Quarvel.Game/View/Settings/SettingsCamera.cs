using Quarvel.Domain.UseCases.Settings;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Settings;
using Quarvel.View.UI;

namespace Quarvel.View;

/// <summary>
/// Sits on a scene's camera and follows the settings' graphics switches: visual effects turn the screen effects
/// and their edge smoothing on or off, performance mode lowers the frame cap.
/// </summary>
public sealed class SettingsCamera : View.UI.View
{
    [Inject]
    public void Configure(SettingsViewModel viewModel)
    {
        Follow(viewModel.VisualEffects, VisualEffects);
        Follow(viewModel.PerformanceMode, PerformanceMode);
    }

    private void VisualEffects(bool on)
    {
        var graphics = GraphicsSystem.Of(World);
        graphics.PostProcessing = on;
        graphics.AntiAliasing = on;
        World.Log.Info($"VisualEffects: {on}");
    }

    private void PerformanceMode(bool on)
    {
        World.Time.TargetFrameRate = on
            ? GraphicsSettings.PerformanceFrameRate
            : GraphicsSettings.NormalFrameRate;
        World.Log.Info($"PerformanceMode: {on}");
    }
}
