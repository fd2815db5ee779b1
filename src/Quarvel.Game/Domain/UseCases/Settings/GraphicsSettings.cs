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

    // The shadows the shown scene asked for, kept while visual effects hold them off.
    private float? _heldShadows;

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
        var graphics = GraphicsSystem.Of(world);
        var shadows = graphics.Atmosphere.ShadowStrength;
        if (VisualEffects)
        {
            // Switched back on in the same scene: give it its shadows again.
            if (_heldShadows is { } held && shadows == 0)
                graphics.Atmosphere = graphics.Atmosphere with { ShadowStrength = held };
            _heldShadows = null;
            return;
        }
        if (shadows > 0)
        {
            _heldShadows = shadows;
            graphics.Atmosphere = graphics.Atmosphere with { ShadowStrength = 0 };
        }
    }
}
