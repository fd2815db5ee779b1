using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>A hit on the player: the screen flashes and, for a known attacker, a marker points at it for a second.</summary>
internal sealed class HitFeedback(InGameHUDManager hud)
{
    private const double IndicatorSeconds = 1;
    private const int DamageIndicatorId = 0;

    public IEnumerable<Wait> Show(SceneObject? origin)
    {
        hud.damageIndicatorHelper?.SetDamageIndicator();
        // A hit from something the hub does not track has no marker to point at.
        if (hud._offScreenIndicator is not { } indicator || origin is null)
            yield break;
        indicator.AddIndicator(origin.Transform, DamageIndicatorId);
        yield return Wait.Seconds(IndicatorSeconds);
        indicator.RemoveIndicator(origin.Transform);
    }
}
