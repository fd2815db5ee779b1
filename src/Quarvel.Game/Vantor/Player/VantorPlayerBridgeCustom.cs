using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Vantor;

/// <summary>
/// The player as agents see it: their hits go to the player's own health, which handles death and revival; the
/// bridge's copy of the health never drops, so agents keep the player as their target. While a cut-in holds the
/// player's view and controls, their hits do nothing: the player can neither see them coming nor step aside.
/// </summary>
public sealed class VantorPlayerBridgeCustom : TargetBridge
{
    public override int Health { get; set; } = 100;
    public override int StartHealth { get; set; } = 100;

    private PlayerHealth? _playerHealth;
    private LevelManager? _hub;
    private bool _cutIn;

    protected override void OnCreate()
    {
        _playerHealth = Get<PlayerHealth>();
        if (_playerHealth is not null)
            StartHealth = Health = _playerHealth.health;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        _hub = World.Objects.Find<LevelManager>();
        if (_hub is not null)
            _hub.playerHeadVisibilityByIDEvent += HoldHits;
    }

    protected override void OnDestroy()
    {
        if (_hub is not null)
            _hub.playerHeadVisibilityByIDEvent -= HoldHits;
    }

    // The hub shows the player's head whenever a cut-in takes the view away from the player's eyes.
    private void HoldHits(bool cutIn, SceneObject? _) => _cutIn = cutIn;

    protected override void ApplyHit(int DamageAmount, Transform? Target)
    {
        if (Immortal || _cutIn)
            return;
        _playerHealth?.GetDamage(DamageAmount, Target?.Object);
        RaiseTakeDamage();
        if (Health <= 0)
            Die();
    }
}
