/*
 * Builds the catacombs' quest as one line of three missions, made anew each time Quest is called.
 * The first two pair a switch step with a key step for the same gate number, and the last asks for
 * one boss kill in HallGroup. These numbers are the link to the scene's buttons, gates and brute,
 * which must be placed with the same ones.
 */
using Quarvel.Content.Kit;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Dungeon;

/// <summary>The catacombs' quest line: two buttons for two gates, then the brute in its hall.</summary>
internal static class DungeonMissions
{
    /// <summary>The id the level's stored quest progress is kept under.</summary>
    public const int QuestId = 8;

    public const string Table = "Dungeon";
    public const int FirstGate = 1;
    public const int SecondGate = 2;

    // Apart from the gates' numbers, which are also their keys' spawn groups.
    public const SpawnManager.SpawnPointGroup HallGroup = SpawnManager.SpawnPointGroup.E;

    /// <summary>
    /// Line holds these keys, not the words themselves: a mission's name, the same with .about for
    /// its description and with .step for its step. Renaming one means changing it in both places.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<
        string,
        string
    >
    {
        ["dungeon.ossuary"] = "The ossuary",
        ["dungeon.ossuary.about"] =
            "The gate is barred. A button in the floor of the ossuary lifts it.",
        ["dungeon.ossuary.step"] = "Step on the red button in the ossuary",
        ["dungeon.crypt"] = "The crypt",
        ["dungeon.crypt.about"] =
            "Sentries watch from the ceiling. Another button opens the way down.",
        ["dungeon.crypt.step"] = "Step on the red button in the crypt",
        ["dungeon.hall"] = "The brute",
        ["dungeon.hall.about"] =
            "Something wakes in the hall below. Its gate lifts when it is ready for you.",
        ["dungeon.hall.step"] = "Defeat the brute",
    };

    public static MissionObject Line() =>
        new()
        {
            _missions =
            [
                new()
                {
                    // The switch step stands ahead of the key step and carries the gate number
                    // that the button's socket also holds; the button then gives the key which the
                    // second step counts.
                    Name = "dungeon.ossuary",
                    Description = "dungeon.ossuary.about",
                    Reward = "the way out of the catacombs",
                    Actions =
                    [
                        QuestSteps.Switch(FirstGate),
                        Button(FirstGate, "dungeon.ossuary.step"),
                    ],
                },
                new()
                {
                    Name = "dungeon.crypt",
                    Description = "dungeon.crypt.about",
                    Actions =
                    [
                        QuestSteps.Switch(SecondGate),
                        Button(SecondGate, "dungeon.crypt.step"),
                    ],
                },
                new()
                {
                    Name = "dungeon.hall",
                    Description = "dungeon.hall.about",
                    Actions =
                    [
                        new()
                        {
                            // The spawn group goes in as a number, so the hall's boss has to be
                            // placed in HallGroup to match, and an Amount of 1 asks for a single
                            // kill.
                            MissionID = MissionIDs.Kill,
                            EnemyID = EnemyIDs.Boss,
                            SendAsID = true,
                            ID = (int)HallGroup,
                            Amount = 1,
                            CustomText = "dungeon.hall.step",
                        },
                    ],
                },
            ],
        };

    /// <summary>Get the key the button of gate <paramref name="gate"/> gives.</summary>
    private static ActionOnMissions Button(int gate, string text) =>
        new()
        {
            MissionID = MissionIDs.Collect,
            ObjectID = ObjectIDs.Key,
            ID = gate,
            Amount = 1,
            CustomText = text,
        };

    /// <summary>
    /// The list holds a single line, so the three missions follow one another within it.
    /// </summary>
    public static Quest Quest() => new(QuestId, Table, Texts, [Line()]);
}
