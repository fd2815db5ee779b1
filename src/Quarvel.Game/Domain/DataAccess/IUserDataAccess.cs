using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Domain.DataAccess;

/// <summary>The player's identity, account record and saved quest lines.</summary>
public interface IUserDataAccess
{
    bool IsNewUser();

    bool QuestInitialized();

    /// <summary>The backend id of the signed-in player: the device login's, else the fallback login's.</summary>
    string GetUserId();

    User? GetUser();

    Task CreateUser();

    Task LoadUser();

    Task LoadQuest();

    Task CreateQuestList();

    Task SaveMissionProgress(MissionProgressData data);

    Task RemoveQuestLine(MissionProgressData data);

    MissionProgressData? GetQuestLine(int id);
}
