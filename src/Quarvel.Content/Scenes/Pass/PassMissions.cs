/*
 * Defines the pass level's quest as data: spawn groups with their enemy counts, the display texts,
 * and two mission lines that Quest() bundles under one id. PassScene hands that quest to its
 * LevelRig and places its enemies by the same group constants. The second line's switch step uses
 * PassPieces.StrikeId, the id the missile strike object is built with, so both sides must keep
 * sharing it.
 */
using Quarvel.Content.Kit;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Pass;

/// <summary>
/// The pass's two quest lines. The first clears the village and starts the second; the second climbs the
/// switchbacks into the blizzard, calls in the strike on the fort and takes the summit. Clearing the
/// switchbacks forgets the checkpoint's save, so the next attempt starts in the valley again.
/// </summary>
internal static class PassMissions
{
    /// <summary>The id the level's stored quest progress is kept under.</summary>
    public const int QuestId = 5;

    /// <summary>
    /// Goes to the quest together with Texts. The counts below are kept by hand and match the rows
    /// per group in PassScene.Enemies: 4 village, 6 shelf, 6 summit. Adding or removing an enemy
    /// there means changing the count here.
    /// </summary>
    public const string Table = "Pass";
    public const SpawnManager.SpawnPointGroup VillageGroup = SpawnManager.SpawnPointGroup.B;
    public const SpawnManager.SpawnPointGroup ShelfGroup = SpawnManager.SpawnPointGroup.C;
    public const SpawnManager.SpawnPointGroup SummitGroup = SpawnManager.SpawnPointGroup.D;
    public const int VillageEnemies = 4;
    public const int ShelfEnemies = 6;
    public const int SummitEnemies = 6;

    /// <summary>
    /// Missions and kill steps refer to these entries by plain string key, so the compiler won't
    /// catch a renamed or misspelt one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<
        string,
        string
    >
    {
        ["pass.village"] = "The valley village",
        ["pass.village.about"] = "Raiders hold the huts at the foot of the pass.",
        ["pass.village.step"] = "Drive the raiders out of the village",
        ["pass.climb"] = "The switchbacks",
        ["pass.climb.about"] = "A blizzard is coming down. Take the road up to the gorge.",
        ["pass.climb.step"] = "Clear the switchbacks",
        ["pass.summit"] = "The summit fort",
        ["pass.summit.about"] =
            "The fort gate is blocked. The strike is on its way; then cross the bridge.",
        ["pass.summit.step"] = "Take the summit",
    };

    /// <summary>
    /// Order matters: the first line activates the second by ID 1, its position counted from zero.
    /// Inserting a line before it would shift that number.
    /// </summary>
    public static IReadOnlyList<MissionObject> Lines() =>
        [
            new()
            {
                _missions =
                [
                    new()
                    {
                        // Name and Description are keys into Texts, while Reward is written out as
                        // plain text.
                        Name = "pass.village",
                        Description = "pass.village.about",
                        Reward = "the road up the pass",
                        Actions =
                        [
                            QuestSteps.Kill(VillageGroup, VillageEnemies, "pass.village.step"),
                            new() { MissionID = MissionIDs.ActivateMission, ID = 1 },
                        ],
                    },
                ],
            },
            new()
            {
                _missions =
                [
                    new()
                    {
                        Name = "pass.climb",
                        Description = "pass.climb.about",
                        Reward = "the road to the citadel",
                        Actions =
                        [
                            new()
                            {
                                // Listed ahead of the kill step, so the blizzard comes before the
                                // shelf fight is finished.
                                MissionID = MissionIDs.ChangeWeather,
                                Weather = WeatherType.Blizzard,
                            },
                            QuestSteps.Kill(ShelfGroup, ShelfEnemies, "pass.climb.step"),
                        ],
                        OnCompleteActions = [new() { MissionID = MissionIDs.ResetMission }],
                    },
                    new()
                    {
                        Name = "pass.summit",
                        Description = "pass.summit.about",
                        Actions =
                        [
                            QuestSteps.Switch(PassPieces.StrikeId),
                            QuestSteps.Kill(SummitGroup, SummitEnemies, "pass.summit.step"),
                        ],
                    },
                ],
            },
        ];

    /// <summary>
    /// Each call builds new mission objects; only the Texts dictionary is shared between quests.
    /// </summary>
    public static Quest Quest() => new(QuestId, Table, Texts, [.. Lines()]);
}
