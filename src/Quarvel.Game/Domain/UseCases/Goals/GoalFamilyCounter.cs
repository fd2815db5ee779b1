using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Goals;
using Quarvel.Entities;

namespace Quarvel.Domain.UseCases.Goals;

/// <summary>Counts into one family: reads the entry and its progress, fills it, and writes the progress back.</summary>
public abstract class GoalFamilyCounter<TData, TProgress>(
    IGoalEntries<TData> entries,
    IDebugService debugService,
    IGoalProgress<TProgress> progress
) : GoalCounter
    where TData : GoalData
    where TProgress : GoalProgress
{
    protected IDebugService DebugService { get; } = debugService;

    protected override void Count(int id, int amount)
    {
        var filled = Fill(entries.Entry(id), progress.Progress(id), amount);
        progress.Update(
            id,
            filled._currentRepetitions,
            filled._currentCompleted,
            filled._isCompleted
        );
    }
}
