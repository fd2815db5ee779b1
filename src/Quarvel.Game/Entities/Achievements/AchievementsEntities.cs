namespace Quarvel.Entities.Achievements;

/// <summary>One achievement with its latest progress.</summary>
public sealed class AchievementsData(int id) : GoalData(id);

/// <summary>The player's progress on one achievement.</summary>
public sealed class AchievementsProgress(
    int id,
    int currentRepetitions,
    int currentCompleted,
    bool isCompleted
) : GoalProgress(id, currentRepetitions, currentCompleted, isCompleted);
