namespace Quarvel.App.Services.Server.Gateway.DataTransfer.User;

// The player's data on the backend. Each is rebuilt through its constructor, whose parameter names must equal
// the member names: a misnamed one would silently read as 0, false or nothing.

public sealed record IsAlreadyUser(bool IsAlready) : IDataTransferObject;

/// <summary>Stored under "WallerAccount".</summary>
public sealed record WalletAccount(string Account) : IDataTransferObject;

public sealed record LevelProgressHolder(List<LevelProgressData> LevelProgressDatas)
    : IDataTransferObject;

public sealed record QuestListStatus(List<MissionSaveData> MissionSave) : IDataTransferObject;

public sealed record CardHolder(List<CardInventory> CardInventory) : IDataTransferObject;

public sealed record CardInventory(int ItemID);

public sealed record FakeBoardManageData(List<FakeBoard> FakeBoards, string Date)
    : IDataTransferObject;

public sealed record FakeBoard(
    List<string> FakeBoardNames,
    List<int> FakeBoardScores,
    List<int> FakeBoardSkins
);

public sealed record AchievementProgressHolder(
    List<AchievementProgressData> AchievementProgressData
) : IDataTransferObject;

public sealed record AchievementProgressData(
    int AchievementID,
    int CurrentRepetitions,
    int CurrentCompleted,
    bool IsCompleted
);

public sealed record DailyMissionProgressHolder(
    List<DailyMissionProgressData> DailyMissionProgressData
) : IDataTransferObject;

public sealed record DailyMissionProgressData(
    int DailyMissionID,
    int CurrentRepetitions,
    int CurrentCompleted,
    bool IsCompleted
);
