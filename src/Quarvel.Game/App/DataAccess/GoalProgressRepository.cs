using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Goals;
using Quarvel.Entities;

namespace Quarvel.App.DataAccess;

/// <summary>
/// One family's progress, read and written as one holder record through the account's gateway. The family
/// says how a holder turns into progress and back; <paramref name="family"/> names it in the log.
/// </summary>
public abstract class GoalProgressRepository<TProgress, THolder>(
    IGateway gateway,
    IDebugService debugService,
    string family
) : IGoalProgress<TProgress>
    where TProgress : GoalProgress
    where THolder : IDataTransferObject
{
    private readonly GoalProgressTable<TProgress> _table = new();

    public bool IsNewUser() => !gateway.Contains<THolder>();

    public TProgress Progress(int id) => _table.Get(id);

    public List<TProgress> AllProgress() => _table.All();

    public void Create(List<int> ids) => _table.Create(ids.Select(Fresh));

    public Task Load()
    {
        var holder = gateway.Get<THolder>();
        // Nothing stored yet reads as an empty holder.
        _table.Load(holder is null ? [] : Read(holder));
        return Task.CompletedTask;
    }

    public Task Flush()
    {
        gateway.Set(Write(_table.All()));
        return gateway.Save();
    }

    public void Update(int id, int repetitions, int completed, bool status)
    {
        if (!_table.Update(id, repetitions, completed, status))
            debugService.LogError($"No {family} progress has the id {id}.");
    }

    /// <summary>The progress of an entry that has counted nothing yet.</summary>
    protected abstract TProgress Fresh(int id);

    protected abstract IEnumerable<TProgress> Read(THolder holder);

    protected abstract THolder Write(IEnumerable<TProgress> progress);
}
