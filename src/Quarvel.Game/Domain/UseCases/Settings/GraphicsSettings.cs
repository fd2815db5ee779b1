using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;

namespace Quarvel.Domain.UseCases.Settings;

/// <summary>
/// Applies the stored graphics switches to whatever scene is shown: performance mode caps the frame rate,
/// and with visual effects off the world is drawn without shadows.
/// </summary>
public sealed class GraphicsSettings(World world, ILocalDataAccess localDataAccess) : ILateTickable
{
    public const int NormalFrameRate = 120;
    public const int PerformanceFrameRate = 60;

    public bool VisualEffects { get; private set; } = true;

    public bool PerformanceMode { get; private set; }

    /// <summary>Reads the stored switches and applies them now.</summary>
    public void Apply()
    {
        VisualEffects = localDataAccess.GetVisualEffectSetting();
        PerformanceMode = localDataAccess.GetPerformanceMode();
        world.Time.TargetFrameRate = PerformanceMode ? PerformanceFrameRate : NormalFrameRate;
        LateTick();
    }

    public void LateTick()
    {
        if (VisualEffects)
            return;
        var graphics = GraphicsSystem.Of(world);
        if (graphics.Atmosphere.ShadowStrength > 0)
            graphics.Atmosphere = graphics.Atmosphere with { ShadowStrength = 0 };
    }
}
