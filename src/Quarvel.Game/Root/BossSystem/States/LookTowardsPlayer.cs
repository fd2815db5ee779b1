namespace Quarvel.Root.BossSystem;

/// <summary>Turns to the player, who stands close but not in front.</summary>
public sealed class LookTowardsPlayer(Boss b) : IState
{
    private readonly Boss m_boss = b;

    public float rotSpeed { get; set; } = 7f;

    public void Tick() => BossMoves.TurnTowardsPlayer(m_boss, rotSpeed);

    public void OnEnter() { }

    public void OnExit() { }

    public void UpdateMe() { }
}
