using Quarvel.App.Services.Level;
using Quarvel.Content.Kit;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Outpost;

/// <summary>
/// The outpost's quest line: the scout's key opens the gate, the raiders in the yard fall, the stolen supplies
/// come back from the storehouse, and the gunmen in the back yard are stopped.
/// </summary>
public static class OutpostQuest
{
    public const int QuestId = 1;
    public const int GateKey = 1;
    public const int SuppliesId = 3;
    public const int Supplies = 3;
    public const int Raiders = 4;
    public const int Gunmen = 3;

    public static readonly Dictionary<string, string> Texts = new()
    {
        ["gate.name"] = "Get into the outpost",
        ["gate.about"] = "The scout on the road has the gate key. Walk up to her and listen.",
        ["gate.step"] = "Open the gate",
        ["yard.name"] = "Clear the yard",
        ["yard.about"] = "Raiders with blades hold the yard. Keep your distance and shoot.",
        ["yard.step"] = "Defeat the raiders in the yard",
        ["supplies.name"] = "Recover the supplies",
        ["supplies.about"] = "Three supply cases were carried off to the storehouse yard.",
        ["supplies.step"] = "Pick up the supply cases",
        ["gunmen.name"] = "Stop the gunmen",
        ["gunmen.about"] = "Gunmen guard the back yard and the tower. Use cover.",
        ["gunmen.step"] = "Defeat the gunmen",
    };

    public static Quest Quest() =>
        new(
            QuestId,
            "Outpost",
            Texts,
            [
                new MissionObject
                {
                    _missions =
                    [
                        Mission("gate", new() { MissionID = MissionIDs.Open, ID = GateKey }),
                        Mission(
                            "yard",
                            new()
                            {
                                MissionID = MissionIDs.Kill,
                                EnemyID = EnemyIDs.Melee,
                                Amount = Raiders,
                            }
                        ),
                        Mission(
                            "supplies",
                            new()
                            {
                                MissionID = MissionIDs.Collect,
                                ObjectID = ObjectIDs.Collectible,
                                ID = SuppliesId,
                                Amount = Supplies,
                            }
                        ),
                        Mission(
                            "gunmen",
                            new()
                            {
                                MissionID = MissionIDs.Kill,
                                EnemyID = EnemyIDs.Pistol,
                                Amount = Gunmen,
                            }
                        ),
                    ],
                },
            ]
        );

    private static Mission Mission(string key, ActionOnMissions step)
    {
        step.CustomText = key + ".step";
        return new()
        {
            Name = key + ".name",
            Description = key + ".about",
            Actions = [step],
        };
    }
}
