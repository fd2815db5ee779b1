using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Vantor;

/// <summary>
/// The player as agents see it: their hits go to the player's own health, which handles death and revival; the
/// bridge's copy of the health never drops, so agents keep the player as their target.
/// </summary>
public sealed class VantorPlayerBridgeCustom : TargetBridge
{
    public override int Health { get; set; } = 100;
    public override int StartHealth { get; set; } = 100;

    private PlayerHealth? _playerHealth;

    protected override void OnCreate()
    {
        _playerHealth = Get<PlayerHealth>();
        if (_playerHealth is not null)
            StartHealth = Health = _playerHealth.health;
        base.OnCreate();
    }

    protected override void ApplyHit(int DamageAmount, Transform? Target)
    {
        if (Immortal)
            return;
        _playerHealth?.GetDamage(DamageAmount, Target?.Object);
        RaiseTakeDamage();
        if (Health <= 0)
            Die();
    }
}
