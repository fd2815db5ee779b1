using Quarvel.Engine.Logging;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// A small finite-state machine. Transitions out of a state are kept by the state's class, so two states of one
/// class share them; transitions from anywhere are tried first, in the order they were added, and one whose target
/// is already current holds the machine there.
/// </summary>
public sealed class StateMachine(EngineLog? log = null)
{
    private static readonly Transition[] m_emptyTransitions = [];

    private readonly Dictionary<Type, List<Transition>> m_transitions = [];
    private readonly List<Transition> m_anyTransitions = [];
    private IState? m_currentState;
    private IReadOnlyList<Transition> m_currentTransitions = [];

    public IState? Current => m_currentState;

    public void Tick()
    {
        if (GetTransition() is { } transition)
            SetState(transition.To);
        m_currentState?.Tick();
    }

    public void UpdateMe() => m_currentState?.UpdateMe();

    public void SetState(IState state)
    {
        if (ReferenceEquals(state, m_currentState))
            return;
        m_currentState?.OnExit();
        m_currentState = state;
        m_currentTransitions = m_transitions.TryGetValue(state.GetType(), out var own)
            ? own
            : m_emptyTransitions;
        state.OnEnter();
    }

    public void AddTransition(IState from, IState to, Func<bool> predicate)
    {
        if (!m_transitions.TryGetValue(from.GetType(), out var transitions))
        {
            log?.Info($"Adding transition from {from.GetType().Name}");
            m_transitions[from.GetType()] = transitions = [];
            if (m_currentState?.GetType() == from.GetType())
                m_currentTransitions = transitions;
        }
        transitions.Add(new Transition(to, predicate));
    }

    public void AddAnyTransition(IState state, Func<bool> predicate) =>
        m_anyTransitions.Add(new Transition(state, predicate));

    private Transition? GetTransition()
    {
        foreach (var transition in m_anyTransitions)
            if (transition.Condition())
                return transition;
        // By index: a loop over the interface would allocate every frame.
        for (var i = 0; i < m_currentTransitions.Count; i++)
            if (m_currentTransitions[i].Condition())
                return m_currentTransitions[i];
        return null;
    }

    public sealed class Transition(IState to, Func<bool> condition)
    {
        public Func<bool> Condition { get; } = condition;

        public IState To { get; } = to;
    }
}
