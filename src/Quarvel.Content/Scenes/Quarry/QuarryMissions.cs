using Quarvel.Content.Kit;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Quarry;

/// <summary>
/// The quarry's quest line and its texts: the camp on the rim road, clear the pit, bring the rocks down on the
/// barricade the gang then puts up in the gate, break the gang in the works yard, and last take the crushing hall
/// and shut its furnace down.
/// </summary>
internal static class QuarryMissions
{
    /// <summary>The id the level's stored quest progress is kept under.</summary>
    public const int QuestId = 4;

    public const string Table = "Quarry";

    /// <summary>Each fight's enemies come out on their own area's points, in the order the areas are met.</summary>
    public const SpawnManager.SpawnPointGroup RimGroup = SpawnManager.SpawnPointGroup.A;
    public const SpawnManager.SpawnPointGroup PitGroup = SpawnManager.SpawnPointGroup.B;
    public const SpawnManager.SpawnPointGroup WorksGroup = SpawnManager.SpawnPointGroup.C;
    public const SpawnManager.SpawnPointGroup HallGroup = SpawnManager.SpawnPointGroup.D;
    public const int RimEnemies = 4;
    public const int PitEnemies = 8;
    public const int GangEnemies = 6;
    public const int HallEnemies = 5;

    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<
        string,
        string
    >
    {
        ["quarry.rim"] = "The rim road",
        ["quarry.rim.about"] =
            "A camp of gunmen watches the rim road. Clear it to reach the haul ramp.",
        ["quarry.rim.step"] = "Clear the camp on the rim",
        ["quarry.pit"] = "Into the pit",
        ["quarry.pit.about"] = "Gunmen hold the quarry floor and grenadiers the terraces.",
        ["quarry.pit.step"] = "Clear the pit",
        ["quarry.gate"] = "The works gate",
        ["quarry.gate.about"] =
            "The gang has barred the works gate. Let the rocks on the scaffold down on it.",
        ["quarry.gate.step"] = "Let go of the rope at the winch on the west terrace",
        ["quarry.gang"] = "The skull gang",
        ["quarry.gang.about"] = "The gang has lit the furnace. Mind the vents.",
        ["quarry.gang.step"] = "Break the skull gang",
        ["quarry.hall"] = "The crushing hall",
        ["quarry.hall.about"] =
            "The last of the gang hold the crushing hall and its catwalk. Take it, then shut the furnace down from the catwalk.",
        ["quarry.hall.step"] = "Take the crushing hall",
        ["quarry.hall.console"] = "Shut the furnace down at the console on the catwalk",
    };

    public static MissionObject Line() =>
        new()
        {
            _missions =
            [
                new()
                {
                    Name = "quarry.rim",
                    Description = "quarry.rim.about",
                    Actions = [QuestSteps.Kill(RimGroup, RimEnemies, "quarry.rim.step")],
                    Reward = "the road to the pass",
                },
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
                        QuestSteps.Switch(QuarryPieces.BarricadeId),
                        Key(QuarryPieces.RockfallId, "quarry.gate.step"),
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
                new()
                {
                    Name = "quarry.hall",
                    Description = "quarry.hall.about",
                    Actions =
                    [
                        QuestSteps.Kill(HallGroup, HallEnemies, "quarry.hall.step"),
                        QuestSteps.Switch(QuarryPieces.FurnaceConsoleId),
                        Key(QuarryPieces.FurnaceConsoleId, "quarry.hall.console"),
                        QuestSteps.Switch(QuarryPieces.FurnaceId, on: false),
                    ],
                },
            ],
        };

    /// <summary>Get the key that the switched-on piece <paramref name="id"/> hands over when it is used.</summary>
    private static ActionOnMissions Key(int id, string text) =>
        new()
        {
            MissionID = MissionIDs.Collect,
            ObjectID = ObjectIDs.Key,
            ID = id,
            Amount = 1,
            CustomText = text,
        };

    public static Quest Quest() => new(QuestId, Table, Texts, [Line()]);
}
