using Quarvel.Entities;

namespace Quarvel.Domain.Services.Goals;

/// <summary>One family's progress, by id: the counts both families keep alike.</summary>
public interface IGoalProgress<TProgress>
    where TProgress : GoalProgress
{
    /// <exception cref="KeyNotFoundException">No progress has that id.</exception>
    TProgress Progress(int id);

    List<TProgress> AllProgress();

    void Create(List<int> ids);

    Task Load();

    void Update(int id, int repetitions, int completed, bool status);
}
