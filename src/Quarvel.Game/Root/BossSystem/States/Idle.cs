namespace Quarvel.Root.BossSystem;

/// <summary>Waits for the fight to start.</summary>
public sealed class Idle : IState
{
    public void Tick() { }

    public void OnEnter() { }

    public void OnExit() { }

    public void UpdateMe() { }
}
