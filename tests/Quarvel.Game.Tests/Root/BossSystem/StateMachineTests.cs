/*
 * Pins down the order in which StateMachine exits, enters and ticks its states. Recording states
 * append a line per call to a shared list, and the tests compare that list with the exact sequence
 * expected.
 */
using Quarvel.Root.BossSystem;

namespace Quarvel.Game.Tests.Root.BossSystem;

public sealed class StateMachineTests
{
    private sealed class Probe(string name, List<string> said) : IState
    {
        public void Tick() => said.Add($"tick {name}");

        public void OnEnter() => said.Add($"enter {name}");

        public void OnExit() => said.Add($"exit {name}");

        public void UpdateMe() { }
    }

    /// <summary>
    /// Has the same body as Probe but has to be a class of its own, because the machine looks up
    /// transitions by the state's class.
    /// </summary>
    private sealed class Other(string name, List<string> said) : IState
    {
        public void Tick() => said.Add($"tick {name}");

        public void OnEnter() => said.Add($"enter {name}");

        public void OnExit() => said.Add($"exit {name}");

        public void UpdateMe() { }
    }

    /// <summary>
    /// xUnit creates a new instance for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> _said = [];

    [Fact]
    public void A_transition_exits_enters_and_ticks_the_new_state_in_one_tick()
    {
        var machine = new StateMachine();
        var a = new Probe("a", _said);
        var b = new Other("b", _said);
        var go = false;
        machine.AddTransition(a, b, () => go);
        machine.SetState(a);
        machine.Tick();
        go = true;
        machine.Tick();

        Assert.Equal(["enter a", "tick a", "exit a", "enter b", "tick b"], _said);
    }

    [Fact]
    public void An_any_transition_to_the_current_state_holds_it_there_past_its_own_transitions()
    {
        var machine = new StateMachine();
        var a = new Probe("a", _said);
        var b = new Other("b", _said);
        var c = new Other("c", _said);
        // Both conditions are true, and the one added first wins. As its target is already current
        // after the first tick, nothing is exited, and neither b nor the a-to-c transition gets a
        // turn.
        machine.AddAnyTransition(a, () => true);
        machine.AddAnyTransition(b, () => true);
        machine.AddTransition(a, c, () => true);
        machine.Tick();
        machine.Tick();
        // Setting the state that is already current must not enter it again.
        machine.SetState(a);

        Assert.Equal(["enter a", "tick a", "tick a"], _said);
    }

    [Fact]
    public void Transitions_are_kept_by_class_so_a_twin_state_leaves_by_them_too()
    {
        var machine = new StateMachine();
        var a = new Probe("a", _said);
        var twin = new Probe("twin", _said);
        var b = new Other("b", _said);
        machine.AddTransition(a, b, () => true);
        // The twin was not registered anywhere, yet it shares Probe's class and so leaves by a's
        // transition, before it is ticked.
        machine.SetState(twin);
        machine.Tick();

        Assert.Equal(["enter twin", "exit twin", "enter b", "tick b"], _said);
    }

    [Fact]
    public void Without_a_state_or_a_true_any_transition_a_tick_does_nothing()
    {
        var machine = new StateMachine();
        machine.AddAnyTransition(new Probe("a", _said), () => false);
        machine.Tick();

        Assert.Empty(_said);
        Assert.Null(machine.Current);
    }
}
