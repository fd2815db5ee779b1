using Quarvel.Content.Kit;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>The citadel's quest line: break the skull gang in the bailey, then face the warlord in his hall.</summary>
internal static class CitadelMissions
{
    /// <summary>The id the level's stored quest progress is kept under.</summary>
    public const int QuestId = 6;

    public const string Table = "Citadel";
    public const SpawnManager.SpawnPointGroup BaileyGroup = SpawnManager.SpawnPointGroup.B;
    public const SpawnManager.SpawnPointGroup HallGroup = SpawnManager.SpawnPointGroup.C;
    public const int GangEnemies = 9;

    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<
        string,
        string
    >
    {
        ["citadel.bailey"] = "The bailey",
        ["citadel.bailey.about"] = "The skull gang holds the outer court and its ramparts.",
        ["citadel.bailey.step"] = "Break the skull gang",
        ["citadel.hall"] = "The warlord",
        ["citadel.hall.about"] = "The keep is open. He is waiting on his throne.",
        ["citadel.hall.step"] = "Defeat the warlord",
    };

    public static MissionObject Line() =>
        new()
        {
            _missions =
            [
                new()
                {
                    Name = "citadel.bailey",
                    Description = "citadel.bailey.about",
                    Reward = "the citadel, and the campaign won",
                    // The bars go up as the fight begins: enemies walk through bars, and one that fled into
                    // the keep behind them could not be followed.
                    Actions =
                    [
                        QuestSteps.Switch(CitadelPieces.PortcullisId, on: false),
                        QuestSteps.Kill(BaileyGroup, GangEnemies, "citadel.bailey.step"),
                    ],
                },
                new()
                {
                    Name = "citadel.hall",
                    Description = "citadel.hall.about",
                    Actions =
                    [
                        QuestSteps.Switch(CitadelPieces.GateViewId),
                        QuestSteps.Kill(HallGroup, 1, "citadel.hall.step"),
                    ],
                },
            ],
        };

    public static Quest Quest() => new(QuestId, Table, Texts, [Line()]);
}
