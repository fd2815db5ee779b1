namespace Quarvel.Root.Player.Archer;

/// <summary>
/// A player of the duel's scene (the archer, or the lane runner who borrows its flow): it reports its fall to the
/// duel's manager and its health to the duel's HUD, and a shot ends its turn.
/// </summary>
public abstract class DuelFighter : MiniGamePlayer
{
    public InGameHUDManagerArcher? _inGameHUDManagerArcher;

    /// <summary>The bow whose nocked arrow the player's camera follows once it is loosed.</summary>
    protected abstract BowController? FiringBow { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _inGameHUDManagerArcher = World.Objects.Find<InGameHUDManagerArcher>(true);
    }

    public void Aim() => animator?.SetTrigger(AimHash);

    /// <summary>A press during the turn is the shot, and ends the turn.</summary>
    public virtual void Attack(bool attack)
    {
        if (!attack || !isActive)
            return;
        animator?.SetTrigger(FireHash);
        isActive = false;
    }

    public void ResetHealth(bool value)
    {
        if (!value)
            health = maxHealth;
    }

    public void SetFireState()
    {
        if (ArcherLevelManager.Instance is { } manager && FiringBow?.currentArrow is { } arrow)
            manager._camera.LookAt = arrow.Transform;
    }

    // A fallen player takes no more hits, and wakes for none.
    protected override void OnFallen() =>
        ArcherLevelManager.Instance?.OnDefeatedEvent?.Invoke(true);

    protected override void OnHealthChanged() =>
        _inGameHUDManagerArcher?.playerOnGetDamageEvent?.Invoke(health);
}
