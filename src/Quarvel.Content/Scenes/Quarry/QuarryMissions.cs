using Quarvel.App.Services.Level;
using Quarvel.Content.Kit;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Quarry;

/// <summary>The quarry's quest line and its texts: clear the pit, bring the rocks down on the gate, break the gang.</summary>
internal static class QuarryMissions
{
    /// <summary>The id the level's stored quest progress is kept under.</summary>
    public const int QuestId = 4;

    public const string Table = "Quarry";

    /// <summary>The pit's gunmen and grenadiers come out on the pit's points; the gang on the works' points.</summary>
    public const SpawnManager.SpawnPointGroup PitGroup = SpawnManager.SpawnPointGroup.B;
    public const SpawnManager.SpawnPointGroup WorksGroup = SpawnManager.SpawnPointGroup.C;
    public const int PitEnemies = 7;
    public const int GangEnemies = 6;

    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<
        string,
        string
    >
    {
        ["quarry.pit"] = "Into the pit",
        ["quarry.pit.about"] = "Gunmen hold the quarry floor and grenadiers the terraces.",
        ["quarry.pit.step"] = "Clear the pit",
        ["quarry.gate"] = "The works gate",
        ["quarry.gate.about"] = "The gate is barricaded. Let the rocks on the scaffold down on it.",
        ["quarry.gate.step"] = "Let go of the rope at the winch on the west terrace",
        ["quarry.gang"] = "The skull gang",
        ["quarry.gang.about"] = "The gang has lit the furnace. Mind the vents.",
        ["quarry.gang.step"] = "Break the skull gang",
    };

    public static MissionObject Line() =>
        new()
        {
            _missions =
            [
                new()
                {
                    Name = "quarry.pit",
                    Description = "quarry.pit.about",
                    Actions = [QuestSteps.Kill(PitGroup, PitEnemies, "quarry.pit.step")],
                },
                new()
                {
                    Name = "quarry.gate",
                    Description = "quarry.gate.about",
                    Actions =
                    [
                        QuestSteps.Switch(QuarryPieces.RockfallId),
                        new()
                        {
                            MissionID = MissionIDs.Collect,
                            ObjectID = ObjectIDs.Key,
                            ID = QuarryPieces.RockfallId,
                            Amount = 1,
                            CustomText = "quarry.gate.step",
                        },
                    ],
                },
                new()
                {
                    Name = "quarry.gang",
                    Description = "quarry.gang.about",
                    Actions =
                    [
                        QuestSteps.Switch(QuarryPieces.FurnaceId),
                        QuestSteps.Kill(WorksGroup, GangEnemies, "quarry.gang.step"),
                    ],
                },
            ],
        };

    public static Quest Quest() => new(QuestId, Table, Texts, [Line()]);
}
