/*
 * Forwards each progress call to the store given at construction and keeps no copy, so results and
 * exceptions are the store's own.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities;

namespace Quarvel.Domain.Services.Goals;

/// <summary>A family's progress, handed through to its store.</summary>
public abstract class GoalProgressService<TProgress>(
    IDebugService debugService,
    IGoalProgress<TProgress> store
) : IGoalProgress<TProgress>
    where TProgress : GoalProgress
{
    protected IDebugService DebugService { get; } = debugService;

    public TProgress Progress(int id) => store.Progress(id);

    public List<TProgress> AllProgress() => store.AllProgress();

    public void Create(List<int> ids) => store.Create(ids);

    /// <summary>
    /// Being async, this also turns an exception thrown before the store returns its task into a
    /// faulted task.
    /// </summary>
    public async Task Load() => await store.Load();

    public void Update(int id, int repetitions, int completed, bool status) =>
        store.Update(id, repetitions, completed, status);
}
