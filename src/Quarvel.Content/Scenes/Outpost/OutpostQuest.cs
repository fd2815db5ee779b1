/*
 * Describes the outpost level's objectives as data: one Quest with a single MissionObject holding
 * six missions, in the order the player's route meets them. Each call to Quest builds new mission
 * objects, and the private Mission helper turns a short key into the keys used in Texts. The ids
 * and amounts are agreed with OutpostScene, which places the enemies, cases and gate they refer
 * to, so a change here needs its match there.
 */
using Quarvel.Content.Kit;
using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Scenes.Outpost;

/// <summary>
/// The outpost's quest line: the scout's key opens the gate, the raiders in the yard fall, the looters in the
/// storehouse yard are driven off and the stolen supplies come back, the gunmen there are stopped, and last the
/// riflemen on the lookout hill.
/// </summary>
public static class OutpostQuest
{
    public const int QuestId = 1;
    /// <summary>
    /// Joins three things that have to agree: the quest's Open step, the doorId of the yard's gate
    /// and the key number given to the scout's talk.
    /// </summary>
    public const int GateKey = 1;
    /// <summary>
    /// An identifier, not a count; it equals Supplies only in value, so the two can change
    /// separately.
    /// </summary>
    public const int SuppliesId = 3;
    /// <summary>
    /// Matches the cases OutpostScene places: one on the watchtower and two in the storehouse yard.
    /// </summary>
    public const int Supplies = 3;
    public const int Raiders = 5;
    public const int Looters = 5;
    public const int Gunmen = 4;
    /// <summary>
    /// Covers spawn group D as a whole, three AK47 and three Shotgun enemies, which is why the
    /// lookout step goes by group and not by one EnemyID.
    /// </summary>
    public const int Riflemen = 6;

    /// <summary>
    /// Mission builds its keys by suffix, so a mission "yard" needs yard.name, yard.about and
    /// yard.step here. The entry gate.held is outside that pattern: OutpostScene passes it to
    /// OnceKeyHeld along with gate.step.
    /// </summary>
    public static readonly Dictionary<string, string> Texts = new()
    {
        ["gate.name"] = "Get into the outpost",
        ["gate.about"] =
            "Walk with W A S D and look with the mouse. The scout at the hedge gate has the key: walk up to her and listen.",
        ["gate.step"] = "Get the scout's key and open the gate",
        ["gate.held"] = "Open the gate with the scout's key",
        ["yard.name"] = "Clear the yard",
        ["yard.about"] = "Raiders with blades hold the yard. Keep your distance and shoot.",
        ["yard.step"] = "Defeat the raiders in the yard",
        ["looters.name"] = "Drive off the looters",
        ["looters.about"] =
            "More raiders are carrying off the storehouse. Stop them before they get away.",
        ["looters.step"] = "Defeat the looters",
        ["supplies.name"] = "Recover the supplies",
        ["supplies.about"] =
            "The looters dropped three supply cases as they ran: in the storehouse, on the rocks, up the watchtower.",
        ["supplies.step"] = "Pick up the supply cases",
        ["gunmen.name"] = "Stop the gunmen",
        ["gunmen.about"] = "Gunmen guard the back yard and the tower. Use cover.",
        ["gunmen.step"] = "Defeat the gunmen",
        ["lookout.name"] = "Take the lookout",
        ["lookout.about"] =
            "Riflemen hold the hill behind the storehouse. Climb the ramp and take it back.",
        ["lookout.step"] = "Defeat the riflemen on the hill",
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
                        Mission("gate", new() { MissionID = MissionIDs.Open, ID = GateKey })
                            .Rewarding("the road to the depot"),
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
                            "looters",
                            QuestSteps.Kill(SpawnPointGroup.B, Looters, "looters.step")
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
                        Mission(
                            "lookout",
                            QuestSteps.Kill(SpawnPointGroup.D, Riflemen, "lookout.step")
                        ),
                    ],
                },
            ]
        );

    private static Mission Mission(string key, ActionOnMissions step)
    {
        // Replaces any text the step came with; for looters and lookout it is the same key that
        // QuestSteps.Kill was given.
        step.CustomText = key + ".step";
        return new()
        {
            Name = key + ".name",
            Description = key + ".about",
            Actions = [step],
        };
    }
}
