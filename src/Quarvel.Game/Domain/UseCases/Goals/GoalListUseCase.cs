using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Goals;
using Quarvel.Entities;

namespace Quarvel.Domain.UseCases.Goals;

/// <summary>A family's entries for its list screen, read with the progress stored for them.</summary>
public abstract class GoalListUseCase<TData, TProgress>(
    IGoalEntries<TData> entries,
    IDebugService debugService,
    IGoalProgress<TProgress> progress
)
    where TData : GoalData
    where TProgress : GoalProgress
{
    protected IDebugService DebugService { get; } = debugService;

    /// <summary>Every entry, with the progress last written into it.</summary>
    protected List<TData> Entries() => entries.Entries();

    /// <summary>The entry with its stored progress copied in, completion included.</summary>
    protected TData WithProgress(int id)
    {
        var entry = entries.Entry(id);
        var stored = progress.Progress(id);
        entry._currentRepetitions = stored._currentRepetitions;
        entry._currentCompleted = stored._currentCompleted;
        entry._status = stored._isCompleted;
        return entry;
    }
}
