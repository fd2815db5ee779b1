/*
 * Builds the goal objects the tests share, wired as data service, progress store and progress
 * service over an in-memory gateway. The constructor creates zero progress for every id but does
 * not flush it, so the gateway holds no record until a test flushes the store or sets one.
 * MemoryGateway keeps one object per transfer type and merely counts saves.
 */
using Quarvel.App.DataAccess.Achievements;
using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Domain.Services.Achievements;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Domain.UseCases.Goals;

/// <summary>
/// Seventeen achievements of one shape, their data service, and progress in a store over a gateway that
/// keeps its records in memory.
/// </summary>
internal sealed class GoalFixture
{
    /// <summary>
    /// Log and Gateway are set by their initializers before this body runs, so they can be passed
    /// on here. The store must exist before the service that wraps it.
    /// </summary>
    public GoalFixture(int limit = 2, int size = 10, int count = 17)
    {
        Properties =
        [
            .. Enumerable
                .Range(1, count)
                .Select(id => new AchievementsProperties
                {
                    _id = id,
                    _description = $"Goal {id}",
                    _repetitionsLimit = limit,
                    _completedLimit = size,
                    rewards = [Pay(CurrencyName.Cube, id * 10), Pay(CurrencyName.EpicShard, id)],
                }),
        ];
        Data = new AchievementsDataService(Properties, Log);
        Store = new AchievementsProgressRepository(Gateway, Log);
        Progress = new AchievementsProgressService(Log, Store);
        Store.CreateAchievements([.. Enumerable.Range(1, count)]);
    }

    public RecordingLog Log { get; } = new();

    public MemoryGateway Gateway { get; } = new();

    public AchievementsProperties[] Properties { get; }

    public AchievementsDataService Data { get; }

    public AchievementsProgressRepository Store { get; }

    public IAchievementProgressService Progress { get; }

    public static GoalProperties.rewardDta Pay(CurrencyName currency, int amount) =>
        new()
        {
            type = GoalProperties.rewardType.Currency,
            currency = currency,
            amount = amount,
        };
}

/// <summary>A gateway whose records live in a map; <see cref="Saves"/> counts the saves asked for.</summary>
internal sealed class MemoryGateway : IGateway
{
    /// <summary>
    /// Keyed by the type argument of the call, not the object's runtime type, so Set and Get must
    /// use the same T.
    /// </summary>
    public Dictionary<Type, object> Records { get; } = [];

    public int Saves { get; private set; }

    /// <summary>
    /// Throws KeyNotFoundException when nothing was set for the type; Contains tells beforehand.
    /// </summary>
    public T Get<T>()
        where T : IDataTransferObject => (T)Records[typeof(T)];

    public bool Contains<T>()
        where T : IDataTransferObject => Records.ContainsKey(typeof(T));

    public void Set<T>(T data)
        where T : IDataTransferObject => Records[typeof(T)] = data;

    /// <summary>
    /// Nothing is written here, because Set already made the record readable. The count lets a test
    /// tell a flush from a mere Set.
    /// </summary>
    public Task Save()
    {
        Saves++;
        return Task.CompletedTask;
    }
}
