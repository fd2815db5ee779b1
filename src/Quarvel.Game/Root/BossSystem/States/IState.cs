namespace Quarvel.Root.BossSystem;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    /// <summary>One frame of work while the state is current.</summary>
    void Tick();

    void OnEnter();

    void OnExit();

    /// <summary>A physics-step hook; the bosses leave it empty.</summary>
    void UpdateMe();
}
