namespace Quarvel.Entities.DailyMissions;

/// <summary>One daily mission with its latest progress.</summary>
public sealed class DailyMissionsData(int id) : GoalData(id);

/// <summary>The player's progress on one daily mission.</summary>
public sealed class DailyMissionsProgress(
    int id,
    int currentRepetitions,
    int currentCompleted,
    bool isCompleted
) : GoalProgress(id, currentRepetitions, currentCompleted, isCompleted);
