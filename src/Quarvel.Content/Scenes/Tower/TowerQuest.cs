using Quarvel.App.Services.Level;
using Quarvel.Content.Kit;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Tower;

/// <summary>
/// The tower's quest line: the courtyard's gunmen, then the alarm and the rain and the guard it calls, the console
/// that gives the keep's key and opens the armoury, the keep's two floors, and last the rear gate to shut.
/// </summary>
public static class TowerQuest
{
    public const int QuestId = 3;
    public const int Alarm = 20;
    public const int KeepConsole = 21;
    public const int Armoury = 22;
    public const int RearConsole = 25;
    public const int KeepDoor = KeepConsole;
    public const int RearGate = RearConsole;

    public static readonly Dictionary<string, string> Texts = new()
    {
        ["courtyard.name"] = "Take the courtyard",
        ["courtyard.about"] =
            "Gunmen hold the courtyard below the tower. Stay in the shadows and use the walls.",
        ["courtyard.step"] = "Defeat the gunmen in the courtyard",
        ["alarm.name"] = "The alarm",
        ["alarm.about"] = "They have sounded the alarm. Their guard is coming down from the keep.",
        ["alarm.step"] = "Defeat the guard",
        ["keep.name"] = "Into the keep",
        ["keep.about"] =
            "The console by the well holds the keep's key, and it opens the armoury too.",
        ["keep.console"] = "Use the console by the well",
        ["keep.door"] = "Open the keep's door",
        ["keep.step"] = "Clear the ground floor",
        ["top.name"] = "The top floor",
        ["top.about"] = "Riflemen hold the upper floor. From there, the rear gate can be shut.",
        ["top.step"] = "Defeat the riflemen upstairs",
        ["top.console"] = "Take the gate key from the console upstairs",
        ["top.gate"] = "Shut the rear gate",
    };

    public static Quest Quest() =>
        new(
            QuestId,
            "Tower",
            Texts,
            [
                new MissionObject
                {
                    _missions =
                    [
                        Mission("courtyard", Kill(EnemyIDs.Pistol, 3, "courtyard.step")),
                        Mission(
                            "alarm",
                            Step(MissionIDs.ActivateObject, Alarm),
                            new()
                            {
                                MissionID = MissionIDs.ChangeWeather,
                                Weather = WeatherType.Rain,
                            },
                            Kill(EnemyIDs.Melee, 4, "alarm.step")
                        ),
                        Mission(
                            "keep",
                            Step(MissionIDs.ActivateObject, KeepConsole),
                            Step(MissionIDs.Collect, KeepConsole, "keep.console"),
                            Step(MissionIDs.Open, KeepDoor, "keep.door"),
                            Kill(EnemyIDs.Shotgun, 2, "keep.step")
                        ),
                        Mission(
                            "top",
                            Kill(EnemyIDs.AK47, 2, "top.step"),
                            Step(MissionIDs.ActivateObject, RearConsole),
                            Step(MissionIDs.Collect, RearConsole, "top.console"),
                            Step(MissionIDs.Close, RearGate, "top.gate")
                        ),
                    ],
                },
            ]
        );

    private static ActionOnMissions Kill(EnemyIDs kind, int amount, string text) =>
        new()
        {
            MissionID = MissionIDs.Kill,
            EnemyID = kind,
            Amount = amount,
            CustomText = text,
        };

    private static ActionOnMissions Step(MissionIDs kind, int id, string? text = null) =>
        new()
        {
            MissionID = kind,
            ID = id,
            Amount = 1,
            CustomText = text,
        };

    private static Mission Mission(string key, params ActionOnMissions[] steps) =>
        new()
        {
            Name = key + ".name",
            Description = key + ".about",
            Actions = [.. steps],
        };
}
