/*
 * Describes the tower level's quest as data: six missions in one MissionObject, each a list of
 * steps. The constants are shared with TowerScene, which gives the same ids to the objects it
 * builds and the same spawn groups to the enemies it places. Quest puts the missions together
 * through Mission and Step, which store text keys, not sentences; the sentences are in Texts,
 * handed to the quest beside them. A change to an id, a group, a kill count or a key therefore has
 * to be made on both sides.
 */
using Quarvel.Content.Kit;
using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Scenes.Tower;

/// <summary>
/// The tower's quest line: the roadblock on the way up, the courtyard's gunmen, then the alarm and the rain and the
/// guard it calls, the console that gives the keep's key and opens the armoury (taking the key shuts the keep, which
/// has stood open until then), the keep's two floors, and last the reinforcements come in by the rear gate, which has
/// stood open all night, held off before the key upstairs shuts it on their road.
/// </summary>
public static class TowerQuest
{
    public const int QuestId = 3;
    /// <summary>
    /// The scene builds its alarm with this id and the quest's ActivateObject step names it, so the
    /// constant is the link between the two.
    /// </summary>
    public const int Alarm = 20;
    public const int KeepConsole = 21;
    /// <summary>
    /// No quest step names this id. It belongs to the shutter over the armoury's doorway, which the
    /// scene links to the keep console.
    /// </summary>
    public const int Armoury = 22;
    public const int RearConsole = 25;
    /// <summary>
    /// A door shares the number of the console that gives its key. Id 21 is thus the console to
    /// activate, the key to collect and the door to open; 25 does the same for the rear gate.
    /// Giving a door a number of its own would part it from its key.
    /// </summary>
    public const int KeepDoor = KeepConsole;
    public const int RearGate = RearConsole;

    /// <summary>Where each fight's enemies come out, in the order they are met.</summary>
    public const SpawnPointGroup Roadblock = SpawnPointGroup.E;
    /// <summary>
    /// The letters do not follow the order of the fights: E comes first, then A, B, C, D and F.
    /// </summary>
    public const SpawnPointGroup Courtyard = SpawnPointGroup.A;
    public const SpawnPointGroup Guard = SpawnPointGroup.B;
    public const SpawnPointGroup GroundFloor = SpawnPointGroup.C;
    public const SpawnPointGroup UpperFloor = SpawnPointGroup.D;
    public const SpawnPointGroup Reinforcements = SpawnPointGroup.F;

    /// <summary>
    /// Keys are a mission's key, a dot and a part. Mission looks for ".name" and ".about", so a new
    /// mission needs both entries; the other endings are free, but must match the text passed to
    /// its step.
    /// </summary>
    public static readonly Dictionary<string, string> Texts = new()
    {
        ["road.name"] = "The road up",
        ["road.about"] = "A roadblock guards the road to the keep. Clear it and go on up.",
        ["road.step"] = "Clear the roadblock",
        ["courtyard.name"] = "Take the courtyard",
        ["courtyard.about"] =
            "Gunmen hold the courtyard below the tower. Stay in the shadows and use the walls.",
        ["courtyard.step"] = "Defeat the gunmen in the courtyard",
        ["alarm.name"] = "The alarm",
        ["alarm.about"] =
            "They have sounded the alarm. Their guard is coming out of the keep and round it.",
        ["alarm.step"] = "Defeat the guard",
        ["keep.name"] = "Into the keep",
        ["keep.about"] =
            "The console by the well works the keep's lock and the armoury's shutter. Take the key, and the keep shuts until you open it.",
        ["keep.console"] = "Use the console by the well",
        ["keep.door"] = "Open the keep's door",
        ["keep.step"] = "Clear the ground floor",
        ["top.name"] = "The top floor",
        ["top.about"] = "Riflemen hold the upper floor. Its console keeps the rear gate's key.",
        ["top.step"] = "Defeat the riflemen upstairs",
        ["rear.name"] = "The rear gate",
        ["rear.about"] =
            "Their reinforcements have come in by the open rear gate. Hold them off, then take the key upstairs and shut the gate on their road.",
        ["rear.step"] = "Stop the reinforcements",
        ["rear.console"] = "Take the gate key from the console upstairs",
        ["rear.gate"] = "Shut the rear gate",
    };

    /// <summary>
    /// Each call makes a new Quest with new missions and steps, while the one Texts dictionary is
    /// passed to all of them.
    /// </summary>
    public static Quest Quest() =>
        new(
            QuestId,
            "Tower",
            Texts,
            [
                new MissionObject
                {
                    // The missions stand in the order the story tells them, and so do the steps
                    // inside each. The kill counts equal the number of enemies TowerScene places
                    // in the same group: 3, 3, 4, 3, 3 and 4. Adding or removing an enemy there
                    // means changing the count here, or the step asks for a number that no longer
                    // fits the group.
                    _missions =
                    [
                        Mission("road", QuestSteps.Kill(Roadblock, 3, "road.step"))
                            .Rewarding("the road to the quarry"),
                        Mission("courtyard", QuestSteps.Kill(Courtyard, 3, "courtyard.step")),
                        Mission(
                            "alarm",
                            Step(MissionIDs.ActivateObject, Alarm),
                            new()
                            {
                                MissionID = MissionIDs.ChangeWeather,
                                Weather = WeatherType.Rain,
                            },
                            QuestSteps.Kill(Guard, 4, "alarm.step")
                        ),
                        Mission(
                            "keep",
                            Step(MissionIDs.ActivateObject, KeepConsole),
                            Step(MissionIDs.Collect, KeepConsole, "keep.console"),
                            Step(MissionIDs.Open, KeepDoor, "keep.door"),
                            QuestSteps.Kill(GroundFloor, 3, "keep.step")
                        ),
                        Mission("top", QuestSteps.Kill(UpperFloor, 3, "top.step")),
                        Mission(
                            "rear",
                            QuestSteps.Kill(Reinforcements, 4, "rear.step"),
                            Step(MissionIDs.ActivateObject, RearConsole),
                            Step(MissionIDs.Collect, RearConsole, "rear.console"),
                            Step(MissionIDs.Close, RearGate, "rear.gate")
                        ),
                    ],
                },
            ]
        );

    /// <summary>
    /// Makes a step about one object. Without a text CustomText stays null, as for the alarm and
    /// both ActivateObject steps at the consoles; a text is a key of Texts, such as "keep.door".
    /// </summary>
    private static ActionOnMissions Step(MissionIDs kind, int id, string? text = null) =>
        new()
        {
            MissionID = kind,
            ID = id,
            Amount = 1,
            CustomText = text,
        };

    /// <summary>
    /// Derives both text keys from one word: "keep" gives "keep.name" and "keep.about". The steps
    /// are copied into a new collection in the order given.
    /// </summary>
    private static Mission Mission(string key, params ActionOnMissions[] steps) =>
        new()
        {
            Name = key + ".name",
            Description = key + ".about",
            Actions = [.. steps],
        };
}
