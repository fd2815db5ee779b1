using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// The level's hub, one per gameplay scene: the difficulty's damage factor, the damage-direction markers, the
/// revive count, and the head-visibility event of camera cut-ins. The player's health and cameras read it.
/// </summary>
public sealed partial class LevelManager : Script
{
    [Inject(Optional = true)]
    public ILevelDataAccess? _levelDataAccess;

    /// <summary>The damage-direction markers of the HUD, each tracking one attacker.</summary>
    public readonly List<(SceneObject Target, SceneObject Indicator)> damageIndicators = [];

    /// <summary>Revives in this level.</summary>
    public int playerDeathCount;

    /// <summary>Set once the player has control; the mission texts wait for it.</summary>
    public bool playerIsReady;

    /// <summary>Raised around camera cut-ins: true when one starts, false when it ends.</summary>
    public event Action<bool, SceneObject?>? playerHeadVisibilityByIDEvent;

    /// <summary>The multiplier of incoming damage at the current difficulty.</summary>
    public float GetDamageModifier() => _levelDataAccess?.GetDamageModifier() ?? 1f;

    /// <summary>The marker that tracks <paramref name="attacker"/>, or none.</summary>
    public SceneObject? GetIndicatorHelper(SceneObject? attacker)
    {
        foreach (var (target, indicator) in damageIndicators)
            if (attacker is not null && target == attacker)
                return indicator;
        return null;
    }

    public void SetPlayerHeadVisibility(bool visible, SceneObject? source) =>
        playerHeadVisibilityByIDEvent?.Invoke(visible, source);
}
