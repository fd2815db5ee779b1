using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>One combat action slot of an agent: the shared action asset and this agent's state of it.</summary>
public sealed class ActionsClass
{
    public VantorAction? vantorAction;
    public bool Enabled = true;
    public bool IsActive;
    public float CooldownLengthTimer;
    public float ActionLength;
    public float ActionLengthTimer;
    public float Timer;
    public int TimesUsed;
    public Routine? ActionRoutine;
}
