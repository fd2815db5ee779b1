using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>
/// An arena bot's health. A hit from its own team or while invincible is ignored; otherwise the arena damage
/// upgrade and the power-up multiplier raise it and the bot's damage-reduction upgrade lowers it.
/// </summary>
public sealed class MenemyHealth : Script
{
    public int maxHealth = 100;
    public int health = 100;
    public bool isInvincible;

    /// <summary>The bot's own damage-reduction upgrade, a percentage.</summary>
    public float damageReduction;

    [Inject(Optional = true)]
    public IMultiplayerDataAccess? _multiplayerDataAccess;

    /// <summary>The damage multiplier of the player's power-ups.</summary>
    public Func<float> powerUpMultiplier = () => 1f;

    public event Action? UnderFireEvent;

    public event Action? DeathEvent;

    public void TakeDamage(int damage, Transform? origin)
    {
        if (isInvincible || health <= 0)
            return;
        var own = Object.GetInParent<FactionManager>()?.selectedFactionIndex;
        var theirs = origin?.Object.GetInParent<FactionManager>()?.selectedFactionIndex;
        if (own is not null && own == theirs)
            return;
        var increase = _multiplayerDataAccess?.GetUpgradeIncreaseByIndex(2) ?? 0f;
        var raised = damage * (1f + increase / 100f) * powerUpMultiplier();
        var dealt = (int)MathF.Floor(raised * (1f - damageReduction / 100f));
        health = Math.Clamp(health - dealt, 0, maxHealth);
        UnderFireEvent?.Invoke();
        if (health == 0)
            DeathEvent?.Invoke();
    }
}
