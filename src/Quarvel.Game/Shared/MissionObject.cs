namespace Quarvel.Shared;

/// <summary>The quest line of a level.</summary>
public sealed class MissionObject
{
    public List<Mission> _missions { get; init; } = [];

    public List<Mission> GetMissions() => _missions;
}
