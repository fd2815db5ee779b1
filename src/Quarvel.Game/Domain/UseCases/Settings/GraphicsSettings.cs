using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;

namespace Quarvel.Domain.UseCases.Settings;

/// <summary>
/// Applies the stored graphics switches to whatever scene is shown: with visual effects off the world is drawn
/// without shadows. The settings' camera components take the rest (screen effects, the frame cap) from what
/// <see cref="Applied"/> announces.
/// </summary>
public sealed class GraphicsSettings(World world, ILocalDataAccess localDataAccess) : ILateTickable
{
    public const int NormalFrameRate = 120;
    public const int PerformanceFrameRate = 60;

    public bool VisualEffects { get; private set; } = true;

    public bool PerformanceMode { get; private set; }

    /// <summary>Raised after the stored switches are read and applied.</summary>
    public event Action? Applied;

    // The shadows the shown scene asked for, kept while visual effects hold them off.
    private float? _heldShadows;

    /// <summary>Reads the stored switches and applies them now.</summary>
    public void Apply()
    {
        VisualEffects = localDataAccess.GetVisualEffectSetting();
        PerformanceMode = localDataAccess.GetPerformanceMode();
        LateTick();
        Applied?.Invoke();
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
