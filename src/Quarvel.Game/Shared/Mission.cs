namespace Quarvel.Shared;

/// <summary>One mission of a level's quest line: its steps in order, and what happens when it completes.</summary>
[Serializable]
public sealed class Mission
{
    public string? Name;
    public string? Description;
    public List<ActionOnMissions> Actions = [];
    public List<ActionOnMissions> OnCompleteActions = [];

    /// <summary>A reward label; nothing reads it.</summary>
    public string? Reward;
}
