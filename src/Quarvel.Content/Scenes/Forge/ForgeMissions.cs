/*
 * Builds the forge's quest from constants it shares with the scene. ForgeScene.Build calls
 * Quest(), which joins the text table to the missions from Line(), and hands the result to its
 * LevelRig. The scene then spawns its guards into FloorGroup and registers CoreKeyId, so the steps
 * here and the things placed there meet through those values.
 */
using Quarvel.Content.Kit;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Forge;

/// <summary>The forge's quest line: fight through the foundry floor, then bring down the Construct in the casting hall.</summary>
internal static class ForgeMissions
{
    public const int QuestId = 7;
    public const string Table = "Forge";
    public const SpawnManager.SpawnPointGroup FloorGroup = SpawnManager.SpawnPointGroup.B;
    /// <summary>
    /// Equals the number of entries in ForgeScene.Guard, all spawned into FloorGroup; change the
    /// two together.
    /// </summary>
    public const int FloorGuards = 5;

    /// <summary>The key the Construct's fall hands over, which ends the line.</summary>
    public const int CoreKeyId = 61;

    /// <summary>
    /// Line() refers to these entries by key, so a renamed key must change in both places.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<
        string,
        string
    >
    {
        ["forge.floor"] = "The foundry floor",
        ["forge.floor.about"] = "The forge's guard holds the floor between the molten channels.",
        ["forge.floor.step"] = "Clear the foundry floor",
        ["forge.hall"] = "The Construct",
        ["forge.hall.about"] =
            "In the casting hall stands the Construct of Justice. Rifle rounds and grenades bite its iron; pistol shots do not.",
        ["forge.hall.step"] = "Destroy the Construct",
    };

    public static MissionObject Line() =>
        new()
        {
            _missions =
            [
                new()
                {
                    Name = "forge.floor",
                    Description = "forge.floor.about",
                    Reward = "the forge",
                    Actions = [QuestSteps.Kill(FloorGroup, FloorGuards, "forge.floor.step")],
                },
                new()
                {
                    Name = "forge.hall",
                    Description = "forge.hall.about",
                    Actions =
                    [
                        new()
                        {
                            // The step reads as destroying the Construct, but what it counts is
                            // one key with the ID CoreKeyId.
                            MissionID = MissionIDs.Collect,
                            ObjectID = ObjectIDs.Key,
                            ID = CoreKeyId,
                            Amount = 1,
                            CustomText = "forge.hall.step",
                        },
                    ],
                },
            ],
        };

    public static Quest Quest() => new(QuestId, Table, Texts, [Line()]);
}
