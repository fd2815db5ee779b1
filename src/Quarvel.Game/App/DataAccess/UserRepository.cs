/*
 * Keeps the player's account record and quest lines in memory in front of the user-data gateway,
 * which holds the stored copies. CreateUser or LoadUser must run before GetUser gives anything but
 * null, and CreateQuestList or LoadQuest before quest lines are read, saved or removed, because
 * those calls otherwise throw. Creating and changing set the value in the gateway and then hand
 * the caller the task of its Save, while loading only reads. The player id comes from the
 * authentication services and needs no load.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Server;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.App.DataAccess;

/// <summary>The player's identity, account record and quest lines, over the user-data gateway.</summary>
public sealed class UserRepository(
    IGateway userGateway,
    IAuthenticateService authenticateService,
    IAuthenticateService? fallbackAuthenticateService,
    IDebugService debugService
) : IUserDataAccess
{
    private User? _user;
    private QuestListStatus? _questList;

    /// <summary>
    /// A missing flag and a stored flag of false both count as new; Contains is tested first so
    /// that Get is asked only for a flag that is there.
    /// </summary>
    public bool IsNewUser() =>
        !userGateway.Contains<IsAlreadyUser>() || !userGateway.Get<IsAlreadyUser>().IsAlready;

    public bool QuestInitialized() => userGateway.Contains<QuestListStatus>();

    /// <summary>
    /// The main service's id wins unless it is null or empty. The fallback may be absent or have a
    /// null id, and the result is then an empty string, never null.
    /// </summary>
    public string GetUserId() =>
        string.IsNullOrEmpty(authenticateService.UserId)
            ? fallbackAuthenticateService?.UserId ?? ""
            : authenticateService.UserId;

    public User? GetUser() => _user;

    public Task CreateUser()
    {
        userGateway.Set(new IsAlreadyUser(true));
        _user = new User(userGateway.Get<IsAlreadyUser>().IsAlready);
        return userGateway.Save();
    }

    public Task LoadUser()
    {
        _user = new User(userGateway.Get<IsAlreadyUser>().IsAlready);
        if (userGateway.Contains<WalletAccount>())
        {
            _user.UserWallet = userGateway.Get<WalletAccount>().Account;
            debugService.Log(_user.UserWallet);
        }
        return Task.CompletedTask;
    }

    public Task LoadQuest()
    {
        _questList = userGateway.Get<QuestListStatus>();
        return Task.CompletedTask;
    }

    public Task CreateQuestList()
    {
        var first = new MissionSaveData(
            0,
            0,
            new Dictionary<int, int> { [0] = 0 },
            [new Key { ID = 0, Amount = 0 }],
            [0],
            [0],
            [0],
            [0]
        );
        _questList = new QuestListStatus([first]);
        userGateway.Set(_questList);
        return userGateway.Save();
    }

    public Task SaveMissionProgress(MissionProgressData data)
    {
        var lines = Lines;
        var old = lines.FindIndex(line => line.MissionID == data.MissionID);
        if (old >= 0)
            lines.RemoveAt(old);
        lines.Add(
            new MissionSaveData(
                data.MissionID,
                data.LastMission,
                data.Collectable,
                data.Keys,
                data.ActiveMissionIndex,
                data.ActiveMissionStep,
                data.EnemiesKilled,
                data.MissionIndex
            )
        );
        return Store();
    }

    public Task RemoveQuestLine(MissionProgressData data)
    {
        var lines = Lines;
        var old = lines.FindIndex(line => line.MissionID == data.MissionID);
        if (old >= 0)
            lines.RemoveAt(old);
        return Store();
    }

    public MissionProgressData? GetQuestLine(int id)
    {
        var line = Lines.FirstOrDefault(l => l.MissionID == id);
        return line is null
            ? null
            : new MissionProgressData(
                line.MissionID,
                line.LastMissionID,
                line.Collectable!,
                line.Keys!,
                line.ActiveMissionIndex!,
                line.ActiveMissionStep!,
                line.EnemiesKilled!,
                line.MissionIndex!
            );
    }

    /// <summary>
    /// The save and remove methods edit the list they get here and Store then asks for it again, so
    /// both must see the same instance; handing out a copy would lose the edit.
    /// </summary>
    private List<MissionSaveData> Lines
    {
        get
        {
            var list =
                _questList
                ?? throw new InvalidOperationException(
                    "The quest list is neither loaded nor created."
                );
            // A stored list without its member holds no lines.
            if (list.MissionSave is null)
                _questList = list = new QuestListStatus([]);
            return list.MissionSave;
        }
    }

    /// <summary>
    /// Reads the list back after setting it, so the field holds what the gateway now returns, and
    /// only then starts the save.
    /// </summary>
    private Task Store()
    {
        userGateway.Set(new QuestListStatus(Lines));
        _questList = userGateway.Get<QuestListStatus>();
        return userGateway.Save();
    }
}
